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
        // The grade has the top line, the count the bottom one, and the icon the room between them, so neither
        // lies across its frame line: on the smaller tiles (the level rewards') the icon shrinks instead.
        const float gradeSize = 24f, countSize = 28f;
        var countCentre = 10f + countSize * 0.45f;
        var countTop = countCentre + countSize * 0.36f + 10f;
        var icon = MathF.Min(side * 0.56f, side - (8f + gradeSize + 4f) - countTop);
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Bottom, new Vector2(0f, countTop + icon / 2f), new Vector2(icon, icon), IconPainters.Get(IconPainters.IconKind.Star));
        // Inside the tile's edge: a long count shrinks a little rather than run into the frame.
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, countCentre), new Vector2(side - 24f, 36f), "", countSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.txtCount.enableWordWrapping = false;
        slot.txtCount.enableAutoSizing = true;
        slot.txtCount.fontSizeMin = 24f;
        slot.txtCount.fontSizeMax = countSize;
        slot.txtGrade = UIFactory.Label("Grade", rt, UIFactory.TopLeft, new Vector2(40f, -(8f + gradeSize / 2f)), new Vector2(60f, 32f), "", gradeSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        return slot;
    }
}
