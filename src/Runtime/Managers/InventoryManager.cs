using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Owns every rule that changes what the player owns. Screens raise button events; this manager applies the
/// rule to the <see cref="Database.Inventory"/>, saves through <see cref="PlayerData"/> and raises its own event.
/// A rule whose condition fails ends silently: nothing is spent, saved or raised.
/// </summary>
public partial class InventoryManager : MonoBehaviour, IInventoryManager
{
    /// <summary>The pause between two steps of a merge-all or ascend-all pass.</summary>
    public const int BatchStepMilliseconds = 25;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOSummonGlobalSettings? soSummonGlobalSettings;
    public SOShopGlobalSettings? soShopGlobalSettings;
    public Inventory? inventory;
    public bool isMergingAllItems;
    public bool isAscendingAllCompanions;
    public float autoRollGrantTimer;
    public bool isAutoRollingGrant;
    public PlayerCompanionData? autoRollGrantCompanion;
    public Rarity autoRollGrantTargetRarity;
    public StatusType[] autoRollGrantTargetStatTypes = Array.Empty<StatusType>();

    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();

    public static InventoryManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<InventoryManager?> instanceSlot = new();
    public static Inventory? Inventory => Instance?.inventory;
    public static bool IsAlreadyGetInventory { get => isAlreadyGetInventorySlot.value; set => isAlreadyGetInventorySlot.value = value; }
    private static readonly WorldSlot<bool> isAlreadyGetInventorySlot = new();

    /// <summary>
    /// Set by the game manager when it wakes: whether its start-up sequence is done, and its stage restart,
    /// which every change of the party or of the active skill preset asks for. Until then the manager waits
    /// for the profile's load (when no game manager is in the scene) and restarts nothing.
    /// </summary>
    public static Func<bool>? IsGameSetupDone { get => isGameSetupDoneSlot.value; set => isGameSetupDoneSlot.value = value; }
    private static readonly WorldSlot<Func<bool>?> isGameSetupDoneSlot = new();
    public static Action? TryRestartGame { get => tryRestartGameSlot.value; set => tryRestartGameSlot.value = value; }
    private static readonly WorldSlot<Action?> tryRestartGameSlot = new();

    /// <summary>
    /// Set by the stage manager: how long a chapter stage takes and what it earns, for the boxes worth a stretch
    /// of idle play at the player's latest cleared stage (chapter, stage level). Without it the chapter tuning
    /// is read directly.
    /// </summary>
    public static Func<int, int, StageEarnings>? GetStageEarnings { get => getStageEarningsSlot.value; set => getStageEarningsSlot.value = value; }
    private static readonly WorldSlot<Func<int, int, StageEarnings>?> getStageEarningsSlot = new();

    private static PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    public Inventory? GetInventory() => inventory;

    /// <summary>Answers a view, unit or skill that asks for the inventory.</summary>
    public static void AnswerInventoryRequest(Action<Inventory>? callback)
    {
        var inv = Inventory;
        if (inv != null) callback?.Invoke(inv);
    }

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        if (inventory == null)
        {
            inventory = PlayerData.Instance?.inventory ?? FindFirstObjectByType<Inventory>();
            if (inventory != null) IsAlreadyGetInventory = true;
        }
        Subscribe();
        GenerateUpgradeTables();
    }

    /// <summary>Builds the cached level rows of the four upgrade tables (again when the settings are set after creation).</summary>
    public void GenerateUpgradeTables()
    {
        var d = soItemGlobalSettings?.data;
        d?.weaponSOItemUpgradeData?.GenerateItemLevelingDatas();
        d?.gloveSOItemUpgradeData?.GenerateItemLevelingDatas();
        d?.armorSOItemUpgradeData?.GenerateItemLevelingDatas();
        d?.helmetSOItemUpgradeData?.GenerateItemLevelingDatas();
    }

    protected override async void Start()
    {
        playerData = PlayerData.Instance;
        while (!IsGameReady())
        {
            await EngineTask.NextFrame();
            if (!IsAlive(this)) return;
        }
        inventory?.UpdateIsSkillSlotsUnlocked();
        inventory?.UpdateIsSelectedCompanionSlotsUnlocked();
        // The stage rules hand their equipment and skill-book drops to the inventory.
        var stage = StageManager.Instance;
        if (stage != null && stage.addItemToInventory == null) stage.addItemToInventory = AddItem;
    }

    /// <summary>The game manager's set-up; a scene without a game manager only waits for the profile's load.</summary>
    private static bool IsGameReady() =>
        IsGameSetupDone?.Invoke() ?? (GameManager.IsSetupDone || (PlayerData.IsGetLocalDataFinished && !IsAlive(FindFirstObjectByType<GameManager>())));

    protected override void Update() => UpdateAutoRollGrant();

    protected override void OnDestroy()
    {
        Unsubscribe();
        Instance = SingleInstance.Release(Instance, this);
    }

    private readonly ListenKey subscriptions = new();

    private void Subscribe()
    {
        Unsubscribe();
        Listen(subscriptions, () =>
        {
            PlayerData.OnItemAdded += AddItem;
            PlayerData.OnPlayerLevelUpdated += OnPlayerLevelUpdated;
            StageManager.OnStageEnded += OnStageEnded;
            UI.View.OnGetInventory += AnswerInventoryRequest;
            Damager.SkillOld.OnGetInventory += AnswerInventoryRequest;
            Damager.Skill.OnGetInventory += AnswerInventoryRequest;
            SummonManager.OnItemsSummoned += AddItems;
            AdsManager.OnShopGeneralDailyAdsProductAdRewardedSuccessEvent += TryGivePlayerAdRewardForShopGeneralDailyAdsProduct;
        });
        SubscribeScreens();
    }

    private void Unsubscribe()
    {
        UnsubscribeScreens();
    }

    private void OnPlayerLevelUpdated(int level) => inventory?.UpdateIsSkillSlotsUnlocked();

    private void OnStageEnded(GameMode mode, int chapter, int stage, bool won) => HandleStageEnded();

    /// <summary>A better stage may open party slots; recomputing twice for one stage end changes nothing.</summary>
    public void HandleStageEnded() => inventory?.UpdateIsSelectedCompanionSlotsUnlocked();

    private static void RestartGame() => TryRestartGame?.Invoke();
}
