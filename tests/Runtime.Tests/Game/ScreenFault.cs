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
    public static void Each(Action fault) => Hook().always = fault;

    /// <summary>A fault made at the end of every frame, after everything else has updated (the counters rolled): what is drawn.</summary>
    public static void Late(Action fault)
    {
        var hook = Hook();
        hook.StartCoroutine(EveryFrameEnd(fault));
    }

    private static System.Collections.IEnumerator EveryFrameEnd(Action fault)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            fault();
        }
    }

    // Kept across scene loads: a fault put in at the title must still be there once the fight's scene is in.
    private static ScreenFault Hook()
    {
        var hook = new GameObject("Fault").AddComponent<ScreenFault>();
        DontDestroyOnLoad(hook.gameObject);
        return hook;
    }

    private Action? always;

    public static void On<T>(Action<T> fault) where T : View
    {
        var hook = Hook();
        hook.screen = () => EngineObject.FindFirstObjectByType<T>(FindObjectsInactive.Include);
        hook.fault = v => fault((T)v);
    }

    /// <summary>Every count drawn in a cell that shows a piece of gear (a reward of it) shown with a 9 written before it.</summary>
    public static void OverstateGear(View screen)
    {
        foreach (var count in screen.GetComponentsInChildren<Text>())
        {
            if (count.name is not ("Count" or "RewardValue") || count.text is not [>= '1' and <= '8', ..]) continue;
            for (var (cell, up) = (count.transform.parent, 0); cell != null && up < 3; cell = cell.parent, up++)
                if (cell.GetComponentsInChildren<Image>().Any(i => i.sprite?.name is { } n && GearPictures.Any(g => n.StartsWith(g, StringComparison.Ordinal))))
                {
                    count.text = "9" + count.text;
                    break;
                }
        }
    }

    private static readonly string[] GearPictures = { "icon:Weapon:", "icon:Glove:", "icon:Armor:", "icon:Helmet:" };

    /// <summary>Every reward count drawn under the screen shown as many times what it is: a 9 written before it ("600" as "9600").</summary>
    public static void Overstate(View screen)
    {
        foreach (var count in screen.GetComponentsInChildren<Text>())
            if (count.name is "Count" or "RewardValue" && count.text is [>= '1' and <= '8', ..]) count.text = "9" + count.text;
    }
}
