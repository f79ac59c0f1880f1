/*
 * Fills an inventory cell from one of three sources: an owned item, a plain item or a reward. Each
 * entry method records its source and then sets or hides the cell's parts, because a cell may have
 * shown another kind of content before. The smaller Update methods each handle one part and skip
 * widgets the cell lacks. UpdateUINotification decides on the red dot and falls back to the
 * recorded owned item when it is given none.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.UI;

// What the cell shows: an owned piece of equipment, a consumable or a reward, and its red dot.
public partial class ItemSlot
{
    public void UpdatePlayerItem(PlayerItem item)
    {
        curPlayerItem = item;
        var definition = item.item.soItemData;
        SetActiveLockedIndicator(!item.isUnlocked);
        // Without a definition only the padlock is updated; the icon, name and other parts keep
        // what they showed before.
        if (definition == null) return;
        var data = definition.data;
        UpdateIcon(IconPainters.For(data));
        UpdateItemName(data.name);
        UpdateRarity(data.rarity);
        UpdateCount(item.item, false);
        UpdateLevel(item.level);
        // An item not obtained yet has no level of its own, and the padlock would cover half of the one written.
        if (!item.isUnlocked) SetActiveLevel(false);
        UpdateGrade(definition);
        UpdateUINotification(item);
    }

    public void UpdateItem(Item item)
    {
        curItem = item;
        // Clearing the owned item matters for the red dot: a later UpdateUINotification without an
        // argument then finds no item and switches the dot off.
        curPlayerItem = null;
        var definition = item.soItemData;
        SetActiveLockedIndicator(false);
        if (txtLevel != null) txtLevel.gameObject.SetActive(false);
        levelChipGO?.SetActive(false);
        // The bar's parent is hidden, not just the fill, so its whole holder disappears.
        if (imgCountBar != null) imgCountBar.transform.parent!.gameObject.SetActive(false);
        if (definition == null) return;
        UpdateIcon(IconPainters.For(definition.data));
        UpdateExtraIcons(definition);
        UpdateItemName(definition.data.name);
        UpdateRarity(definition.data.rarity);
        // Passing the number picks the overload that writes only the count. The overload taking an
        // Item would show the merge bar again and add the goal.
        UpdateCount(item.itemCount, false);
        UpdateGrade(definition);
    }

    /// <summary>
    /// Shows a reward and clears both the owned and the plain item, along with the marks that
    /// belong to them: padlock, equipped sign, level, merge bar, grade and notice.
    /// </summary>
    public void UpdateItem(RewardItem reward, Rarity rarity)
    {
        curRewardItem = reward;
        curPlayerItem = null;
        curItem = default;
        SetActiveLockedIndicator(false);
        SetActiveEquippedIndicator(false);
        if (txtLevel != null) txtLevel.gameObject.SetActive(false);
        levelChipGO?.SetActive(false);
        if (imgCountBar != null) imgCountBar.transform.parent!.gameObject.SetActive(false);
        UpdateIcon(IconPainters.ForReward(reward, (int)rarity));
        UpdateRarity(rarity);
        var shortFormat = reward.rewardType is RewardItemType.Gold or RewardItemType.Premium1 or RewardItemType.Exp or RewardItemType.Vevodev or RewardItemType.SoulStone;
        // A positive count1 wins; otherwise the larger type is used, capped to fit an int. A
        // ulongCount of 5,000,000,000 is thus shown as 2,147,483,647.
        UpdateCount(reward.count1 > 0 ? reward.count1 : (int)Math.Min(reward.ulongCount, int.MaxValue), shortFormat);
        if (txtGradeValue != null) txtGradeValue.gameObject.SetActive(false);
        if (uiNotification != null) uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    public void UpdateCount(int count, bool isShortFormat)
    {
        if (txtCount == null) return;
        txtCount.text = isShortFormat ? NumberCounterManager.ConvertToStaticFormattedNumber(count) : count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCount(Item item, bool isPlainCount)
    {
        // Copies needed for a merge. A missing definition counts as 0, which leaves out the goal
        // and keeps the bar empty.
        var required = item.soItemData?.data.mergeCountRequirement ?? 0;
        if (imgCountBar != null) imgCountBar.transform.parent!.gameObject.SetActive(true);
        if (txtCount != null)
            // A piece nothing merges from (a skin) shows how many there are, not a goal of 0.
            txtCount.text = (isPlainCount ? item.itemCount.ToString(CultureInfo.InvariantCulture) : NumberCounterManager.ConvertToStaticFormattedNumber(item.itemCount))
                            + (required > 0 ? View.SlashText + required.ToString(CultureInfo.InvariantCulture) : "");
        // With 3 copies of 5 the bar fills to 0.6, and with 7 of 5 it stops at 1 while the text
        // still gives the real count. Testing for a positive requirement also avoids dividing by
        // zero.
        if (imgCountBar != null) imgCountBar.fillAmount = required > 0 ? Math.Clamp(item.itemCount / (float)required, 0f, 1f) : 0f;
    }

    public void UpdateLevel(int level)
    {
        if (txtLevel == null) return;
        // Switches the level back on, since the cell may have hidden it for a plain item, a reward
        // or a locked item. Code that wants it hidden must therefore do so after this call.
        txtLevel.gameObject.SetActive(true);
        levelChipGO?.SetActive(true);
        txtLevel.text = View.LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
    }

    private void SetActiveLevel(bool show)
    {
        txtLevel?.gameObject.SetActive(show);
        levelChipGO?.SetActive(show);
    }

    // Skins all share the first grade, so the grade would tell them nothing apart.
    public void UpdateGrade(SOItemData data) => ShowGrade(data, data.data.type is not (ItemType.Companion or ItemType.Skin));

    public void UpdateItemName(string name)
    {
        if (txtItemName != null) txtItemName.text = name;
    }

    public void UpdateRarity(Rarity rarity)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = UITheme.RarityColor((int)rarity);
    }

    public void UpdateExtraIcons(SOItemData data)
    {
        if (imgExtraIcons == null) return;
        var sprites = data.data.extraIconSprites ?? Array.Empty<string>();
        var positions = data.data.extraIconLocalPositions ?? Array.Empty<Vector2>();
        // Sprites and positions are matched by index. With two sprites and one position, images 0
        // and 1 are shown but only image 0 is moved; further images are hidden.
        for (var i = 0; i < imgExtraIcons.Length; i++)
        {
            var image = imgExtraIcons[i];
            if (image == null) continue;
            image.gameObject.SetActive(i < sprites.Length);
            if (i < sprites.Length && i < positions.Length) image.rectTransform.anchoredPosition = positions[i];
        }
    }

    /// <summary>
    /// The dot lights when the rules would let the item level up with the Vevodev held, or merge with the
    /// copies held; a locked item never lights it.
    /// </summary>
    public void UpdateUINotification(PlayerItem? item = null)
    {
        item ??= curPlayerItem;
        if (uiNotification == null) return;
        // Cells that do not use the dot, or hold no owned item, remove their notice and also turn
        // the indicator off directly.
        if (!isUsingUINotification || item == null)
        {
            uiNotification.TryRemoveActiveNotice(uiNotification);
            uiNotification.SetActiveIndicator(false);
            return;
        }
        var profile = Profile;
        var type = item.item.soItemData?.data.type ?? ItemType.Nothing;
        // Without a profile the cell's own settings are used and the Vevodev held counts as 0.
        // Either condition is enough: the merge check runs only if the upgrade check fails.
        var ready = InventoryManager.IsUpgradeReady(item, (profile?.soItemGlobalSettings ?? soItemGlobalSettings)?.GetItemUpgradeData(type), profile?.currentVevodev ?? 0)
                    || InventoryManager.IsMergeReady(profile?.inventory?.GetPlayerItems(type), item);
        if (ready) uiNotification.ActivateNoticeIndicator();
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }
}
