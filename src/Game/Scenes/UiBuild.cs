/*
 * Builds bare UI objects in code: a canvas to hold screens, rectangles placed under a parent, and
 * an image or text put on such a rectangle. The rectangle comes first, since Image and Label add
 * their component to the object they are handed and create no child.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>Small helpers the scene builders use to put widgets together.</summary>
internal static class UiBuild
{
    public static Canvas ScreenCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        // Added before the canvas because UIPrefab casts the canvas's transform to RectTransform.
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, position, size);

    /// <summary>
    /// Anchors run from corner to corner (0,0 to 1,1) with no offset or size of its own, so the
    /// rectangle follows its parent's area.
    /// </summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        return label;
    }
}
