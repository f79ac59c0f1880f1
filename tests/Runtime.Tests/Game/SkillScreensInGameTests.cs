/*
 * Plays through learning, equipping, swapping and upgrading skills and claiming collection rewards
 * by tapping the real controls, then compares the screen, the profile in memory and the saved
 * data. Play must run first in each test: it signs in, waits for setup and wraps the restart
 * delegate so that requests are counted and still carried out. The skill tests then open the
 * skills page, pick a locked skill with Learnable and learn it with Acquire, which leaves the
 * details open for the next tap. The restart counter is set back to zero before the steps whose
 * restarts are counted.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The skills page of the growth screen, the skill details and the collection book (opened from the party screen)
/// in the running game, driven by taps as the pointer makes them. The stage restarts the rules ask for are counted
/// on the way to the game manager.
/// </summary>
public sealed class SkillScreensInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Counts restart requests that pass through the wrapper installed by Play. The tests reset it
    /// after their preparation, which may itself restart the stage.
    /// </summary>
    private int restarts;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// These properties look their objects up at each use, so they are usable only once Play has
    /// brought the game up.
    /// </summary>
    private UIManager UI => UIManager.Instance!;
    private Inventory Inv => PlayerData.Instance!.inventory!;
    private SkillsView Skills => UI.SkillsView!;
    private SkillDetailsView Details => UI.SkillDetailsView!;

    /// <summary>
    /// The delegate is wrapped only after setup has finished, when it is known to be set. The
    /// wrapper counts and then calls the captured delegate, so the stage still restarts as it does
    /// in play.
    /// </summary>
    private void Play()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => GameManager.IsSetupDone && UIManager.IsInitialized, 1200), "the game did not set up");
        var restart = InventoryManager.TryRestartGame;
        Assert.NotNull(restart);
        InventoryManager.TryRestartGame = () =>
        {
            restarts++;
            restart!();
        };
    }

    /// <summary>A tap inside a frame: enter, down, up, click, exit.</summary>
    private void Tap(CustomInput? control)
    {
        // A missing or hidden control fails here with its name, instead of a tap on something the
        // player could not reach.
        Assert.NotNull(control);
        Assert.True(control!.gameObject.activeInHierarchy, control.gameObject.name + " is not shown");
        f.OnMainThread(() => Utils.Taps.Tap(control));
    }

    /// <summary>
    /// The page is reached as a player reaches it, through the bottom menu and then the page's tab.
    /// Three frames pass before it is expected to be open.
    /// </summary>
    private void OpenSkillsPage()
    {
        var growth = UI.GrowthView!;
        Tap(UI.TypedBottomMenuView!.Tab(BottomMenuView.GrowthViewIndex));
        var tab = growth.tglViewTabs[GrowthView.SkillsPageIndex]!;
        tab.SetIsLocked(false); // the tab opens with the tutorial; a new player has not got there
        Tap(tab);
        f.host.Step(3);
        Assert.True(Skills.IsOpened, "the skills page did not open");
    }

    /// <summary>
    /// Cells stand in the same order as the inventory's skills, so a skill's index there is also
    /// its cell's index.
    /// </summary>
    private SkillSlot Cell(PlayerSkill skill) => Skills.skillSlots[Array.IndexOf(Inv.playerSkills, skill)];

    /// <summary>
    /// Takes a skill that is still locked and marks it learnable directly, without earning what it
    /// asks for. Once that skill has been acquired, the next call returns a different one.
    /// </summary>
    private PlayerSkill Learnable(int skip = 0)
    {
        var skill = Inv.playerSkills.Where(s => !s.isUnlocked).Skip(skip).First();
        skill.canUnlock = true;
        return skill;
    }

    /// <summary>
    /// The cells are redrawn first because Learnable changes the skill behind the screen's back.
    /// The skill is checked as unlocked both in memory and in the database, and the details stay
    /// open on it afterwards.
    /// </summary>
    private void Acquire(PlayerSkill skill)
    {
        Skills.UpdateSkillSlots();
        Tap(Cell(skill).btnSkill);
        Assert.True(Details.IsOpened);
        Assert.Same(skill, Details.curPlayerSkill);
        Assert.True(Details.btnAcquire!.isInteractable);
        Assert.True(Details.IsAcquireDotLit);
        Tap(Details.btnAcquire);
        Assert.True(skill.isUnlocked);
        Assert.True(PlayerData.GetItemIsUnlockedFromDatabase(skill));
    }

    /// <summary>
    /// Reads the preset selected at the moment of the call, so the same expression gives other IDs
    /// after a switch. A slot holding -1 is empty.
    /// </summary>
    private int[] ActiveIDs => Inv.GetCurrentPlayerSkillPreset()!.skillIDs;

    [Fact]
    public void Learning_equipping_and_switching_presets_restart_the_stage_each_time()
    {
        Play();
        OpenSkillsPage();
        var preset = Inv.selectedPlayerSkillPresetID;
        // ToArray takes a copy of the placed IDs, because each tap in the loop changes the preset
        // being read.
        foreach (var placed in ActiveIDs.Where(x => x >= 0).ToArray())
        {
            // Start from an empty first slot: tapping a placed skill's slot takes it out.
            var slot = Array.IndexOf(ActiveIDs, placed);
            Tap(Skills.skillPresetSlots[slot].btnSkillPresetSlot);
            Assert.Equal(-1, ActiveIDs[slot]);
        }
        // Emptying the slots may have asked for restarts, so counting starts from here.
        restarts = 0;

        var skill = Learnable();
        Acquire(skill);
        Assert.Equal(0, restarts); // acquiring changes no preset
        Assert.False(Details.btnAcquire!.gameObject.activeSelf);
        Assert.True(Details.btnEquip!.gameObject.activeSelf);
        Assert.False(Cell(skill).lockedIndicatorGO!.activeSelf);

        Tap(Details.btnEquip);
        f.host.Step(3);
        Assert.False(Details.IsOpened, "equipping goes back to the list");
        var id = skill.soSkill!.skillID;
        // The 0 is a slot index, not a skill ID: the skill must land in the first slot, and the
        // next check expects its ID in the database at that slot of this preset.
        Assert.Equal(0, Array.IndexOf(ActiveIDs, id));
        Assert.Equal(id, PlayerData.Instance!.GetPlayerSkillEquippedIndexFromDatabase(preset, 0));
        Assert.Same(skill.soSkill, Skills.skillPresetSlots[0].CurSOSkill);
        Assert.True(Cell(skill).IsEquipped);
        Assert.Equal(1, restarts);

        // Another preset: its slots show, and the first preset keeps the skill for later.
        var other = (preset + 1) % Inv.playerSkillPresets.Length;
        // The remainder keeps the index within the presets: with three of them, preset 2 would
        // lead to preset 0.
        Tap(Skills.tglSkillPresets[other]);
        Assert.Equal(other, Inv.selectedPlayerSkillPresetID);
        Assert.Equal(other, PlayerData.Instance.GetPlayerSkillCurrentPresetIndexFromDatabase());
        Assert.Null(Skills.skillPresetSlots[0].CurSOSkill);
        Assert.False(Cell(skill).IsEquipped);
        Assert.True(Skills.tglSkillPresets[other]!.IsOn);
        Assert.Equal(2, restarts);

        Tap(Skills.tglSkillPresets[preset]);
        // Switching back must show the skill again without equipping it anew, and it counts as a
        // restart of its own.
        Assert.Same(skill.soSkill, Skills.skillPresetSlots[0].CurSOSkill);
        Assert.Equal(3, restarts);

        // Unequip from the details takes it out again.
        Tap(Cell(skill).btnSkill);
        Assert.True(Details.btnUnequip!.gameObject.activeSelf);
        Assert.False(Details.btnEquip.gameObject.activeSelf);
        Tap(Details.btnUnequip);
        Assert.DoesNotContain(id, ActiveIDs);
        Assert.Null(Skills.skillPresetSlots[0].CurSOSkill);
        // The four restarts are equip, switch away, switch back and unequip.
        Assert.Equal(4, restarts);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Placing_into_a_full_preset_swaps_the_slot_tapped_next()
    {
        Play();
        OpenSkillsPage();
        // A new player has one open slot (the second opens at level 5).
        Assert.True(Skills.skillPresetSlots[1].IsLocked);
        var first = Learnable();
        Acquire(first);
        // The first slot may be empty or already hold a skill. Either way this ends with the slot
        // filled, whichever skill that is.
        if (ActiveIDs[0] < 0) Tap(Details.btnEquip);
        else Tap(Details.btnClose);
        var placed = ActiveIDs[0];
        Assert.True(placed >= 0);
        var second = Learnable();
        Acquire(second);
        restarts = 0;

        Tap(Details.btnEquip);
        // With no free open slot, equipping only starts the replacement mode. The preset is
        // untouched until a slot is chosen, so no restart is counted yet.
        Assert.True(Skills.isSkillReplacementModeEnabled);
        Assert.True(Skills.btnDarkOverlay!.gameObject.activeSelf);
        var panel = Skills.pnlSelectedSkillGO!.transform;
        // Later siblings are drawn over earlier ones. The panel must come last and the overlay
        // just before it, so that the overlay darkens the rest of the page but not the slots to
        // choose from.
        Assert.Equal(panel.parent!.childCount - 1, panel.GetSiblingIndex());
        Assert.Equal(panel.parent.childCount - 2, Skills.btnDarkOverlay.transform.GetSiblingIndex());
        Assert.Equal(0, restarts);

        Tap(Skills.skillPresetSlots[0].btnSkillPresetSlot);
        Assert.Equal(second.soSkill!.skillID, ActiveIDs[0]);
        Assert.DoesNotContain(placed, ActiveIDs);
        Assert.Same(second.soSkill, Skills.skillPresetSlots[0].CurSOSkill);
        Assert.False(Skills.isSkillReplacementModeEnabled);
        Assert.False(Skills.btnDarkOverlay.gameObject.activeSelf);
        Assert.Equal(2, restarts); // out, then in

        // A locked slot tells when it opens.
        Tap(Skills.skillPresetSlots[1].btnSkillPresetSlot);
        var notice = UI.UnlockInfoView!;
        Assert.True(notice.IsOpened);
        // Index 1 in the required levels belongs to the second slot, which the notice calls "Skill
        // Slot 2".
        Assert.Equal(string.Format(UnlockInfoView.PlayerLevelDescriptionFormat, "Skill Slot 2",
            GameAssets.ItemGlobalSettings.data.playerLevelsRequiredToUnlockSkillSlots[1]), notice.txtDescription!.text);
        // Tapping a locked slot only informs, so the count stays where the swap left it.
        Assert.Equal(2, restarts);

        // Reaching its level opens the slot, and an empty open slot takes a skill without a swap.
        f.OnMainThread(() => PlayerData.Instance!.AddLevel(GameAssets.ItemGlobalSettings.data.playerLevelsRequiredToUnlockSkillSlots[1]));
        Assert.False(Skills.skillPresetSlots[1].IsLocked);
        Tap(Cell(first).btnSkill);
        Tap(Details.btnEquip);
        Assert.False(Skills.isSkillReplacementModeEnabled);
        // The first slot still holds the second skill, so this one goes to index 1 and costs a
        // single restart.
        Assert.Equal(first.soSkill!.skillID, ActiveIDs[1]);
        Assert.Same(first.soSkill, Skills.skillPresetSlots[1].CurSOSkill);
        Assert.Equal(3, restarts);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void An_upgrade_spends_the_books_saves_and_never_restarts_the_stage()
    {
        Play();
        OpenSkillsPage();
        var skill = Learnable();
        Acquire(skill);
        // The price at the present level is read before anything is spent. One book less than this
        // must block the upgrade.
        var cost = SkillTexts.BookCost(skill);
        skill.skillBookCount = cost - 1;
        // The count was written directly to the skill, so the details have to be given the skill
        // again before they show it.
        Details.UpdatePlayerSkill(skill);
        Tap(Details.TglViewTabs![1]);
        Assert.Equal(1, Details.CurrentPageIndex);
        Assert.False(Details.btnUpgrade!.isInteractable);
        Assert.Equal((cost - 1) + "/" + cost, Details.txtCosts[0]!.text);
        Assert.Equal(SkillDetailsView.UnaffordableColor, Details.txtCosts[0]!.color);

        // Three books beyond the price make the remainder easy to tell from zero once the upgrade
        // has spent its share.
        skill.skillBookCount = cost + 3;
        Details.UpdatePlayerSkill(skill);
        Assert.True(Details.btnUpgrade.isInteractable);
        Assert.True(Details.IsUpgradeDotLit);
        restarts = 0;
        Tap(Details.btnUpgrade);
        Assert.Equal(2, skill.level);
        Assert.Equal(3, skill.skillBookCount);
        // Level and book count must both be saved by the upgrade, not just changed in memory.
        Assert.Equal((2, 3), (PlayerData.GetItemLevelFromDatabase(skill), PlayerData.GetItemCountFromDatabase(skill)));
        // The UI manager drew the new level: its stars and the next row's cost.
        Assert.Equal(2, Details.skillDetailsUpgradeView!.imgStars.Count(s => s.sprite == Details.skillDetailsUpgradeView.filledStarSprite));
        // BookCost is asked again here and now answers for level 2, so the row must show the 3
        // books left against the next price.
        Assert.Equal("3/" + SkillTexts.BookCost(skill), Details.txtCosts[0]!.text);
        Assert.Equal(SkillTexts.Describe(skill.soSkill!, 2), Details.skillDetailsUpgradeView.txtSkillCurLevelDescription!.text);
        Assert.Equal(0, restarts);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_collection_book_pays_every_completed_mission_once_and_raises_the_heros_bonus()
    {
        Play();
        // A companion without a definition has no race, rarity or bonus stat to check, so it is
        // passed over.
        var companion = Inv.playerCompanionDatas.First(c => c.soCompanionData != null);
        var definition = companion.soCompanionData!;
        (companion.isUnlocked, companion.level, companion.grade) = (true, 25, 0);
        var book = UI.ZadIreDetailsView!;
        var settings = GameAssets.ZadIreGlobalSettings;
        var stat = definition.data.zadIreStatType;
        var hero = GameManager.Player!;
        // The hero may already carry a bonus in this stat, so later checks compare against this
        // starting value.
        var bonusBefore = hero.GetTotalZadIreBonusStatValue(stat);

        // Party screen, its ZadIre page, the race's button.
        Tap(UI.TypedBottomMenuView!.Tab(BottomMenuView.PartyViewIndex));
        var party = UI.PartyView!;
        Assert.True(party.IsOpened);
        Tap(party.tglMainPages[1]);
        // Race numbers are one higher than the indexes of their buttons, hence the subtraction.
        Tap(party.btnZadIreMenus[(int)definition.data.race - 1]);
        Assert.True(book.IsOpened);
        Assert.Equal(definition.data.race, book.curSelectedRace);
        var card = Array.FindIndex(book.partyCompanionSlots, c => c.CurPlayerCompanionData == companion);
        Tap(book.partyCompanionSlots[card].btnSlot);
        Assert.Same(companion, book.curSelectedCompanion);
        // Single also proves that one companion's graphic is shown at a time, not just that the
        // right one is among them.
        Assert.True(book.companionGraphicsUIs.Single(p => p!.gameObject.activeSelf)!.SOCompanionData == definition);
        // Levels 10 and 20 are reached, 30 is not.
        var rows = book.zadIreSlots;
        Assert.Equal(settings.data.levelIndexCount, rows.Count(r => r.gameObject.activeSelf));
        // The companion is at level 25, so the rows for levels 10 and 20 can be claimed and the
        // one for 30 cannot.
        Assert.Equal(new[] { true, true, false }, rows.Take(3).Select(r => r.btnClaim!.isInteractable));
        Assert.Equal(string.Format(ZadIreSlot.LevelUpTitleFormat, definition.data.name, 20), rows[1].txtMissionTitle!.text);

        var premium = PlayerData.Instance!.CurrentPremium1Currency;
        var claimed = new List<RewardItemType>();
        ZadIreDetailsView.OnZadIreRewardClaimed += r => claimed.Add(r.rewardType);
        // The second row is tapped while the first is still unclaimed, and one claim must pay
        // both.
        Tap(rows[1].btnClaim);
        var pay = settings.GetZadIreRewardAmount(0, definition.data.rarity) + settings.GetZadIreRewardAmount(1, definition.data.rarity);
        Assert.Equal(premium + (ulong)pay, PlayerData.Instance.CurrentPremium1Currency);
        // The claimed index is that of the furthest row paid, counted from 0, so 1 means two
        // missions are settled.
        Assert.Equal(1, companion.claimedLevelUpIndex);
        Assert.Equal(1, PlayerData.Instance.GetZadIreClaimedIndexFromLocalDB(definition, 0));
        // Two missions were paid, yet the event is raised once for the whole claim.
        Assert.Equal(new[] { RewardItemType.Premium1 }, claimed);
        Assert.False(rows[0].btnClaim!.gameObject.activeSelf);
        Assert.True(rows[0].claimedIndicatorGO!.activeSelf);
        var expected = settings.GetZadIreStatValue(0, stat, definition.data.rarity) + settings.GetZadIreStatValue(1, stat, definition.data.rarity);
        // The bonus is a sum of fractional values, so it is compared to five decimals.
        Assert.Equal(bonusBefore + expected, hero.GetTotalZadIreBonusStatValue(stat), 5);

        // Level 30 completes the third mission: the next claim pays it alone.
        companion.level = 30;
        // The level was set directly, so the book is redrawn before the third row can be claimed.
        book.UpdateUI(false, CompanionRace.Nothing);
        premium = PlayerData.Instance.CurrentPremium1Currency;
        Tap(rows[2].btnClaim);
        // Just the third amount is added; paying the first two again would make the sum larger.
        Assert.Equal(premium + (ulong)settings.GetZadIreRewardAmount(2, definition.data.rarity), PlayerData.Instance.CurrentPremium1Currency);
        Assert.Equal(2, companion.claimedLevelUpIndex);

        // The ascend chain: grade 0 has reached none of its missions.
        Tap(book.tglMissionTypes[1]);
        // The same rows now show the ascend missions, which is why row 0 is read again with
        // another title.
        Assert.False(book.isLevelUpCompanion);
        Assert.Equal(string.Format(ZadIreSlot.AscendTitleFormat, definition.data.name, 1), rows[0].txtMissionTitle!.text);
        Assert.DoesNotContain(rows.Where(r => r.gameObject.activeSelf), r => r.btnClaim!.isInteractable);
        // Changing the mission type claims nothing, so there are still just the two claims made
        // above.
        Assert.Equal(2, claimed.Count);
        Assert.Empty(f.Errors());
    }
}
