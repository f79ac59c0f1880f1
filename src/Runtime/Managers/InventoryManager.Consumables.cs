/*
 * Turns consumables into rewards and pays for them from the held count. UseConsumableItem checks
 * the count, lets BuildConsumableRewards find the box's table and build the reward list, then
 * lowers and stores the count, gives the rewards and raises the used event. A null or empty list
 * means the box is kept. Random boxes are drawn copy by copy and merged through AddOrCount, while
 * fixed boxes become one entry with the amount as its count. UseConsumableSelectionItem needs no
 * table because the player has already chosen the companion.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Opening consumables: boxes of idle gold or experience, bundles, equipment and companion boxes.</summary>
public partial class InventoryManager
{
    public void UseConsumableItem(SOItemData consumable, int amount)
    {
        var inv = inventory;
        var profile = Profile;
        if (inv == null || profile == null || consumable == null || amount <= 0) return;
        var index = inv.GetConsumableItemIndex(consumable);
        if (index < 0)
        {
            Debug.LogWarning($"[consume] '{consumable.data.name}' (ID {consumable.data.itemID}) is not a consumable of the inventory; ignored");
            return;
        }
        // All or nothing: asking for 5 with 3 held opens none.
        if (inv.consumableItems[index].itemCount - amount < 0) return;

        // Built before anything is spent, so a box that gives nothing leaves the count untouched.
        var rewards = BuildConsumableRewards(consumable, amount, profile);
        if (rewards == null || rewards.Count == 0) return;

        inv.UpdateConsumableItemCount(consumable, inv.consumableItems[index].itemCount - amount);
        // Reads the count back from the inventory, so the stored number is the clamped one.
        profile.UpdateConsumableItemCountToDatabase(consumable, inv.consumableItems[index].itemCount);
        profile.GivePlayerRewardItem(rewards, true);
        onConsumableItemUsedHandlers.value?.Invoke(inv.consumableItems[index], amount);
    }

    /// <summary>What <paramref name="amount"/> copies give; nothing when the box is in no table or gives nothing.</summary>
    private List<RewardItem>? BuildConsumableRewards(SOItemData consumable, int amount, PlayerData profile)
    {
        var settings = soItemGlobalSettings;
        if (settings == null) return null;
        var d = settings.data;
        // The tables are tried in a fixed order: bundles, equipment, companions. A box listed in
        // two of them is handled by the first.
        var r = settings.GetConsumableRewardIndex(consumable);
        if (r >= 0) return BundleRewards(d.rewardItemsForConsumable[r].rewardItems, amount, profile);
        var e = settings.GetConsumableEquipmentRewardIndex(consumable);
        if (e >= 0) return EquipmentRewards(d.equipmentRewardsForConsumable[e], amount);
        var c = settings.GetConsumableCompanionRewardIndex(consumable);
        if (c >= 0) return CompanionRewards(d.companionRewardsForConsumable[c], amount);
        Debug.LogWarning($"[consume] '{consumable.data.name}' is in no consumable table; it gives nothing");
        return null;
    }

    /// <summary>
    /// Scales the configured rewards by the number of copies. The total only tells whether anything
    /// is given at all: if it stays 0 the result is null and the caller keeps the box.
    /// </summary>
    private static List<RewardItem>? BundleRewards(RewardItem[]? configured, int amount, PlayerData profile)
    {
        var result = new List<RewardItem>();
        var total = 0UL;
        foreach (var reward in configured ?? Array.Empty<RewardItem>())
        {
            var copy = reward;
            // Gold or Exp with a typeValue above 0 is measured in play time; with typeValue 0 it
            // is a plain count like other rewards.
            var idle = reward.typeValue > 0 && reward.rewardType is RewardItemType.Gold or RewardItemType.Exp;
            if (idle)
            {
                copy.ulongCount = IdleReward(reward, amount, profile);
                // Here count1 was a number of seconds, so it is cleared and the earned value
                // stands in ulongCount alone.
                copy.count1 = 0;
                total += copy.ulongCount;
            }
            else
            {
                copy.count1 = reward.count1 * amount;
                total += (ulong)Math.Max(0, copy.count1);
            }
            result.Add(copy);
        }
        return total == 0 ? null : result;
    }

    /// <summary><c>count1</c> seconds of play at the latest cleared stage, per copy, truncated.</summary>
    private static ulong IdleReward(RewardItem reward, int amount, PlayerData profile)
    {
        var earnings = StageEarningsAt(profile.LatestClearedChapter, profile.LatestClearedStageLevel);
        // Written as a negated test so that NaN is refused along with zero and negative times,
        // before the division below.
        if (!(earnings.time > 0f))
        {
            Debug.LogWarning($"[consume] no stage time for chapter {profile.LatestClearedChapter} stage {profile.LatestClearedStageLevel}; the {reward.rewardType} box gives nothing");
            return 0UL;
        }
        var earned = reward.rewardType == RewardItemType.Gold ? earnings.goldEarned : earnings.expEarned;
        // For 3600 seconds, a 60-second stage earning 100 gold and 2 copies: 3600 / 60 * 100 * 2 =
        // 12000.
        var value = reward.count1 / earnings.time * (float)earned * amount;
        // The limits are tested before the cast, because converting a float outside the ulong
        // range gives no dependable number.
        return value >= 18446744073709551615f ? ulong.MaxValue : value > 0f ? (ulong)value : 0UL;
    }

    /// <summary>
    /// Uses the GetStageEarnings provider when one is set, otherwise the StageManager's own stage
    /// data.
    /// </summary>
    private static StageEarnings StageEarningsAt(int chapter, int stageLevel)
    {
        if (GetStageEarnings != null) return GetStageEarnings(chapter, stageLevel);
        var stage = StageManager.GetStageData(chapter, stageLevel);
        return new StageEarnings(stage.time, stage.goldEarned, stage.expEarned);
    }

    /// <summary>
    /// A fixed box names its item; a random one draws a kind, then a grade, then an item for each
    /// copy. An empty list is possible when no draw finds an item, and the caller treats it like
    /// null.
    /// </summary>
    private List<RewardItem>? EquipmentRewards(EquipmentRewardItemForItemData box, int amount)
    {
        if (!box.isRandom)
            return new List<RewardItem> { new(SOItemGlobalSettings.GetRewardTypeByItemType(box.itemType), box.itemID, 0, amount, 0) };

        var settings = soItemGlobalSettings!;
        var candidates = settings.GetItemDatas(box.itemType, box.rarity);
        // An Armor box also covers gloves and helmets, so their definitions join the candidates.
        if (box.itemType == ItemType.Armor)
        {
            candidates.AddRange(settings.GetItemDatas(ItemType.Glove, box.rarity));
            candidates.AddRange(settings.GetItemDatas(ItemType.Helmet, box.rarity));
        }
        if (candidates.Count == 0)
        {
            Debug.LogWarning($"[consume] no {box.rarity} {box.itemType} to give; the box gives nothing");
            return null;
        }
        var grades = soSummonGlobalSettings?.GetSummonConsumableItemGradeChanceData(box.itemType, box.rarity) ?? new SummonGradeChanceData();
        var result = new List<RewardItem>();
        for (var copy = 0; copy < amount; copy++)
        {
            var type = box.itemType;
            if (type == ItemType.Armor)
            {
                // One of three outcomes per copy, so the kind does not depend on how many
                // definitions each kind has.
                type = Random.Range(0, 3) switch { 0 => ItemType.Glove, 1 => ItemType.Armor, _ => ItemType.Helmet };
                Debug.Log($"<color=cyan>[consume] get rand equipment type = {type}</color>");
            }
            var roll = Random.Range(0f, grades.totalRate * 100f);
            var hit = WeightedRoll.Pick(grades.chances, roll);
            // Grades count from 1 and chances from 0, so index 2 means grade 3; a roll that hits
            // nothing falls back to grade 1.
            var grade = hit >= 0 ? hit + 1 : 1;
            if (hit >= 0) Debug.Log($"<color=cyan>[consume] get rand equipment grade = {grade}, on index = {hit}</color>");
            Debug.Log($"<color=cyan>[consume] get rand equipment grade = {grade}</color>");
            // The kind is passed again because the candidates of an Armor box mix three kinds.
            var pick = GetSOItemDataIndex(candidates, type, box.rarity, grade);
            if (pick < 0)
            {
                Debug.LogWarning($"[consume] no {box.rarity} {type} of grade {grade}; this copy gives nothing");
                continue;
            }
            var item = candidates[pick].data;
            AddOrCount(result, SOItemGlobalSettings.GetRewardTypeByItemType(type), item.itemID, 0, (a, b) => a.typeValue == b.typeValue);
        }
        return result;
    }

    /// <summary>
    /// A random box draws evenly among the companions that fit its rarity and race, with repeats
    /// possible between copies.
    /// </summary>
    private List<RewardItem>? CompanionRewards(CompanionRewardItemForItemData box, int amount)
    {
        if (!box.isRandom)
            return new List<RewardItem> { new(RewardItemType.Companion, (int)box.race, box.companionID, amount, 0) };

        var candidates = new List<SOCompanionData>();
        // Any on the box matches whatever the companion has, so a box with Any for both draws from
        // all configured companions.
        foreach (var c in soItemGlobalSettings!.data.soCompanionDatas ?? Array.Empty<SOCompanionData>())
            if (c != null && (box.rarity == Rarity.Any || c.data.rarity == box.rarity) && (box.race == CompanionRace.Any || c.data.race == box.race))
                candidates.Add(c);
        if (candidates.Count == 0)
        {
            Debug.LogWarning($"[consume] no {box.rarity} companion of race {box.race} to give; the box gives nothing");
            return null;
        }
        var result = new List<RewardItem>();
        for (var copy = 0; copy < amount; copy++)
        {
            var pick = candidates[Random.Range(0, candidates.Count)].data;
            // Race and ID together identify a companion, so both must agree before two draws are
            // merged.
            AddOrCount(result, RewardItemType.Companion, (int)pick.race, pick.companionID,
                (a, b) => a.typeValue == b.typeValue && a.typeValue2 == b.typeValue2);
        }
        return result;
    }

    /// <summary>A second copy of the same thing adds to the last entry for it instead of a new entry.</summary>
    private static void AddOrCount(List<RewardItem> result, RewardItemType type, int value, int value2, Func<RewardItem, RewardItem, bool> same)
    {
        var drawn = new RewardItem(type, value, value2, 1, 0);
        for (var i = result.Count - 1; i >= 0; i--)
        {
            if (!same(result[i], drawn)) continue;
            var entry = result[i];
            entry.count1 += 1;
            entry.rewardType = type;
            result[i] = entry;
            return;
        }
        result.Add(drawn);
    }

    /// <summary>Opens copies of a selection box for the companion the player chose on the selection screen.</summary>
    public void UseConsumableSelectionItem(SOItemData consumable, SOCompanionData chosen, int amount)
    {
        var inv = inventory;
        var profile = Profile;
        if (inv == null || profile == null || consumable == null || chosen == null || amount <= 0) return;
        var index = inv.GetConsumableItemIndex(consumable);
        if (index < 0)
        {
            Debug.LogWarning($"[consume] '{consumable.data.name}' (ID {consumable.data.itemID}) is not a consumable of the inventory; ignored");
            return;
        }
        if (inv.consumableItems[index].itemCount < amount) return;
        // Checked before anything is given or spent, so a choice the inventory has no entry for
        // costs no box.
        if (inv.GetPlayerCompanionData(chosen.data.race, chosen.data.companionID) == null)
        {
            Debug.LogWarning($"[consume] '{chosen.data.name}' is not a companion of the inventory; the selection box is kept");
            return;
        }
        // One entry carries the whole amount, since all copies go to the same companion.
        profile.GivePlayerRewardItem(new[] { new RewardItem(RewardItemType.Companion, (int)chosen.data.race, chosen.data.companionID, amount, 0) }, true);
        inv.UpdateConsumableItemCount(consumable, inv.consumableItems[index].itemCount - amount);
        profile.UpdateConsumableItemCountToDatabase(consumable, inv.consumableItems[index].itemCount);
        onConsumableSelectionItemUsedHandlers.value?.Invoke(inv.consumableItems[index], chosen, amount);
    }
}
