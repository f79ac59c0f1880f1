using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

public static partial class QuestPrefab
{
    /// <summary>Summoning a weapon, armour or a companion: into the shop, its summon page, the kind's tab, and one summon.</summary>
    private static void ShopWalkthroughs(List<TutorialData> list, ShopView? shop, CustomInput? open, GameObject arrowParent)
    {
        var summon = shop?.summonView;
        if (shop?.ViewHolder == null || summon == null || open == null) return;
        var opening = Step(open, shop.ViewHolder, arrowParent);
        var page = Step(At(shop.tglShopTypes, ShopView.SummonIndex), summon.gameObject, arrowParent);
        foreach (var (kind, type) in new[] { (0, QuestGoalType.SummonWeapon), (1, QuestGoalType.SummonArmor), (2, QuestGoalType.SummonCompanion) })
            Add(list, type, opening, page, Step(At(summon.tglSummonTypes, kind), null, arrowParent), Step(summon.btnSummonOnce, null, arrowParent, offset: AtTopEdge));
    }

    /// <summary>Every advert buff at once: the buff panel, then each buff's watch button in turn.</summary>
    private static void AdBuffWalkthroughs(List<TutorialData> list, AdBuffView? buffs, CustomInput? open, GameObject arrowParent)
    {
        if (buffs?.ViewHolder == null || open == null || buffs.adBuffSlots.Length == 0) return;
        var steps = new List<TutorialStageData?> { Step(open, buffs.ViewHolder, arrowParent) };
        steps.AddRange(buffs.adBuffSlots.Select(slot => Step(slot?.btnAdBuffSlot, null, arrowParent)));
        Add(list, QuestGoalType.ActivateAllAdBuffs, steps.ToArray());
    }
}
