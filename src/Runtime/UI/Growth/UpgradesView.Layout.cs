using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class UpgradesView
{
    /// <summary>
    /// The stats the page offers, top to bottom: the six whose gold levels the account's server record keeps, so
    /// nothing bought here is lost on another device. A stat its settings do not show keeps its row hidden.
    /// </summary>
    public static readonly StatusType[] RowStats =
    {
        StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.Accuracy, StatusType.CritChance, StatusType.CritDamage,
    };

    public const float RowHeight = 150f;
    public const float RowGap = 14f;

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

        view.upgradeStatusSlots = new GrowthUpgradeStatusSlot?[RowStats.Length];
        for (var i = 0; i < RowStats.Length; i++)
        {
            var type = RowStats[i];
            var name = config.GetStatusLevelingData(type).statName;
            view.upgradeStatusSlots[i] = GrowthUpgradeStatusSlot.Create(root, type, string.IsNullOrEmpty(name) ? type.ToString() : name,
                new Vector2(0f, -130f - RowHeight / 2f - i * (RowHeight + RowGap)), new Vector2(980f, RowHeight), true, false, "Upgrade", tabNotice);
        }
        return view;
    });
}
