using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One tile of the summon results and level rewards: the item's or reward's icon in its rarity frame, count and grade.</summary>
public class SummonItemSlot : MonoBehaviour
{
    public Image? imgFrame;
    public Image? imgIcon;
    public Text? txtCount;
    public Text? txtGrade;

    public Item CurItem { get; private set; }

    public void UpdateItem(Item item)
    {
        CurItem = item;
        var d = item.soItemData?.data;
        var rarity = d?.rarity ?? Rarity.Common;
        UIFactory.ShowRarity(imgFrame, UITheme.RarityColor((int)rarity));
        if (imgIcon != null && d != null) imgIcon.sprite = IconPainters.For(d);
        if (txtCount != null) txtCount.text = "x" + CountFormat.Whole(item.itemCount);
        if (txtGrade != null)
        {
            txtGrade.gameObject.SetActive(d != null && d.type != ItemType.Companion);
            txtGrade.text = d != null ? "G" + d.grade.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    public void UpdateItem(RewardItem reward, Rarity rarity)
    {
        CurItem = default;
        // A reward that names an item shows that item and its rarity, as the bag does.
        var definition = GameAssets.ItemGlobalSettings.GetItemData(reward.rewardType, reward.typeValue, reward.typeValue2);
        if (definition != null) rarity = definition.data.rarity;
        UIFactory.ShowRarity(imgFrame, UITheme.RarityColor((int)rarity));
        if (imgIcon != null) imgIcon.sprite = IconPainters.ForReward(reward);
        var amount = reward.count1 >= 1 ? (ulong)reward.count1 : reward.ulongCount;
        if (txtCount != null) txtCount.text = "x" + CountFormat.Whole(amount);
        txtGrade?.gameObject.SetActive(false);
    }

    public static SummonItemSlot Create(Transform parent, string name, Vector2 anchor, Vector2 position, float side)
    {
        var rt = UIFactory.Rect(name, parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<SummonItemSlot>();
        slot.imgFrame = UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerSmall, false);
        // The icon and the count share the tile in proportion, so on the smaller tiles (the level rewards') the
        // icon's frame line does not run through the count's digits.
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, side * 0.07f), new Vector2(side * 0.56f, side * 0.56f), IconPainters.Get(IconPainters.IconKind.Star));
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, side * 0.16f), new Vector2(side, 36f), "", 28f, UITheme.Text, TextAnchor.MiddleCenter, true);
        // Bold: at this size plain strokes were lost against the icon's frame they cross.
        slot.txtGrade = UIFactory.Label("Grade", rt, UIFactory.TopLeft, new Vector2(34f, -22f), new Vector2(60f, 32f), "", 24f, UITheme.Accent, TextAnchor.MiddleCenter, true);
        return slot;
    }
}
