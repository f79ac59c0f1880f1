using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Text standing in the world (damage numbers, names over heads), centred on the object and drawn with the world's
/// renderers. <see cref="fontSize"/> is in world units. <see cref="SetText"/> takes characters instead of a string,
/// so a number that changes on every hit is shown without making a string for each value.
/// </summary>
public sealed class WorldText : PlacedRenderer
{
    // The text is either a string or, after SetText, the first `length` characters of `chars` (value is then null
    // until someone asks for it as a string).
    private string? value = string.Empty;
    private char[] chars = Array.Empty<char>();
    private int length;
    private int version;
    private int measuredVersion = -1;
    private float measuredSize = -1f, measuredWidth;

    public string text
    {
        get => value ??= new string(chars, 0, length);
        set
        {
            value ??= string.Empty;
            if (this.value != null && string.Equals(this.value, value, StringComparison.Ordinal)) return;
            if (this.value == null && value.AsSpan().SequenceEqual(chars.AsSpan(0, length))) return;
            this.value = value;
            length = 0;
            version++;
        }
    }

    /// <summary>Shows <paramref name="text"/>; the characters are copied, and nothing is allocated once the buffer has room.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Characters.SequenceEqual(text)) return;
        if (chars.Length < text.Length) chars = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(chars);
        length = text.Length;
        value = null;
        version++;
    }

    private ReadOnlySpan<char> Characters => value != null ? value.AsSpan() : chars.AsSpan(0, length);

    public float fontSize { get; set; } = 0.4f;
    public Color color { get; set; } = Color.white;
    public bool bold { get; set; } = true;
    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    private float Width()
    {
        if (measuredVersion != version || measuredSize != fontSize)
        {
            measuredVersion = version;
            measuredSize = fontSize;
            measuredWidth = TextMetrics.Width(Characters, fontSize, bold);
        }
        return measuredWidth;
    }

    private protected override Rect RectAt(Vector3 p, Vector3 s)
    {
        var w = Width() * MathF.Abs(s.X);
        var h = fontSize * TextMetrics.LineSpacing * MathF.Abs(s.Y);
        return new Rect(p.X - w / 2f, p.Y - h / 2f, w, h);
    }

    private protected override void DrawAt(DrawList list, in Rect r, Vector3 scale)
    {
        var shown = Characters;
        if (shown.IsEmpty || color.a <= 0f) return;
        var size = fontSize * MathF.Abs(scale.Y);
        var topLeft = new Vector2(r.xMin, r.yMax);
        if (outlineColor.a > 0f)
        {
            // A shadow one step down-right keeps numbers readable over any background.
            var step = size * 0.06f;
            if (value != null) list.Text(value, topLeft + new Vector2(step, -step), size, outlineColor.WithAlpha(outlineColor.a * color.a), bold);
            else list.Text(shown, topLeft + new Vector2(step, -step), size, outlineColor.WithAlpha(outlineColor.a * color.a), bold);
        }
        if (value != null) list.Text(value, topLeft, size, color, bold);
        else list.Text(shown, topLeft, size, color, bold);
    }
}
