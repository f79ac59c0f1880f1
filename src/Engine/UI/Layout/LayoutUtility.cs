namespace Ziradodu.Engine;

/// <summary>
/// Sizes of layout elements. The preferred size comes from a layout element, else the object's own layout group,
/// else its text, else its current size (so plain panels keep the size they were given).
/// </summary>
public static class LayoutUtility
{
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var go = rt.gameObject;
        var le = go.GetComponent<LayoutElement>();
        if (le != null && le.enabled)
        {
            var p = axis == 0 ? le.preferredWidth : le.preferredHeight;
            if (p >= 0f) return MathF.Max(p, GetMinSize(rt, axis));
        }
        var group = go.GetComponent<LayoutGroup>();
        if (group != null && group.enabled) return group.PreferredSize(rt, axis);
        var text = go.GetComponent<Text>();
        if (text != null && text.enabled) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        var size = rt.rect.size;
        return axis == 0 ? size.X : size.Y;
    }

    public static float GetMinSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le == null || !le.enabled) return 0f;
        return MathF.Max(0f, axis == 0 ? le.minWidth : le.minHeight);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le == null || !le.enabled) return -1f;
        return axis == 0 ? le.flexibleWidth : le.flexibleHeight;
    }

    /// <summary>The size a group should treat as the child's own when it does not control it: what its fitter will give it, else its size now.</summary>
    internal static float CurrentSize(RectTransform rt, int axis)
    {
        var fitter = rt.gameObject.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.enabled && fitter.Fits(axis)) return fitter.SizeFor(rt, axis);
        var size = rt.rect.size;
        return axis == 0 ? size.X : size.Y;
    }

    internal static bool Ignored(Transform t)
    {
        if (!t.gameObject.activeSelf || t is not RectTransform) return true;
        var le = t.gameObject.GetComponent<LayoutElement>();
        return le != null && le.enabled && le.ignoreLayout;
    }
}
