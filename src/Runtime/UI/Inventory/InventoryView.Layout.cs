/*
 * Builds the inventory screen's object tree and fills the view's fields. Create runs the whole
 * sequence at once, while CreateInSteps yields between the costlier parts so that the work can be
 * spread over frames. The frame, tabs and page containers come first, then the six item holders,
 * then the dialogs. The view reaches the caller through the callback at the very end, so nobody
 * receives it half built.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class InventoryView
{
    /// <summary>Builds the screen under <paramref name="parent"/>, hidden, with the item details and consumable dialogs over it.</summary>
    public static InventoryView Create(Transform parent) =>
        SceneBuilder.BuildAllAtOnce<InventoryView>(made => CreateInSteps(parent, made));

    /// <summary>
    /// The same, in parts a scene built over several frames runs one a frame, inside its construction;
    /// <paramref name="made"/> gets the screen.
    /// </summary>
    public static IEnumerable<object?> CreateInSteps(Transform parent, Action<InventoryView> made)
    {
        var view = UIFactory.ViewRoot<InventoryView>("InventoryView", parent);
        var settings = GameAssets.ItemGlobalSettings;
        view.soItemGlobalSettings = settings;
        view.weaponSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Weapon);
        view.gloveSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Glove);
        view.armorSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Armor);
        view.helmetSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Helmet);
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(root, new Vector2(1040f, 1640f), out var backdrop, out var title, "INVENTORY");
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = title;
        view.btnClose = UIFactory.CloseButton(window);

        var pageNames = new[] { "Equipment", "Skins", "Consumables" };
        view.tglMainPages = new CustomToggle?[3];
        // Centres fall at x = -320, 0 and 320; a width of 300 leaves gaps of 20.
        for (var i = 0; i < 3; i++)
            view.tglMainPages[i] = UIFactory.Toggle("Tab" + pageNames[i], window, UIFactory.Top, new Vector2(-320f + i * 320f, -170f), new Vector2(300f, 84f), pageNames[i]);
        view.mainPagesToggleGroup = window.gameObject.AddComponent<CustomToggleGroup>();
        view.mainPagesToggleGroup.toggles = view.tglMainPages;

        var tabs = UIFactory.Rect("EquipmentTabs", window, UIFactory.Top, new Vector2(0f, -270f), new Vector2(960f, 80f));
        view.equipmentTabsHolderGO = tabs.gameObject;
        // Names come from the view's own fields, which the locked-tab message also uses, so both
        // show the same wording. The order must match EquipmentKindOfTab: weapon, gloves, armor,
        // helmet.
        var tabNames = new[] { "Weapon", view.glovesTabName, view.armorTabName, view.helmetTabName };
        view.tglEquipmentTabs = new CustomToggle?[4];
        // Centres fall at x = -360, -120, 120 and 360; a width of 224 leaves gaps of 16.
        for (var i = 0; i < 4; i++)
            view.tglEquipmentTabs[i] = UIFactory.Toggle("Tab" + tabNames[i], tabs, UIFactory.Centre, new Vector2(-360f + i * 240f, 0f), new Vector2(224f, 72f), tabNames[i]);
        view.customToggleGroup = tabs.gameObject.AddComponent<CustomToggleGroup>();
        view.customToggleGroup.toggles = view.tglEquipmentTabs;

        // Sits 80 units lower than the other two pages, which is the height of the equipment tab
        // row it has to leave room for.
        var equipment = UIFactory.Rect("EquipmentPage", window, UIFactory.Top, new Vector2(0f, -880f), new Vector2(1000f, 1100f));
        var skins = UIFactory.Rect("SkinPage", window, UIFactory.Top, new Vector2(0f, -800f), new Vector2(1000f, 1100f));
        var consumables = UIFactory.Rect("ConsumablePage", window, UIFactory.Top, new Vector2(0f, -800f), new Vector2(1000f, 1100f));
        // ShowMainPage compares its page number with the position in this array, so the order must
        // stay the same as that of the main toggles.
        view.mainPagesGO = new GameObject?[] { equipment.gameObject, skins.gameObject, consumables.gameObject };
        // One offset serves all the holders. The four equipment holders also share a parent and so
        // lie on top of each other; OnEquipmentTabToggled keeps one of them active at a time.
        var at = new Vector2(0f, -20f);
        // Each yield ends one step. Until the sequence has run to its end, the fields assigned
        // further down are still null, which is why nothing here initializes or shows the view.
        yield return null;
        view.weaponInventory = InventoryHolder.Create(equipment, "WeaponInventory", CellsPerHolder, Columns, at, 150f);
        yield return null;
        view.gloveInventory = InventoryHolder.Create(equipment, "GloveInventory", CellsPerHolder, Columns, at, 150f);
        yield return null;
        view.armorInventory = InventoryHolder.Create(equipment, "ArmorInventory", CellsPerHolder, Columns, at, 150f);
        yield return null;
        view.helmetInventory = InventoryHolder.Create(equipment, "HelmetInventory", CellsPerHolder, Columns, at, 150f);
        yield return null;
        view.skinInventory = InventoryHolder.Create(skins, "SkinInventory", CellsPerHolder, Columns, at, 150f);
        yield return null;
        view.consumableInventory = InventoryHolder.Create(consumables, "ConsumableInventory", CellsPerHolder, Columns, at, 150f);
        var none = UIFactory.Label("NoConsumables", consumables, UIFactory.Top, new Vector2(0f, -200f), new Vector2(860f, 160f), NoConsumablesText, UITheme.BodySize, UITheme.TextDim);
        // Starts hidden and is handed to the consumable holder as its empty note, leaving the
        // holder to decide when it appears.
        none.gameObject.SetActive(false);
        view.consumableInventory.emptyNote = none.gameObject;
        view.btnMergeAll = UIFactory.Button("BtnMergeAll", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(460f, 120f), "Merge All", UITheme.Info, UITheme.HeadingSize);

        yield return null;
        // The dialogs open over the screen, so they are built after it.
        view.itemDetailsView = InventoryItemDetailsView.Create(parent);
        yield return null;
        view.genericConsumableDetailsView = InventoryConsumableItemDetailsView.Create(parent);
        yield return null;
        view.consumableSelectionView = InventoryConsumableItemSelectionView.Create(parent);
        // Reached only when the enumeration is run to completion; a caller that stops early never
        // gets the view.
        made(view);
    }
}
