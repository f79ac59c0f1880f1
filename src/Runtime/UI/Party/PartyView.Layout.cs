/*
 * Builds the party screen's object tree in code and fills the fields that the rest of PartyView
 * works on. Create hands CreateInSteps to SceneBuilder, and the iterator adds one block of the
 * screen between yields: party area, portrait pool, pages and cards, filters and race menu, then
 * the details view. Arrays built here are matched by index, so a toggle, its icon or label and its
 * filter value share one position. Creation order also sets sibling order. Nothing here selects a
 * tab or fills a card; that waits for Initialize and the update methods.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class PartyView
{
    public const int PartyPositions = 4;
    /// <summary>
    /// The grid's first x of -405 is half the width of five 162-unit steps, so another column count
    /// needs a new start or step to stay centred.
    /// </summary>
    public const int CardColumns = 6;
    public const float CardSide = 150f;

    /// <summary>
    /// Any stays first because Initialize selects toggle 0 and sets the current role to Any. Every
    /// view gets this same array as filteredRoles, so writing to an element would change it for all
    /// of them.
    /// </summary>
    private static readonly CompanionRole[] RoleChoices = { CompanionRole.Any, CompanionRole.Attacker, CompanionRole.Support, CompanionRole.Debuffer };
    private static readonly Rarity[] RarityChoices = { Rarity.Any, Rarity.Common, Rarity.Uncommon, Rarity.Rare, Rarity.Epic, Rarity.Unique, Rarity.Legendary };

    /// <summary>Builds the screen under <paramref name="parent"/>, hidden, with the companion details over it: one card and one portrait per companion of the game.</summary>
    public static PartyView Create(Transform parent) => Create(parent, GameAssets.ItemGlobalSettings);

    /// <summary>The screen for the companions of <paramref name="settings"/>.</summary>
    public static PartyView Create(Transform parent, SOItemGlobalSettings settings) =>
        SceneBuilder.BuildAllAtOnce<PartyView>(made => CreateInSteps(parent, settings, made));

    /// <summary>
    /// The same, in parts a scene built over several frames runs one a frame, inside its construction;
    /// <paramref name="made"/> gets the screen.
    /// </summary>
    public static IEnumerable<object?> CreateInSteps(Transform parent, SOItemGlobalSettings settings, Action<PartyView> made)
    {
        var view = UIFactory.ViewRoot<PartyView>("PartyView", parent);
        // ItemSettings reads this field before it falls back to PlayerData, so the screen keeps
        // working from the settings it was built with.
        view.soItemGlobalSettings = settings;
        var definitions = settings.data.soCompanionDatas;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1040f, 1640f), "COMPANIONS");
        view.btnClose = UIFactory.CloseButton(window);

        view.txtCurrentCoin = Currency(window, -330f, IconPainters.IconKind.Gold);
        view.txtCurrentSoulStone = Currency(window, 0f, IconPainters.IconKind.SoulStone);
        view.txtCurrentPremium1 = Currency(window, 330f, IconPainters.IconKind.Premium1);

        // The intro panel below takes this same rectangle. With no animator set,
        // SetPartyHolderExpanded shows one of the two and hides the other.
        var party = UIFactory.Rect("PartyHolder", window, UIFactory.Top, new Vector2(0f, -360f), new Vector2(980f, 230f));
        UIFactory.Panel(party, UITheme.PanelInner, UITheme.CornerMedium, false);
        view.partyHolderGO = party.gameObject;
        view.partyCompanionSelectedSlots = new PartyCompanionSelectedSlot?[PartyPositions];
        for (var i = 0; i < PartyPositions; i++)
        {
            // Centres run -345, -115, 115, 345: four 200-unit slots, 30 apart, balanced around the
            // holder's middle.
            var slot = PartyCompanionSelectedSlot.Create(party, UIFactory.Centre, new Vector2(-345f + i * 230f, 0f), 200f);
            // Positions start locked, and CheckAnyUnlockableButtons lifts the lock once the stage
            // is reached. It has to run after the build, or every position keeps the locked look.
            slot.SetIsLocked(true);
            view.partyCompanionSelectedSlots[i] = slot;
        }
        var intro = UIFactory.Rect("ZadIreIntro", window, UIFactory.Top, new Vector2(0f, -360f), new Vector2(980f, 230f));
        UIFactory.Panel(intro, UITheme.PanelInner, UITheme.CornerMedium, false);
        UIFactory.Label("Title", intro, UIFactory.Top, new Vector2(0f, -50f), new Vector2(900f, 60f), "ZADIRE", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        UIFactory.Label("Text", intro, UIFactory.Top, new Vector2(0f, -145f), new Vector2(900f, 110f),
            "Every race keeps a book of goals: level up and ascend its companions to claim the rewards.", UITheme.SmallSize, UITheme.Text);
        // Hidden to agree with isPartyHolderExpanded, which starts false.
        intro.gameObject.SetActive(false);
        view.zadIreIntroGO = intro.gameObject;
        // The view is incomplete at each yield: here the portrait, card and toggle arrays are
        // still empty. The caller receives it through made, after the last block.
        yield return null;
        // The resting place for portraits that stand in no party position. ReturnToPool brings
        // them back to this parent at the same zero offset they are created with.
        var pool = UIFactory.Rect("PortraitPool", window, UIFactory.Centre, Vector2.Zero, new Vector2(10f, 10f));
        view.companionGraphicsUIPoolParent = pool;
        view.companionGraphicsUIPool = new CompanionGraphicsUI?[definitions.Length];
        for (var i = 0; i < definitions.Length; i++)
        {
            var d = definitions[i].data;
            var portrait = UIFactory.Icon("Portrait_" + d.name, pool, UIFactory.Centre, Vector2.Zero, new Vector2(150f, 150f), IconPainters.ForCompanion(d));
            var graphics = portrait.gameObject.AddComponent<CompanionGraphicsUI>();
            // GetCompanionGraphicsUI compares this by reference, so the inventory must hold the
            // same definition objects. An equal copy would not match and would get the first
            // portrait instead.
            graphics.soCompanionData = definitions[i];
            // The name crosses the bottom of the portrait's frame: it sits on a dark chip so the frame's line does
            // not run through its letters.
            var chip = UIFactory.Rect("NameChip", portrait.transform, UIFactory.Bottom, new Vector2(0f, -8f), new Vector2(190f, 34f));
            UIFactory.Fill(chip, new Color(0.07f, 0.06f, 0.13f, 0.8f), UITheme.CornerSmall).raycastTarget = false;
            UIFactory.Label("Name", portrait.transform, UIFactory.Bottom, new Vector2(0f, -8f), new Vector2(190f, 34f), d.name, 24f, UITheme.Text, TextAnchor.MiddleCenter, true);
            portrait.gameObject.SetActive(false);
            view.companionGraphicsUIPool[i] = graphics;
        }

        yield return null;
        var pageNames = new[] { "Companions", "ZadIre" };
        view.tglMainPages = new CustomToggle?[2];
        for (var i = 0; i < 2; i++)
            view.tglMainPages[i] = UIFactory.Toggle("Tab" + pageNames[i], window, UIFactory.Top, new Vector2(-240f + i * 480f, -530f), new Vector2(440f, 80f), pageNames[i]);
        view.mainPagesToggleGroup = window.gameObject.AddComponent<CustomToggleGroup>();
        // The group needs its toggles before Initialize(0) runs on it.
        view.mainPagesToggleGroup.toggles = view.tglMainPages;

        var list = UIFactory.Rect("CompanionPage", window, UIFactory.Top, new Vector2(0f, -1080f), new Vector2(1000f, 1000f));
        var zadIre = UIFactory.Rect("ZadIrePage", window, UIFactory.Top, new Vector2(0f, -1080f), new Vector2(1000f, 1000f));
        // Same order as the tabs: 0 is the card list, 1 the race page. The list alone starts
        // active, in line with the first tab being selected.
        view.mainPages = new GameObject?[] { list.gameObject, zadIre.gameObject };
        zadIre.gameObject.SetActive(false);

        view.btnShowRoleFilter = UIFactory.Button("BtnRoleFilter", list, UIFactory.Top, new Vector2(-390f, -40f), new Vector2(200f, 70f), "Role", UITheme.Secondary, UITheme.SmallSize);
        view.imgCurFilteredRole = UIFactory.Fill(UIFactory.Rect("CurrentRole", view.btnShowRoleFilter.transform, UIFactory.Right, new Vector2(-30f, 0f), new Vector2(32f, 32f)), UITheme.TextDim, 16f);
        view.imgCurFilteredRole.raycastTarget = false;
        view.btnShowRaritySorting = UIFactory.Button("BtnRarityFilter", list, UIFactory.Top, new Vector2(-170f, -40f), new Vector2(220f, 70f), "", UITheme.Secondary, UITheme.SmallSize);
        // Reuses the label the button makes for its own caption, so this relies on the factory
        // creating one even for empty text.
        view.txtCurFilteredRarity = view.btnShowRaritySorting.txtLabels![0];
        view.txtCurFilteredRarity.text = "All";
        view.txtCompanionCount = UIFactory.Label("Count", list, UIFactory.Top, new Vector2(70f, -40f), new Vector2(200f, 70f), "0/0", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        // A child of the window, not of the list, so hiding the card page does not hide this
        // button. Its y of -620 lines up with the filter buttons, which sit 40 below the page's
        // top edge at -580.
        view.btnAscendAll = UIFactory.Button("BtnAscendAll", window, UIFactory.Top, new Vector2(370f, -620f), new Vector2(250f, 70f), "Ascend All", UITheme.Info, UITheme.SmallSize);

        var grid = UIFactory.Rect("Cards", list, UIFactory.Top, new Vector2(0f, -550f), new Vector2(1000f, 900f));
        // One card per definition, and at least one when there are none. Cards belong to no fixed
        // companion: UpdateCompanionSlots gives card i the entry i of the sorted list and switches
        // off the rest.
        var cards = Math.Max(definitions.Length, 1);
        view.partyCompanionSlots = new PartyCompanionSlot?[cards];
        for (var i = 0; i < cards; i++)
        {
            var x = -405f + i % CardColumns * 162f;
            // The integer division comes first and gives the row. Card 8 is column 2, row 1, so x
            // is -405 + 324 = -81 and y is -110 - 214 = -324.
            var y = -110f - i / CardColumns * 214f;
            var card = PartyCompanionSlot.Create(grid, UIFactory.Top, new Vector2(x, y), CardSide);
            view.partyCompanionSlots[i] = card;
        }

        yield return null;
        // Covers the whole dialog. Made after the pages and before the filter panels, it comes
        // above the cards and below the panels in sibling order; moving it later would put it over
        // the filter toggles.
        view.btnTouchAnywhere = UIFactory.Button("BtnTouchAnywhere", window, UIFactory.Centre, Vector2.Zero, new Vector2(1040f, 1640f), "", new Color(0f, 0f, 0f, 0.25f));
        view.btnTouchAnywhere.gameObject.SetActive(false);
        view.filteredRoles = RoleChoices;
        view.pnlRoleFilterGO = FilterPanel(window, "RoleFilter", -390f, RoleChoices.Length, out var roleToggles);
        view.tglFilterRoles = roleToggles;
        view.imgFilterRoles = new Image?[RoleChoices.Length];
        for (var k = 0; k < RoleChoices.Length; k++)
        {
            SetLabel(roleToggles[k], RoleChoices[k] == CompanionRole.Any ? "All" : RoleChoices[k].ToString());
            // The dot borrows the rarity palette by the role's number, so renumbering
            // CompanionRole changes its colours. Any gets the same dim colour the role button's
            // dot starts with.
            var dot = UIFactory.Fill(UIFactory.Rect("Icon", roleToggles[k]!.transform, UIFactory.Right, new Vector2(-30f, 0f), new Vector2(28f, 28f)),
                RoleChoices[k] == CompanionRole.Any ? UITheme.TextDim : UITheme.RarityColor((int)RoleChoices[k]), 14f);
            dot.raycastTarget = false;
            view.imgFilterRoles[k] = dot;
        }
        view.roleToggleGroup = view.pnlRoleFilterGO.AddComponent<CustomToggleGroup>();
        view.roleToggleGroup.toggles = roleToggles;
        view.filteredRarities = RarityChoices;
        view.pnlRarityFilterGO = FilterPanel(window, "RarityFilter", -170f, RarityChoices.Length, out var rarityToggles);
        view.tglFilterRarities = rarityToggles;
        view.txtFilterRarities = new Text?[RarityChoices.Length];
        for (var k = 0; k < RarityChoices.Length; k++)
            view.txtFilterRarities[k] = SetLabel(rarityToggles[k], RarityChoices[k] == Rarity.Any ? "All" : RarityChoices[k].ToString());
        view.rarityToggleGroup = view.pnlRarityFilterGO.AddComponent<CustomToggleGroup>();
        view.rarityToggleGroup.toggles = rarityToggles;

        var races = UIFactory.Rect("ZadIreMenu", zadIre, UIFactory.Top, new Vector2(0f, -420f), new Vector2(1000f, 800f));
        view.scrollZadIreMenuGO = races.gameObject;
        view.btnZadIreMenus = new CustomButton?[MaxCompanionRace];
        for (var k = 0; k < MaxCompanionRace; k++)
        {
            // Index k stands for race value k + 1, so value 0 gets no button. For k = 5 that is
            // race 6, in the right column of the third row, at y = -70 - 2 * 180 = -430.
            var race = (CompanionRace)(k + 1);
            view.btnZadIreMenus[k] = UIFactory.Button("BtnZadIre" + race, races, UIFactory.Top, new Vector2(k % 2 == 0 ? -240f : 240f, -70f - k / 2 * 180f),
                new Vector2(440f, 150f), race.ToString(), UITheme.PanelInner, UITheme.BodySize);
        }

        yield return null;
        // The details open over the party screen, and come to the front with it.
        view.partyDetailsView = PartyDetailsView.Create(view.transform, settings);
        view.NestedViews = new View?[] { view.partyDetailsView };
        // Comes last so that the caller gets a view with all its fields filled. An iterator
        // abandoned earlier never delivers one.
        made(view);
    }

    private static Text Currency(Transform window, float x, IconPainters.IconKind kind)
    {
        var holder = UIFactory.Rect("Currency" + kind, window, UIFactory.Top, new Vector2(x, -170f), new Vector2(300f, 70f));
        UIFactory.Panel(holder, UITheme.HudStrip, UITheme.CornerSmall, false);
        UIFactory.Icon("Icon", holder, UIFactory.Left, new Vector2(40f, 0f), new Vector2(56f, 56f), IconPainters.Get(kind));
        return UIFactory.Label("Amount", holder, UIFactory.Centre, new Vector2(30f, 0f), new Vector2(200f, 64f), "0", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleCenter, true);
    }

    private static GameObject FilterPanel(Transform window, string name, float x, int count, out CustomToggle?[] toggles)
    {
        // Height and centre grow together, so the top edge stays at -670, just under the filter
        // buttons, for any count. Four entries give centre -840 and height 340; seven give -960
        // and 580.
        var panel = UIFactory.Rect(name, window, UIFactory.Top, new Vector2(x + 40f, -680f - count * 40f), new Vector2(300f, count * 80f + 20f));
        UIFactory.Panel(panel, UITheme.Panel, UITheme.CornerSmall);
        toggles = new CustomToggle?[count];
        for (var k = 0; k < count; k++)
            toggles[k] = UIFactory.Toggle("Tgl" + k, panel, UIFactory.Top, new Vector2(0f, -50f - k * 80f), new Vector2(280f, 72f), "");
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static Text SetLabel(CustomToggle? toggle, string text)
    {
        // Depends on the toggle having a child named exactly "Label" with a Text on it; without
        // one this throws during the build.
        var label = toggle!.transform.Find("Label")!.GetComponent<Text>()!;
        label.text = text;
        return label;
    }
}
