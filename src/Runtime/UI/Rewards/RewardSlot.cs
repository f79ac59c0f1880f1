using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The game's reward tile: icon, rarity frame, grade and amount; a tap can ask for the reward's information.</summary>
public class RewardSlot : MonoBehaviour
{
    public bool isShowItemInfo = true;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public RectTransform? rectTransform;
    public Image? imgIcon, imgRarityIndicator;
    public Text? txtGradeValue, txtCount;
    public CustomButton? btnRewardSlot;

    private RewardItem curRewardItem;

    public RewardItem CurRewardItem => curRewardItem;
    public RectTransform? RectTransform => rectTransform;
    public Action<RewardSlot>? OnRewardSlotClicked { get; set; }

    public static event Action<RewardItem>? OnRewardItemInfoTriggered { add => onRewardItemInfoTriggeredHandlers.Add(value); remove => onRewardItemInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onRewardItemInfoTriggeredHandlers = new();

    public static RewardSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 150f)
    {
        var rt = UIFactory.Rect("RewardSlot", parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<RewardSlot>();
        slot.rectTransform = rt;
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        slot.imgRarityIndicator = UIFactory.Panel(rt, UITheme.RarityColor(0), UITheme.CornerSmall);
        var inner = UIFactory.Rect("Inner", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side - 12f, side - 12f));
        UIFactory.Fill(inner, UITheme.PanelInner, UITheme.CornerSmall - 4f).raycastTarget = false;
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, 2f), new Vector2(side * 0.56f, side * 0.56f), IconPainters.Get(IconPainters.IconKind.None));
        var small = MathF.Max(22f, side * 0.17f);
        // The grade runs along the top edge on one line, inside the tile, shrinking a little for a long number
        // rather than wrapping out over the tile above.
        var gradeSize = MathF.Max(22f, side * 0.16f);
        var grade = UIFactory.Rect("GradeHolder", rt, UIFactory.Top, new Vector2(0f, -(4f + gradeSize * 0.62f)), new Vector2(side - 16f, gradeSize * 1.25f));
        slot.txtGradeValue = UIFactory.Label(UIFactory.Stretched("Grade", grade), "", gradeSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.txtGradeValue.enableWordWrapping = false;
        slot.txtGradeValue.enableAutoSizing = true;
        slot.txtGradeValue.fontSizeMin = ItemSlot.MinCornerTextSize;
        slot.txtGradeValue.fontSizeMax = gradeSize;
        grade.gameObject.SetActive(false);
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, small * 0.8f), new Vector2(side - 16f, small * 1.3f), "", MathF.Max(24f, small * 1.05f), UITheme.Text, TextAnchor.MiddleCenter, true);
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        slot.btnRewardSlot = button;
        return slot;
    }

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        BindButton();
    }

    // Again when it starts, for a tile that woke before its button was given.
    protected override void Start() => BindButton();

    private void BindButton()
    {
        Handlers.AddClick(btnRewardSlot, RewardSlotClicked);
    }

    protected override void OnDestroy()
    {
        Handlers.RemoveClick(btnRewardSlot, RewardSlotClicked);
    }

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

    public void UpdateGrade(SOItemData data)
    {
        if (txtGradeValue == null) return;
        txtGradeValue.gameObject.SetActive(data.data.type != ItemType.Companion);
        txtGradeValue.text = View.GradePrefix + data.data.grade.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateIcon(Sprite? sprite)
    {
        if (imgIcon != null) imgIcon.sprite = sprite;
    }

    public void UpdateRarity(Color color)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = color;
    }

    public void UpdateRarity(ByteColor color) => UpdateRarity(new Color(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f));

    public void RewardSlotClicked()
    {
        OnRewardSlotClicked?.Invoke(this);
        if (isShowItemInfo) onRewardItemInfoTriggeredHandlers.value?.Invoke(curRewardItem);
    }
}
