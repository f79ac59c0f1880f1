using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A sprite, or a plain (optionally rounded) rectangle of <see cref="Graphic.color"/> when there is none. A filled
/// image shows <see cref="fillAmount"/> of itself: a strip from the origin side, or a pie slice for the radial methods.
/// </summary>
public class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }
    public Sprite? overrideSprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>Rounded corners (canvas units) for sprite-less panels and buttons.</summary>
    public float cornerRadius { get; set; }

    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public float preferredWidth => activeSprite?.rect.width ?? 0f;
    public float preferredHeight => activeSprite?.rect.height ?? 0f;

    public void SetNativeSize()
    {
        if (activeSprite != null) rectTransform.sizeDelta = activeSprite.rect.size;
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (type != ImageType.Filled || fill >= 1f)
        {
            DrawBody(list, rect);
            return;
        }
        if (fill <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.width * fill;
                var part = fillOrigin == 1 ? new Rect(rect.xMax - w, rect.y, w, rect.height) : new Rect(rect.x, rect.y, w, rect.height);
                list.PushClip(part);
                DrawBody(list, rect);
                list.PopClip();
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.height * fill;
                var part = fillOrigin == 1 ? new Rect(rect.x, rect.yMax - h, rect.width, h) : new Rect(rect.x, rect.y, rect.width, h);
                list.PushClip(part);
                DrawBody(list, rect);
                list.PopClip();
                break;
            }
            default:
            {
                // A pie slice of the image's colour: close enough for cooldown dials.
                var whole = fillMethod switch { FillMethod.Radial90 => 90f, FillMethod.Radial180 => 180f, _ => 360f };
                var startDeg = fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                var sweep = whole * fill;
                var from = fillClockwise ? startDeg - sweep : startDeg;
                var radius = MathF.Min(rect.width, rect.height) / 2f;
                list.PushClip(rect);
                list.Wedge(rect.center, radius * 1.42f, from, sweep, Color.white);
                list.PopClip();
                break;
            }
        }
    }

    private void DrawBody(DrawList list, Rect rect)
    {
        var s = activeSprite;
        if (s == null)
        {
            if (cornerRadius > 0f) list.FillRoundedRect(rect, cornerRadius, Color.white);
            else list.FillRect(rect, Color.white);
            return;
        }
        if (preserveAspect && s.rect.width > 0f && s.rect.height > 0f)
        {
            var k = MathF.Min(rect.width / s.rect.width, rect.height / s.rect.height);
            var size = new Vector2(s.rect.width * k, s.rect.height * k);
            rect = new Rect(rect.center - size / 2f, size);
        }
        s.Paint(list, rect);
    }
}
