using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Builds the widgets of the game's screens in the one look of <see cref="UITheme"/>. Positions and sizes are in
/// the 1080x1920 reference space; a widget is anchored at one point of its parent and placed from there.
/// </summary>
public static class UIFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent, anchor, anchor, position, size);

    public static RectTransform Stretched(string name, Transform parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// A screen's root with its view component, filling <paramref name="parent"/>. The root stays active, so the
    /// view wakes and attaches its handlers with the scene; what shows and hides is its holder, which starts hidden.
    /// Build the screen's widgets under <see cref="Content"/>.
    /// </summary>
    public static T ViewRoot<T>(string name, Transform parent) where T : View, new() => WithHolder<T>(Stretched(name, parent));

    /// <summary>A screen's root placed at a point of its parent rather than filling it (HUD blocks).</summary>
    public static T ViewRoot<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : View, new() =>
        WithHolder<T>(Rect(name, parent, anchor, position, size));

    /// <summary>
    /// While set, new screens take no UI settings from the asset catalogue, which another thread still reads: the
    /// title builds its start screen before any content is read, and hands its screens and controls the settings
    /// once they are (<see cref="View.TakeGlobalSettings"/>).
    /// </summary>
    public static bool settingsOwed { get => settingsOwedSlot.value; set => settingsOwedSlot.value = value; }
    private static readonly WorldSlot<bool> settingsOwedSlot = new();

    private static SOUIGlobalSettings? Settings => settingsOwed ? null : GameAssets.UIGlobalSettings;

    private static T WithHolder<T>(RectTransform rt) where T : View, new()
    {
        var view = rt.gameObject.AddComponent<T>();
        view.globalSettings = Settings;
        var holder = Stretched("Holder", rt);
        holder.gameObject.SetActive(false);
        view.ViewHolder = holder.gameObject;
        return view;
    }

    /// <summary>Where a screen's widgets go: its holder.</summary>
    public static Transform Content(View view) => view.ViewHolder != null ? view.ViewHolder.transform : view.transform;

    public static PanelGraphic Panel(RectTransform rt, Color color, float radius = UITheme.CornerMedium, bool shadow = true)
    {
        var panel = rt.gameObject.AddComponent<PanelGraphic>();
        panel.color = color;
        panel.cornerRadius = radius;
        if (!shadow) panel.shadowOffset = 0f;
        return panel;
    }

    public static Image Fill(RectTransform rt, Color color, float radius = 0f)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    public static Text Label(RectTransform rt, string text, float size = UITheme.BodySize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color ?? UITheme.Text;
        label.alignment = alignment;
        if (bold) label.fontStyle = FontStyle.Bold;
        return label;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        float fontSize = UITheme.BodySize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Label(Rect(name, parent, anchor, position, size), text, fontSize, color, alignment, bold);

    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = Fill(Rect(name, parent, anchor, position, size), Color.white);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A one-line text field on a rounded box: the typed text and its hint start a little in from the left edge,
    /// and a caret blinks after the text while the player types.
    /// </summary>
    public static InputField TextField(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string hint, Color box, Color ink, Color hintInk,
        float fontSize = UITheme.BodySize)
    {
        var rt = Rect(name, parent, anchor, position, size);
        Fill(rt, box, UITheme.CornerMedium);
        var input = rt.gameObject.AddComponent<InputField>();
        var inset = MathF.Max(24f, size.Y * 0.3f);
        var textRect = Stretched("Text", rt);
        textRect.offsetMin = new Vector2(inset, 0f);
        textRect.offsetMax = new Vector2(-inset, 0f);
        input.textComponent = Label(textRect, string.Empty, fontSize, ink, TextAnchor.MiddleLeft);
        // What is typed is shown as typed: a tag in it is letters, not a change of colour.
        input.textComponent.richText = false;
        var hintRect = Stretched("Placeholder", rt);
        hintRect.offsetMin = new Vector2(inset, 0f);
        hintRect.offsetMax = new Vector2(-inset, 0f);
        input.placeholder = Label(hintRect, hint, fontSize, hintInk, TextAnchor.MiddleLeft);
        var caret = Rect("Caret", textRect, Left, Vector2.Zero, new Vector2(4f, fontSize * 1.15f));
        Fill(caret, ink).raycastTarget = false;
        caret.gameObject.SetActive(false);
        input.caretRect = caret;
        return input;
    }

    /// <summary>A rounded button with a label, pressed and disabled looks, and a lock that shows while it is locked.</summary>
    public static CustomButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Color color,
        float fontSize = UITheme.BodySize)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var body = Panel(rt, color, MathF.Min(UITheme.CornerMedium, size.Y / 2f));
        body.shadowOffset = 6f;
        var text = Label(Stretched("Label", rt), label, fontSize, UITheme.InkOn(color), TextAnchor.MiddleCenter, true);
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = Settings;
        button.imgBackground = body;
        button.txtLabels = new[] { text };
        button.normalColor = ToByte(color);
        button.pressedColor = ToByte(color * new Color(0.78f, 0.76f, 0.84f, 1f));
        button.disabledColor = ToByte(UITheme.Locked);
        button.pressedScale = UITheme.ButtonPressedScale;
        button.lockedIndicatorGO = LockBadge(rt, size, !string.IsNullOrEmpty(label));
        button.isUsingLockedIndicator = true;
        return button;
    }

    /// <summary>
    /// A dimmed cover with a padlock over a locked control; hidden until the control locks. A control that carries
    /// its own words gets a small padlock in its top-left corner, so what is locked stays readable.
    /// </summary>
    public static GameObject LockBadge(RectTransform over, Vector2 size, bool labelled = false)
    {
        var cover = Stretched("Locked", over);
        Fill(cover, new Color(0.05f, 0.04f, 0.1f, 0.55f), MathF.Min(UITheme.CornerMedium, size.Y / 2f)).raycastTarget = false;
        var shortest = MathF.Min(size.X, size.Y);
        var side = labelled ? Math.Clamp(shortest * 0.36f, 22f, 40f) : shortest * 0.6f;
        var inset = side / 2f + 4f;
        Icon("Padlock", cover, labelled ? TopLeft : Centre, labelled ? new Vector2(inset, -inset) : Vector2.Zero, new Vector2(side, side),
            IconPainters.Get(IconPainters.IconKind.Lock));
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    /// <summary>Moves the padlock of a <see cref="LockBadge"/> (from the control's centre) and sets its side, for controls whose text the centre would cover.</summary>
    public static void PlacePadlock(GameObject? badge, Vector2 position, float side)
    {
        if (badge?.transform.Find("Padlock") is not RectTransform padlock) return;
        padlock.anchoredPosition = position;
        padlock.sizeDelta = new Vector2(side, side);
    }

    /// <summary>A tab or switch: a highlighted body while on, a plain one while off, and a label over both.</summary>
    public static CustomToggle Toggle(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        float fontSize = UITheme.SmallSize)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var hit = Fill(rt, new Color(0f, 0f, 0f, 0.001f));
        hit.raycastTarget = true;
        var off = Stretched("Off", rt);
        Panel(off, UITheme.Secondary, UITheme.CornerSmall, false);
        var on = Stretched("On", rt);
        Panel(on, UITheme.Selected, UITheme.CornerSmall, false);
        on.gameObject.SetActive(false);
        Label(Stretched("Label", rt), label, fontSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        var toggle = rt.gameObject.AddComponent<CustomToggle>();
        toggle.uiGlobalSettings = Settings;
        toggle.activeIndicator = on.gameObject;
        toggle.inactiveIndicator = off.gameObject;
        toggle.hasActiveIndicator = toggle.hasInactiveIndicator = true;
        toggle.lockedIndicatorGO = LockBadge(rt, size, !string.IsNullOrEmpty(label));
        toggle.isUsingLockedIndicator = true;
        return toggle;
    }

    /// <summary>
    /// A masked area, anchored at the top of <paramref name="parent"/>, that scrolls up and down over a column of
    /// rows whose height follows the rows. Returns the column: the rows go under it, top to bottom.
    /// </summary>
    public static RectTransform ScrollColumn(string name, Transform parent, Vector2 position, Vector2 size, float columnWidth, float spacing)
    {
        var area = Rect(name, parent, Top, position, size);
        area.gameObject.AddComponent<RectMask2D>();
        CatchesPointer(area);
        var list = Rect("Content", area, Top, Vector2.Zero, new Vector2(columnWidth, size.Y));
        list.pivot = new Vector2(0.5f, 1f);
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = false;
        column.childAlignment = TextAnchor.UpperCenter;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = area;
        scroll.horizontal = false;
        return list;
    }

    /// <summary>
    /// An unseen surface over the whole of a scrolling area, so the wheel and a drag that start between its rows
    /// reach the list instead of the window behind it.
    /// </summary>
    public static Image CatchesPointer(RectTransform area) => Fill(area, new Color(0f, 0f, 0f, 0f));

    /// <summary>
    /// The key under a cost written as owned over needed ("3,500/1000"): says which number is which, so nobody
    /// reads the count in hand as the price.
    /// </summary>
    public static Text OwnedOverNeeded(string name, Transform parent, Vector2 anchor, Vector2 position, float width, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Label(name, parent, anchor, position, new Vector2(width, 32f), OwnedNeededKey, 24f, UITheme.TextDim, alignment);

    public const string OwnedNeededKey = "owned / needed";

    /// <summary>A bar whose fill shows a share from 0 to 1; returns the fill.</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var rt = Rect(name, parent, anchor, position, size);
        Fill(rt, UITheme.BarBack, size.Y / 2f).raycastTarget = false;
        var bar = Fill(Stretched("Fill", rt), fill, size.Y / 2f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>
    /// The frame of a pop-up: a backdrop that takes the taps behind it, a centred window with a title. Returns the
    /// window; the backdrop goes to <paramref name="backdrop"/>.
    /// </summary>
    public static RectTransform Dialog(Transform root, Vector2 size, out Image backdrop, out Text title, string titleText)
    {
        backdrop = Fill(Stretched("Backdrop", root), UITheme.Backdrop);
        // A page (a window most of the screen high) starts at the one panel top; a smaller dialog is centred.
        // Every page ends at the one bottom edge too, above the bottom menu, whatever its content asked for.
        if (size.Y >= UITheme.PageHeight) size.Y = UITheme.FullPageHeight;
        var window = size.Y >= UITheme.PageHeight
            ? Rect("Window", root, Top, new Vector2(0f, -UITheme.PageTop - size.Y / 2f), size)
            : Rect("Window", root, Centre, Vector2.Zero, size);
        var panel = Panel(window, UITheme.Panel, UITheme.CornerLarge);
        panel.edgeWidth = 4f;
        var band = Rect("TitleBand", window, Top, new Vector2(0f, -70f), new Vector2(size.X - 60f, 96f));
        Panel(band, UITheme.PanelInner, UITheme.CornerMedium, false);
        title = ScreenTitle(Label(Stretched("Title", band), titleText, UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true));
        return window;
    }

    /// <summary>A screen's pop-up frame: <see cref="Dialog(Transform, Vector2, out Image, out Text, string)"/>, its backdrop and title given to <paramref name="view"/>.</summary>
    public static RectTransform Dialog(View view, Transform root, Vector2 size, string titleText)
    {
        var window = Dialog(root, size, out var backdrop, out var title, titleText);
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = title;
        return window;
    }

    /// <summary>
    /// Shows a rarity on a cell whose words sit on its body: the body stays dark and the rarity colours its edge,
    /// so a count reads on the light rarities too.
    /// </summary>
    public static void ShowRarity(Image? frame, Color rarity)
    {
        if (frame is not PanelGraphic panel)
        {
            if (frame != null) frame.color = rarity;
            return;
        }
        panel.color = UITheme.PanelInner;
        panel.edgeColor = rarity;
        panel.edgeWidth = MathF.Max(panel.edgeWidth, 6f);
    }

    /// <summary>The one look of a screen's title: heading size, gold, bold, in capitals (the words stay as given).</summary>
    public static Text ScreenTitle(Text title)
    {
        title.fontSize = UITheme.HeadingSize;
        title.color = UITheme.Accent;
        title.fontStyle = FontStyle.Bold;
        title.allCaps = true;
        return title;
    }

    /// <summary>
    /// The one close button of the game's screens: an X at the top right of the window, over the end of the title
    /// band of <see cref="Dialog(Transform, Vector2, out Image, out Text, string)"/>.
    /// </summary>
    public static CustomButton CloseButton(Transform window) =>
        Button("BtnClose", window, TopRight, new Vector2(-70f, -70f), new Vector2(84f, 84f), "X", UITheme.Danger);

    public static ByteColor ToByte(Color c) =>
        new((byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
            (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));
}
