using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Summoning: checks that an offer can be paid and that the player's level tables can serve every draw, draws
/// the items, counts the summon, hands the items out through <see cref="OnItemsSummoned"/>, pays the level bonus
/// and then takes tickets (when they cover the whole offer) or gems. The summon screen only asks and shows.
/// </summary>
public partial class SummonManager : MonoBehaviour
{
    public static SummonManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<SummonManager?> instanceSlot = new();

    /// <summary>The items of one summon. The list is reused by the next summon: listeners use it during the call.</summary>
    public static event Action<List<Item>>? OnItemsSummoned { add => onItemsSummonedHandlers.Add(value); remove => onItemsSummonedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<List<Item>>> onItemsSummonedHandlers = new();
    /// <summary>(kind, offer) after a summon was paid for.</summary>
    public static event Action<SummonType, int>? OnSummonCompleted { add => onSummonCompletedHandlers.Add(value); remove => onSummonCompletedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SummonType, int>> onSummonCompletedHandlers = new();

    public SOSummonGlobalSettings? soSummonSettings;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public PlayerData? playerData;
    public SummonType curSummonType = SummonType.Nothing;

    public readonly List<Item> summonedItems = new();
    public RewardItem bonusRewardItem;

    private static readonly ItemType[] WeaponTypes = { ItemType.Weapon };
    private static readonly ItemType[] ArmorTypes = { ItemType.Glove, ItemType.Armor, ItemType.Helmet };
    private static readonly ItemType[] CompanionTypes = { ItemType.Companion };

    public List<Item> SummonedItems => summonedItems;
    public RewardItem BonusRewardItem => bonusRewardItem;

    private PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    public static ItemType[] ItemTypesOf(SummonType type) => type switch
    {
        SummonType.Weapon => WeaponTypes,
        SummonType.Armory => ArmorTypes,
        SummonType.Companion => CompanionTypes,
        _ => Array.Empty<ItemType>(),
    };

    /// <summary>The interface sound of a summon of that kind; -1 for a kind that draws nothing.</summary>
    public static int SoundOf(SummonType type) => type switch { SummonType.Companion => 4, SummonType.Armory => 20, SummonType.Weapon => 19, _ => -1 };

    public int GetMaxGachaLevelBySummonType(SummonType type) => soSummonSettings?.GetMaxGachaLevelBySummonType(type) ?? 0;

    public int GetBasicSummonTickets(SummonType type)
    {
        var tickets = Profile?.currentBasicSummonTickets ?? Array.Empty<int>();
        if (tickets.Length == 0) return 0;
        return tickets[Math.Clamp((int)type - 1, 0, tickets.Length - 1)];
    }

    /// <summary>Whether the tickets cover the whole offer; a part of an offer is never paid with tickets.</summary>
    public bool CanPayWithTickets(SummonType type, int offer) =>
        soSummonSettings != null && type is SummonType.Weapon or SummonType.Armory or SummonType.Companion &&
        GetBasicSummonTickets(type) >= soSummonSettings.GetOfferedSummonCount(offer);

    public bool CanPayWithPremium(SummonType type, int offer) =>
        soSummonSettings != null && Profile != null && Profile.currentPremium1Currency >= (ulong)Math.Max(0, soSummonSettings.GetSummonCost(type, offer));

    /// <summary>An offer button is live when either tickets or gems pay for it, as the request itself allows.</summary>
    public bool CanAfford(SummonType type, int offer) => CanPayWithTickets(type, offer) || CanPayWithPremium(type, offer);

    /// <summary>
    /// The whole request of one offer. False, with nothing drawn, counted or taken, when the kind is not a summon
    /// kind, the offer is missing, the player cannot pay, or the tables of the player's level cannot serve a draw.
    /// </summary>
    public bool TrySummonOffer(SummonType type, int offer)
    {
        var settings = soSummonSettings;
        var profile = Profile;
        if (settings == null || profile == null) return false;
        if (type is not (SummonType.Weapon or SummonType.Armory or SummonType.Companion))
        {
            Debug.LogError($"[summon] no summon of kind {type}");
            return false;
        }
        var count = settings.GetOfferedSummonCount(offer);
        if (count <= 0 || !CanAfford(type, offer)) return false;
        var level = profile.GetCurrentGachaLevelBySummonType(type);
        if (!CanServe(type, level, out var why))
        {
            Debug.LogError($"[summon] {type} summon refused at level {level}: {why}");
            return false;
        }
        curSummonType = type;
        TrySummonItems(count);
        if (CanPayWithTickets(type, offer)) profile.SubtractBasicSummonTicket(type, count);
        else profile.SubtractPremiumCurrency(settings.GetSummonCost(type, offer));
        onSummonCompletedHandlers.value?.Invoke(type, offer);
        return true;
    }

    /// <summary>Draws <paramref name="count"/> items of <see cref="curSummonType"/>, counts them and pays the level bonus.</summary>
    public void TrySummonItems(int count)
    {
        var profile = Profile;
        var settings = soSummonSettings;
        if (profile == null || settings == null) return;
        var level = profile.GetCurrentGachaLevelBySummonType(curSummonType);
        bonusRewardItem = default;
        if (SoundOf(curSummonType) >= 0)
        {
            GenerateRandomItems(count, ItemTypesOf(curSummonType));
            // The bonus is a 64-bit amount: per-item bonus times the items asked for.
            var perItem = settings.GetBonusPerItem(curSummonType, level);
            var total = perItem > ulong.MaxValue / (ulong)Math.Max(count, 1) ? ulong.MaxValue : perItem * (ulong)Math.Max(count, 0);
            bonusRewardItem = new RewardItem(curSummonType == SummonType.Companion ? RewardItemType.SoulStone : RewardItemType.Vevodev, 0, 0, 0, total);
        }
        profile.GivePlayerRewardItem(bonusRewardItem, false);
    }

    public List<Item> GenerateRandomItems(int count, ItemType[] itemTypes)
    {
        summonedItems.Clear();
        if (itemTypes.Length == 0) return summonedItems;
        var legendary = false;
        for (var i = 0; i < count; i++)
        {
            var type = itemTypes.Length > 1 ? itemTypes[Engine.Random.Range(0, itemTypes.Length)] : itemTypes[0];
            var item = GenerateRandomItem(type);
            if (item.soItemData == null) continue;
            summonedItems.Add(item);
            if (item.soItemData.data.rarity > Rarity.Unique) legendary = true;
        }
        var profile = Profile;
        if (profile == null) return summonedItems;
        if (legendary)
            _ = profile.TryUpdateDataToServerDBImmediately(itemTypes[0] == ItemType.Companion ? ServerTableType.Companions : ServerTableType.Equipments);
        profile.AddSummonCount(curSummonType, count);
        onItemsSummonedHandlers.value?.Invoke(summonedItems);
        return summonedItems;
    }
}
