using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The whole player profile in memory. Every feature reads and changes the player's state through this object,
/// which writes each change to the device store (a change inside a frame reaches the file at the frame's save,
/// within about a second) and marks the server table that mirrors it.
/// It lives from the title scene on, so the title flow can drive it before the gameplay scene loads.
/// </summary>
public partial class PlayerData : MonoBehaviour
{
    public static PlayerData? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> instanceSlot = new();

    private static IBackndServicesManager? _backndServices { get => _backndServicesSlot.value; set => _backndServicesSlot.value = value; }
    private static readonly WorldSlot<IBackndServicesManager?> _backndServicesSlot = new();

    public static bool IsGetLocalDataFinished { get => isGetLocalDataFinishedSlot.value; set => isGetLocalDataFinishedSlot.value = value; }
    private static readonly WorldSlot<bool> isGetLocalDataFinishedSlot = new();

    public bool isGetDataOnStart;
    public bool isDebugDatabase;
    public List<ServerTableType> activeTableTypes = new();
    public bool isServerDBEnabled = true;
    public int updateToServerDBIntervalInSeconds = 10;
    public int updateStatLevelToServerDBCooldownInSeconds = 2;
    public int changeNicknameCost = 1000;

    public SOAI? playerAIData;
    public Inventory? inventory;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOPlayerGlobalSettings? soPlayerGlobalSetting;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public SOAIGlobalSetting? soAIGlobalSetting;
    public SOStatusCalculationConfig? soStatusConfig;
    public SOQuestGroup? soDailyMissionQuestGroup;
    public SOQuestGroup? soRepeatableMissionQuestGroup;
    public SOTutorialQuestMain? soTutorialQuestMain;
    public SOLoginRewardList? soLoginRewardList;
    public SODungeonGlobalSettings? soDungeonGlobalSettings;
    public SOZadIreGlobalSettings? soZadIreGlobalSettings;
    public SOSummonGlobalSettings? soSummonGlobalSettings;
    public SOShopGlobalSettings? soShopGlobalSettings;

    public string? playerNickname;
    public bool isTotallyNewPlayer;
    public int totalSessionCount;
    public int savedCameraZoomIndex;
    public float timeSpeed = 1f;

    public DateTime lastUpdateStatLevelDateTime;
    public DateTime lastUpdateCompanionLevelDateTime = DateTime.MinValue;

    public static bool ConvertInToBool(int value) => value != 0;

    public static int ConvertBoolToInt(bool value) => value ? 1 : 0;

    private readonly ListenKey loadEvents = new();

    protected override void Awake()
    {
        // The first profile wins; a stray copy keeps running but never replaces it.
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(loadEvents, () => GameStartMenuManager.OnLoadGameplaySceneStarted += OnLoadGameplaySceneStarted);
        _backndServices = ServiceLocator.Get<IBackndServicesManager>();
        lastUpdateStatLevelDateTime = Clock.UtcNow;
        if (isGetDataOnStart) LoadLocalDataOnStart();
    }

    protected override void Update()
    {
        AdvanceGameClock(Time.unscaledDeltaTime);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        ResyncServerTimeOnFocus();
    }

    protected override void OnApplicationQuit()
    {
        // Mission and tutorial progress lives in shared assets; clear it so the next run starts from the store.
        soDailyMissionQuestGroup?.ResetQuests();
        soRepeatableMissionQuestGroup?.ResetQuests();
        soTutorialQuestMain?.ResetRuntimeData();
    }

    /// <summary>Handler of the title flow's hand-over to the gameplay scene; the load sequence fills it.</summary>
    public void OnLoadGameplaySceneStarted(bool isGetLocalData) => RunGameplaySceneLoad(isGetLocalData);

    partial void RunGameplaySceneLoad(bool isGetLocalData);

    /// <summary>The store load for a profile configured to read its data at creation; the load sequence fills it.</summary>
    partial void LoadLocalDataOnStart();
}
