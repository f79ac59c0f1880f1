using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Tests.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The guide's walkthroughs in the running game: the quest panel's button starts the walkthrough of the current
/// quest's goal kind, and a tap where the arrow points (through the window's pointer, so whatever covers the
/// control would take the tap) moves it on until it ends, with the goal done where the last press does it.
/// </summary>
public sealed class WalkthroughTests : IDisposable
{
    /// <summary>Past every unlock of the screens, so no tab on the way is locked.</summary>
    private const int QuestIndex = 95;

    private readonly GameSceneFixture f = new();
    private readonly ScriptedInput input = ScriptedInput.Install();
    private readonly List<string> coveredLabels = new();

    public void Dispose()
    {
        Input.source = null;
        f.Dispose();
    }

    /// <summary>What the player holds before the walkthrough, so its last press can do the deed.</summary>
    private static void Prepare(PlayerData p, QuestGoalType kind)
    {
        var inv = p.inventory!;
        void Own(PlayerItem item, int count) { item.isUnlocked = true; item.item.itemCount = count; item.level = 1; }
        switch (kind)
        {
            case QuestGoalType.MergeWeapon: Own(inv.weaponItems[0], 20); break;
            case QuestGoalType.MergeArmor: Own(inv.armorItems[0], 20); break;
            case QuestGoalType.EquipWeapon: Own(inv.weaponItems[0], 1); break;
            case QuestGoalType.EquipArmor: Own(inv.armorItems[0], 1); break;
            case QuestGoalType.EquipCostume: Own(inv.skinItems[0], 1); break;
            case QuestGoalType.UpgradeWeapon: Own(inv.weaponItems[0], 1); p.AddVevodev(1_000_000); break;
            case QuestGoalType.UpgradeArmor: Own(inv.armorItems[0], 1); p.AddVevodev(1_000_000); break;
            case QuestGoalType.SummonWeapon or QuestGoalType.SummonArmor or QuestGoalType.SummonCompanion: p.AddPremiumCurrency(100_000); break;
            case QuestGoalType.ReachAtkUpgrade or QuestGoalType.ReachHpUpgrade or QuestGoalType.ReachDefUpgrade: p.AddGold(50_000_000); break;
            case QuestGoalType.ReachAccuracyUpgrade: p.AddGold(50_000_000); p.AddLevel(5); break; // its row opens at level 5
            case QuestGoalType.ReachAtkLevelUp or QuestGoalType.ReachHpLevelUp or QuestGoalType.ReachDefLevelUp: p.CurrentStatPoints = 10; break;
            case QuestGoalType.ReachPlayerLevel: p.AddExperience(1_000_000); break;
            case QuestGoalType.AcquireSkill: inv.playerSkills[0].isUnlocked = false; inv.playerSkills[0].canUnlock = true; break;
            case QuestGoalType.EquipSkill:
                inv.playerSkills[0].isUnlocked = true;
                Array.Fill(inv.GetCurrentPlayerSkillPreset()!.skillIDs, -1);
                break;
            case QuestGoalType.EquipCompanion or QuestGoalType.LevelUpCompanion or QuestGoalType.AscendCompanion:
                // A player past the first stage with one companion found, copies and soul stones to grow it.
                (p.highestClearedChapter, p.highestClearedStageLevel) = (1, 1);
                inv.UpdateIsSelectedCompanionSlotsUnlocked();
                (inv.playerCompanionDatas[0].isUnlocked, inv.playerCompanionDatas[0].count) = (true, 100);
                p.AddSoulStone(1_000_000);
                break;
            case >= QuestGoalType.ClearDungeon1Level and <= QuestGoalType.ClearDungeon4Level:
                for (var k = 0; k < p.currentDungeonKeys.Length; k++) p.currentDungeonKeys[k] = 5;
                break;
            case QuestGoalType.ChallengeDeradedaradu:
                // The first trial within reach: its stage cleared and no combat power asked.
                GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas[0].data.minCombatPower = 0;
                (p.highestClearedChapter, p.highestClearedStageLevel) = (2, 60);
                break;
            case QuestGoalType.UpgradeSkill: inv.playerSkills[0].isUnlocked = true; inv.playerSkills[0].skillBookCount = 1000; break;
        }
    }

