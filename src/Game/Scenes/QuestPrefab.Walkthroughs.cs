using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The guide's walkthroughs: for each goal kind, the controls the player presses from the battle screen to get
/// it done, in order. A step whose screen is already open is passed over, so a walkthrough also starts well from
/// inside its screen. Goal kinds whose controls the scene does not hold get none, and the guide starts nothing.
/// </summary>
public static partial class QuestPrefab
{
    /// <summary>
    /// Arrow offset (thousandths of the screen width) that puts a downward arrow just above its control, its point
    /// on the control's upper part: further up, the point of the 120-unit arrow stopped short of a small button
    /// and lay on whatever was around it (the party card's own press area round its Add and Info buttons).
    /// </summary>
    private static readonly Vector2 Above = new(0f, 60f);

    /// <summary>
    /// For a big button whose words are written along its top (a summon, a companion's level-up): the point stops
    /// at the button's upper edge instead of lying over the words.
    /// </summary>
    private static readonly Vector2 AtTopEdge = new(0f, 120f);

    /// <summary>
    /// The same from below, for an upward arrow: for a tab in the row right under a screen's title, where the
    /// arrow from above lay over the title's words.
    /// </summary>
    private static readonly Vector2 Below = new(0f, -60f);

    /// <summary>A tab under a screen's title, pointed at from below.</summary>
    private static TutorialStageData? FromBelow(TutorialStageData? step)
    {
        if (step != null) (step.arrowDirection, step.arrowOffset) = (ArrowDirection.Up, Below);
        return step;
    }

    public static TutorialData[] Walkthroughs(UIManager ui, Transform root, CustomInput? openMissions)
    {
        var views = ui.views;
        var list = new List<TutorialData>();
        StageWalkthroughs(list, View.GetView<StageInfoHUDView>(views), root.gameObject);
        MissionWalkthroughs(list, View.GetView<MissionView>(views), openMissions, root.gameObject);
        var menu = View.GetView<BottomMenuView>(views);
        GrowthWalkthroughs(list, View.GetView<GrowthView>(views), menu?.Tab(BottomMenuView.GrowthViewIndex), root.gameObject);
        InventoryWalkthroughs(list, View.GetView<InventoryView>(views), menu?.Tab(BottomMenuView.InventoryViewIndex), root.gameObject);
        ShopWalkthroughs(list, View.GetView<ShopView>(views), menu?.Tab(BottomMenuView.ShopViewIndex), root.gameObject);
        SideModeWalkthroughs(list, ui, menu, root.gameObject);
        AdBuffWalkthroughs(list, View.GetView<AdBuffView>(views), View.GetView<TopHUDView>(views)?.btnAdBuff, root.gameObject);
        return list.ToArray();
    }

    /// <summary>One step: the arrow at <paramref name="control"/> until it is pressed; passed over while <paramref name="opens"/> is showing.</summary>
    private static TutorialStageData Press(CustomInput control, GameObject? opens, GameObject arrowParent, ArrowDirection direction = ArrowDirection.Down, Vector2? offset = null) => new()
    {
        arrowTarget = control.gameObject, arrowParent = arrowParent, arrowDirection = direction, arrowOffset = offset ?? Above,
        isFollowTarget = true, inputTriggerNextStage = control, expectedPopUpGO = opens,
        // The arrow goes away with its control, for example when the player closes the screen it is on.
        isHideArrowWhenObjInactive = true, hideArrowWhenObjInactiveGO = control.gameObject,
    };

    private static void Add(List<TutorialData> list, QuestGoalType type, params TutorialStageData?[] steps)
    {
        // A walkthrough missing a control would point at nothing halfway: it is left out whole.
        if (steps.Any(s => s == null)) return;
        list.Add(new TutorialData { questGoalType = type, tutorialStageDatas = steps! });
    }

    private static TutorialStageData? Step(CustomInput? control, GameObject? opens, GameObject arrowParent, ArrowDirection direction = ArrowDirection.Down, Vector2? offset = null) =>
        control == null ? null : Press(control, opens, arrowParent, direction, offset);

    private static void StageWalkthroughs(List<TutorialData> list, StageInfoHUDView? stage, GameObject arrowParent)
    {
        var toggle = stage?.tglStageProgressionMode;
        if (toggle == null) return;
        foreach (var type in new[] { QuestGoalType.CompleteStage, QuestGoalType.CompleteAnyStage, QuestGoalType.CompleteNewAnyStage })
        {
            // Clearing a further stage needs the stage loop to move on rather than repeat the current stage: the
            // switch is pointed at only while it repeats one that does not do the quest. Otherwise the stages go
            // on by themselves and there is nothing to press; a press would rather stop them.
            var step = Step(toggle, null, arrowParent, ArrowDirection.Right, new Vector2(-130f, 0f))!;
            step.hideArrowWhenObjInactiveGO = stage!.ViewHolder;
            step.isNeeded = () => RepeatHoldsBack(type);
            Add(list, type, step);
        }
    }

    /// <summary>Whether the stage now repeated keeps a quest of <paramref name="type"/> from being done.</summary>
    /// <remarks>
    /// A repeated stage is one already reached (the farming stage, or the furthest one): its clears never reach a
    /// stage further on, which a stage quest counts and a new-stage mission asks for. Any clear counts for a
    /// mission of any stage, repeated or not.
    /// </remarks>
    private static bool RepeatHoldsBack(QuestGoalType type)
    {
        if (StageManager.Instance is not { IsRepeatStage: true }) return false;
        return type switch
        {
            QuestGoalType.CompleteStage => TutorialQuestManager.Instance is { IsCurTutorialQuestCompleted: false },
            QuestGoalType.CompleteNewAnyStage => true,
            _ => false,
        };
    }

    /// <summary>Finishing the day's missions: the missions screen on its daily tab, where they are claimed.</summary>
    private static void MissionWalkthroughs(List<TutorialData> list, MissionView? missions, CustomInput? open, GameObject arrowParent)
    {
        if (missions?.ViewHolder == null || open == null) return;
        Add(list, QuestGoalType.CompleteAllDailyMission, Step(open, missions.ViewHolder, arrowParent, ArrowDirection.Right, new Vector2(-140f, 0f)),
            Step(missions.tglMissionTabs.Length > 1 ? missions.tglMissionTabs[1] : null, missions.dailyMissionGO, arrowParent));
    }
}
