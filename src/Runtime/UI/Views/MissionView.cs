using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The missions screen: a repeatable page and a daily page, one slot per quest and a claim-all button for the page
/// shown. It only shows and asks; the mission manager claims through the two static events.
/// </summary>
public partial class MissionView : View
{
    public const string Title = "MISSIONS";
    public const int DailySlotCount = 8;
    public const int RepeatableSlotCount = 10;

    public GameObject? dailyMissionGO;
    public GameObject? repeatableMissionGO;
    public SOQuestGroup? dailyQuestGroup;
    public SOQuestGroup? repeatableQuestGroup;
    public MissionSlot[] dailyMissionSlots = Array.Empty<MissionSlot>();
    public MissionSlot[] repeatableMissionSlots = Array.Empty<MissionSlot>();
    public CustomToggle[] tglMissionTabs = Array.Empty<CustomToggle>();
    public CustomButton? btnClaimAll;
    public UINotification? uiNotification;

    public QuestType curQuestType = QuestType.Repeatable;
    private int[] dailyMissionSlotIndexesByQuestID = Array.Empty<int>();
    private int[] repeatableMissionSlotIndexesByQuestID = Array.Empty<int>();
    private bool isSetupDone;
    private readonly List<Action<bool>> tabHandlers = new();

    public static event Action<MissionSlot>? OnClaimButtonClickedEvent { add => onClaimButtonClickedEventHandlers.Add(value); remove => onClaimButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<MissionSlot>> onClaimButtonClickedEventHandlers = new();
    public static event Action<MissionSlot[]>? OnClaimAllButtonClickedEvent { add => onClaimAllButtonClickedEventHandlers.Add(value); remove => onClaimAllButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<MissionSlot[]>> onClaimAllButtonClickedEventHandlers = new();
    public static new bool IsInitialized { get => isInitializedSlot.value; private set => isInitializedSlot.value = value; }
    private static readonly WorldSlot<bool> isInitializedSlot = new();

    /// <summary>Builds the screen under <paramref name="parent"/>, hidden, on the two mission groups.</summary>
    public static MissionView Create(Transform parent, SOQuestGroup? daily, SOQuestGroup? repeatable) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<MissionView>("MissionView", parent);
        view.ViewType = ViewType.Mission;
        view.ViewTitleName = Title;
        view.dailyQuestGroup = daily;
        view.repeatableQuestGroup = repeatable;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1000f, 1700f), Title);
        view.PnlViewBackground = window.GetComponent<Image>();
        view.uiNotification = UINotification.Create(window);
        // The screen's own dot only hands its state on to the Missions button; on the open screen the claimable
        // rows show their dots, and one in the window's corner points at nothing.
        if (view.uiNotification.noticeIndicatorGO != null)
        {
            view.uiNotification.noticeIndicatorGO.SetActive(false);
            view.uiNotification.noticeIndicatorGO = null;
        }
        view.tglMissionTabs = new[]
        {
            UIFactory.Toggle("TabRepeatable", window, UIFactory.Top, new Vector2(-240f, -190f), new Vector2(440f, 90f), "REPEATABLE"),
            UIFactory.Toggle("TabDaily", window, UIFactory.Top, new Vector2(240f, -190f), new Vector2(440f, 90f), "DAILY"),
        };
        // One tab is on at a time: switching to the daily page switches the repeatable tab off.
        var tabs = window.gameObject.AddComponent<CustomToggleGroup>();
        tabs.toggles = view.tglMissionTabs;
        view.repeatableMissionSlots = Page(window, "RepeatableMissions", RepeatableSlotCount, view.uiNotification, out view.repeatableMissionGO);
        view.dailyMissionSlots = Page(window, "DailyMissions", DailySlotCount, view.uiNotification, out view.dailyMissionGO);
        view.btnClaimAll = UIFactory.Button("BtnClaimAll", window, UIFactory.Bottom, new Vector2(0f, 90f), new Vector2(400f, 110f), "CLAIM ALL", UITheme.Primary);
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });

    // Between the tabs and Claim All in the page's window.
    private const float ListHeight = 1210f;

    private static MissionSlot[] Page(Transform window, string name, int count, UINotification parentNotice, out GameObject? page)
    {
        // The rows keep their height and the list scrolls when they do not all fit.
        var rt = UIFactory.Rect(name, window, UIFactory.Top, new Vector2(0f, -260f - 0.5f * ListHeight), new Vector2(940f, ListHeight));
        rt.gameObject.AddComponent<RectMask2D>();
        UIFactory.CatchesPointer(rt);
        page = rt.gameObject;
        const float step = MissionSlot.Height + 8f;
        var list = UIFactory.Rect("Content", rt, UIFactory.Top, new Vector2(0f, -step * count / 2f), new Vector2(940f, step * count));
        var slots = new MissionSlot[count];
        for (var i = 0; i < count; i++)
            slots[i] = MissionSlot.Create(list, "MissionSlot" + i, new Vector2(0f, -step * (i + 0.5f)), parentNotice);
        var scroll = rt.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = rt;
        scroll.horizontal = false;
        return slots;
    }

    protected override void Awake()
    {
        base.Awake();
        SetupOnAwake();
    }

    public override void Initialize()
    {
        base.Initialize();
        IsInitialized = true;
    }

    /// <summary>Builds the quest ID to slot maps once; a quest's slot is its position in its group.</summary>
    public void SetupOnAwake()
    {
        if (isSetupDone) return;
        dailyMissionSlotIndexesByQuestID = SlotMap(dailyQuestGroup);
        repeatableMissionSlotIndexesByQuestID = SlotMap(repeatableQuestGroup);
        isSetupDone = true;
    }

    private static int[] SlotMap(SOQuestGroup? group)
    {
        var quests = group?.quests ?? Array.Empty<SOQuest>();
        var map = new int[quests.Length];
        Array.Fill(map, -1);
        for (var i = 0; i < quests.Length; i++)
        {
            var id = quests[i]?.info.questID ?? -1;
            if (id >= 0 && id < map.Length) map[id] = i;
        }
        return map;
    }
}
