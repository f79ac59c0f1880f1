/*
 * Builds tweens for callers and passes group operations on. Each To overload joins the caller's
 * getter and setter with the lerp for its value type and hands them to Tweener<T>.Rent, while a
 * delayed call is a small sequence. Killing, counting and querying go to TweenRunner, with null
 * targets answered here. The lerps are shared static delegates, so a To call creates none of its
 * own.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Makes value tweens and sequences, and kills tweens by target or all at once.</summary>
public static class DOTween
{
    /// <summary>The easing of tweens that do not set one.</summary>
    public static Ease defaultEaseType { get => defaultEaseTypeSlot.value; set => defaultEaseTypeSlot.value = value; }
    /// <summary>
    /// OutQuad is also the curve EaseCurves gives for Ease.Unset; change both together if the two
    /// should stay alike.
    /// </summary>
    private static readonly WorldSlot<Ease> defaultEaseTypeSlot = new(() => Ease.OutQuad);

    /// <summary>
    /// The factor is not clamped: a t of 1.1 between 0 and 10 gives 11, so an overshooting curve
    /// can carry the value past its end.
    /// </summary>
    private static readonly Func<float, float, float, float> lerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> lerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> lerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> lerpColor = static (a, b, t) =>
        new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    /// <summary>
    /// Rounds to the nearest whole number, with halves going to the even one: from 0 to 5, a t of
    /// 0.5 makes 2.5 and gives 2.
    /// </summary>
    private static readonly Func<int, int, float, int> lerpInt = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Tweener<float>.Rent(getter, setter, endValue, duration, lerpFloat);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Tweener<int>.Rent(getter, setter, endValue, duration, lerpInt);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Tweener<Vector2>.Rent(getter, setter, endValue, duration, lerpVector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Tweener<Vector3>.Rent(getter, setter, endValue, duration, lerpVector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Tweener<Color>.Rent(getter, setter, endValue, duration, lerpColor);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        // The interval must come first, as the callback lands at the sequence's current end: a
        // delay of 2 puts it at 2 seconds, a negative one at 0.
        var t = new Sequence().AppendInterval(delay).AppendCallback(callback);
        t.ignoreTimeScale = ignoreTimeScale;
        return t;
    }

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => target == null ? 0 : TweenRunner.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenRunner.KillAll(complete);

    public static bool IsTweening(object target) => target != null && TweenRunner.IsTweening(target);

    public static int TotalPlayingTweens() => TweenRunner.Playing();
}
