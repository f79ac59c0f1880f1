using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class UpgradesView
{
    public const float RowHeight = 150f;
    public const float RowGap = 14f;
    /// <summary>
    /// Under the rows: the page opens on the first amount each time, so the player is told that a choice of x10 or
    /// x100 going back to x1 is the page's way, not a lost setting.
    /// </summary>
    public const string MultiplierResetNote = "The amount per tap goes back to x1 each time this page opens";

    /// <summary>Builds the page under <paramref name="parent"/> (the growth screen's page area), hidden.</summary>
    public static UpgradesView Create(Transform parent, UINotification? tabNotice = null) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<UpgradesView>("UpgradesView", parent);
        var root = UIFactory.Content(view);
        var config = GameAssets.StatusCalculationConfig;

        UIFactory.Label("MultiplierLabel", root, UIFactory.TopLeft, new Vector2(170f, -55f), new Vector2(320f, 80f), "Buy per tap", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        view.tglUpgradeMultipliers = new CustomToggle?[view.upgradeMultiplierAmounts.Length];
        for (var i = 0; i < view.upgradeMultiplierAmounts.Length; i++)
            view.tglUpgradeMultipliers[i] = UIFactory.Toggle("TglMultiplier" + i, root, UIFactory.TopRight, new Vector2(-600f + i * 200f + 90f, -55f), new Vector2(180f, 76f),
                TimesText + View.NumberText(view.upgradeMultiplierAmounts[i]));
        view.multiplierToggleGroup = root.gameObject.AddComponent<CustomToggleGroup>();
        view.multiplierToggleGroup.toggles = view.tglUpgradeMultipliers;

        // One row for each stat the content marks as sold for gold, top to bottom in the content's order.
        var rows = config.GetShownUpgradeStats();
        view.upgradeStatusSlots = new GrowthUpgradeStatusSlot?[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var type = rows[i];
            var name = config.GetStatusLevelingData(type).statName;
            view.upgradeStatusSlots[i] = GrowthUpgradeStatusSlot.Create(root, type, string.IsNullOrEmpty(name) ? type.ToString() : name,
                new Vector2(0f, -130f - RowHeight / 2f - i * (RowHeight + RowGap)), new Vector2(980f, RowHeight), true, false, "Upgrade", tabNotice);
        }
        view.txtMultiplierNote = UIFactory.Label("MultiplierNote", root, UIFactory.Top, new Vector2(0f, -130f - rows.Length * (RowHeight + RowGap) - 30f), new Vector2(980f, 60f),
            MultiplierResetNote, UITheme.SmallSize, UITheme.TextDim);
        return view;
    });
}
