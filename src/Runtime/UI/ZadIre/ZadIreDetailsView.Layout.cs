/*
 * Builds the widget tree of the companion book in code and stores the parts in the view's fields.
 * Create works from the window inwards: pictures on a stage, a row of companion cards, two mission
 * tabs and a scrolling list of mission rows. The counts of cards and rows come from the game's
 * settings and are fixed at build time, so each is sized for the largest case to be shown.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class ZadIreDetailsView
{
    /// <summary>
    /// Distance between the tops of neighbouring rows; it sets both the row positions and the
    /// height of the scrolled content, which must agree.
    /// </summary>
    public const float RowStep = 122f;
    public const float CardStep = 210f;

    /// <summary>Builds the book hidden under <paramref name="parent"/>: one picture per companion, cards for a race's companions, one row per mission.</summary>
    public static ZadIreDetailsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ZadIreDetailsView>("ZadIreDetailsView", parent);
        view.soZadIreGlobalSettings = GameAssets.ZadIreGlobalSettings;
        view.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(view, root, new Vector2(1040f, 1640f), "ZADIRE");
        view.btnClose = UIFactory.CloseButton(window);

        var companions = GameAssets.ItemGlobalSettings.data.soCompanionDatas;
        var stage = UIFactory.Rect("Pictures", window, UIFactory.Top, new Vector2(0f, -260f), new Vector2(560f, 220f));
        UIFactory.Panel(stage, UITheme.PanelInner, UITheme.CornerMedium, false);
        // One picture per companion, in the order of the settings, all on the same spot of the
        // stage; each starts inactive, so none shows until it is switched on.
        view.companionGraphicsUIs = companions.Select(c => Picture(stage, c)).ToArray<CompanionGraphicsUI?>();
        view.txtEmpty = UIFactory.Label("Empty", stage, UIFactory.Centre, Vector2.Zero, new Vector2(520f, 160f), "No companion of this race yet",
            UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleCenter);
        view.btnPrev = UIFactory.Button("BtnPrev", window, UIFactory.Top, new Vector2(-380f, -260f), new Vector2(110f, 110f), "<", UITheme.Secondary, UITheme.HeadingSize);
        view.btnNext = UIFactory.Button("BtnNext", window, UIFactory.Top, new Vector2(380f, -260f), new Vector2(110f, 110f), ">", UITheme.Secondary, UITheme.HeadingSize);

        // Enough cards for the most numerous race, so any single race fits.
        var perRace = Math.Max(1, MostOfOneRace(companions));
        view.partyCompanionSlots = new PartyCompanionSlot[perRace];
        // Centres the row on the window: three cards sit at x -210, 0 and 210, four at -315, -105,
        // 105 and 315.
        for (var i = 0; i < perRace; i++)
            view.partyCompanionSlots[i] = PartyCompanionSlot.Create(window, UIFactory.Top, new Vector2((i - (perRace - 1) / 2f) * CardStep, -500f), 160f, false);
        var marker = UIFactory.Stretched("SelectedIndicator", window);
        // Takes no raycasts, so clicks reach the card under the marker.
        UIFactory.Panel(marker, new Color(1f, 0.78f, 0.28f, 0.45f), UITheme.CornerSmall, false).raycastTarget = false;
        marker.gameObject.SetActive(false);
        view.selectedIndicator = marker;

        // The order sets the tab indices: 0 is Level Up at x -160, 1 is Ascend at x 160.
        var names = new[] { "Level Up", "Ascend" };
        view.tglMissionTypes = new CustomToggle?[names.Length];
        for (var j = 0; j < names.Length; j++)
            view.tglMissionTypes[j] = UIFactory.Toggle("TglMission" + names[j].Replace(" ", ""), window, UIFactory.Top, new Vector2(-160f + j * 320f, -670f), new Vector2(300f, 80f), names[j]);
        window.gameObject.AddComponent<CustomToggleGroup>().toggles = view.tglMissionTypes;

        var data = view.soZadIreGlobalSettings.data;
        // Sized for the longer of the two mission lists: 10 level and 6 ascend missions give 10
        // rows. At least one row is built even when both counts are zero.
        var rows = Math.Max(1, Math.Max(data.levelIndexCount, data.ascendIndexCount));
        var area = UIFactory.Rect("Missions", window, UIFactory.Top, new Vector2(0f, -1165f), new Vector2(960f, 880f));
        UIFactory.Fill(area, UITheme.BarBack, UITheme.CornerMedium);
        // Clips the rows that reach beyond the area while scrolling.
        area.gameObject.AddComponent<RectMask2D>();
        // Seven rows need 874 and fit the area's 880; eight need 996 and scroll. The offset of
        // minus half the height puts the content's top edge at the top of the area.
        var height = rows * RowStep + 20f;
        var content = UIFactory.Rect("Content", area, UIFactory.Top, new Vector2(0f, -height / 2f), new Vector2(940f, height));
        view.zadIreSlots = new ZadIreSlot[rows];
        for (var i = 0; i < rows; i++) view.zadIreSlots[i] = ZadIreSlot.Create(content, new Vector2(0f, -70f - i * RowStep));
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.viewport = area;
        return view;
    });

    /// <summary>How many companions the most numerous race has; 3 with none at all. A loop: the book is built as the game scene loads, where a query's generic code would be compiled on the frame.</summary>
    private static int MostOfOneRace(SOCompanionData[] companions)
    {
        if (companions.Length == 0) return 3;
        var most = 0;
        // Each companion counts all of its race, itself included, so the result is at least 1
        // here. Two of one race and one of another give 2, 2 and 1, hence 2.
        for (var i = 0; i < companions.Length; i++)
        {
            var same = 0;
            for (var j = 0; j < companions.Length; j++)
                if (companions[j].data.race == companions[i].data.race) same++;
            most = Math.Max(most, same);
        }
        return most;
    }

    /// <summary>
    /// Builds one companion's icon with its name and rarity below, and returns it switched off.
    /// </summary>
    private static CompanionGraphicsUI Picture(Transform stage, SOCompanionData companion)
    {
        var rt = UIFactory.Stretched("Companion_" + companion.data.race + "_" + companion.data.companionID, stage);
        var picture = rt.gameObject.AddComponent<CompanionGraphicsUI>();
        picture.soCompanionData = companion;
        UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, 22f), new Vector2(150f, 150f), IconPainters.ForCompanion(companion.data));
        UIFactory.Label("Name", rt, UIFactory.Bottom, new Vector2(0f, 26f), new Vector2(520f, 44f), companion.data.name + "  ·  " + companion.data.rarity,
            UITheme.SmallSize, UITheme.RarityColor((int)companion.data.rarity), TextAnchor.MiddleCenter, true);
        rt.gameObject.SetActive(false);
        return picture;
    }
}
