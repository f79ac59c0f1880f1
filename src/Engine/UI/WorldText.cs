using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Text standing in the world (damage numbers, names over heads), centred on the object and drawn with the world's
/// renderers. <see cref="fontSize"/> is in world units.
/// </summary>
public sealed class WorldText : Renderer
{
    private string value = string.Empty;
    private string? measured;
    private float measuredSize = -1f, measuredWidth;

    public string text
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(this.value, value, StringComparison.Ordinal)) this.value = value;
        }
    }

    public float fontSize { get; set; } = 0.4f;
    public Color color { get; set; } = Color.white;
    public bool bold { get; set; } = true;
    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    private float Width()
    {
        if (!ReferenceEquals(measured, value) || measuredSize != fontSize)
        {
            measured = value;
            measuredSize = fontSize;
            measuredWidth = TextMetrics.Width(value, fontSize, bold);
        }
        return measuredWidth;
    }

    public override Rect worldRect
    {
        get
        {
            var p = transform.position;
            var s = transform.lossyScale;
            var w = Width() * MathF.Abs(s.X);
            var h = fontSize * TextMetrics.LineSpacing * MathF.Abs(s.Y);
            return new Rect(p.X - w / 2f, p.Y - h / 2f, w, h);
        }
    }

    internal override void Draw(DrawList list)
    {
        if (value.Length == 0 || color.a <= 0f) return;
        var r = worldRect;
        var size = fontSize * MathF.Abs(transform.lossyScale.Y);
        var topLeft = new Vector2(r.xMin, r.yMax);
        if (outlineColor.a > 0f)
        {
            // A shadow one step down-right keeps numbers readable over any background.
            var step = size * 0.06f;
            list.Text(value, topLeft + new Vector2(step, -step), size, outlineColor.WithAlpha(outlineColor.a * color.a), bold);
        }
        list.Text(value, topLeft, size, color, bold);
    }
}
