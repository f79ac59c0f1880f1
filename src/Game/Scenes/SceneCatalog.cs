using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>Every scene of the game by build index, with the builder that puts it together.</summary>
public static class SceneCatalog
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneIndex.Title, "Title", TitleScene.Build);
        SceneManager.RegisterInSteps(SceneIndex.Gameplay, "Gameplay", GameplayScene.BuildInSteps);
        SceneManager.Register(SceneIndex.CutScene, "CutScene", CutSceneScene.Build);
    }
}
