using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A small reward cell: a rarity frame, the reward's icon and its amount.</summary>
public class RewardCell : MonoBehaviour
{
    public Image? imgFrame, imgIcon;
    public Text? txtCount;
    public RewardItemData Current { get; private set; }

    public static RewardCell Create(Transform parent, string name, Vector2 anchor, Vector2 position, float size) => SceneBuilder.Build(() =>
    {
        var rt = UIFactory.Rect(name, parent, anchor, position, new Vector2(size, size));
        var cell = rt.gameObject.AddComponent<RewardCell>();
        cell.imgFrame = UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerSmall);
        // The icon stands clear above the count, so the number never lies on a bright picture.
        cell.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, size * 0.14f), new Vector2(size * 0.5f, size * 0.5f), IconPainters.For(RewardItemType.Gold));
        cell.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, 20f), new Vector2(size, 36f), "", 28f, UITheme.Text, TextAnchor.MiddleCenter, true);
        // One line that shrinks to the cell: a small cell (a mail's row) would otherwise wrap "100 k" over the icon.
        cell.txtCount.enableWordWrapping = false;
        cell.txtCount.enableAutoSizing = true;
        cell.txtCount.fontSizeMin = 24f;
        cell.txtCount.fontSizeMax = 28f;
        return cell;
    });

    public void UpdateItem(RewardItemData data, SOItemGlobalSettings? settings)
    {
        Current = data;
        var reward = data.rewardItem;
        var rarity = data.soItemData?.data.rarity ?? SOItemGlobalSettings.GetRarityByRewardType(reward.rewardType);
        if (imgIcon != null)
            imgIcon.sprite = data.soItemData != null ? IconPainters.For(data.soItemData.data) : IconPainters.For(reward.rewardType, (int)rarity);
        if (imgFrame != null && settings != null)
        {
            var c = settings.GetRarityColor(rarity);
            UIFactory.ShowRarity(imgFrame, new Color(c.r / 255f, c.g / 255f, c.b / 255f, 1f));
        }
        var amount = reward.count1 >= 1 ? reward.count1 : (float)reward.ulongCount;
        if (txtCount != null) txtCount.text = NumberCounterManager.ConvertToStaticFormattedNumber(amount);
    }
}
