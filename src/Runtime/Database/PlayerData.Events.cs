/*
 * Holds the static events through which the profile tells the rest of the game that a value
 * changed or something was obtained. Subscribing and unsubscribing go to a private WorldEvent
 * beside each event, and the class raises an event by invoking that holder's value with a null
 * check, as AddExperience does. The holder is needed because an event with its own add and remove
 * cannot be invoked by name, even inside the class. Being static, the handlers belong to no single
 * PlayerData instance.
 */
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

public partial class PlayerData
{
    /// <summary>
    /// The load assigns currentGold directly, with no raise beside it, so a subscriber should read
    /// the starting value itself once IsGetLocalDataFinished is true.
    /// </summary>
    public static event Action<ulong>? OnGoldUpdated { add => onGoldUpdatedHandlers.Add(value); remove => onGoldUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong>> onGoldUpdatedHandlers = new();
    public static event Action<ulong>? OnPremiumCurrencyUpdated { add => onPremiumCurrencyUpdatedHandlers.Add(value); remove => onPremiumCurrencyUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong>> onPremiumCurrencyUpdatedHandlers = new();
    public static event Action<ulong>? OnVevodevUpdated { add => onVevodevUpdatedHandlers.Add(value); remove => onVevodevUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong>> onVevodevUpdatedHandlers = new();
    public static event Action<ulong>? OnSoulStoneUpdated { add => onSoulStoneUpdatedHandlers.Add(value); remove => onSoulStoneUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong>> onSoulStoneUpdatedHandlers = new();
    public static event Action<ulong>? OnDiceUpdated { add => onDiceUpdatedHandlers.Add(value); remove => onDiceUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong>> onDiceUpdatedHandlers = new();
    /// <summary>
    /// Carries the new total, not the change: with 100 held, SubtractExperience(30) sends 70.
    /// </summary>
    public static event Action<ulong>? OnExperienceUpdated { add => onExperienceUpdatedHandlers.Add(value); remove => onExperienceUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong>> onExperienceUpdatedHandlers = new();
    /// <summary>
    /// AddLevel raises this last, after stat points and skills are updated. Within LevelUpPlayer
    /// the experience is subtracted only afterwards, so a handler still sees the old amount.
    /// </summary>
    public static event Action<int>? OnPlayerLevelUpdated { add => onPlayerLevelUpdatedHandlers.Add(value); remove => onPlayerLevelUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onPlayerLevelUpdatedHandlers = new();
    /// <summary>
    /// Carries the unspent points, level - 1 - spent: level 10 with 4 spent sends 5.
    /// </summary>
    public static event Action<int>? OnStatPointUpdated { add => onStatPointUpdatedHandlers.Add(value); remove => onStatPointUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onStatPointUpdatedHandlers = new();
    public static event Action<SummonType, int>? OnSummonCountUpdated { add => onSummonCountUpdatedHandlers.Add(value); remove => onSummonCountUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SummonType, int>> onSummonCountUpdatedHandlers = new();
    public static event Action<Item>? OnItemAdded { add => onItemAddedHandlers.Add(value); remove => onItemAddedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Item>> onItemAddedHandlers = new();
    public static event Action<RewardItem, bool>? OnRewardObtained { add => onRewardObtainedHandlers.Add(value); remove => onRewardObtainedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem, bool>> onRewardObtainedHandlers = new();
    public static event Action<List<RewardItem>>? OnRewardsObtained { add => onRewardsObtainedHandlers.Add(value); remove => onRewardsObtainedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<List<RewardItem>>> onRewardsObtainedHandlers = new();
    public static event Action? OnDayChangedWhileGameRunning { add => onDayChangedWhileGameRunningHandlers.Add(value); remove => onDayChangedWhileGameRunningHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onDayChangedWhileGameRunningHandlers = new();
}
