/*
 * Builds the strip above the bottom menu: preset toggles and skill slots on the left, the camera,
 * drops and explore buttons on the right. Create stores the widgets in the view's fields and
 * passes each nested screen to AddScreenButton, which can also be called later for further
 * screens. NestedViews and ViewTriggerButtonDatas grow together there, and the number of nested
 * views decides where the next button goes. Several steps depend on the order of children, because
 * a child placed later covers the earlier ones.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class BottomHUDView
{
    public const float StripHeight = 170f;
    public const float SlotSide = 130f;

    /// <summary>
    /// The strip, standing on the bottom menu. <paramref name="nested"/> are the screens it opens (community,
    /// stage selection); each gets a button on the right edge above the strip.
    /// </summary>
    public static BottomHUDView Create(Transform parent, StageDropView? stageDrops, params View?[] nested) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<BottomHUDView>("BottomHUDView", parent, UIFactory.Bottom,
            new Vector2(0f, BottomMenuView.BarHeight + StripHeight / 2f), new Vector2(1080f, StripHeight));
        view.ViewHolder!.SetActive(true);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.stageDropView = stageDrops;
        var root = UIFactory.Content(view);
        var strip = UIFactory.Stretched("Strip", root);
        // The background takes no touches, so a tap between the buttons reaches what lies behind
        // the strip.
        UIFactory.Fill(strip, new Color(0.10f, 0.08f, 0.20f, 0.55f)).raycastTarget = false;

        // Toggles are indexed from 0 but named and labelled from 1. They stand 50 apart and are 44
        // high, so they don't overlap.
        view.tglPlayerSkillPresets = new CustomToggle?[Inventory.SkillPresetCount];
        for (var i = 0; i < view.tglPlayerSkillPresets.Length; i++)
            view.tglPlayerSkillPresets[i] = UIFactory.Toggle("TglSkillPreset" + NumberText(i + 1), root, UIFactory.Left,
                new Vector2(60f, 50f - i * 50f), new Vector2(84f, 44f), NumberText(i + 1), 28f);
        // The first preset is lit without calling the toggle's listeners, so building the strip
        // doesn't count as a choice of preset.
        view.tglPlayerSkillPresets[0]?.ForceUpdateToggleStateWithoutInvoke(true);

        view.skillPresetSlots = new SkillPresetSlot?[Inventory.SkillSlotCount];
        // Slots are 142 apart: x is 187, 329, 471 and so on.
        for (var i = 0; i < view.skillPresetSlots.Length; i++)
            view.skillPresetSlots[i] = SkillPresetSlot.Create(root, UIFactory.Left, new Vector2(187f + i * (SlotSide + 12f), 0f), SlotSide, i);

        view.btnCameraPerspective = UIFactory.Button("BtnCameraPerspective", root, UIFactory.Right, new Vector2(-340f, 0f), new Vector2(100f, 130f), "", UITheme.Secondary);
        var camera = (RectTransform)view.btnCameraPerspective.transform;
        UIFactory.Label("Caption", camera, UIFactory.Top, new Vector2(0f, -24f), new Vector2(100f, 36f), "Zoom", 26f, UITheme.Text);
        view.txtCameraPerspectiveValue = UIFactory.Label("Value", camera, UIFactory.Centre, new Vector2(0f, -4f), new Vector2(100f, 50f), "1", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        view.activeCameraPerspectiveIndicatorsGO = new GameObject?[CameraPerspectiveCount];
        for (var i = 0; i < CameraPerspectiveCount; i++)
        {
            // The dots stand at -26, 0 and 26, a row centred for three perspectives. Each has a
            // grey dot and a lit one at the same spot; only the lit one is stored, and switching
            // it off shows the grey one beneath.
            var x = -26f + 26f * i;
            UIFactory.Fill(UIFactory.Rect("Dot" + NumberText(i), camera, UIFactory.Bottom, new Vector2(x, 22f), new Vector2(18f, 18f)), UITheme.Locked, 9f).raycastTarget = false;
            var lit = UIFactory.Rect("Lit" + NumberText(i), camera, UIFactory.Bottom, new Vector2(x, 22f), new Vector2(18f, 18f));
            UIFactory.Fill(lit, UITheme.Accent, 9f).raycastTarget = false;
            view.activeCameraPerspectiveIndicatorsGO[i] = lit.gameObject;
        }
        // The caption, value and dots were added after the button's padlock, so it is moved last
        // to cover them again.
        camera.Find("Locked")?.SetAsLastSibling();

        view.btnStageDrop = UIFactory.Button("BtnStageDrops", root, UIFactory.Right, new Vector2(-220f, 0f), new Vector2(120f, 130f), "Drops", UITheme.Secondary, 28f);
        Caption(view.btnStageDrop, IconPainters.IconKind.Weapon);
        view.stageDropUINotification = UINotification.Create((RectTransform)view.btnStageDrop.transform);
        view.btnExplore = UIFactory.Button("BtnExplore", root, UIFactory.Right, new Vector2(-80f, 0f), new Vector2(130f, 130f), ExploreName, UITheme.Info, 28f);
        Caption(view.btnExplore, IconPainters.IconKind.Arrow);

        // AddScreenButton appends to both lists, so they start empty and end up holding exactly
        // the nested screens that aren't null.
        view.NestedViews = Array.Empty<View?>();
        view.ViewTriggerButtonDatas = Array.Empty<ViewTriggerButtonData>();
        foreach (var screen in nested)
            if (screen != null) view.AddScreenButton(screen);
        return view;
    });

    /// <summary>
    /// Adds a screen the strip opens: it joins the nested views and gets a button in the column above the strip's
    /// right end. Call it before the strip's first frame, when its buttons are wired.
    /// </summary>
    public CustomButton AddScreenButton(View screen)
    {
        // Read before the screen is appended, so the first button has row 0 at y = 60 and the
        // second row 1 at y = 160. Skipped null screens leave no gap.
        var row = NestedViews?.Length ?? 0;
        var name = screen.ViewType == ViewType.StageSelection ? "Stages" : screen.ViewType.ToString();
        var button = UIFactory.Button("Btn" + screen.ViewType, UIFactory.Content(this), UIFactory.TopRight, new Vector2(-110f, 60f + row * 100f),
            new Vector2(190f, 84f), name, UITheme.Secondary, UITheme.SmallSize);
        // Both lists are replaced by new arrays, so code that kept the previous ones doesn't see
        // the added screen.
        NestedViews = (NestedViews ?? Array.Empty<View?>()).Append(screen).ToArray();
        ViewTriggerButtonDatas = (ViewTriggerButtonDatas ?? Array.Empty<ViewTriggerButtonData>())
            .Append(new ViewTriggerButtonData { triggerButton = button, views = new View?[] { screen }, triggerType = ViewTriggerType.Show }).ToArray();
        return button;
    }

    // A small picture above the button's name.
    private static void Caption(CustomButton button, IconPainters.IconKind icon)
    {
        var rt = (RectTransform)button.transform;
        var label = rt.Find("Label");
        // A button without a child named "Label" keeps its layout and still gets the picture.
        if (label is RectTransform l)
        {
            // Anchored along the bottom edge with no extra width, the label is as wide as the
            // button and 40 high, which leaves the upper part for the picture.
            l.anchorMin = new Vector2(0f, 0f);
            l.anchorMax = new Vector2(1f, 0f);
            l.anchoredPosition = new Vector2(0f, 26f);
            l.sizeDelta = new Vector2(0f, 40f);
        }
        // Index 1 puts the picture just above the button's first child and below the others.
        UIFactory.Icon("Icon", rt, UIFactory.Top, new Vector2(0f, -44f), new Vector2(64f, 64f), IconPainters.Get(icon)).transform.SetSiblingIndex(1);
        // Done after the picture is added, so that the padlock, if there is one, is drawn over it.
        rt.Find("Locked")?.SetAsLastSibling();
    }
}
