using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The game's reward tile: icon, rarity frame, grade and amount; a tap can ask for the reward's information.</summary>
public class RewardSlot : SlotCell
{
    public bool isShowItemInfo = true;
    public CustomButton? btnRewardSlot;

    private RewardItem curRewardItem;

    public RewardItem CurRewardItem => curRewardItem;
    public Action<RewardSlot>? OnRewardSlotClicked { get; set; }

    public static event Action<RewardItem>? OnRewardItemInfoTriggered { add => onRewardItemInfoTriggeredHandlers.Add(value); remove => onRewardItemInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onRewardItemInfoTriggeredHandlers = new();

    public static RewardSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 150f)
    {
        var slot = BuildCell<RewardSlot>("RewardSlot", parent, anchor, position, side, 2f);
        var rt = slot.rectTransform!;
        var small = MathF.Max(22f, side * 0.17f);
        // The grade runs along the top edge on one line, inside the tile, shrinking a little for a long number
        // rather than wrapping out over the tile above.
        var gradeSize = MathF.Max(22f, side * 0.16f);
        var grade = UIFactory.Rect("GradeHolder", rt, UIFactory.Top, new Vector2(0f, -(8f + gradeSize * 0.62f)), new Vector2(side - 24f, gradeSize * 1.25f));
        slot.txtGradeValue = UIFactory.Label(UIFactory.Stretched("Grade", grade), "", gradeSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        KeepOnOneLine(slot.txtGradeValue);
        grade.gameObject.SetActive(false);
        var countSize = MathF.Max(24f, small * 1.05f);
        // Clear of the cell's edge and of the icon's frame by a few units each.
        var countCentre = 10f + countSize * 0.45f;
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, countCentre), new Vector2(side - 16f, small * 1.3f), "", countSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        // The icon takes the room between the grade's line and the count, so neither lies across its frame: in a
        // small cell it shrinks rather than sliding under them.
        var countTop = countCentre + countSize * 0.36f + 10f;
        var gradeFoot = 8f + gradeSize + 4f;
        var icon = MathF.Min(side * 0.56f, side - gradeFoot - countTop);
        if (slot.imgIcon != null)
        {
            slot.imgIcon.rectTransform.sizeDelta = new Vector2(icon, icon);
            slot.imgIcon.rectTransform.anchoredPosition = new Vector2(0f, countTop + icon / 2f - side / 2f);
        }
        slot.btnRewardSlot = AddCellButton(rt);
        return slot;
    }

    protected override void BindButton() => Handlers.AddClick(btnRewardSlot, RewardSlotClicked);

    public void UpdateItem(RewardItemData data)
    {
        curRewardItem = data.rewardItem;
        var reward = data.rewardItem;
        var definition = data.soItemData;
        var rarity = definition?.data.rarity ?? SOItemGlobalSettings.GetRarityByRewardType(reward.rewardType);
        UpdateIcon(definition != null ? IconPainters.For(definition.data) : IconPainters.For(reward.rewardType, (int)rarity));
        UpdateCount(reward);
        SetGradeShown(false);
        UpdateRarity(UITheme.RarityColor((int)rarity));
        if (definition != null && definition.data.grade > 0)
        {
            SetGradeShown(true);
            UpdateGrade(definition);
        }
    }

    private void SetGradeShown(bool show)
    {
        if (txtGradeValue == null) return;
        var parent = txtGradeValue.transform.parent;
        if (parent != null && parent != transform) parent.gameObject.SetActive(show);
        txtGradeValue.gameObject.SetActive(show);
    }

    public void UpdateCount(RewardItem reward)
    {
        if (txtCount == null) return;
        var amount = reward.count1 >= 1 ? reward.count1 : (float)reward.ulongCount;
        txtCount.text = NumberCounterManager.ConvertToStaticFormattedNumber(amount);
    }

    public void UpdateGrade(SOItemData data) => ShowGrade(data, data.data.type != ItemType.Companion);

    public void UpdateRarity(Color color)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = color;
    }

    public void RewardSlotClicked()
    {
        OnRewardSlotClicked?.Invoke(this);
        if (isShowItemInfo) onRewardItemInfoTriggeredHandlers.value?.Invoke(curRewardItem);
    }
}
