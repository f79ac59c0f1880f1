using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The tower's trial list and result screen, and the stage selection. The stage selection opens from a button
/// under the stage panel until the bottom HUD that holds it exists.
/// </summary>
public static class TowerScreensPrefab
{
    public static void Create(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        var stages = StageSelectionView.Create(root, GameAssets.ChapterGlobalSettings);
        var result = DeradedaraduEndScreenView.Create(root);
        ui.views = ui.views.Concat(new View?[] { stages, result }).ToArray();
        StagesButton(View.GetView<StageInfoHUDView>(ui.views), stages);
    }

    private static void StagesButton(StageInfoHUDView? panel, StageSelectionView stages)
    {
        if (panel?.ViewHolder == null) return;
        var button = UIFactory.Button("BtnStageSelection", panel.ViewHolder.transform, UIFactory.Bottom, new Vector2(-390f, -46f), new Vector2(220f, 76f),
            "Stages", UITheme.Secondary, UITheme.SmallSize);
        button.OnClicked = () => stages.Show(true, ViewAnimationType.Custom);
    }
}
