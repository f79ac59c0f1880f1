/*
 * Builds the widget tree of the skills page and stores each widget in the view's public fields,
 * which the rest of the class reads when it hooks events and redraws. The grid panel, the dark
 * overlay and the equipped-skills panel are siblings under one body, and BringToFront relies on
 * that to lift one above the others. Create fills the arrays before it returns the view, because
 * event wiring and redrawing walk them by index. It leaves skillDetailsView unset, and until that
 * is assigned a tap on a skill outside adding mode opens nothing.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class SkillsView
{
    public const int Columns = 4;
    public const float CellSide = 190f;
    public const float CellStep = 225f;

    public override ViewType ViewType { get; set; } = ViewType.Skill;
    public override string ViewTitleName { get; set; } = "Skills";

    /// <summary>Builds the skills page under <paramref name="parent"/> (a page of the growth screen), filling it.</summary>
    public static SkillsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SkillsView>("SkillsView", parent);
        var settings = GameAssets.ItemGlobalSettings;
        view.soItemGlobalSettings = settings;
        var body = UIFactory.Stretched("Body", UIFactory.Content(view));
        const float top = -10f;
        var skills = UIFactory.Rect("PnlSkillScrollView", body, UIFactory.Top, new Vector2(0f, top - 470f - 440f), new Vector2(980f, 860f));
        UIFactory.Panel(skills, UITheme.PanelInner, UITheme.CornerMedium, false);
        UIFactory.Label("Title", skills, UIFactory.Top, new Vector2(0f, -40f), new Vector2(900f, 56f), "All skills", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        // At least twelve cells, three full rows, even with fewer skills; UpdateSkillSlots hides
        // the spare ones. The number is fixed here, so a skill added to the inventory beyond it
        // gets no cell.
        var count = Math.Max(settings.data.soPlayerSkills.Length, 12);
        view.skillSlots = new SkillSlot[count];
        for (var i = 0; i < count; i++)
        {
            // The integer division gives the row, the remainder the column. Cell 5 is in column 1
            // of row 1: x = (1 - 1.5) * 225 = -112.5 and y = -180 - 225 = -405.
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * CellStep, -180f - i / Columns * CellStep);
            view.skillSlots[i] = SkillSlot.Create(skills, UIFactory.Top, at, CellSide);
        }
        view.pnlSkillScrollViewGO = skills.gameObject;

        var overlay = UIFactory.Stretched("BtnDarkOverlay", body);
        UIFactory.Fill(overlay, new Color(0.02f, 0.02f, 0.06f, 0.7f), UITheme.CornerLarge);
        view.btnDarkOverlay = overlay.gameObject.AddComponent<CustomButton>();
        view.btnDarkOverlay.uiGlobalSettings = GameAssets.UIGlobalSettings;
        view.btnDarkOverlay.addedAnimationTypes = Array.Empty<InputAnimationType>();
        overlay.gameObject.SetActive(false);

        var selected = UIFactory.Rect("PnlSelectedSkill", body, UIFactory.Top, new Vector2(0f, top - 230f), new Vector2(980f, 440f));
        UIFactory.Panel(selected, UITheme.PanelInner, UITheme.CornerMedium, false);
        UIFactory.Label("Title", selected, UIFactory.Top, new Vector2(0f, -40f), new Vector2(900f, 56f), "Equipped skills", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        // The 1.5 below centres a row of four: slot 0 lands at x = -337.5 and slot 3 at 337.5, in
        // line with the grid's columns.
        view.skillPresetSlots = new SkillPresetSlot[Inventory.SkillSlotCount];
        for (var i = 0; i < view.skillPresetSlots.Length; i++)
            view.skillPresetSlots[i] = SkillPresetSlot.Create(selected, UIFactory.Top, new Vector2((i - 1.5f) * CellStep, -185f), CellSide, i);
        view.tglSkillPresets = new CustomToggle?[Inventory.SkillPresetCount];
        for (var i = 0; i < view.tglSkillPresets.Length; i++)
        {
            var label = PresetLabelPrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
            view.tglSkillPresets[i] = UIFactory.Toggle("TglPreset" + i.ToString(CultureInfo.InvariantCulture), selected, UIFactory.Bottom,
                new Vector2((i - (view.tglSkillPresets.Length - 1) / 2f) * 300f, 60f), new Vector2(280f, 76f), label);
        }
        view.tglGroupSkillPresets = selected.gameObject.AddComponent<CustomToggleGroup>();
        view.tglGroupSkillPresets.toggles = view.tglSkillPresets;
        view.pnlSelectedSkillGO = selected.gameObject;
        return view;
    });
}
