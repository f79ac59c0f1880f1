using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The dungeon screens of the gameplay scene: the list with its details and sweep panels, and the result screen
/// shown after a run. Banners are painted like the stage backdrops.
/// </summary>
public static class DungeonScreensPrefab
{
    /// <summary>The screens, back to front; the result screen stands in front of the list and its panels.</summary>
    public static View?[] CreateScreens(Transform root)
    {
        var list = DungeonView.Create(root, GameAssets.DungeonGlobalSettings, BackdropPainters.ForName);
        var end = DungeonEndScreenView.Create(root);
        OpenButton(root, list);
        return new View?[] { list, list.dungeonDetailsView, list.dungeonDetailsView?.dungeonSweepView, end };
    }

    // Until the bottom menu holds the dungeon tab, this one button on the battle screen opens the list.
    private static void OpenButton(Transform root, DungeonView list)
    {
        var button = UIFactory.Button("BtnDungeon", root, UIFactory.Bottom, new Vector2(210f, 110f), new Vector2(210f, 120f), "Dungeon", UITheme.Secondary,
            UITheme.SmallSize);
        button.OnClicked += () =>
        {
            if (list.IsOpened) list.Hide(true, ViewAnimationType.Custom);
            else list.Show(true, ViewAnimationType.Custom);
        };
    }
}
