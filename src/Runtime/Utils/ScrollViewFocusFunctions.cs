using System.Collections;
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Scrolls a list so that a point or an item of its content sits in the middle of the viewport.</summary>
public static class ScrollViewFocusFunctions
{
    /// <summary>
    /// The normalized scroll position that centres <paramref name="point"/> (content space, from its lower-left
    /// corner). An axis that does not scroll, or whose content fits the viewport, keeps its current value.
    /// </summary>
    public static Vector2 CalculateFocusedScrollPosition(ScrollRect view, Vector2 point)
    {
        var current = view.normalizedPosition;
        var content = view.content;
        if (content == null) return current;
        var size = content.rect.size;
        var scale = content.localScale;
        var viewport = (content.parent as RectTransform)?.rect.size ?? view.viewRectOrSelf.rect.size;
        var result = current;
        if (view.horizontal && viewport.X < size.X * scale.X)
            result.X = Math.Clamp((point.X * scale.X - viewport.X / 2f) / (size.X * scale.X - viewport.X), 0f, 1f);
        if (view.vertical && viewport.Y < size.Y * scale.Y)
            result.Y = Math.Clamp((point.Y * scale.Y - viewport.Y / 2f) / (size.Y * scale.Y - viewport.Y), 0f, 1f);
        return result;
    }

    public static Vector2 CalculateFocusedScrollPosition(ScrollRect view, RectTransform item)
    {
        var content = view.content;
        if (content == null) return view.normalizedPosition;
        var r = item.rect;
        var centre = new Vector3(r.xMin + r.width / 2f, r.yMin + r.height / 2f, 0f);
        var local = content.InverseTransformPoint(item.TransformPoint(centre));
        var size = content.rect.size;
        var point = new Vector2(local.X + size.X * content.pivot.X, local.Y + size.Y * content.pivot.Y);
        return CalculateFocusedScrollPosition(view, point);
    }

    public static void FocusAtPoint(ScrollRect view, Vector2 point) => view.normalizedPosition = CalculateFocusedScrollPosition(view, point);
    public static void FocusOnItem(ScrollRect view, RectTransform item) => view.normalizedPosition = CalculateFocusedScrollPosition(view, item);

    public static IEnumerator FocusAtPointSmooth(ScrollRect view, Vector2 point, float speed) =>
        LerpToScrollPosition(view, CalculateFocusedScrollPosition(view, point), speed);

    public static IEnumerator FocusOnItemSmooth(ScrollRect view, RectTransform item, float speed) =>
        LerpToScrollPosition(view, CalculateFocusedScrollPosition(view, item), speed);

    /// <summary>Eases the list to <paramref name="target"/>, fast at first, over 1 / <paramref name="speed"/> seconds of real time.</summary>
    public static IEnumerator LerpToScrollPosition(ScrollRect view, Vector2 target, float speed)
    {
        var start = view.normalizedPosition;
        var t = 0f;
        while (t < 1f)
        {
            var k = 1f - (1f - t) * (1f - t);
            view.normalizedPosition = start + (target - start) * k;
            yield return null;
            t += speed * Time.unscaledDeltaTime;
        }
        view.normalizedPosition = target;
    }
}
