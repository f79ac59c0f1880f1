/*
 * Drives the strip above the bottom menu through its controls and checks the events it raises and
 * the state it shows. The constructor sets up a level 5 player with a saved camera distance,
 * subscribes to the static events and only then builds the views, so what they raise while
 * starting is recorded too. Taps are simulated on the widgets, and zooms and notices collect the
 * results. Slot locks depend on the player's level, while slot contents depend on the selected
 * preset in the inventory.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Bottom;

/// <summary>The strip above the bottom menu: what its taps raise, its slot locks by level and what the slots show.</summary>
public sealed class BottomHUDViewTests : IDisposable
{
    private readonly ProfileFixture f = new();
    private readonly UITestScene scene;
    private readonly StageDropView drops;
    private readonly BottomHUDView hud;
    private readonly List<string> notices = new();
    private readonly List<CameraPerspectiveType> zooms = new();

    public BottomHUDViewTests()
    {
        scene = new UITestScene(f.host);
        // One required level per slot. At level 5 the first two slots are open and the last two
        // are locked.
        f.profile.soItemGlobalSettings!.data.playerLevelsRequiredToUnlockSkillSlots = new[] { 1, 5, 10, 20 };
        f.profile.currentLevel = 5;
        f.profile.savedCameraZoomIndex = 2;
        var inventory = f.profile.inventory!;
        // The view asks for the inventory by raising an event with a callback, and the handler
        // answers by passing the inventory to it. Without a subscriber nobody would answer.
        View.OnGetInventory += give => give(inventory);
        BottomHUDView.OnCameraPerspectiveButtonClicked += zooms.Add;
        BottomHUDView.OnUnlockInfoTriggeredEvent += d => notices.Add(d.description ?? "");
        drops = StageDropView.Create(scene.root);
        hud = BottomHUDView.Create(scene.root, drops);
        // Assigned before the host steps, so that what the strip does in those steps can already
        // read the unlock levels.
        hud.soItemGlobalSettings = f.profile.soItemGlobalSettings;
        scene.host.Step(2);
    }

    public void Dispose()
    {
        // The scene was built on the profile fixture's host, so it has to go first.
        scene.Dispose();
        f.Dispose();
    }

    private SkillPresetSlot Slot(int i) => hud.SkillPresetSlots[i]!;

    /// <summary>Every control of the strip can be seen and tapped whole: none lies over another.</summary>
    [Fact]
    public void The_strip_s_controls_do_not_overlap()
    {
        var controls = hud.tglPlayerSkillPresets.Select(t => (name: t!.name, rt: (RectTransform)t.transform))
            .Concat(hud.SkillPresetSlots.Select((slot, i) => (name: "skill slot " + i, rt: (RectTransform)slot!.transform)))
            .Append((name: "zoom", rt: (RectTransform)hud.btnCameraPerspective!.transform))
            .Append((name: "drops", rt: (RectTransform)hud.btnStageDrop!.transform))
            .Append((name: "explore", rt: (RectTransform)hud.btnExplore!.transform))
            .ToArray();
        // Starting k after i compares each pair once and never a control with itself.
        for (var i = 0; i < controls.Length; i++)
            for (var k = i + 1; k < controls.Length; k++)
                Assert.False(WidgetBoxes.Overlap(WidgetBoxes.Box(controls[i].rt), WidgetBoxes.Box(controls[k].rt)), $"{controls[i].name} overlaps {controls[k].name}");
    }

    [Fact]
    public void It_starts_at_the_saved_camera_distance_and_each_tap_steps_close_medium_far()
    {
        // The saved index 2 stands for Far and is raised at the start without a tap. The first tap
        // then wraps round to Close.
        Assert.Equal(new[] { CameraPerspectiveType.Far }, zooms);
        var labels = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            hud.btnCameraPerspective!.OnClicked!.Invoke();
            labels.Add(hud.txtCameraPerspectiveValue!.text);
            // Exactly one indicator is lit after each tap, the one at the index of the current
            // distance.
            Assert.Equal(new[] { i == 0, i == 1, i == 2 }, hud.activeCameraPerspectiveIndicatorsGO.Select(g => g!.activeSelf));
        }
        Assert.Equal(new[] { CameraPerspectiveType.Far, CameraPerspectiveType.Close, CameraPerspectiveType.Medium, CameraPerspectiveType.Far }, zooms);
        Assert.Equal(new[] { "1", "2", "3" }, labels);
    }

    [Fact]
    public void Its_buttons_raise_their_requests_and_a_locked_slot_or_explore_explains_itself()
    {
        var presets = new List<int>();
        var slots = new List<int>();
        var dropsOpened = 0;
        BottomHUDView.OnSkillPresetToggleClickedEvent += presets.Add;
        BottomHUDView.OnSkillPresetSlotButtonClickedEvent += slots.Add;
        BottomHUDView.OnStageDropButtonClickedEvent += () => dropsOpened++;
        // Lit beforehand so that the assertion below can show that tapping the drops button puts
        // it out.
        hud.stageDropUINotification!.ActivateNoticeIndicator();

        hud.tglPlayerSkillPresets[2]!.UpdateToggleState(true);
        hud.tglPlayerSkillPresets[2]!.UpdateToggleState(false); // switching off asks for nothing
        // Brings the locks in line with level 5 before the taps, since a locked slot answers with
        // a notice instead of its event.
        hud.UpdateSkillSlotsIsLocked();
        Slot(0).btnSkillPresetSlot!.OnPointerClick();
        Slot(2).btnSkillPresetSlot!.OnPointerClick(); // level 5 of 10
        hud.btnStageDrop!.OnClicked!.Invoke();
        hud.btnExplore!.OnPointerClick();

        Assert.Equal(new[] { 2 }, presets);
        Assert.Equal(new[] { 0 }, slots);
        Assert.Equal(1, dropsOpened);
        Assert.False(hud.stageDropUINotification.IsLit);
        // Notices come in the order of the taps. The slot at index 2 is called Skill Slot 3,
        // because the text counts from 1 and the events from 0.
        Assert.Equal(new[]
        {
            "<color=#0090ff>Skill Slot 3</color> Unlocked at Player Lv. <color=#ff0090>10</color>",
            "<color=#0090ff>Explore</color> Will Be Unlocked on Future Updates",
        }, notices);
    }

    [Fact]
    public void Slots_lock_below_their_level_and_open_at_it()
    {
        hud.UpdateSkillSlotsIsLocked();
        Assert.Equal(new[] { false, false, true, true }, hud.SkillPresetSlots.Select(s => s!.IsLocked));
        // The level passed in decides, not the one in the profile, which is still 5. The slot
        // requiring level 10 stays shut at 9 and opens at exactly 10.
        hud.CheckAnyUnlockableButtonsByPlayerLevel(9);
        Assert.True(Slot(2).IsLocked);
        hud.CheckAnyUnlockableButtonsByPlayerLevel(10);
        Assert.Equal(new[] { false, false, false, true }, hud.SkillPresetSlots.Select(s => s!.IsLocked));
        f.profile.currentLevel = 1;
        hud.UpdateSkillSlotsIsLocked(); // it only ever locks
        Assert.True(Slot(2).IsLocked);
    }

    [Fact]
    public void The_presets_skills_fill_the_slots_from_the_first_skipping_empty_places_and_cool_downs_find_them()
    {
        var five = new SOSkill { skillID = 5 };
        var seven = new SOSkill { skillID = 7 };
        var inventory = f.profile.inventory!;
        inventory.playerSkills = new PlayerSkill[] { new() { soSkill = five, isUnlocked = true }, new() { soSkill = seven, isUnlocked = true } };
        // An ID of -1 marks an empty place. The first preset has its skills in places 1 and 3, so
        // they must close up into slots 0 and 1.
        inventory.playerSkillPresets = new[] { new PlayerSkillPreset { skillIDs = new[] { -1, 5, -1, 7 } }, new PlayerSkillPreset { skillIDs = new[] { 7, -1, -1, -1 } } };
        inventory.selectedPlayerSkillPresetID = 0;

        hud.UpdatePlayerSkillPresetSlots();
        Assert.Equal(new SOSkill?[] { five, seven, null, null }, hud.SkillPresetSlots.Select(s => s!.curSOSkill));
        Assert.Equal(new[] { true, true, false, false }, hud.SkillPresetSlots.Select(s => s!.imgCooldownProgressBar!.gameObject.activeSelf));
        // The result is the slot on the strip, not the place in the preset: skill 7 is in place 3
        // but is shown in slot 1. Cooldown updates need this index to reach the right slot.
        Assert.Equal(1, hud.GetPlayerSkillPresetSlotIndexBySOSkill(seven));
        Assert.Equal(-1, hud.GetPlayerSkillPresetSlotIndexBySOSkill(new SOSkill { skillID = 9 }));

        // The text shows whole seconds, so 3.6 becomes 4s, and the fill of 1.7 is held to a full
        // bar of 1.
        hud.UpdatePlayerSkillCooldownText(1, 3.6f);
        hud.UpdatePlayerSkillCooldownImageFill(1, 1.7f);
        hud.UpdatePlayerSkillCooldownText(9, 1f); // beyond the slots: ignored
        Assert.Equal("4s", Slot(1).txtCooldown!.text);
        Assert.Equal(1f, Slot(1).imgCooldownProgressBar!.fillAmount);
        hud.ResetSkillCooldownIndicators();
        Assert.Equal("", Slot(1).txtCooldown!.text);
        Assert.Equal(0f, Slot(1).imgCooldownProgressBar!.fillAmount);

        // The second preset has one skill, so slot 1 must lose the skill it showed before, and the
        // preset toggles must move to index 1.
        inventory.selectedPlayerSkillPresetID = 1;
        hud.UpdatePlayerSkillPresetSlots();
        Assert.Equal(new SOSkill?[] { seven, null, null, null }, hud.SkillPresetSlots.Select(s => s!.curSOSkill));
        Assert.Equal(new[] { false, true, false }, hud.tglPlayerSkillPresets.Select(t => t!.IsOn));
    }
}
