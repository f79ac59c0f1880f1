using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The title screen: background, the game's name and a loading bar.</summary>
public static class TitleScene
{
    public static void Build(Scene scene)
    {
        new GameObject("Title");
        // The gameplay scene talks to the server through the same manager, so it outlives the title.
        var services = new GameObject("BackndServices");
        services.AddComponent<BackndServicesManager>();
        EngineObject.DontDestroyOnLoad(services);
    }
}
