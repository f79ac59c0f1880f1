using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The tab code both inventory screens share: the equipment tabs past the first stay locked until the armor quest
/// is done and say why when pressed, a row of toggles switches pages, and the equipped items are marked.
/// </summary>
internal static class InventoryTabs
{
    // Gloves, armor and helmet: the tabs that open with the armor quest.
    private const int FirstLockable = 1;
    private const int LockableEnd = 4;

    private static readonly ItemType[] equippedKinds = { ItemType.Weapon, ItemType.Armor, ItemType.Glove, ItemType.Helmet, ItemType.Skin };

    public static bool AreLocked(int questIndex) => questIndex <= UnlockInfoView.InventoryArmorUnlockQuestID;

    public static void SetLocked(CustomToggle?[]? tabs, bool locked)
    {
        for (var i = FirstLockable; tabs != null && i < tabs.Length && i < LockableEnd; i++) tabs[i]?.SetIsLocked(locked);
    }

    /// <summary>What a locked tab says when pressed: which feature opens, and after which quest.</summary>
    public static UnlockInfoData UnlockInfo(string feature) =>
        new(string.Empty, SafeFormat.Fill(UnlockInfoView.DefaultDescriptionFormat, feature, View.NumberText(UnlockInfoView.InventoryArmorUnlockQuestID + 1)));

    public static string LockedTabName(int tab, string gloves, string armor, string helmet) => tab == 1 ? gloves : tab == 2 ? armor : helmet;

    /// <summary>
    /// Adds (once) the press handlers of the lockable tabs. A handler is made on first use and kept in
    /// <paramref name="handlers"/>, so adding again finds the same delegate.
    /// </summary>
    public static void BindLocked(CustomToggle?[]? tabs, Action?[] handlers, Func<int, Action> make)
    {
        for (var i = FirstLockable; tabs != null && i < tabs.Length && i < LockableEnd && i < handlers.Length; i++)
        {
            if (tabs[i] is not { } tab) continue;
            MonoBehaviour.Hook(() => tab.OnLockedInputClicked, callback => tab.OnLockedInputClicked = callback, handlers[i] ??= make(i));
        }
    }

    /// <summary>Adds (once) the handlers that call <paramref name="show"/> with a toggle's index when it turns on.</summary>
    public static void BindPages(CustomToggle?[] toggles, Action<bool>?[] handlers, Action<int> show)
    {
        for (var i = 0; i < toggles.Length && i < handlers.Length; i++)
        {
            if (toggles[i] is not { } toggle) continue;
            var page = i;
            MonoBehaviour.Hook(() => toggle.OnToggleUpdated, callback => toggle.OnToggleUpdated = callback, handlers[i] ??= isOn => { if (isOn) show(page); });
        }
    }

    /// <summary>Hands <paramref name="mark"/> the equipped item of every kind that has one.</summary>
    public static void MarkEquipped(Inventory? inventory, Action<PlayerItem> mark)
    {
        if (inventory == null) return;
        foreach (var type in equippedKinds)
        {
            var index = inventory.GetEquippedItemIndex(type);
            var items = inventory.GetPlayerItems(type);
            if (index >= 0 && items != null && index < items.Length) mark(items[index]);
        }
    }
}
