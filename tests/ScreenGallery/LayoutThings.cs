using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// What thing a cell's picture stands for (an item, a reward, a companion, a floor), read from the cell that
/// shows it, so the layout check can tell two things drawn alike from one thing shown twice. Pictures of no cell
/// (a currency beside a price, a badge) stand for nothing here.
/// </summary>
internal static class LayoutThings
{
    public static string? ThingOf(Graphic picture)
    {
        for (var t = picture.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
            {
                var thing = c switch
                {
                    // The bag's cells hold the player's own piece; other cells an item or a reward.
                    ItemSlot s when s.imgIcon == picture => (s.CurPlayerItem?.item.soItemData ?? s.CurItem.soItemData) is { } d ? Item(d) : Reward(s.CurRewardItem),
                    RewardSlot s when s.imgIcon == picture => Reward(s.CurRewardItem),
                    RewardCell s when s.imgIcon == picture => s.Current.soItemData is { } d ? Item(d) : Reward(s.Current.rewardItem),
                    SummonItemSlot s when s.imgIcon == picture => s.CurItem.soItemData is { } d ? Item(d) : null,
                    LoginRewardSlot s when s.imgIcon == picture => Reward(s.CurRewardItem),
                    // A companion's number counts within its race: the race and the number name it.
                    PartyCompanionSlot s when s.imgIcon == picture => s.CurSOCompanionData is { } d ? $"companion {d.data.race} {d.data.companionID}" : null,
                    DeradedaraduSlot s when s.imgIcon == picture => s.curSODeradedaraduData is { } d ? "floor " + d.data.deradedaraduID : null,
                    _ => null,
                };
                if (thing != null) return thing;
            }
        return null;
    }

    private static string Item(SOItemData item) => $"{item.data.type} {item.data.itemID}";

    // Currencies are one thing whatever the amount; items, companions and keys are told apart by what they carry.
    private static string? Reward(RewardItem reward) => reward.rewardType switch
    {
        RewardItemType.Nothing => null,
        RewardItemType.Weapon or RewardItemType.Armor or RewardItemType.Skin or RewardItemType.Consumable or RewardItemType.Companion or RewardItemType.SkillBook
            => $"{reward.rewardType} {reward.typeValue} {reward.typeValue2}",
        _ => reward.rewardType.ToString(),
    };
}
