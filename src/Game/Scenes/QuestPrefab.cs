using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// Missions and the tutorial line in the gameplay scene: their managers, the mission screen with the button that
/// opens it, the tutorial quest panel, and the guiding arrow with the walkthroughs of the controls the scene holds.
/// </summary>
public static partial class QuestPrefab
{
    public static TutorialManager Create(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        var daily = GameAssets.DailyMissionGroup;
        var repeatable = GameAssets.RepeatableMissionGroup;
        var tutorial = GameAssets.TutorialQuestMain;

        var panel = TutorialQuestView.Create(root, tutorial);
        var entry = MissionsButton(root);
        var missions = MissionView.Create(root, daily, repeatable);
        // The screen's dot (lit while a mission can be claimed) shows on the button that opens it.
        if (missions.uiNotification != null) missions.uiNotification._parentNotification = UINotification.Create((RectTransform)entry.transform);
        entry.OnClicked = () => missions.Show(true, ViewAnimationType.Custom);
        ui.views = ui.views.Concat(new View?[] { panel, missions }).ToArray();
        panel.Show(false, ViewAnimationType.Custom);

        var missionManager = new GameObject("MissionManager").AddComponent<MissionManager>();
        missionManager.curDailyQuestGroup = daily;
        missionManager.curRepeatableQuestGroup = repeatable;

        var questManager = new GameObject("TutorialQuestManager").AddComponent<TutorialQuestManager>();
        questManager.soTutorialQuestMain = tutorial;
        questManager.soItemGlobalSettings = GameAssets.ItemGlobalSettings;

        var guide = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        guide.soTutorialQuestMain = tutorial;
        guide.defaultArrow = Arrow(root);
        guide.initialTutorialStageData = new TutorialStageData
        {
            arrowTarget = panel.btnTutorialQuest?.gameObject, arrowParent = root.gameObject, arrowDirection = ArrowDirection.Up,
            arrowOffset = new Vector2(0f, -110f), isFollowTarget = true,
        };
        // Screens built after the quest line (skills, party, ...) are in the walkthroughs: they are made once the
        // scene is complete.
        var walkthroughs = guide.gameObject.AddComponent<WalkthroughBuilder>();
        (walkthroughs.ui, walkthroughs.root, walkthroughs.openMissions) = (ui, root, entry);
        return guide;
    }

    private static CustomButton MissionsButton(Transform root) =>
        UIFactory.Button("BtnMissions", root, UIFactory.TopRight, new Vector2(-110f, -560f), new Vector2(180f, 110f), "Missions", UITheme.Info, UITheme.SmallSize);

    private static GameObject Arrow(Transform root)
    {
        var arrow = UIFactory.Icon("TutorialArrow", root, UIFactory.Centre, Vector2.Zero, new Vector2(120f, 120f), IconPainters.Get(IconPainters.IconKind.GuideArrow));
        arrow.color = UITheme.Accent;
        arrow.gameObject.AddComponent<StaysInFront>();
        arrow.gameObject.SetActive(false);
        return arrow.gameObject;
    }
}
