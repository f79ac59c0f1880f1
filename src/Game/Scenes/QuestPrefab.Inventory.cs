using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

public static partial class QuestPrefab
{
    private const int WeaponTab = 0, ArmorTab = 2;
    private const int EquipmentPage = 0, SkinPage = 1;
    private const int UpgradeDetailsTab = 1;

    /// <summary>
    /// Merging, equipping and upgrading weapons and armour, and wearing a skin: into the bag, onto the kind's page
    /// and tab, then merge-all, or the first item's details and the button that does it.
    /// </summary>
    private static void InventoryWalkthroughs(List<TutorialData> list, InventoryView? bag, CustomInput? open, GameObject arrowParent)
    {
        if (bag?.ViewHolder == null || open == null) return;
        var opening = Step(open, bag.ViewHolder, arrowParent);
        var details = bag.itemDetailsView;

        // The skins tab and the details' upgrade tab lie under the words of their screens' titles: they are pointed
        // at from below. The equipment tab is left of the title, over the weapon tab it would hide from below.
        TutorialStageData? Page(int page)
        {
            var step = Step(At(bag.tglMainPages, page), At(bag.mainPagesGO, page), arrowParent);
            return page == SkinPage ? FromBelow(step) : step;
        }
        TutorialStageData? Tab(int tab, InventoryHolder? holder) => Step(At(bag.tglEquipmentTabs, tab), holder?.gameObject, arrowParent);
        TutorialStageData? FirstItem(InventoryHolder? holder) =>
            Step(holder is { itemSlots.Length: > 0 } ? holder.itemSlots[0].btnItemSlot : null, details?.ViewHolder, arrowParent);
        TutorialStageData? DetailsPage(int tab, View? page) => FromBelow(Step(At(details?.TglViewTabs, tab), page?.ViewHolder, arrowParent));
        TutorialStageData? Press(CustomInput? control) => Step(control, null, arrowParent);

        foreach (var (tab, holder, merge, equip, upgrade) in new[]
                 {
                     (WeaponTab, bag.weaponInventory, QuestGoalType.MergeWeapon, QuestGoalType.EquipWeapon, QuestGoalType.UpgradeWeapon),
                     (ArmorTab, bag.armorInventory, QuestGoalType.MergeArmor, QuestGoalType.EquipArmor, QuestGoalType.UpgradeArmor),
                 })
        {
            Add(list, merge, opening, Page(EquipmentPage), Tab(tab, holder), Press(bag.btnMergeAll));
            Add(list, equip, opening, Page(EquipmentPage), Tab(tab, holder), FirstItem(holder), Press(details?.btnEquip));
            Add(list, upgrade, opening, Page(EquipmentPage), Tab(tab, holder), FirstItem(holder),
                DetailsPage(UpgradeDetailsTab, details?.itemDetailsUpgradeView), Press(details?.btnUpgrade));
        }
        Add(list, QuestGoalType.EquipCostume, opening, Page(SkinPage), FirstItem(bag.skinInventory), Press(details?.btnEquip));
    }

    private static T? At<T>(T?[]? items, int index) where T : class => items != null && index >= 0 && index < items.Length ? items[index] : null;
}
