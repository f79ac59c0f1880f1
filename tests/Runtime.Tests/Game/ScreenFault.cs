using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>A fault put into a screen for the play-through bot's tests: applied each frame the screen is open.</summary>
internal sealed class ScreenFault : MonoBehaviour
{
    public Func<View?> screen = () => null;
    public Action<View>? fault;

    protected override void Update()
    {
        always?.Invoke();
        if (screen() is { IsOpened: true } open) fault?.Invoke(open);
    }

    /// <summary>A fault made every frame, whatever is open.</summary>
    public static void Each(Action fault)
    {
        var hook = new GameObject("Fault").AddComponent<ScreenFault>();
        hook.always = fault;
    }

    private Action? always;

    public static void On<T>(Action<T> fault) where T : View
    {
        var hook = new GameObject("Fault").AddComponent<ScreenFault>();
        // Put in before the game's scene is loaded, it must outlive the title's scene.
        DontDestroyOnLoad(hook.gameObject);
        hook.screen = () => EngineObject.FindFirstObjectByType<T>(FindObjectsInactive.Include);
        hook.fault = v => fault((T)v);
    }

    /// <summary>Every reward count drawn under the screen shown as many times what it is: a 9 written before it ("600" as "9600").</summary>
    public static void Overstate(View screen)
    {
        foreach (var count in screen.GetComponentsInChildren<Text>())
            if (count.name is "Count" or "RewardValue" && count.text is [>= '1' and <= '8', ..]) count.text = "9" + count.text;
    }
}
