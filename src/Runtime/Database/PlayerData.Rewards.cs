/*
 * Turns reward entries into currency, items, companions, dungeon keys or summon tickets. A single
 * grant dispatches on the reward type to an adder or helper, then raises the single-reward
 * handlers with the entry. A list runs each entry through that same path with show off, and only a
 * shown list is then written through and announced once as a whole. Items and companions are
 * handed to the item-added handlers, so with none subscribed they go nowhere.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Granting rewards. Items reach the inventory through <see cref="OnItemAdded"/> before <see cref="OnRewardObtained"/>
/// is raised, so the inventory already holds them when the reward screen opens.
/// </summary>
public partial class PlayerData
{
    private const int FixedCompanionTypeValue = -10;

    /// <summary>
    /// A count1 of 1 or more wins, otherwise ulongCount is used: count1 5 with ulongCount 900 gives
    /// 5, count1 0 gives 900. Testing before the cast keeps a negative count from becoming a huge
    /// unsigned number.
    /// </summary>
    private static ulong RewardAmount(RewardItem reward) => reward.count1 >= 1 ? (ulong)reward.count1 : reward.ulongCount;

    public RewardItem GivePlayerRewardItem(RewardItem reward, bool show)
    {
        // Only the currency and experience cases use this amount; items, companions, keys and
        // tickets go by count1.
        var amount = RewardAmount(reward);
        switch (reward.rewardType)
        {
            case RewardItemType.Gold: AddGold(amount); break;
            case RewardItemType.Premium1: AddPremiumCurrency(amount); break;
            case RewardItemType.Exp: AddExperience(amount); break;
            case RewardItemType.Vevodev: AddVevodev(amount); break;
            case RewardItemType.SoulStone: AddSoulStone(amount); break;
            case RewardItemType.Dice: AddDice(amount); break;
            case RewardItemType.Weapon: GiveItem(ItemType.Weapon, reward); break;
            case RewardItemType.Armor: GiveItem(ItemType.Armor, reward); break;
            case RewardItemType.Skin: GiveItem(ItemType.Skin, reward); break;
            case RewardItemType.Consumable: GiveItem(ItemType.Consumable, reward); break;
            case RewardItemType.SkillBook: GiveItem(ItemType.SkillBook, reward); break;
            case RewardItemType.Companion: reward = GiveCompanion(reward); break;
            case >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5:
                // A dungeon without a key slot ends the grant here, so no handler hears of it. A
                // missing item or companion only logs a warning and still reaches the handlers
                // below.
                if (!GiveDungeonKeys(reward.rewardType - RewardItemType.DungeonKey1, reward.count1)) return reward;
                break;
            case RewardItemType.WeaponSummonTicket: GiveTickets(SummonType.Weapon, reward.count1); break;
            case RewardItemType.ArmorSummonTicket: GiveTickets(SummonType.Armory, reward.count1); break;
            case RewardItemType.CompanionSummonTicket: GiveTickets(SummonType.Companion, reward.count1); break;
        }
        onRewardObtainedHandlers.value?.Invoke(reward, show);
        return reward;
    }

    public void GivePlayerRewardItem(List<RewardItem> rewards, bool show)
    {
        // The single-reward handlers still run for each entry, but with show false, which leaves
        // the display to the one list event below.
        foreach (var reward in rewards) GivePlayerRewardItem(reward, false);
        if (!show) return;
        // Shown rewards are claims the player saw: on disk before the reward screen is drawn.
        ProfileStoreWriter.WriteThrough();
        onRewardsObtainedHandlers.value?.Invoke(rewards);
    }

    /// <summary>
    /// The list handlers receive this new list, not the caller's array. A null array throws.
    /// </summary>
    public void GivePlayerRewardItem(RewardItem[] rewards, bool show) => GivePlayerRewardItem(new List<RewardItem>(rewards), show);

    /// <summary>
    /// Kinds without an arm, such as Exp, Dice, Skin and the tickets, come out as ItemType.Nothing,
    /// so callers must expect that value.
    /// </summary>
    public static ItemType GetItemTypeByRewardItemType(RewardItemType type) => type switch
    {
        RewardItemType.Gold => ItemType.Gold,
        RewardItemType.Premium1 => ItemType.Premium1,
        RewardItemType.Vevodev => ItemType.Vevodev,
        RewardItemType.SoulStone => ItemType.SoulStone,
        RewardItemType.Weapon => ItemType.Weapon,
        RewardItemType.Armor => ItemType.Armor,
        _ => ItemType.Nothing,
    };

    private void GiveItem(ItemType type, RewardItem reward)
    {
        var asset = soItemGlobalSettings?.GetItemData(type, reward.typeValue, 0);
        if (asset == null)
        {
            Debug.LogWarning($"[reward] no {type} with item ID {reward.typeValue}; the reward grants no item");
            return;
        }
        onItemAddedHandlers.value?.Invoke(new Item(asset, reward.count1));
    }

    /// <summary>Names one companion, or draws one of a rarity; the companion granted is written back into the reward.</summary>
    private RewardItem GiveCompanion(RewardItem reward)
    {
        var companion = ChooseRewardCompanion(reward);
        if (companion == null)
        {
            Debug.LogWarning($"[reward] no companion matches ({reward.typeValue}, {reward.typeValue2}); the reward grants none");
            return reward;
        }
        onItemAddedHandlers.value?.Invoke(new Item(companion.data.soItemData, reward.count1));
        // From here the two values are a race and an ID, whatever they meant before, so handlers
        // can tell which companion was drawn.
        reward.typeValue = (int)companion.data.race;
        reward.typeValue2 = companion.data.companionID;
        return reward;
    }

    /// <summary>
    /// Reads the two type values in one of three ways, and the order of the tests matters. With (3,
    /// 7) it looks up race 3, ID 7; with (3, -1) it draws at random from rarity 3. Race is clamped
    /// to 1..8 and rarity to 1..6, so (0, -1) draws from rarity 1.
    /// </summary>
    private SOCompanionData? ChooseRewardCompanion(RewardItem reward)
    {
        var items = soItemGlobalSettings;
        if (items == null) return null;
        // Must come before the next test: -10 is negative too and would be clamped to race 1.
        if (reward.typeValue == FixedCompanionTypeValue) return items.GetCompanionDataByRaceAndID(CompanionRace.Silvestris, 5);
        if (reward.typeValue < 0 || reward.typeValue2 >= 0)
            return items.GetCompanionDataByRaceAndID((CompanionRace)Math.Clamp(reward.typeValue, 1, 8), reward.typeValue2);
        var pool = items.GetCompanionDatasByRarity((Rarity)Math.Clamp(reward.typeValue, 1, 6));
        return pool.Count == 0 ? null : pool[Random.Range(0, pool.Count)];
    }

    private bool GiveDungeonKeys(int dungeonID, int count)
    {
        var slot = GetCurrentDungeonKeyIndexByDungeonID(dungeonID);
        if (slot < 0) return false;
        // Grows the array just far enough: slot 4 in an array of three makes it five long, with
        // slot 3 left at 0.
        if (slot >= currentDungeonKeys.Length) Array.Resize(ref currentDungeonKeys, slot + 1);
        currentDungeonKeys[slot] += count;
        // Stores the new total, not the added count, under the dungeon ID rather than the slot.
        UpdateDungeonCurrentKeyToLocalDB(dungeonID, currentDungeonKeys[slot]);
        return true;
    }

    /// <summary>Rewarded tickets ignore the cap that buying them respects.</summary>
    private void GiveTickets(SummonType kind, int count)
    {
        // Summon kinds are numbered from 1 and ticket slots from 0, so the kind with value 1 uses
        // slot 0.
        var slot = (int)kind - 1;
        if (!EnsureTicketSlot(slot)) return;
        currentBasicSummonTickets[slot] += count;
        UpdateBasicSummonTicketToLocalDB(kind, currentBasicSummonTickets[slot]);
    }
}
