using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>The player's finger: taps land where a control is drawn, and whatever lies on top takes them.</summary>
internal sealed class Pointer
{
    private readonly HeadlessHost host;
    private readonly ScriptedInput input;

    public Pointer(HeadlessHost host, ScriptedInput input)
    {
        this.host = host;
        this.input = input;
    }

    public int Taps { get; private set; }

    private static Vector2 ScreenPoint(GameObject control) =>
        CanvasLetterbox.Current.CanvasToScreen(new Vector2(control.transform.position.X, control.transform.position.Y));

    /// <summary>What a tap on the control would meet first: the control itself (or a part of it), or what covers it.</summary>
    public static GameObject? HitAt(GameObject control) => PointerEventSystem.RaycastAt(ScreenPoint(control));

    /// <summary>Whether a tap on the control reaches it: shown, and nothing drawn over it.</summary>
    public static bool Reaches(GameObject control)
    {
        if (!EngineObject.IsAlive(control) || !control.activeInHierarchy) return false;
        for (var t = HitAt(control)?.transform; t != null; t = t.parent)
            if (t.gameObject == control) return true;
        return false;
    }

    public void Tap(GameObject control)
    {
        var p = ScreenPoint(control);
        Taps++;
        input.Click(p.X, p.Y, host);
    }

    public void Type(string text)
    {
        input.Type(text);
        host.Step();
    }
}
