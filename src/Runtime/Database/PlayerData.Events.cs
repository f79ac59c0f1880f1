using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

public partial class PlayerData
{
    public static event Action<ulong>? OnGoldUpdated;
    public static event Action<ulong>? OnPremiumCurrencyUpdated;
    public static event Action<ulong>? OnVevodevUpdated;
    public static event Action<ulong>? OnSoulStoneUpdated;
    public static event Action<ulong>? OnDiceUpdated;
    public static event Action<ulong>? OnExperienceUpdated;
    public static event Action<int>? OnPlayerLevelUpdated;
    public static event Action<int>? OnStatPointUpdated;
    public static event Action<SummonType, int>? OnSummonCountUpdated;
    public static event Action<Item>? OnItemAdded;
    public static event Action<RewardItem, bool>? OnRewardObtained;
    public static event Action<List<RewardItem>>? OnRewardsObtained;
    public static event Action? OnDayChangedWhileGameRunning;

    /// <summary>Drops every handler of the profile's events; a fresh test or scene starts with none.</summary>
    internal static void ClearEventHandlers()
    {
        OnGoldUpdated = null;
        OnPremiumCurrencyUpdated = null;
        OnVevodevUpdated = null;
        OnSoulStoneUpdated = null;
        OnDiceUpdated = null;
        OnExperienceUpdated = null;
        OnPlayerLevelUpdated = null;
        OnStatPointUpdated = null;
        OnSummonCountUpdated = null;
        OnItemAdded = null;
        OnRewardObtained = null;
        OnRewardsObtained = null;
        OnDayChangedWhileGameRunning = null;
        OnGameTimerUpdateUI = null;
    }
}
