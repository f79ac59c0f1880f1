using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The tower's trial list (a page of the growth screen) and result screen, the stage selection (opened from the
/// bottom strip), and the companion grant screens (the party screen's builder puts them behind the
/// companion details' Grant button).
/// </summary>
public static class TowerScreensPrefab
{
    /// <summary>In parts a scene built over several frames runs one a frame.</summary>
    public static IEnumerable<object?> CreateInSteps(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        StageSelectionView stages = null!;
        foreach (var step in StageSelectionView.CreateInSteps(root, GameAssets.ChapterGlobalSettings, v => stages = v)) yield return step;
        yield return null;
        var result = DeradedaraduEndScreenView.Create(root);
        yield return null;
        var grant = PartyDetailsGrantView.Create(root);
        yield return null;
        if (View.GetView<GrowthView>(ui.views) is { } growth)
            growth.AttachPage(GrowthView.DeradedaraduPageIndex,
                DeradedaraduView.Create(growth.PageRoot, GameAssets.DeradedaraduGlobalSettings, growth.tabNotifications[GrowthView.DeradedaraduPageIndex]));
        ui.views = ui.views.Concat(new View?[] { stages, result, grant }).Concat(grant.NestedViews!).ToArray();
        BottomPrefab.AddToStrip(ui, stages);
    }
}