    /// <summary>A press where the control is drawn, through the pointer.</summary>
    /// <returns>What the press met first, for the message when it was not the control.</returns>
    private string Tap(GameObject control)
    {
        var screen = CanvasLetterbox.Current.CanvasToScreen(new Vector2(control.transform.position.X, control.transform.position.Y));
        var hit = PointerEventSystem.RaycastAt(screen);
        input.Click(screen.X, screen.Y, f.host);
        return hit == null ? "nothing" : hit.transform.parent?.name + "/" + hit.name;
    }

    /// <summary>The words of a screen's title the arrow's square lies over, if any (the title's text as drawn, not its whole band).</summary>
    private static string? CoveredTitle(GameObject arrow)
    {
        var c = new Vector3[4];
        ((RectTransform)arrow.transform).GetWorldCorners(c);
        var box = (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
        foreach (var title in UIManager.Instance!.cnvMain!.GetComponentsInChildren<Text>())
        {
            if (!title.gameObject.activeInHierarchy || title.transform.parent?.name != "TitleBand" || title.text.Length == 0) continue;
            var centre = title.transform.position;
            var (half, halfHeight) = (title.preferredWidth / 2f, title.fontSize / 2f);
            if (WidgetBoxes.Overlap(box, (centre.X - half, centre.Y - halfHeight, centre.X + half, centre.Y + halfHeight))) return title.text;
        }
        return null;
    }

    /// <summary>The words shown on the top screen that the arrow's drawn shape lies over, if any.</summary>
    private static string? CoveredLabel(GameObject arrow)
    {
        var turned = WidgetBoxes.Box((RectTransform)arrow.transform);
        // The arrow is turned to its direction: its corners come in the turn's order.
        var a = (x0: MathF.Min(turned.x0, turned.x1), y0: MathF.Min(turned.y0, turned.y1), x1: MathF.Max(turned.x0, turned.x1), y1: MathF.Max(turned.y0, turned.y1));
        // The shape fills the middle of its square: its sides and its tail's corners are empty.
        var (insetX, insetY) = ((a.x1 - a.x0) * 0.15f, (a.y1 - a.y0) * 0.1f);
        var shape = (a.x0 + insetX, a.y0 + insetY, a.x1 - insetX, a.y1 - insetY);
        foreach (var label in UIManager.Instance!.cnvMain!.GetComponentsInChildren<Text>())
        {
            if (!label.gameObject.activeInHierarchy || label.text.Length == 0 || label.color.a <= 0.05f || label.transform.IsChildOf(arrow.transform)) continue;
            if (!TutorialManager.WordsOnTop(label)) continue;
            if (WidgetBoxes.Overlap(shape, DrawnBox(label))) return label.text;
        }
        return null;
    }

    /// <summary>Where a label's words are drawn inside its rectangle, by its alignment.</summary>
    private static (float x0, float y0, float x1, float y1) DrawnBox(Text label)
    {
        var box = WidgetBoxes.Box(label.rectTransform);
        var layout = label.GetLayout();
        var scale = label.rectTransform.rect.width > 0f ? (box.x1 - box.x0) / label.rectTransform.rect.width : 1f;
        var (w, h) = (MathF.Min(layout.width * scale, box.x1 - box.x0), MathF.Min(layout.height * scale, box.y1 - box.y0));
        var name = label.alignment.ToString();
        var x0 = name.EndsWith("Left") ? box.x0 : name.EndsWith("Right") ? box.x1 - w : (box.x0 + box.x1 - w) / 2f;
        var y0 = name.StartsWith("Upper") ? box.y1 - h : name.StartsWith("Lower") ? box.y0 : (box.y0 + box.y1 - h) / 2f;
        return (x0, y0, x0 + w, y0 + h);
    }

    /// <summary>
    /// Starts the game, makes the current tutorial quest one of <paramref name="kind"/>, presses the quest panel's
    /// button, then the <paramref name="detour"/> if any and, at every step, the control the arrow points at.
    /// Returns the names of the controls pressed at the arrow.
    /// </summary>
    private List<string> Walk(QuestGoalType kind, Func<GameObject>? detour = null)
    {
        var quests = TutorialQuestManager.Instance!;
        var guide = TutorialManager.Instance!;
        var line = quests.soTutorialQuestMain!;
        line.mainTutorialQuestList[QuestIndex] = new TutorialQuestInfo(kind, 0, quests.GetCurrentValueByQuestGoalType(kind, 0) + 1, default);
        f.OnMainThread(() => quests.SetCurrentTutorialQuestInfo(QuestIndex));
        Assert.False(quests.IsCurTutorialQuestCompleted);
        var index = guide.GetTutorialDataIndexByQuestGoalType(kind, 0);
        Assert.True(index >= 0, $"no walkthrough for {kind}");
        var walkthrough = guide.tutorialDatas[index];

        var pressed = new List<string>();
        coveredLabels.Clear();
        Tap(UIManager.GetView<TutorialQuestView>()!.btnTutorialQuest!.gameObject);
        f.host.Step(5);
        if (!guide.HasStepToDo(quests.CurTutorialQuestInfo))
        {
            // Nothing to press helps the quest now: the button starts nothing and no arrow points anywhere.
            Assert.False(guide.GetIsPlayingTutorial(), "a walkthrough with nothing to press started");
            Assert.False(ArrowShown(guide), "an arrow shows with nothing to press");
            return pressed;
        }
        Assert.True(guide.GetIsPlayingTutorial(), "the quest button started no walkthrough");
        if (detour != null)
        {
            // The player's own way in, off the arrow's path.
            Tap(detour());
            f.host.Step(5);
        }
        while (guide.GetCurrentTutorialStageIndex() >= 0 && pressed.Count < 12)
        {
            var stage = guide.GetCurrentTutorialStageIndex();
            var step = walkthrough.tutorialStageDatas[stage];
            var arrow = guide.curArrow!;
            Assert.True(arrow.activeInHierarchy, $"no arrow at step {stage}");
            var target = WidgetBoxes.Box((RectTransform)step.arrowTarget!.transform);
            var at = arrow.transform.position;
            var (dx, dy) = (MathF.Max(0f, MathF.Max(target.x0 - at.X, at.X - target.x1)), MathF.Max(0f, MathF.Max(target.y0 - at.Y, at.Y - target.y1)));
            Assert.True(MathF.Sqrt(dx * dx + dy * dy) < 80f, $"the arrow is away from step {stage}'s control: at {at}, the control at {target}, scale {arrow.transform.localScale.X}, turned {arrow.transform.eulerAngles.Z}");
            Assert.True(CoveredTitle(arrow) is not { } title, $"the arrow at step {stage} ({step.arrowTarget.name}) lies over the words of the title \"{CoveredTitle(arrow)}\"");
            if (CoveredLabel(arrow) is { } covered) coveredLabels.Add($"{step.arrowTarget.name}: \"{covered}\"");
            var hit = Tap(step.inputTriggerNextStage!.gameObject);
            pressed.Add(step.inputTriggerNextStage.name);
            f.host.Step(5);
            if (quests.IsCurTutorialQuestCompleted) break;
            Assert.True(guide.GetCurrentTutorialStageIndex() != stage, $"the tap on step {stage} ({step.arrowTarget.name}) did not move the walkthrough on; the press met {hit}");
        }
        Assert.False(guide.curArrow!.activeSelf);
        Assert.True(coveredLabels.Count == 0, "the arrow lies over words: " + string.Join("; ", coveredLabels));
        return pressed;
    }

    private static bool ArrowShown(TutorialManager guide) =>
        guide.curArrow is { activeInHierarchy: true } arrow && arrow.GetComponent<CanvasGroup>() is not { alpha: <= 0f };

    /// <summary>After the presses the player only waits: a goal of the tutorial line that no press did is done by the game going on.</summary>
    private void WaitUntilDone(QuestGoalType kind)
    {
        var quests = TutorialQuestManager.Instance!;
        if (quests.IsCurTutorialQuestCompleted || !GameAssets.TutorialQuestMain.mainTutorialQuestList.Where((_, i) => i != QuestIndex).Any(q => q.questGoalType == kind)) return;
        // The tower's trial is left out: a run it starts ends lost even for the hero made strong below.
        if (kind == QuestGoalType.ChallengeDeradedaradu) return;
        // A new hero is no match for a dungeon or a trial: it fights as one who met the quest down the line would.
        var strong = kind is not QuestGoalType.CompleteStage;
        for (var frame = 0; frame < 60 * 60 * 8 && !quests.IsCurTutorialQuestCompleted; frame += 30)
        {
            if (strong && GameManager.Player is { } hero)
                f.OnMainThread(() =>
                {
                    var s = hero.Status;
                    if (s.finalHp.FinalValue < 1_000_000_000UL) s.finalHp.AddBuffValue(1_000_000_000L);
                    if (s.attack.FinalValue < 1_000_000) s.attack.AddBuffValue(10_000_000);
                    if (s.damage.FinalValue < 1_000_000) s.damage.AddBuffValue(10_000_000);
                    if (s.accuracy.FinalValue < 1_000_000_000UL) s.accuracy.AddBuffValue(1_000_000_000L);
                    s.Hp = s.finalHp.FinalValue;
                });
            f.host.Step(29);
        }
        Assert.True(quests.IsCurTutorialQuestCompleted, $"the {kind} quest was not done after eight minutes of waiting");
    }

    private void Play()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => GameManager.IsSetupDone && AdsManager.Instance is { IsRestored: true } && StageManager.Instance is { IsStageStarted: true }, 1500),
            "the game was not set up");
    }

    // The bag opens on its equipment page and weapon tab, and the growth screen on its upgrades page, so those
    // steps of a walkthrough are passed over.
    [Theory]
    // The stages move on by themselves: nothing to press.
    [InlineData(QuestGoalType.CompleteStage, "", false)]
    [InlineData(QuestGoalType.CompleteNewAnyStage, "", false)]
    [InlineData(QuestGoalType.CompleteAnyStage, "", false)]
    [InlineData(QuestGoalType.CompleteAllDailyMission, "BtnMissions > TabDaily", false)]
    [InlineData(QuestGoalType.MergeWeapon, "TabBag > BtnMergeAll", true)]
    [InlineData(QuestGoalType.MergeArmor, "TabBag > TabArmor > BtnMergeAll", true)]
    [InlineData(QuestGoalType.EquipWeapon, "TabBag > ItemSlot > BtnEquip", true)]
    [InlineData(QuestGoalType.EquipArmor, "TabBag > TabArmor > ItemSlot > BtnEquip", true)]
    [InlineData(QuestGoalType.UpgradeWeapon, "TabBag > ItemSlot > TabUpgrade > BtnUpgrade", true)]
    [InlineData(QuestGoalType.UpgradeArmor, "TabBag > TabArmor > ItemSlot > TabUpgrade > BtnUpgrade", true)]
    [InlineData(QuestGoalType.EquipCostume, "TabBag > TabSkins > ItemSlot > BtnEquip", true)]
    [InlineData(QuestGoalType.SummonWeapon, "TabShop > TglSummonWeapon > BtnSummon0", true)]
    [InlineData(QuestGoalType.SummonArmor, "TabShop > TglSummonArmor > BtnSummon0", true)]
    [InlineData(QuestGoalType.SummonCompanion, "TabShop > TglSummonCompanion > BtnSummon0", true)]
    [InlineData(QuestGoalType.ReachAtkUpgrade, "TabGrowth > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachHpUpgrade, "TabGrowth > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachDefUpgrade, "TabGrowth > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachAccuracyUpgrade, "TabGrowth > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachAtkLevelUp, "TabGrowth > Tab1 > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachHpLevelUp, "TabGrowth > Tab1 > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachDefLevelUp, "TabGrowth > Tab1 > BtnUpgrade", true)]
    [InlineData(QuestGoalType.ReachPlayerLevel, "TabGrowth > Tab1 > BtnLevelUp", true)]
    [InlineData(QuestGoalType.AcquireSkill, "TabGrowth > Tab2 > Btn_SkillSlot > BtnAcquire", true)]
    [InlineData(QuestGoalType.EquipSkill, "TabGrowth > Tab2 > Btn_SkillSlot > BtnEquip", true)]
    [InlineData(QuestGoalType.UpgradeSkill, "TabGrowth > Tab2 > Btn_SkillSlot > TabUpgrade > BtnUpgrade", true)]
    [InlineData(QuestGoalType.EquipCompanion, "TabParty > PartyCompanionSlot > BtnEquip", true)]
    [InlineData(QuestGoalType.LevelUpCompanion, "TabParty > PartyCompanionSlot > BtnDetails > BtnLevelUp", true)]
    [InlineData(QuestGoalType.AscendCompanion, "TabParty > PartyCompanionSlot > BtnDetails > BtnAscend", true)]
    [InlineData(QuestGoalType.ClearDungeon1Level, "TabDungeon > BtnEnter > BtnEnter", false)]
    [InlineData(QuestGoalType.ClearDungeon2Level, "TabDungeon > BtnEnter > BtnEnter", false)]
    [InlineData(QuestGoalType.ClearDungeon3Level, "TabDungeon > BtnEnter > BtnEnter", false)]
    [InlineData(QuestGoalType.ClearDungeon4Level, "TabDungeon > BtnEnter > BtnEnter", false)]
    [InlineData(QuestGoalType.ChallengeDeradedaradu, "TabGrowth > Tab3 > BtnChallenge", false)]
    [InlineData(QuestGoalType.ActivateAllAdBuffs, "BtnAdBuff > BtnWatch > BtnWatch > BtnWatch > BtnWatch", true)]
    public void The_walkthrough_of_each_goal_kind_leads_through_the_real_controls(QuestGoalType kind, string presses, bool doneByLastPress)
    {
        Play();
        f.OnMainThread(() => Prepare(PlayerData.Instance!, kind));
        var walked = string.Join(" > ", Walk(kind));
        Assert.Equal(presses, walked);
        Assert.Equal(doneByLastPress, TutorialQuestManager.Instance!.IsCurTutorialQuestCompleted);
        WaitUntilDone(kind);
        // A side mode's walkthrough ends by starting its run: the dungeon of the goal, or the tower's trial.
        var mode = kind switch
        {
            >= QuestGoalType.ClearDungeon1Level and <= QuestGoalType.ClearDungeon4Level => GameMode.Dungeon,
            QuestGoalType.ChallengeDeradedaradu => GameMode.Deradedaradu,
            _ => GameMode.Nothing,
        };
        if (mode == GameMode.Nothing) return;
        var stage = StageManager.Instance!;
        Assert.True(f.host.RunUntil(() => stage.PlayedGameMode == mode, 600), $"no {mode} run started");
        if (mode == GameMode.Dungeon) Assert.Equal(kind - QuestGoalType.ClearDungeon1Level, stage.CurrentSODungeonData!.data.dungeonInfo.dungeonID);
        Assert.Empty(f.Errors());
    }

    // With Repeat on, the stage loop stays on a stage already reached: the arrow points at the switch, once, for a
    // goal that needs a further stage, whether Repeat was turned on before the first stage was cleared or after.
    [Theory]
    [InlineData(QuestGoalType.CompleteStage, 0, "TglRepeat")]
    [InlineData(QuestGoalType.CompleteStage, 3, "TglRepeat")]
    [InlineData(QuestGoalType.CompleteNewAnyStage, 3, "TglRepeat")]
    [InlineData(QuestGoalType.CompleteAnyStage, 3, "")]
    public void With_repeat_on_the_arrow_points_at_the_switch_only_where_moving_on_does_the_quest(QuestGoalType kind, int stagesCleared, string presses)
    {
        Play();
        var stages = StageManager.Instance!;
        f.OnMainThread(() => (PlayerData.Instance!.highestClearedChapter, PlayerData.Instance.highestClearedStageLevel) = (1, stagesCleared));
        var repeat = UIManager.Instance!.StageInfoHUDView!.tglStageProgressionMode!;
        Tap(repeat.gameObject);
        f.host.Step(5);
        Assert.True(stages.IsRepeatStage, "the switch did not turn Repeat on");
        Assert.Equal(presses, string.Join(" > ", Walk(kind)));
        Assert.Equal(presses.Length == 0, stages.IsRepeatStage);
        WaitUntilDone(kind);
        Assert.Empty(f.Errors());
    }

    // A skill slot of the battle screen opens the growth screen on its skills page: the arrow goes on from there,
    // not back to the growth tab, whose press would now close the screen.
    [Theory]
    [InlineData(QuestGoalType.AcquireSkill, "Btn_SkillSlot > BtnAcquire")]
    [InlineData(QuestGoalType.UpgradeSkill, "Btn_SkillSlot > TabUpgrade > BtnUpgrade")]
    public void A_skill_walkthrough_goes_on_from_the_skills_page_a_skill_slot_opened(QuestGoalType kind, string presses)
    {
        Play();
        f.OnMainThread(() => Prepare(PlayerData.Instance!, kind));
        var slot = UIManager.Instance!.TypedBottomHUDView!.skillPresetSlots[0]!.btnSkillPresetSlot!.gameObject;
        Assert.Equal(presses, string.Join(" > ", Walk(kind, () => slot)));
        Assert.True(TutorialQuestManager.Instance!.IsCurTutorialQuestCompleted);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Every_goal_kind_of_the_tutorial_line_has_a_walkthrough_in_the_running_game()
    {
        Play();
        var guide = TutorialManager.Instance!;
        var missing = GameAssets.TutorialQuestMain.mainTutorialQuestList.Select(q => q.questGoalType).Distinct()
            .Where(kind => guide.GetTutorialDataIndexByQuestGoalType(kind, 0) < 0).ToArray();
        Assert.Empty(missing);
    }
}
