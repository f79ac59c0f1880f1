using System.Collections;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The new player's intro: the story plays at once, the first nickname is chosen, and then the battlefield loads
/// in the background and replaces this scene.
/// </summary>
public static class CutSceneScene
{
    /// <summary>In front of the title, which stays over everything until the profile is in memory.</summary>
    public const int CanvasSortingOrder = TitleScene.CanvasSortingOrder + 100;

    public static void Build(Scene scene)
    {
        var canvas = UiBuild.ScreenCanvas("CutSceneCanvas", CanvasSortingOrder);
        var view = CutSceneView.Create(canvas.transform, null);
        // The nickname dialog stands in front of the story's backdrop, which stays up behind it.
        view.changeNicknameView = ChangeNicknameView.Create(canvas.transform);
        view.isPlayOnStart = true;
        view.loadGameplayScenes = () => view.StartCoroutine(LoadGameplay());
    }

    /// <summary>
    /// Waits for the title to be gone first: the loader unloads the scene that was active when a load began, and
    /// the title's own hand-over is still running while the profile loads.
    /// </summary>
    private static IEnumerator LoadGameplay()
    {
        while (SceneManager.GetSceneByBuildIndex(SceneIndex.Title) != null) yield return null;
        var loading = ServiceLocator.Get<LoadingManager>();
        if (loading == null || !EngineObject.IsAlive(loading))
        {
            Debug.LogError("[cutscene] no loading manager; the battlefield cannot load");
            yield break;
        }
        loading.LoadSceneAsync(new List<int> { SceneIndex.Gameplay }, null, false, LoadingManager.FromCutScene);
    }
}
