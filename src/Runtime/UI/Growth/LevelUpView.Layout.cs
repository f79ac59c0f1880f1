/*
 * Builds the level-up page in code and places its rows. Create makes the header with level,
 * experience bar and button, then the stat point counter, then one row for each entry of RowStats,
 * and fills the view's fields as it goes. The texts it writes are placeholders that the page's
 * update methods replace. RowPosition gives the place of a row both here and in LayOutRows, which
 * closes the gaps once the updates have hidden some rows.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class LevelUpView
{
    /// <summary>The stats stat points can raise, top to bottom (the stats the profile keeps level-ups of).</summary>
    public static readonly StatusType[] RowStats =
    {
        StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.Accuracy, StatusType.MovementSpeed, StatusType.IncreaseAttackSpeed,
        StatusType.IncreaseFinalDamage, StatusType.IncreaseSkillDamage, StatusType.IncreaseStageDrop, StatusType.IncreaseSkillBookDrop,
        StatusType.IncreaseGoldGain, StatusType.IncreaseExpGain,
    };

    /// <summary>
    /// Height and gap together set the distance between rows: 108 + 10 = 118 units from one to the
    /// next.
    /// </summary>
    public const float RowHeight = 108f;
    public const float RowGap = 10f;
    public const float RowsTop = -300f;

    /// <summary>Builds the page under <paramref name="parent"/> (the growth screen's page area), hidden; its reset prompt is set by the growth screen.</summary>
    public static LevelUpView Create(Transform parent, UINotification? tabNotice = null) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<LevelUpView>("LevelUpView", parent);
        var root = UIFactory.Content(view);
        var config = GameAssets.StatusCalculationConfig;
        // Kept on the view, where the Config property looks first, so rows are named and later
        // valued from the same settings.
        view.soStatusConfig = config;

        var head = UIFactory.Rect("LevelSection", root, UIFactory.Top, new Vector2(0f, -110f), new Vector2(980f, 200f));
        UIFactory.Panel(head, UITheme.PanelInner, UITheme.CornerMedium, false);
        view.txtPlayerLevel = UIFactory.Label("Level", head, UIFactory.TopLeft, new Vector2(150f, -55f), new Vector2(260f, 80f), LevelPrefix + "1", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.imgExpProgressBar = UIFactory.Bar("ExpBar", head, UIFactory.TopLeft, new Vector2(330f, -140f), new Vector2(600f, 44f), UITheme.Info);
        // Shares position and size with the bar, so the percentage is written across it.
        view.txtExpPercentage = UIFactory.Label("ExpPercent", head, UIFactory.TopLeft, new Vector2(330f, -140f), new Vector2(600f, 44f), "0.0%", UITheme.SmallSize * 0.85f, UITheme.Text, TextAnchor.MiddleCenter, true);
        UIFactory.Label("ExpLabel", head, UIFactory.TopLeft, new Vector2(330f, -90f), new Vector2(600f, 50f), "EXP to next level", UITheme.SmallSize * 0.8f, UITheme.TextDim);
        view.btnLevelUp = UIFactory.Button("BtnLevelUp", head, UIFactory.Right, new Vector2(-160f, 0f), new Vector2(270f, 140f), "Level Up", UITheme.Primary, UITheme.BodySize);
        view.uiNotification = UINotification.Create((RectTransform)view.btnLevelUp.transform, tabNotice, 36f);

        UIFactory.Label("StatPointsLabel", root, UIFactory.TopLeft, new Vector2(200f, -250f), new Vector2(360f, 70f), "Stat Points", UITheme.BodySize, UITheme.TextDim, TextAnchor.MiddleLeft);
        view.txtStatPoints = UIFactory.Label("StatPoints", root, UIFactory.TopLeft, new Vector2(470f, -250f), new Vector2(200f, 70f), "0", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true);

        // Slot i belongs to RowStats[i], so the order of that list is the order on screen.
        view.upgradeStatusSlots = new GrowthUpgradeStatusSlot?[RowStats.Length];
        for (var i = 0; i < RowStats.Length; i++)
        {
            var type = RowStats[i];
            var name = config.GetStatusLevelingData(type).statName;
            // A stat without a name in the settings is labelled with its enum name, so the row is
            // not left blank.
            view.upgradeStatusSlots[i] = GrowthUpgradeStatusSlot.Create(root, type, string.IsNullOrEmpty(name) ? type.ToString() : name,
                RowPosition(i), new Vector2(980f, RowHeight), false, true, "+1", tabNotice);
        }
        return view;
    });

    /// <summary>
    /// Place 0 lies at -300 - 54 = -354 and place 1 at -354 - 118 = -472. Half a height is taken
    /// off because RowsTop marks the upper edge of the first row.
    /// </summary>
    private static Vector2 RowPosition(int place) => new(0f, RowsTop - RowHeight / 2f - place * (RowHeight + RowGap));

    // Rows whose stat is not shown leave no gap: the shown ones are placed one under another.
    private void LayOutRows()
    {
        var place = 0;
        foreach (var slot in upgradeStatusSlots)
        {
            // Tests the row's own active flag, so a hidden row does not use up a place: with the
            // second row hidden, the third moves to -472.
            if (slot == null || !slot.gameObject.activeSelf) continue;
            if (slot.transform is RectTransform rt) rt.anchoredPosition = RowPosition(place);
            place++;
        }
    }
}
