using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The title screen: background, the game's name and a loading bar.</summary>
public static class TitleScene
{
    public static void Build(Scene scene)
    {
        new GameObject("Title");
    }
}
