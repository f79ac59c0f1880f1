using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Where the hero's growth stats are bought: upgrade levels with gold (one or a multiplier's worth at once) and
/// level-ups with stat points. The levels live in the profile; the hero applies them. Every refusal is silent,
/// and gold is never taken without the level being applied in the same request.
/// </summary>
public class UnitLevelingManager : MonoBehaviour
{
    public static UnitLevelingManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<UnitLevelingManager?> instanceSlot = new();

    /// <summary>(stat, the level before the request plus the increment, whether it was saved): after a gold upgrade.</summary>
    public static event Action<StatusType, int, bool>? OnStatUpgradeLevelUpdated { add => onStatUpgradeLevelUpdatedHandlers.Add(value); remove => onStatUpgradeLevelUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType, int, bool>> onStatUpgradeLevelUpdatedHandlers = new();
    /// <summary>The same after a stat-point level-up.</summary>
    public static event Action<StatusType, int, bool>? OnStatLevelUpLevelUpdated { add => onStatLevelUpLevelUpdatedHandlers.Add(value); remove => onStatLevelUpLevelUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType, int, bool>> onStatLevelUpLevelUpdatedHandlers = new();

    public SOStatusCalculationConfig? soStatusCalculationConfig;

    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
    private static Player? hero { get => heroSlot.value; set => heroSlot.value = value; }
    private static readonly WorldSlot<Player?> heroSlot = new();
    private StatusLevelingData cachedLevelingData;
    private int _currentUpgradeMultiplier = 1;

    public int CurrentUpgradeMultiplier => _currentUpgradeMultiplier;

    private static PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    private SOStatusCalculationConfig? Config => soStatusCalculationConfig ?? Profile?.soStatusConfig;

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        SubscribeScreens();
        _currentUpgradeMultiplier = 1;
    }

    protected override void Start()
    {
        playerData = PlayerData.Instance;
        hero = FindFirstObjectByType<Player>();
    }

    protected override void OnDestroy()
    {
        UnsubscribeScreens();
        Instance = SingleInstance.Release(Instance, this);
    }

    private readonly ListenKey screenEvents = new();

    // The growth pages ask; every gold request is written to the store as it comes, and so is every level-up request.
    private void SubscribeScreens()
    {
        Listen(screenEvents, () =>
        {
            UpgradesView.OnClickUpgradesStatusUpgraded += UpgradeByGold;
            UpgradesView.OnHoldClickUpgradesStatusUpgraded += UpgradeByGold;
            UpgradesView.OnEndHoldUpgradesStatusUpgraded += UpgradeByGold;
            UpgradesView.OnUpgradeMultiplierUpdated += SetCurrentUpgradeMultiplier;
            LevelUpView.OnLevelUpStatusUpgraded += UpgradeByStatPoints;
            LevelUpView.OnLevelUpPlayerButtonClickedEvent += LevelUpPlayer;
        });
    }

    private void UnsubscribeScreens()
    {
        StopListening(screenEvents);
    }

    private void UpgradeByGold(StatusType stat, StatData increment) => TryUpgradeStatusByGold(stat, increment, true);
    private void UpgradeByStatPoints(StatusType stat, StatData increment) => TryUpgradeStatusByStatPoints(stat, increment, false);

    public void SetCurrentUpgradeMultiplier(int value)
    {
        _currentUpgradeMultiplier = value;
        Debug.Log($"[upgrade] change _currentUpgradeMultiplier = {value}");
    }

    /// <summary>The tuning record of the stat asked for; fetched again whenever another stat is asked for.</summary>
    private StatusLevelingData Leveling(StatusType stat)
    {
        if (cachedLevelingData.statusType != stat && Config != null) cachedLevelingData = Config.GetStatusLevelingData(stat);
        return cachedLevelingData;
    }

    public void TryUpgradeStatusByGold(StatusType stat, StatData increment, bool isUpdateToDB)
    {
        var profile = Profile;
        var config = Config;
        if (profile == null || config == null) return;
        var maxLevel = Leveling(stat).upgradeLevelSettings.maxLevel;
        var current = profile.GetStatData(stat);
        var level = current.upgradeLevel;
        if (level >= maxLevel) return;

        var cost = config.GetGoldUpgradeCost(stat, current, _currentUpgradeMultiplier);
        if (_currentUpgradeMultiplier >= 2)
        {
            var count = level + _currentUpgradeMultiplier > maxLevel ? maxLevel - level : _currentUpgradeMultiplier;
            Debug.Log($"<color=cyan>[status] growth ({stat}) cost, multiplier start on level = {level},   with target level up = {NumberCounterManager.ConvertToStaticFormattedNumber(level + count)},   with upgrade count = {count},   WITH Final Cost = {cost}</color>");
        }
        if (cost < 0 || profile.CurrentGold < (ulong)cost) return;

        if (!isUpdateToDB || profile.CheckUpdateStatLevelToServerDBOnCooldown())
        {
            profile.SubtractGold(cost, isUpdateToDB);
            ApplyToHero(stat, increment, isUpdateToDB);
        }
        else
        {
            profile.SubtractGold(cost, true);
            ApplyToHero(stat, increment, true);
            profile.SetLastUpdateStatLevelDateTime(DateTime.MinValue);
        }
        onStatUpgradeLevelUpdatedHandlers.value?.Invoke(stat, level + increment.upgradeLevel, isUpdateToDB);
    }

    public void TryUpgradeStatusByStatPoints(StatusType stat, StatData increment, bool isUpdateToDB)
    {
        var profile = Profile;
        if (profile == null || Config == null) return;
        var maxLevel = Leveling(stat).levelUpLevelSettings.maxLevel;
        var level = profile.GetStatData(stat).levelUpLevel;
        if (level >= maxLevel) return;
        if (profile.CurrentStatPoints < 1) return;
        ApplyToHero(stat, increment, true);
        profile.SubtractStatPoints(1);
        onStatLevelUpLevelUpdatedHandlers.value?.Invoke(stat, level + increment.levelUpLevel, isUpdateToDB);
    }

    /// <summary>The level-up screen's button: turns stored experience into player levels.</summary>
    public void LevelUpPlayer() => Profile?.LevelUpPlayer();

    /// <summary>
    /// The hero adds the increment to the profile's record and recomputes its stat; with no hero in the scene
    /// the profile's record is raised directly.
    /// </summary>
    private static void ApplyToHero(StatusType stat, StatData increment, bool save)
    {
        if (hero == null || !IsAlive(hero)) hero = FindFirstObjectByType<Player>();
        if (hero != null)
        {
            _ = hero.UpgradeStatus(stat, increment, save);
            return;
        }
        var profile = Profile;
        if (profile == null) return;
        var data = profile.GetStatData(stat);
        data.upgradeLevel += increment.upgradeLevel;
        data.levelUpLevel += increment.levelUpLevel;
        profile.UpdateStatData(stat, data, save);
    }
}
