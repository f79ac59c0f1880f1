/*
 * Tests the skill texts, the cells, the preset slots, the skills page and the details view on a
 * SkillScreenFixture. A test usually puts a skill record into some state, through Own or by
 * setting its fields, then calls the refresh of the screen it looks at, because changing a record
 * redraws nothing. It then reads texts, colours, sprites and active flags. Taps go through the
 * fixture, so the real click handlers run and their effect can be checked in the presets as well
 * as on the screen.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Skills;

public sealed class SkillScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own fixture and
    /// changed records or settings do not carry over through it.
    /// </summary>
    private readonly SkillScreenFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Builds a skill with three levels whose values are one, two and three times the given number.
    /// A text that reads the wrong level therefore shows a visibly different value.
    /// </summary>
    private static SOSkill Described(string text, int count, params (float value, bool percent)[] parameters) => new()
    {
        skillDescription = text,
        valueInDescriptionCount = count,
        maxLevel = 3,
        skillParameter = parameters.Select(p => new SkillDetails { parameters = new[] { p.value, p.value * 2f, p.value * 3f }, isPercentage = p.percent }).ToList(),
    };

    /// <summary>
    /// The columns are the text, how many values it uses, the first value, whether that value is a
    /// percentage, and the expected result. A percentage is multiplied by 100, so 0.25 reads 25. In
    /// the second row the text has no sign of its own, so one is added. The last two rows use fewer
    /// values than the skill holds, and the rest must be ignored.
    /// </summary>
    public static TheoryData<string, int, float, bool, string> Descriptions => new()
    {
        // The authored "%" after a percentage is the only sign shown.
        { "Deals {0}% damage and stuns for {1} s.", 2, 0.25f, true, "Deals 25% damage and stuns for 3 s." },
        { "Raises attack by {0} for {1} s.", 2, 0.25f, true, "Raises attack by 25% for 3 s." },
        { "Raises speed by {0}% for a while.", 1, 0.15f, true, "Raises speed by 15% for a while." },
        { "Heals {0} health.", 1, 1.5f, false, "Heals 1.5 health." },
        { "Leaps in front of the target.", 0, 1f, false, "Leaps in front of the target." },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void A_description_takes_its_values_with_one_percent_sign(string text, int count, float first, bool percent, string expected)
    {
        // The second value is the same plain 3 in each case. Level 1 reads the first entry of each
        // parameter.
        Assert.Equal(expected, SkillTexts.Describe(Described(text, count, (first, percent), (3f, false)), 1));
    }

    [Fact]
    public void No_shipped_hero_skill_reads_a_doubled_percent_sign_or_a_bare_placeholder_at_any_level()
    {
        // Runs over the game's real skill data, not the fixture's. Levels go one past the maximum,
        // so that asking for the level after the top one must also give a finished text.
        foreach (var skill in GameAssets.ItemGlobalSettings.data.soPlayerSkills)
            for (var level = 1; level <= skill.maxLevel + 1; level++)
            {
                var text = SkillTexts.Describe(skill, level);
                Assert.DoesNotContain("%%", text);
                Assert.DoesNotContain("{", text);
            }
        // First throws when no skill has such a text, so the check below cannot pass for want of
        // data.
        var heavy = GameAssets.ItemGlobalSettings.data.soPlayerSkills.First(k => k.skillDescription.Contains("{0}%"));
        // Entry 1 holds the value for level 2, as the array starts at level 1. The space after the
        // sign makes a doubled one fail.
        Assert.Contains(SkillTexts.Number(heavy.skillParameter[0].parameters[1] * 100f) + "% ", SkillTexts.Describe(heavy, 2));
    }

    /// <summary>
    /// A skill not yet acquired shows only acquire, on either page. Once it is acquired, page 0
    /// offers equip or unequip, and page 1 offers upgrade even while the skill is equipped.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, string> ButtonCases => new()
    {
        // acquired, may be acquired, equipped, page -> the buttons shown ("acquire!" is clickable)
        { false, true, false, 0, "acquire!" },
        { false, false, false, 1, "acquire" },
        { true, false, false, 0, "equip" },
        { true, false, true, 0, "unequip" },
        { true, false, true, 1, "upgrade" },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void The_details_show_the_buttons_of_the_page_and_the_skills_state(bool acquired, bool canUnlock, bool equipped, int page, string expected)
    {
        // The skill shown before could be upgraded: its dot must not stay on the tab.
        var before = s.Own(0, 1, 50);
        s.details.Show(false, ViewAnimationType.Custom);
        s.details.UpdatePlayerSkill(before, false);
        Assert.True(s.details.IsUpgradeDotLit);
        var skill = s.records[1];
        (skill.isUnlocked, skill.canUnlock, skill.soSkill!.unlockAtPlayerLevel) = (acquired, canUnlock, 15);
        s.details.Show(false, ViewAnimationType.Custom);
        s.details.UpdatePlayerSkill(skill, equipped);
        // The page is chosen after the skill is set, so the buttons checked below belong to the
        // requested page.
        s.details.ForceShowPageByPageIndex(page, false);
        var d = s.details;
        // Collects the names of the visible buttons, with the mark added only to an acquire button
        // that can be clicked. Comparing the whole list also proves that the other buttons are
        // hidden.
        var shown = new[] { ("acquire", d.btnAcquire), ("equip", d.btnEquip), ("unequip", d.btnUnequip), ("upgrade", d.btnUpgrade) }
            .Where(b => b.Item2!.gameObject.activeSelf).Select(b => b.Item1 + (b.Item1 == "acquire" && b.Item2!.isInteractable ? "!" : "")).ToArray();
        Assert.Equal(new[] { expected }, shown);
        // Being allowed to unlock is not enough for the dot: it goes out once the skill is
        // acquired.
        Assert.Equal(canUnlock && !acquired, d.IsAcquireDotLit);
        Assert.False(d.IsUpgradeDotLit); // no books for this one
        var hint = d.skillDetailsInfoView!.txtSkillUnlockInfo!;
        Assert.Equal(!acquired, hint.gameObject.activeSelf);
        if (!acquired) Assert.Equal("Unlock at Player Lv. 15", hint.text);
    }

    [Fact]
    public void The_upgrade_page_prices_the_next_level_and_reads_max_at_the_top()
    {
        var skill = s.Own(0, 1, 9); // level 1 costs 10 books
        s.details.Show(false, ViewAnimationType.Custom);
        s.details.UpdatePlayerSkill(skill, false);
        s.details.ForceShowPageByPageIndex(1, false);
        var cost = s.details.txtCosts[0]!;
        // The label reads owned over needed. One book short is enough to change the colour,
        // disable the button and keep the dot off.
        Assert.Equal("9/10", cost.text);
        Assert.Equal(SkillDetailsView.UnaffordableColor, cost.color);
        Assert.False(s.details.btnUpgrade!.isInteractable);
        Assert.False(s.details.IsUpgradeDotLit);
        // The upgrade has a single cost here, so the second cost holder stays hidden.
        Assert.False(s.details.pnlCostHolders[1]!.activeSelf);

        skill.skillBookCount = 10;
        s.details.UpdatePlayerSkill(skill);
        Assert.Equal(Ziradodu.Engine.Color.white, cost.color);
        Assert.True(s.details.btnUpgrade.isInteractable);
        Assert.True(s.details.IsUpgradeDotLit);

        (skill.level, skill.skillBookCount) = (3, 100);
        // Level 3 is the top level here. The 100 books would pay for an upgrade, so only the level
        // can be what disables the button, which stays visible.
        s.details.UpdatePlayerSkill(skill);
        Assert.Equal(SkillDetailsUpgradeView.MaxLevelLabel, s.details.skillDetailsUpgradeView!.txtSkillNextLevelDescription!.text);
        Assert.True(s.details.btnUpgrade.gameObject.activeSelf);
        Assert.False(s.details.btnUpgrade.isInteractable);
    }

    [Fact]
    public void Stars_count_levels_and_start_a_second_colour_past_the_row()
    {
        var colours = s.inv.items.data.skillStarColors = new[] { new ByteColor(10, 20, 30, 255), new ByteColor(200, 100, 50, 255) };
        var first = SkillTexts.StarColor(s.inv.items, 0);
        var second = SkillTexts.StarColor(s.inv.items, 1);
        var cell = s.skills.skillSlots[0];
        cell.soItemGlobalSettings = s.inv.items;
        // The row has five stars, so level 6 starts over: the first star takes the second colour
        // and the other four keep the first.
        var skill = s.Own(0, 6);
        cell.UpdateUI(skill, false);
        Assert.Equal(5, cell.imgStars.Length);
        Assert.All(cell.imgStars, star => Assert.True(star.gameObject.activeSelf));
        Assert.Equal(new[] { second, first, first, first, first }, cell.imgStars.Select(x => x.color));

        skill.level = 0; // a cell shows one star, the details none filled
        cell.UpdateUI(skill, false);
        Assert.Equal(1, cell.imgStars.Count(x => x.gameObject.activeSelf));
        var page = s.details.skillDetailsInfoView!;
        page.UpdateStars(skill);
        Assert.DoesNotContain(page.imgStars, x => x.sprite == page.filledStarSprite);

        // A skill that is not acquired shows no stars at all, unlike an acquired one at level 0,
        // and the lock takes their place.
        skill.isUnlocked = false;
        cell.UpdateUI(skill, false);
        Assert.DoesNotContain(cell.imgStars, x => x.gameObject.activeSelf);
        Assert.True(cell.lockedIndicatorGO!.activeSelf);
        Assert.Equal(2, colours.Length);
    }

    /// <summary>
    /// Levels 1 and 4 fill part of the row and 5 fills it exactly. Levels 6 and 8 put the second
    /// colour on the first one and the first three stars.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void A_skills_stars_read_the_same_on_its_cell_and_on_both_detail_pages(int level)
    {
        s.inv.items.data.skillStarColors = new[] { new ByteColor(10, 20, 30, 255), new ByteColor(200, 100, 50, 255) };
        var cell = s.skills.skillSlots[0];
        cell.soItemGlobalSettings = s.inv.items;
        var skill = s.Own(0, level);
        cell.UpdateUI(skill, false);
        var info = s.details.skillDetailsInfoView!;
        var upgrade = s.details.skillDetailsUpgradeView!;
        // Cell and pages must share one settings object, since the star colours come from it.
        info.soItemGlobalSettings = upgrade.soItemGlobalSettings = s.inv.items;
        info.UpdateStars(skill);
        upgrade.UpdateStars(skill);

        // Each page brings its own filled sprite, because a page marks a star by its sprite while
        // the cell switches the star object on or off.
        foreach (var (page, stars, filled) in new[] { ("info", info.imgStars, info.filledStarSprite), ("upgrade", upgrade.imgStars, upgrade.filledStarSprite) })
        {
            Assert.Equal(cell.imgStars.Length, stars.Length);
            for (var i = 0; i < stars.Length; i++)
            {
                // A star the cell shows is a filled one on the page, in the same colour; one it leaves out is empty there.
                var lit = cell.imgStars[i].gameObject.activeSelf;
                // Checked in both directions: a star filled on the page but left out on the cell
                // fails as well. The message names level, star and page, which a bare comparison
                // inside the loop would not.
                Assert.True(lit == (stars[i].sprite == filled), $"level {level}: star {i} is {(lit ? "lit" : "out")} on the cell but not on the {page} page");
                if (lit) Assert.Equal(cell.imgStars[i].color, stars[i].color);
            }
        }
    }

    /// <summary>
    /// The player is below, exactly at and above the required level of 15. Reaching it exactly
    /// counts as met.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(15, true)]
    [InlineData(25, true)]
    public void An_unlock_level_the_player_has_reached_reads_as_met_beside_acquire(int playerLevel, bool met)
    {
        var skill = s.records[0];
        (skill.isUnlocked, skill.soSkill!.unlockAtPlayerLevel) = (false, 15);
        s.inv.profile.currentLevel = playerLevel;
        var hint = s.details.skillDetailsInfoView!.txtSkillUnlockInfo!;
        s.details.skillDetailsInfoView.UpdateUnlockInfo(skill);

        // The words stay the game's own; only a level still to reach is written as a warning.
        Assert.Equal("Unlock at Player Lv. 15", hint.text);
        Assert.Equal(met ? UITheme.GoodText : UITheme.Danger, hint.color);
    }

    [Fact]
    public void A_cells_red_dot_says_the_skill_can_be_acquired_or_upgraded()
    {
        // One cell goes through four states: not available, ready to acquire, acquired with 9 of
        // the 10 books needed, and acquired with all 10. The dot must be lit in the second and the
        // fourth only.
        var cell = s.skills.skillSlots[0];
        var skill = s.records[0];
        cell.UpdateUI(skill, false);
        Assert.False(cell.IsNoticeLit);
        skill.canUnlock = true;
        cell.UpdateUI(skill, false);
        Assert.True(cell.IsNoticeLit);
        // Own leaves canUnlock set, so this also shows that an acquired skill no longer lights the
        // dot for being unlockable.
        s.Own(0, 1, 9);
        cell.UpdateUI(skill, false);
        Assert.False(cell.IsNoticeLit);
        skill.skillBookCount = 10;
        cell.UpdateUI(skill, true);
        Assert.True(cell.IsNoticeLit);
        Assert.True(cell.equippedIndicatorGO!.activeSelf);
    }

    [Fact]
    public void An_empty_slot_opens_adding_mode_where_only_an_acquired_skill_is_placed()
    {
        // Only skill 1 is acquired, which leaves skill 0 as the cell that must be refused.
        s.Own(1);
        s.skills.Show(false, ViewAnimationType.Custom);
        s.Tap(s.skills.skillPresetSlots[0].btnSkillPresetSlot);
        Assert.True(s.skills.isSkillAddingModeEnabled);
        Assert.True(s.skills.btnDarkOverlay!.gameObject.activeSelf);
        var list = s.skills.pnlSkillScrollViewGO!.transform;
        // The list must be the last child of its parent, because later siblings are drawn over
        // earlier ones and the cells have to stay above the dark overlay.
        Assert.Equal(list.parent!.childCount - 1, list.GetSiblingIndex());

        s.Tap(s.skills.skillSlots[0].btnSkill); // not acquired: ignored, the mode stays
        Assert.True(s.skills.isSkillAddingModeEnabled);
        Assert.False(s.details.IsOpened);
        s.Tap(s.skills.skillSlots[1].btnSkill);
        // The skill goes into the slot whose tap opened the mode: slot 0 of the first preset.
        // Placing it ends the mode.
        Assert.Equal(1, s.inv.inv.playerSkillPresets[0].skillIDs[0]);
        Assert.False(s.skills.isSkillAddingModeEnabled);
        Assert.False(s.skills.btnDarkOverlay.gameObject.activeSelf);
        Assert.Equal(1, s.inv.restarts);

        // The overlay cancels; a cell tapped outside the mode opens its details.
        s.Tap(s.skills.skillPresetSlots[1].btnSkillPresetSlot);
        s.Tap(s.skills.btnDarkOverlay);
        Assert.False(s.skills.isSkillAddingModeEnabled);
        // The cells are refreshed first, as the placement redraws nothing by itself; the details
        // opened next must know that the skill is equipped.
        s.skills.UpdateSkillSlots();
        s.Tap(s.skills.skillSlots[1].btnSkill);
        Assert.True(s.details.IsOpened);
        Assert.True(s.details.isCurPlayerSkillEquipped);
    }

    [Fact]
    public void Slots_above_the_players_level_lock_when_shown_and_tell_their_level()
    {
        s.inv.items.data.playerLevelsRequiredToUnlockSkillSlots = new[] { 1, 10, 20, 30 };
        // Set before Show, which is when the locks are worked out. Level 12 meets the first two
        // requirements, 1 and 10, but not 20 or 30.
        s.inv.profile.currentLevel = 12;
        s.skills.Show(false, ViewAnimationType.Custom);
        Assert.Equal(new[] { false, false, true, true }, s.skills.skillPresetSlots.Select(x => x.IsLocked));
        s.Tap(s.skills.skillPresetSlots[3].btnSkillPresetSlot);
        var notice = Assert.Single(s.notices);
        Assert.Null(notice.title);
        // The text counts slots from 1, so index 3 reads as slot 4, and its level 30 is the fourth
        // entry of the array above.
        Assert.Equal("<color=#0090ff>Skill Slot 4</color> Unlocked at Player Lv. <color=#ff0090>30</color>", notice.description);
        // The locks follow the level passed in, not the profile, which still says 12. A level of
        // 20 opens the slot that requires exactly 20.
        s.skills.CheckAnyUnlockableButtons(20);
        Assert.Equal(new[] { false, false, false, true }, s.skills.skillPresetSlots.Select(x => x.IsLocked));
    }

    [Fact]
    public void A_page_destroyed_before_it_woke_does_not_act_on_the_details_requests()
    {
        // As a page of a screen that was never opened: subscribed by the UI manager, never awake, then destroyed.
        var hidden = new Ziradodu.Engine.GameObject("Hidden");
        hidden.AddComponent<Ziradodu.Engine.RectTransform>();
        // The parent is inactive before the page is created under it, so the page never wakes. Its
        // subscriptions come only from the explicit call below.
        hidden.SetActive(false);
        var stale = SkillsView.Create(hidden.transform);
        stale.ForceSubscribeEvents();
        Ziradodu.Engine.EngineObject.Destroy(hidden);
        // Gives the destruction a frame to take effect before a request is raised.
        s.host.Step(1);

        var requests = new List<int>();
        SkillsView.OnEquipButtonClickedEvent += requests.Add;
        var skill = s.Own(2);
        s.details.Show(false, ViewAnimationType.Custom);
        s.details.UpdatePlayerSkill(skill, false);
        s.Tap(s.details.btnEquip);
        Assert.Equal(new[] { 2 }, requests); // one request, from the live page
        Assert.Equal(2, s.inv.inv.playerSkillPresets[0].skillIDs[0]);
        // The first slot was free, so the skill went straight into it and the page had no reason
        // to ask which skill to replace.
        Assert.False(s.skills.isSkillReplacementModeEnabled);
    }

    /// <summary>
    /// Text is rounded to the nearest second, so 3.6 reads 4s and a cool-down still running at 0.2
    /// reads 0s. Only exactly zero clears the label.
    /// </summary>
    [Theory]
    [InlineData(3.6f, "4s")]
    [InlineData(0.2f, "0s")]
    [InlineData(0f, "")]
    public void A_preset_slot_counts_its_cool_down_in_whole_seconds(float seconds, string expected)
    {
        var slot = s.skills.skillPresetSlots[0];
        slot.UpdateCooldownText(seconds);
        // A fill above 1 must be cut to a full bar.
        slot.UpdateCooldownImageFill(1.7f);
        Assert.Equal(expected, slot.txtCooldown!.text);
        Assert.Equal(1f, slot.imgCooldownProgressBar!.fillAmount);
    }

    [Fact]
    public void Kept_cool_down_texts_read_as_the_seconds_written_out()
    {
        var values = new List<float>();
        // The odd step keeps the samples away from round numbers, so they fall on many different
        // fractions up to 120 seconds.
        for (var x = 0.01f; x < 120f; x += 0.0371f) values.Add(x);
        // The halves are where a rounding rule shows; their float neighbours too.
        for (var i = 0; i < 110; i++)
        {
            // Takes each half from 0.5 to 109.5 together with the closest float below and above
            // it, where the rounded second changes.
            var half = i + 0.5f;
            values.AddRange(new[] { half, MathF.BitDecrement(half), MathF.BitIncrement(half) });
        }
        // Plain formatting is the reference, so the kept texts must round exactly as it does,
        // halves included.
        foreach (var x in values)
            Assert.Equal(x.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "s", SkillPresetSlot.CooldownText(x));
        // Both values round to 4, and Same compares references: the kept string itself must come
        // back, not an equal new one.
        Assert.Same(SkillPresetSlot.CooldownText(3.6f), SkillPresetSlot.CooldownText(4.2f));
        // NaN has no whole second to show, so it must give an empty text.
        Assert.Equal(string.Empty, SkillPresetSlot.CooldownText(float.NaN));
    }
}
