using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The square cell items and rewards show in: a rarity frame, an inner panel, the icon, and the whole cell as a
/// button that scales when pressed. Each kind of cell adds its own labels and answers its own press.
/// </summary>
public abstract class SlotCell : MonoBehaviour
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public RectTransform? rectTransform;
    public Image? imgIcon;
    public Image? imgRarityIndicator;
    public Text? txtGradeValue;
    public Text? txtCount;

    public RectTransform? RectTransform => rectTransform;

    /// <summary>The cell of <paramref name="side"/> units up to its icon, raised by <paramref name="iconLift"/>.</summary>
    protected static T BuildCell<T>(string name, Transform parent, Vector2 anchor, Vector2 position, float side, float iconLift) where T : SlotCell, new()
    {
        var rt = UIFactory.Rect(name, parent, anchor, position, new Vector2(side, side));
        var cell = rt.gameObject.AddComponent<T>();
        cell.rectTransform = rt;
        cell.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        cell.imgRarityIndicator = UIFactory.Panel(rt, UITheme.RarityColor(0), UITheme.CornerSmall);
        var inner = UIFactory.Rect("Inner", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side - 12f, side - 12f));
        UIFactory.Fill(inner, UITheme.PanelInner, UITheme.CornerSmall - 4f).raycastTarget = false;
        cell.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, iconLift), new Vector2(side * 0.56f, side * 0.56f), IconPainters.Get(IconPainters.IconKind.None));
        return cell;
    }

    /// <summary>The whole cell as the button; added last, so it takes the press over everything the cell shows.</summary>
    protected static CustomButton AddCellButton(RectTransform rt)
    {
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        button.pressedScale = UITheme.ButtonPressedScale;
        return button;
    }

    /// <summary>A corner label on one line that shrinks a little for a long number rather than wrap out of the cell.</summary>
    protected static void KeepOnOneLine(Text text)
    {
        text.enableWordWrapping = false;
        text.enableAutoSizing = true;
        text.fontSizeMin = ItemSlot.MinCornerTextSize;
        text.fontSizeMax = text.fontSize;
    }

    // Bound when the cell wakes, so a cell pressed on the frame it first shows already answers, and again when it
    // starts, for a cell that woke before its button was given.
    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        Listen(buttonEvents, BindButton);
    }

    protected override void Start() => Listen(buttonEvents, BindButton);

    private readonly ListenKey buttonEvents = new();

    /// <summary>Attaches the cell's press to its button, inside the cell's Listen call.</summary>
    protected abstract void BindButton();

    /// <summary>The grade line, shown when <paramref name="shown"/>.</summary>
    protected void ShowGrade(SOItemData data, bool shown)
    {
        if (txtGradeValue == null) return;
        txtGradeValue.gameObject.SetActive(shown);
        txtGradeValue.text = View.GradePrefix + data.data.grade.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateIcon(Sprite? sprite)
    {
        if (imgIcon != null) imgIcon.sprite = sprite;
    }

    public void UpdateRarity(ByteColor color)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = new Color(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);
    }
}
