using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A page of the item details: it holds the player's items of one kind and which of them it shows, as the details
/// screen hands them over, and reads them anew each time it is shown.
/// </summary>
public abstract class ItemDetailsPage : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;

    protected PlayerItem[]? curPlayerItems;
    protected int curPlayerItemIndex;
    protected SOItemUpgradeData? curSOItemUpgradeData;

    public PlayerItem? CurPlayerItem => ItemDetailsPageParts.At(curPlayerItems, curPlayerItemIndex);

    /// <summary>The page's root and its content, where its widgets go.</summary>
    protected static T Build<T>(string name, Transform parent, out Transform page) where T : ItemDetailsPage, new()
    {
        var view = UIFactory.ViewRoot<T>(name, parent);
        page = UIFactory.Content(view);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        return view;
    }

    public void UpdatePlayerItem(PlayerItem[] items, PlayerItem item, SOItemUpgradeData? upgradeData) =>
        UpdatePlayerItem(items, ItemDetailsPageParts.IndexOf(items, item), upgradeData);

    public void UpdatePlayerItem(PlayerItem[] items, int index, SOItemUpgradeData? upgradeData)
    {
        curPlayerItems = items;
        curPlayerItemIndex = ItemDetailsPageParts.Clamp(items, index);
        curSOItemUpgradeData = upgradeData;
        OnPlayerItemTaken();
    }

    /// <summary>A page that derives figures from the item shown takes them here.</summary>
    protected virtual void OnPlayerItemTaken() { }

    public int GetPlayerItemIndex(PlayerItem[] items, PlayerItem item) => ItemDetailsPageParts.IndexOf(items, item);

    protected override void OnShow() => UpdateUI();

    public abstract void UpdateUI();
}
