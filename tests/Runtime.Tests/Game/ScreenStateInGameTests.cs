/*
 * Drives the running game's screens and checks the texts, colours and visibility a player sees,
 * plus two plain helpers for counts and hint colours that need no running game. The in-game tests
 * share one path: sign in as a guest through the fixture, fetch a view or slot, change game state
 * on the main thread, step frames where the screen needs time, then read the label or object. The
 * fixture is created afresh for each test and disposed after it. The current culture is shared
 * state too: it is made invariant before a test and put back afterwards, because the expected
 * texts hold separators.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// What the screens say as a new player meets them: counts written one way and never past their goal, an empty
/// buff list that says how to fill it, a change shown the moment it happens, and the stage list opening where the
/// player is.
/// </summary>
public class ScreenStateInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Expected texts such as "1,500" and the "." in a decimal stat depend on the culture; a
    /// machine set to another one could write them differently.
    /// </summary>
    public ScreenStateInGameTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        // The game is torn down while the invariant culture still holds, and only then is the
        // earlier culture put back.
        f.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// The shown count is held between 0 and the goal: 30 of 10 is written as 10, -2 of 5 as 0, and
    /// 7 of a zero goal as 0. Both numbers are grouped in thousands.
    /// </summary>
    [Theory]
    [InlineData(30, 10, "10 / 10")]
    [InlineData(3, 10, "3 / 10")]
    [InlineData(-2, 5, "0 / 5")]
    [InlineData(1500, 500000, "1,500 / 500,000")]
    [InlineData(7, 0, "0 / 0")]
    public void Progress_is_written_with_grouped_digits_and_never_past_its_goal(long current, long goal, string shown)
    {
        Assert.Equal(shown, CountFormat.Progress(current, goal, " / "));
    }

    /// <summary>
    /// The middle case pins the boundary: at player level 5 an unlock level of 5 is met, so the
    /// hint is not red.
    /// </summary>
    [Theory]
    [InlineData(1, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(15, 5, true)]
    public void A_skills_unlock_level_is_red_only_while_the_player_is_below_it(int unlockLevel, int playerLevel, bool red)
    {
        Assert.Equal(red, SkillDetailsParts.HintColour(unlockLevel, playerLevel) == UITheme.Danger);
    }

    [Fact]
    public void Quest_and_mission_counts_stop_at_their_goal_and_amounts_carry_separators()
    {
        f.SignInAsGuestAndPlay();
        var quest = UIManager.GetView<TutorialQuestView>()!;
        // A quest that counts defeated enemies, counted past its goal.
        f.OnMainThread(() => quest.UpdateTutorialQuest(4, new TutorialQuestInfo(QuestGoalType.DefeatAnyEnemy, 0, 10, new RewardItem()), 30));
        Assert.Equal("10 / 10", quest.txtQuestProgress!.text);
        // The quest's number stands in its title ("1. ..."); the zero-based index beside it would read "00".
        Assert.False(quest.TxtQuestIndex!.gameObject.activeInHierarchy);

        // The slot is filled directly, so the mission page need not be open; inactive slots are
        // searched for that reason.
        var slot = EngineObject.FindObjectsByType<MissionSlot>(FindObjectsInactive.Include).First();
        slot.UpdateProgress(250, 200);
        Assert.Equal("200 / 200", slot.txtProgress!.text);
    }

    [Fact]
    public void The_buff_screen_says_when_no_buff_runs_and_how_to_start_one_and_lists_one_that_runs()
    {
        f.SignInAsGuestAndPlay();
        var buffs = UIManager.GetView<PlayerBuffView>()!;
        var list = buffs.GetComponentInChildren<PlayerBuffList>(true)!;
        f.OnMainThread(() => buffs.Show(false, ViewAnimationType.Custom));
        f.host.Step(5);
        Assert.Equal(0, list.ShownCount);
        // activeInHierarchy also needs the screen itself to be open, so this fails if the note is
        // on inside a hidden view.
        Assert.True(list.emptyNote!.activeInHierarchy, "an empty buff screen says nothing");

        f.OnMainThread(() => AdsManager.Instance!.StartAdBuffTimer(0));
        // The list is read only after 70 frames, and is never refreshed by hand here, so it has to
        // pick up the started buff by itself.
        f.host.Step(70);
        Assert.Equal(1, list.ShownCount);
        Assert.False(list.emptyNote.activeInHierarchy);
        var name = GameAssets.AdBuffGlobalSettings.adBuffSettings[0].name;
        // Only the start and end of the row are checked, since the part between them is free to
        // change while the buff runs.
        Assert.StartsWith(name, list.rows[0]!.text);
        Assert.EndsWith(" left", list.rows[0]!.text);

        // The note's button leads to the ad buffs screen, where a buff is started.
        f.OnMainThread(() => AdsManager.Instance!.DeactivateAdBuff(0));
        f.host.Step(70);
        Assert.True(list.emptyNote.activeInHierarchy);
        // One tap has to do both things: open the ad buffs screen and close this one.
        f.Click(list.btnAdBuffs!);
        f.host.Step(10);
        Assert.True(UIManager.GetView<AdBuffView>()!.IsOpened);
        Assert.False(buffs.IsOpened);
    }

    [Fact]
    public void The_stage_drops_and_the_consumables_say_so_while_they_are_empty()
    {
        f.SignInAsGuestAndPlay();
        // When the manager has no such view to give, the scene is searched with inactive objects
        // included; Single then fails unless exactly one exists.
        var drops = UIManager.GetView<StageDropView>() ?? EngineObject.FindObjectsByType<StageDropView>(FindObjectsInactive.Include).Single();
        // Drops may have gathered since play began, so the list is reset before its empty state is
        // judged.
        f.OnMainThread(() => drops.ResetClicked());
        f.OnMainThread(() => drops.UpdateUI());
        Assert.True(drops.txtEmpty!.gameObject.activeSelf, "an empty drop list says nothing");
        // Adding the reward and redrawing share one main-thread call, so no frame runs between
        // them.
        f.OnMainThread(() =>
        {
            drops.AddRewardItems(new List<RewardItem> { new(RewardItemType.Gold, 0, 0, 80, 0) });
            drops.UpdateUI();
        });
        Assert.False(drops.txtEmpty.gameObject.activeSelf);

        var inventory = PlayerData.Instance!.inventory!;
        var holder = UIManager.Instance!.InventoryView!.consumableInventory!;
        // All counts are set to zero in the profile's own array, whatever a new player starts
        // with. The holder is then set up with that same array.
        for (var i = 0; i < inventory.consumableItems.Length; i++) inventory.consumableItems[i].itemCount = 0;
        f.OnMainThread(() => holder.SetupPlayerItems(inventory.consumableItems));
        Assert.False(holder.ShowsAny);
        Assert.True(holder.emptyNote!.activeSelf, "an empty consumables page says nothing");
        inventory.consumableItems[0].itemCount = 2;
        // Only the slots are updated after the count becomes 2. The holder was given the
        // inventory's array earlier and must notice the new count there.
        f.OnMainThread(() => holder.UpdateItemSlots());
        Assert.True(holder.ShowsAny);
        Assert.False(holder.emptyNote.activeSelf);
    }

    [Fact]
    public void The_profile_writes_a_whole_number_stat_as_a_whole_number()
    {
        f.SignInAsGuestAndPlay();
        var profile = UIManager.GetView<ProfileDetailsView>()!;
        f.OnMainThread(() => profile.Show(false, ViewAnimationType.Custom));
        f.host.Step(3);
        var attack = ProfileDetailsView.CurrentStatus!.attack.FinalValue;
        // A zero attack would make the comparison below say little, so a positive value is
        // required first.
        Assert.True(attack > 0);
        // The expected text comes from the game's own whole-number formatter, so the test holds
        // for whatever attack a new hero has.
        Assert.Equal(NumberCounterManager.ConvertToStaticFormattedNumber(attack), profile.GetStatusInfoByStatusType(StatusType.Attack)!.txtStatusValue!.text);
        // Defense, written as a decimal stat, keeps its decimals (5.00).
        Assert.Contains(".", profile.GetStatusInfoByStatusType(StatusType.Defense)!.txtStatusValue!.text);
    }

    [Fact]
    public void A_growth_row_waiting_for_a_player_level_unlocks_the_moment_the_level_is_reached()
    {
        f.SignInAsGuestAndPlay();
        var profile = PlayerData.Instance!;
        // The growth page has to be open, because the checks below use activeInHierarchy, which is
        // false for a row on a closed page.
        var tab = UIManager.Instance!.TypedBottomMenuView!.Tab(BottomMenuView.GrowthViewIndex)!;
        f.OnMainThread(() => tab.UpdateToggleState(true));
        f.host.Step(5);
        var page = UIManager.Instance!.GrowthView!.TypedUpgradesView!;
        var accuracy = page.GetStatusSlotByStatusType(StatusType.Accuracy)!;
        Assert.True(accuracy.txtUnlockRequirement!.gameObject.activeInHierarchy, "a new player's accuracy row is open");
        Assert.Equal("PLAYER Lv. 5 Required", accuracy.txtUnlockRequirement.text);

        // AddLevel takes a difference, not a target: a player at level 1 is given 4 to stand at
        // level 5.
        f.OnMainThread(() => profile.AddLevel(5 - profile.currentLevel));
        // No page is redrawn by the test; the row must follow the level change within two frames.
        f.host.Step(2);
        Assert.False(accuracy.txtUnlockRequirement.gameObject.activeInHierarchy, "the row still asks for player level 5");
        Assert.False(accuracy.lockedIndicatorGO!.activeInHierarchy);
        Assert.True(accuracy.btnUpgradeStatus!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_locked_button_hides_its_red_dot_until_it_unlocks()
    {
        f.SignInAsGuestAndPlay();
        var mail = UIManager.Instance!.TypedTopRightHUDView!.btnMail!;
        var dot = mail.GetComponent<UINotification>()!;
        // The lock is set before the dot is lit, so the dot has to be remembered without being
        // shown: IsLit turns true while the indicator object stays inactive.
        f.OnMainThread(() =>
        {
            mail.SetIsLocked(true);
            dot.ActivateNoticeIndicator();
        });
        Assert.True(dot.IsLit);
        Assert.False(dot.noticeIndicatorGO!.activeSelf, "a locked button shows a red dot");
        // The dot is not lit a second time. It returns only because the earlier request was kept
        // through the lock.
        f.OnMainThread(() => mail.SetIsLocked(false));
        Assert.True(dot.noticeIndicatorGO.activeSelf, "the dot did not come back with the unlock");
    }

    [Fact]
    public void The_details_of_the_equipped_item_say_so_on_the_equip_button()
    {
        f.SignInAsGuestAndPlay();
        var inventory = PlayerData.Instance!.inventory!;
        var weapons = inventory.GetPlayerItems(ItemType.Weapon)!;
        // Both weapons are unlocked and the first is equipped, so the two differ in what the equip
        // button should say, not in whether they are owned.
        weapons[0].isUnlocked = true;
        weapons[1].isUnlocked = true;
        inventory.UpdateEquippedItemIndex(ItemType.Weapon, 0);
        // Inactive views are included, and one without an equip button is passed over because the
        // checks read that button.
        var details = EngineObject.FindObjectsByType<InventoryItemDetailsView>(FindObjectsInactive.Include).First(d => d.btnEquip != null);
        var label = details.btnEquip!.txtLabels![0]!;
        f.OnMainThread(() =>
        {
            details.UpdatePlayerItem(weapons, weapons[0], null);
            details.UpdateButtons(0);
        });
        Assert.Equal(InventoryItemDetailsView.EquippedText, label.text);
        // The theme colour is passed through ToByte so that it can be compared with the button's
        // colour in the same form.
        Assert.Equal(UIFactory.ToByte(UITheme.Secondary), details.btnEquip.normalColor);
        f.OnMainThread(() =>
        {
            details.UpdatePlayerItem(weapons, weapons[1], null);
            details.UpdateButtons(0);
        });
        Assert.Equal(InventoryItemDetailsView.EquipText, label.text);
        Assert.Equal(UIFactory.ToByte(UITheme.Primary), details.btnEquip.normalColor);
    }

    [Fact]
    public void Community_links_and_the_rating_prompt_promise_a_gift_only_when_they_give_one()
    {
        f.SignInAsGuestAndPlay();
        var settings = UIManager.GetView<SettingsView>()!;
        var rating = UIManager.GetView<RatingView>()!;
        // As shipped, no row gives anything: no amount, no icon, no red dot.
        f.OnMainThread(() => settings.RefreshCommunityRewards());
        Assert.False(settings.txtJoinDiscordReward!.gameObject.activeSelf);
        Assert.False(settings.notifJoinDiscord!.noticeIndicatorGO!.activeSelf);
        f.OnMainThread(() => rating.Show(false, ViewAnimationType.Custom));
        f.host.Step(3);
        Assert.Equal(RatingView.AskText, rating.txtAsk!.text);
        Assert.False(rating.imgIconReward!.gameObject.activeInHierarchy);
        // The prompt is hidden before the gift is configured, so that the next Show has to choose
        // its text and icon anew.
        f.OnMainThread(() => rating.Hide(false, ViewAnimationType.Custom));
        f.host.Step(3);

        // A configured gift is promised and shown with its amount.
        var gift = new RewardItem(RewardItemType.Premium1, 0, 0, 1500, 0);
        // The gift is written into the settings objects the views hold, so it takes effect at the
        // next refresh or Show.
        settings.sOSettings!.joinDiscordReward = gift;
        rating.soSettings!.rateUsReward = gift;
        f.OnMainThread(() => settings.RefreshCommunityRewards());
        Assert.True(settings.txtJoinDiscordReward.gameObject.activeSelf);
        Assert.Equal("1,500", settings.txtJoinDiscordReward.text);
        Assert.True(settings.notifJoinDiscord.noticeIndicatorGO.activeSelf);
        f.OnMainThread(() => rating.Show(false, ViewAnimationType.Custom));
        f.host.Step(3);
        Assert.Equal(RatingView.AskWithGiftText, rating.txtAsk.text);
        Assert.True(rating.imgIconReward.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The cases cover a stage far down the list, one near its beginning, and one in the second
    /// chapter.
    /// </summary>
    [Theory]
    [InlineData(1, 46)]
    [InlineData(1, 3)]
    [InlineData(2, 30)]
    public void The_stage_list_opens_at_the_stage_being_played(int chapter, int stage)
    {
        f.SignInAsGuestAndPlay();
        var p = PlayerData.Instance!;
        p.highestClearedChapter = chapter;
        p.highestClearedStageLevel = stage;
        var view = UIManager.Instance!.StageSelectionView!;
        view.SetCurrentStage(chapter, stage);
        f.Click(EngineObject.FindObjectsByType<CustomButton>().Single(b => b.gameObject.name == "BtnStageSelection"));
        f.host.Step(3);
        Assert.True(view.IsOpened);
        Assert.Equal(chapter, view.CurViewedChapter);
        var scroll = view.GetComponentsInChildren<ScrollRect>().Single();
        var area = Corners((RectTransform)scroll.transform);
        // Stages count from 1 and slots from 0, so stage 46 is read from slot 45.
        var row = Corners((RectTransform)view.stageSlots[stage - 1]!.transform);
        // The whole row must lie inside the visible area, top and bottom edge alike; one unit of
        // slack absorbs rounding in the layout.
        Assert.True(row.min.Y >= area.min.Y - 1f && row.max.Y <= area.max.Y + 1f,
            $"stage {chapter}-{stage} lies at {row.min.Y:0}..{row.max.Y:0}, the list shows {area.min.Y:0}..{area.max.Y:0}");
    }

    /// <summary>
    /// GetWorldCorners fills four corners in order around the rectangle. Indexes 0 and 2 are
    /// diagonal opposites, which for an unrotated rectangle are its lowest and highest points.
    /// </summary>
    private static (Vector3 min, Vector3 max) Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0], c[2]);
    }
}
