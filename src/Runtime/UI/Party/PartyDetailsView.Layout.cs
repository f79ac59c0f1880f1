/*
 * Builds the companion details screen in code: Create makes the view root, hangs the window,
 * portraits, stats, skill rows and buttons under it, and stores the widgets that later change in
 * fields of the view. The refresh methods find those widgets by array position, by parent and in
 * one case by child name, so the order, nesting and names chosen here are a contract with them.
 * ActionButton makes the two buttons that carry a cost. The reset dialog and the costume page come
 * last, once the window is complete, and are registered as nested views.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class PartyDetailsView
{
    /// <summary>
    /// Sizes the four skill arrays alike, so UpdateSkillInfo can use one index for icon, name,
    /// description and cool-down.
    /// </summary>
    public const int SkillRows = 3;
    public const int StarCount = 5;
    /// <summary>
    /// A name's position is its stat number: StatFinalDamage (0) writes beside "Damage" and
    /// StatMovementSpeed (5) beside "Move Speed". Reordering the names without the Stat constants
    /// would put values beside the wrong captions.
    /// </summary>
    private static readonly string[] StatNames = { "Damage", "Crit Chance", "Crit Damage", "Accuracy", "Attack Speed", "Move Speed" };

    /// <summary>The screen, hidden, with its reset dialog and the costume page over it.</summary>
    public static PartyDetailsView Create(Transform parent) => Create(parent, GameAssets.ItemGlobalSettings);

    /// <summary>The screen for the companions of <paramref name="settings"/>.</summary>
    public static PartyDetailsView Create(Transform parent, SOItemGlobalSettings settings) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PartyDetailsView>("PartyDetailsView", parent);
        // With both settings stored on the view, CompanionSettings finds them here before it tries
        // the player data.
        view.soItemGlobalSettings = settings;
        view.soCompanionGlobalSettings = settings.data.soCompanionGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1000f, 1620f), "COMPANION");
        view.btnClose = UIFactory.CloseButton(window);

        // Portrait and header.
        var frame = UIFactory.Rect("Portrait", window, UIFactory.TopLeft, new Vector2(230f, -340f), new Vector2(340f, 340f));
        view.imgCompanionRarityBackground = UIFactory.Panel(frame, UITheme.RarityColor(0), UITheme.CornerMedium);
        var definitions = settings.data.soCompanionDatas;
        // One portrait per companion definition, all at the centre of the same frame and all
        // inactive. UpdatePlayerCompanionGraphicsUI later turns on the one that matches, so paging
        // swaps portraits without building anything.
        view.companionGraphicsUIs = new CompanionGraphicsUI?[definitions.Length];
        for (var i = 0; i < definitions.Length; i++)
        {
            var icon = UIFactory.Icon("Portrait_" + definitions[i].data.name, frame, UIFactory.Centre, Vector2.Zero, new Vector2(280f, 280f),
                IconPainters.ForCompanion(definitions[i].data));
            var graphics = icon.gameObject.AddComponent<CompanionGraphicsUI>();
            // The portrait is matched by reference, so this must be the same definition object
            // that the player's companion data points to.
            graphics.soCompanionData = definitions[i];
            icon.gameObject.SetActive(false);
            view.companionGraphicsUIs[i] = graphics;
        }
        view.imgStars = new Image?[StarCount];
        // Star i stands at x = 110 + 60i, so the five run from 110 to 350. UpdateStars takes the
        // number of stars in a tier from the length of this array.
        for (var i = 0; i < StarCount; i++)
            view.imgStars[i] = UIFactory.Icon("Star" + i, window, UIFactory.TopLeft, new Vector2(110f + i * 60f, -545f), new Vector2(52f, 52f), IconPainters.Get(IconPainters.IconKind.Star));
        view.txtCompanionName = UIFactory.Label("Name", window, UIFactory.TopLeft, new Vector2(690f, -200f), new Vector2(560f, 70f), "", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.txtCompanionLevel = UIFactory.Label("Level", window, UIFactory.TopLeft, new Vector2(690f, -265f), new Vector2(560f, 56f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft, true);
        view.txtCompanionRarity = UIFactory.Label("Rarity", window, UIFactory.TopLeft, new Vector2(690f, -325f), new Vector2(560f, 50f), "", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        view.txtCompanionRace = UIFactory.Label("Race", window, UIFactory.TopLeft, new Vector2(690f, -375f), new Vector2(560f, 50f), "", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        // The role is shown by colour alone, which UpdatePlayerCompanionInfo sets; the icon takes
        // no part in raycasts.
        view.imgCompanionRoleIcon = UIFactory.Fill(UIFactory.Rect("RoleIcon", window, UIFactory.TopLeft, new Vector2(430f, -425f), new Vector2(36f, 36f)), UITheme.Info, 18f);
        view.imgCompanionRoleIcon.raycastTarget = false;
        view.txtCompanionRole = UIFactory.Label("Role", window, UIFactory.TopLeft, new Vector2(720f, -425f), new Vector2(500f, 50f), "", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        view.txtCombatPower = UIFactory.Label("CombatPower", window, UIFactory.TopLeft, new Vector2(690f, -490f), new Vector2(560f, 60f), "", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleLeft, true);

        // Stats.
        var stats = UIFactory.Rect("Stats", window, UIFactory.Top, new Vector2(0f, -740f), new Vector2(920f, 300f));
        UIFactory.Panel(stats, UITheme.PanelInner, UITheme.CornerMedium, false);
        view.txtStatValues = new Text?[StatNames.Length];
        for (var i = 0; i < StatNames.Length; i++)
        {
            // Two columns, filled left to right: even numbers go left, odd ones right.
            var x = i % 2 == 0 ? -230f : 230f;
            // The integer division comes first and gives the row. Stat 3 is in row 1, so y = 95 -
            // 95 = 0; stat 5 is in row 2, so y = -95.
            var y = 95f - i / 2 * 95f;
            UIFactory.Label("StatName" + i, stats, UIFactory.Centre, new Vector2(x - 80f, y), new Vector2(260f, 60f), StatNames[i], UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
            view.txtStatValues[i] = UIFactory.Label("StatValue" + i, stats, UIFactory.Centre, new Vector2(x + 130f, y), new Vector2(180f, 60f), DashText, UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleRight, true);
        }

        // Skills.
        view.imgSkillIcons = new Image?[SkillRows];
        view.txtSkillNames = new Text?[SkillRows];
        view.txtSkillDescs = new Text?[SkillRows];
        view.txtSkillCoolDowns = new Text?[SkillRows];
        for (var i = 0; i < SkillRows; i++)
        {
            // Rows step down by 140 and are 128 high, leaving 12 between them: -960, -1100, -1240.
            var row = UIFactory.Rect("Skill" + i, window, UIFactory.Top, new Vector2(0f, -960f - i * 140f), new Vector2(920f, 128f));
            UIFactory.Panel(row, UITheme.PanelInner, UITheme.CornerSmall, false);
            // The icon must stay a direct child of the row, because UpdateSkillInfo hides a row
            // without a skill through the icon's parent.
            view.imgSkillIcons[i] = UIFactory.Icon("Icon", row, UIFactory.Left, new Vector2(66f, 0f), new Vector2(100f, 100f), IconPainters.Get(IconPainters.IconKind.PlayerSkill));
            view.txtSkillNames[i] = UIFactory.Label("Name", row, UIFactory.TopLeft, new Vector2(400f, -30f), new Vector2(540f, 44f), DashText, UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
            view.txtSkillDescs[i] = UIFactory.Label("Desc", row, UIFactory.TopLeft, new Vector2(460f, -85f), new Vector2(660f, 64f), DashText, 26f, UITheme.Text, TextAnchor.UpperLeft);
            // The cool-down has a holder of its own, so that hiding the text's parent for a
            // passive skill removes the strip as well and leaves the rest of the row.
            var cool = UIFactory.Rect("CoolDown", row, UIFactory.TopRight, new Vector2(-80f, -30f), new Vector2(130f, 44f));
            UIFactory.Panel(cool, UITheme.HudStrip, UITheme.CornerSmall, false);
            view.txtSkillCoolDowns[i] = UIFactory.Label(UIFactory.Stretched("Text", cool), DashText, 28f, UITheme.Text, TextAnchor.MiddleCenter, true);
        }

        // Actions.
        view.btnPrev = UIFactory.Button("BtnPrev", window, UIFactory.Left, new Vector2(-10f, 430f), new Vector2(90f, 140f), "<", UITheme.Secondary);
        view.btnNext = UIFactory.Button("BtnNext", window, UIFactory.Right, new Vector2(10f, 430f), new Vector2(90f, 140f), ">", UITheme.Secondary);
        // The out argument puts the new cost label straight into the view's field, where SetCost
        // writes to it on each refresh.
        view.btnLevelUp = ActionButton(window, "BtnLevelUp", -310f, "Level Up", UITheme.Primary, IconPainters.IconKind.SoulStone, out view.txtLevelUpCost);
        // Of the two cost buttons, this one alone is made to accept holding.
        view.btnLevelUp.canHold = true;
        view.btnAscend = ActionButton(window, "BtnAscend", 0f, "Ascend", UITheme.Info, IconPainters.IconKind.Companion, out view.txtAscendCost);
        // The copies owned over the copies the next grade needs: the key under them says which is which.
        UIFactory.OwnedOverNeeded("CostKey", view.btnAscend.transform, UIFactory.Centre, new Vector2(0f, -74f), 260f).color = UITheme.Text;
        view.btnGrant = UIFactory.Button("BtnGrant", window, UIFactory.Bottom, new Vector2(310f, 170f), new Vector2(280f, 90f), "Grant", UITheme.Secondary, UITheme.SmallSize);
        view.btnResetLevel = UIFactory.Button("BtnResetLevel", window, UIFactory.Bottom, new Vector2(310f, 70f), new Vector2(280f, 90f), "Reset Level", UITheme.Danger, UITheme.SmallSize);
        // The notification marks attach to the buttons' own rectangles, so the buttons have to
        // exist by now.
        view.levelUpUINotification = UINotification.Create((RectTransform)view.btnLevelUp.transform);
        view.ascendUINotification = UINotification.Create((RectTransform)view.btnAscend.transform);
        var costume = UIFactory.Button("BtnCostume", window, UIFactory.TopRight, new Vector2(-120f, -490f), new Vector2(180f, 64f), "Costume", UITheme.Secondary, 28f);

        // Created after the window under the same view, so that these two lie over it.
        view.partyDetailsResetLevelView = PartyDetailsResetLevelView.Create(view.transform);
        var customization = PartyDetailsCustomizationView.Create(view.transform);
        // The costume page has no field of its own: this click handler and NestedViews are what
        // refer to it.
        costume.OnClicked = () => customization.Show(true, ViewAnimationType.Custom);
        view.NestedViews = new View?[] { view.partyDetailsResetLevelView, customization };
        return view;
    });

    /// <summary>
    /// Makes a tall button with its caption in the upper half and an icon and cost below. The cost
    /// label is handed back empty through the out parameter, for UpdateCostsAndButtons to fill.
    /// </summary>
    private static CustomButton ActionButton(Transform window, string name, float x, string label, Color color, IconPainters.IconKind costIcon, out Text? cost)
    {
        var button = UIFactory.Button(name, window, UIFactory.Bottom, new Vector2(x, 120f), new Vector2(280f, 190f), "", color);
        // The button is created with an empty caption and its first label reused, so the factory
        // must have supplied at least one label.
        button.txtLabels![0].text = label;
        button.txtLabels[0].rectTransform.anchoredPosition = new Vector2(0f, 48f);
        // UpdateCostsAndButtons looks this child up by the name "CostIcon" to put the companion's
        // portrait on the ascend button. Under another name the lookup finds nothing and the first
        // icon stays.
        UIFactory.Icon("CostIcon", button.transform, UIFactory.Centre, new Vector2(-70f, -24f), new Vector2(50f, 50f), IconPainters.Get(costIcon));
        cost = UIFactory.Label("Cost", button.transform, UIFactory.Centre, new Vector2(30f, -24f), new Vector2(170f, 56f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        return button;
    }
}
