/*
 * Starts tweens on transforms and canvas groups by handing a getter, a setter and an end value to
 * DOTween.To, or to PunchTween for the punches. Nothing moves at the call: the getter is read when
 * the tween begins, after any delay, so a change made before then becomes the start value. Setting
 * the component as target lets DOKill find the tween and lets the runner stop it once the
 * component is destroyed. Some shortcuts share delegates cached per object, while the others
 * create closures on each call.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Tweens of transforms and canvas groups, targeted at the component so that they can be killed by it.</summary>
public static class TweenShortcuts
{
    // Snapping tweens keep their own closures, in methods of their own: a closure's captures are allocated on
    // entry to the method that holds it, which would cost the plain tweens an allocation too.
    private static Tweener<Vector3> SnappedMove(Transform t, Vector3 endValue, float duration) =>
        DOTween.To(() => t.position, v => t.position = Round(v), endValue, duration).SetTarget(t);

    /// <summary>
    /// Only the written value is rounded, so progress stays smooth underneath: an interpolated 2.7
    /// is written as 3. X and Z are read again at each write and keep what other code gave them.
    /// </summary>
    private static Tweener<float> SnappedMoveY(Transform t, float endValue, float duration) =>
        DOTween.To(() => t.position.Y, v => t.position = t.position with { Y = MathF.Round(v) }, endValue, duration).SetTarget(t);

    /// <summary>
    /// The last write is rounded too, so an end value of 10.4 comes to rest at 10.
    /// </summary>
    private static Tweener<Vector3> SnappedLocalMove(Transform t, Vector3 endValue, float duration) =>
        DOTween.To(() => t.localPosition, v => t.localPosition = Round(v), endValue, duration).SetTarget(t);

    /// <summary>
    /// The target is the group itself, and targets are matched by reference, so killing by the
    /// group's transform does not stop the fade.
    /// </summary>
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration)
    {
        var a = GroupAccessors.For(group);
        return DOTween.To(a.getAlpha, a.setAlpha, endValue, duration).SetTarget(group);
    }

    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration, bool snapping = false)
    {
        if (snapping) return SnappedMove(t, endValue, duration);
        var a = TransformAccessors.For(t);
        return DOTween.To(a.getPosition, a.setPosition, endValue, duration).SetTarget(t);
    }

    /// <summary>
    /// Each write takes the current position and replaces X alone, so this can run together with
    /// DOMoveY on the same transform without either undoing the other.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        DOTween.To(() => t.position.X, v => t.position = t.position with { X = snapping ? MathF.Round(v) : v }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration, bool snapping = false)
    {
        if (snapping) return SnappedMoveY(t, endValue, duration);
        // Fetched only after the snapping case has returned, as the cached setter writes the value
        // unrounded.
        var a = TransformAccessors.For(t);
        return DOTween.To(a.getY, a.setY, endValue, duration).SetTarget(t);
    }

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration, bool snapping = false)
    {
        if (snapping) return SnappedLocalMove(t, endValue, duration);
        var a = TransformAccessors.For(t);
        return DOTween.To(a.getLocalPosition, a.setLocalPosition, endValue, duration).SetTarget(t);
    }

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        DOTween.To(() => t.localPosition.X, v =>
        {
            // The whole vector is read now, not when the tween was made, so Y and Z changes from
            // elsewhere survive the write.
            var p = t.localPosition;
            p.X = snapping ? MathF.Round(v) : v;
            t.localPosition = p;
        }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        DOTween.To(() => t.localPosition.Y, v =>
        {
            var p = t.localPosition;
            p.Y = snapping ? MathF.Round(v) : v;
            t.localPosition = p;
        }, endValue, duration).SetTarget(t);

    /// <summary>
    /// The end value is the scale to reach, not a factor: from 1.5, an end value of 2 stops at 2,
    /// not 3.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration)
    {
        var a = TransformAccessors.For(t);
        return DOTween.To(a.getScale, a.setScale, endValue, duration).SetTarget(t);
    }

    /// <summary>
    /// Fills all three axes with the same number, z included.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    /// <summary>Turns about z to <paramref name="endDegrees"/> (world rotation).</summary>
    public static Tweener<float> DORotate(this Transform t, float endDegrees, float duration) =>
        DOTween.To(() => t.rotation, v => t.rotation = v, endDegrees, duration).SetTarget(t);

    /// <summary>
    /// Turns relative to the parent, so a parent that rotates meanwhile still carries the object
    /// with it.
    /// </summary>
    public static Tweener<float> DOLocalRotate(this Transform t, float endDegrees, float duration) =>
        DOTween.To(() => t.localRotation, v => t.localRotation = v, endDegrees, duration).SetTarget(t);

    /// <summary>Swells the scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// Works on the local position, so the parent can move during the punch.
    /// </summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Kills the tweens targeted at this component; returns how many.</summary>
    public static int DOKill(this Component c, bool complete = false) => DOTween.Kill(c, complete);

    /// <summary>
    /// MathF.Round sends halves to the even neighbour: (2.5, 3.5, 1.2) becomes (2, 4, 1).
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
