using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>What an opener works with: the UI manager, the main canvas, and helpers to find, make and show screens.</summary>
internal sealed class GalleryContext
{
    public GalleryContext(UIManager ui) => UI = ui;

    public UIManager UI { get; }

    /// <summary>What an opener left open besides the screen it returned: undone once its picture is taken.</summary>
    public readonly List<Action> afterPicture = new();

    /// <summary>Where screens that the UI manager does not hold are made: its canvas.</summary>
    public Transform Canvas => UI.cnvMain != null ? UI.cnvMain.transform : UI.transform;

    public T? Find<T>() where T : View => UIManager.GetView<T>() ?? EngineObject.FindFirstObjectByType<T>();

    /// <summary>A screen that screens hold for themselves (a prompt): found when one exists, made on the canvas otherwise.</summary>
    public T Make<T>(Func<Transform, T> create) where T : View => EngineObject.FindFirstObjectByType<T>() ?? create(Canvas);

    /// <summary>Opens a screen the way the player does: a tap on its button (a locked button explains itself instead).</summary>
    public View? Tap(CustomInput? control, View? opens)
    {
        control?.OnPointerClick();
        return opens;
    }

    public View? Show(View? view)
    {
        view?.Show(false, ViewAnimationType.Custom);
        return view;
    }

    public T Show<T>(T view, Action<T> fill) where T : View
    {
        view.Show(false, ViewAnimationType.Custom);
        fill(view);
        return view;
    }
}
