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
        return new View?[] { list, list.dungeonDetailsView, list.dungeonDetailsView?.dungeonSweepView, end };
    }
}
