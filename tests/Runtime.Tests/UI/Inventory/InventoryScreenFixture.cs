using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

/// <summary>
/// The inventory fixture's profile, catalogue and manager, with the inventory screen and its dialogs built on a
/// canvas of the same frame loop. The screen's upgrade tables are the fixture's.
/// </summary>
internal sealed class InventoryScreenFixture : IDisposable
{
    public readonly InventoryFixture inv;
    public readonly Canvas canvas;
    public readonly InventoryView view;

    public HeadlessHost host => inv.f.host;
    public PlayerItem[] weapons => inv.inv.weaponItems;
    public InventoryItemDetailsView details => view.itemDetailsView!;

    public InventoryScreenFixture()
    {
        inv = new InventoryFixture();
        foreach (var w in inv.inv.weaponItems) w.item.soItemData!.data.canLevelUp = true;
        // The manager attached its screen handlers when it woke; the statics were cleared before, so it keeps them.
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        view = InventoryView.Create(canvas.transform);
        view.weaponSOItemUpgradeData = inv.items.data.weaponSOItemUpgradeData;
        host.Step(2);
    }

    public void Dispose()
    {
        inv.Dispose();
    }

    public void Own(PlayerItem item, int count, int level = 1)
    {
        item.isUnlocked = true;
        item.item.itemCount = count;
        item.level = level;
    }

    /// <summary>A tap as the pointer makes it: enter, down, up, click, exit.</summary>
    public void Click(CustomInput? control) => Utils.Taps.Tap(control);

    /// <summary>Opens the details of a weapon as pressing its cell does, on the given page.</summary>
    public void OpenWeapon(int index, int page)
    {
        view.Show(false, ViewAnimationType.Disappear);
        var slot = view.weaponInventory!.itemSlots[index];
        Click(slot.btnItemSlot);
        Assert.True(details.IsOpened);
        details.ForceShowPageByPageIndex(page, false);
        details.UpdateUI();
    }
}
