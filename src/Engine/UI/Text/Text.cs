using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A text label with rich-text tags (see <see cref="RichText"/>), word wrapping, alignment and overflow. Layout is
/// cached and redone only when the text, the size or the rectangle's width change.
/// </summary>
public class Text : Graphic
{
    private string value = string.Empty;
    // What is drawn: the text, or its capitals for a label set to show them.
    private string drawn = string.Empty;
    private bool caps;
    private float size = 36f;
    private FontStyle style = FontStyle.Normal;
    private bool wrap = true, rich = true;
    private readonly List<TextSpan> spans = new();
    private readonly TextLayout layout = new();
    private string? laidText;
    private float laidSize = -1f, laidWidth = -1f;
    private bool laidWrap, laidRich, laidBold;
    private int laidMeasurer = -1;
    private TextLayout? scratch;
    private string? widthText;
    private float widthSize, widthValue;
    private FontStyle widthStyle;
    private bool widthRich;
    private int widthMeasurer = -1;
    private string? fitText;
    private float fitWidth, fitHeight, fitScale, fitMin, fitMax, fitSize;
    private bool fitWrap;
    private FontStyle fitStyle;
    private int fitMeasurer = -1;

    public Text()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => value;
        // An equal string keeps the laid-out one: a label set to the same number every frame lays out once.
        set
        {
            value ??= string.Empty;
            if (string.Equals(this.value, value, StringComparison.Ordinal)) return;
            this.value = value;
            drawn = caps ? Capitals(value) : value;
            SizeChanged();
        }
    }

    // What the label's preferred size depends on (the words too): a change may have to lay its canvas out again.
    public float fontSize { get => size; set { if (LayoutInputs.Differs(size, value)) { size = value; SizeChanged(); } } }
    public FontStyle fontStyle { get => style; set { if (style != value) { style = value; SizeChanged(); } } }
    public bool enableWordWrapping { get => wrap; set { if (wrap != value) { wrap = value; SizeChanged(); } } }
    public bool richText { get => rich; set { if (rich != value) { rich = value; SizeChanged(); } } }

    /// <summary>Shows the text in capitals (tags stay as they are); <see cref="text"/> keeps it as it was given.</summary>
    public bool allCaps
    {
        get => caps;
        set
        {
            if (caps == value) return;
            caps = value;
            drawn = caps ? Capitals(this.value) : this.value;
            SizeChanged();
        }
    }

    private static string Capitals(string s)
    {
        var chars = s.ToCharArray();
        var inTag = false;
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] == '<') inTag = true;
            else if (chars[i] == '>') inTag = false;
            else if (!inTag) chars[i] = char.ToUpperInvariant(chars[i]);
        }
        return new string(chars);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public TextOverflow overflowMode { get; set; } = TextOverflow.Overflow;

    /// <summary>Shrinks the size (down to <see cref="fontSizeMin"/>) until the text fits the rectangle.</summary>
    public bool enableAutoSizing { get; set; }
    public float fontSizeMin { get; set; } = 18f;
    public float fontSizeMax { get; set; } = 72f;

    public void SetText(string newText) => text = newText;

    internal override void EnabledChanged() => SizeChanged();

    /// <summary>
    /// Only a fitter on the label or a layout group on its parent reads its size, so a label under neither (a
    /// ticking timer) changes without moving the layout count.
    /// </summary>
    private void SizeChanged()
    {
        if (ownerOrNull != null)
        {
            var t = transform;
            if (!LayoutSignature.SizesLabel(t.UIParts(), t.parent is { } p && p.UIParts().layout != null)) return;
        }
        LayoutInputs.Touch(this);
    }

    /// <summary>Width of the text on one line, without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            if (ReferenceEquals(widthText, drawn) && widthSize == fontSize && widthStyle == fontStyle && widthRich == richText &&
                widthMeasurer == TextMetrics.measurerVersion) return widthValue;
            // Measured on a scratch layout so the drawn one (wrapped) stays cached.
            scratch ??= new TextLayout();
            RichText.Parse(drawn, fontSize, richText, spans);
            if (fontStyle == FontStyle.Bold)
                for (var i = 0; i < spans.Count; i++) spans[i] = spans[i] with { bold = true };
            scratch.Build(spans, fontSize, false, 0f);
            widthText = drawn;
            widthSize = fontSize;
            widthStyle = fontStyle;
            widthRich = richText;
            widthMeasurer = TextMetrics.measurerVersion;
            return widthValue = scratch.width;
        }
    }

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float preferredHeight
    {
        get
        {
            Layout(drawn, fontSize, enableWordWrapping, rectTransform.rect.width);
            return layout.height;
        }
    }

    /// <summary>The lines as laid out for the last draw (or the current size), for tests and measuring.</summary>
    public TextLayout GetLayout()
    {
        Layout(drawn, fontSize, enableWordWrapping, rectTransform.rect.width);
        return layout;
    }

    private void Layout(string text, float size, bool wrap, float width)
    {
        var bold = fontStyle == FontStyle.Bold;
        if (ReferenceEquals(laidText, text) && laidSize == size && laidWrap == wrap && laidRich == richText && laidBold == bold &&
            (!wrap || laidWidth == width) && laidMeasurer == TextMetrics.measurerVersion) return;
        RichText.Parse(text, size, richText, spans);
        if (bold)
            for (var i = 0; i < spans.Count; i++) spans[i] = spans[i] with { bold = true };
        layout.Build(spans, size, wrap, width);
        laidText = text;
        laidSize = size;
        laidWrap = wrap;
        laidWidth = width;
        laidRich = richText;
        laidBold = bold;
        laidMeasurer = TextMetrics.measurerVersion;
    }

    private string? shortText, shortFrom;
    private float shortSize, shortWidth;
    private bool shortBold;
    private int shortMeasurer;

    /// <summary>
    /// What a one-line label shows: its text, or, when it is set to end in an ellipsis and does not fit its width,
    /// as much of it as fits followed by "...". Kept until the text, size or width change.
    /// </summary>
    private string Shown(float size, float width)
    {
        if (overflowMode != TextOverflow.Ellipsis || enableWordWrapping || richText && drawn.Contains('<')) return drawn;
        var bold = fontStyle == FontStyle.Bold;
        // Bold letters and another font are wider or narrower: what fitted before may not fit now.
        if (ReferenceEquals(shortFrom, drawn) && shortSize == size && shortWidth == width && shortBold == bold
            && shortMeasurer == TextMetrics.measurerVersion && shortText != null) return shortText;
        var shown = drawn;
        if (TextMetrics.Width(drawn, size, bold) > width)
        {
            var n = drawn.Length;
            while (n > 0 && TextMetrics.Width(drawn.AsSpan(0, n).TrimEnd().ToString() + "...", size, bold) > width) n--;
            shown = drawn.AsSpan(0, n).TrimEnd().ToString() + "...";
        }
        (shortFrom, shortSize, shortWidth, shortBold, shortMeasurer, shortText) = (drawn, size, width, bold, TextMetrics.measurerVersion, shown);
        return shown;
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (drawn.Length == 0) return;
        // Text sizes are canvas units; the rectangle is already scaled into canvas units by the walk.
        var scale = rectTransform.rect.width > 0f ? rect.width / rectTransform.rect.width : 1f;
        var size = fontSize;
        if (!enableAutoSizing) Layout(Shown(size, rect.width / scale), size, enableWordWrapping, rect.width / scale);
        else
        {
            // The fitted size is kept until what it depends on changes, so a steady label is laid out once,
            // not once per size tried on every frame.
            if (ReferenceEquals(fitText, drawn) && fitWidth == rect.width && fitHeight == rect.height && fitScale == scale &&
                fitMin == fontSizeMin && fitMax == fontSizeMax && fitWrap == enableWordWrapping && fitStyle == fontStyle &&
                fitMeasurer == TextMetrics.measurerVersion)
            {
                size = fitSize;
                Layout(Shown(size, rect.width / scale), size, enableWordWrapping, rect.width / scale);
            }
            else
            {
                size = fontSizeMax;
                Layout(Shown(size, rect.width / scale), size, enableWordWrapping, rect.width / scale);
                while (size > fontSizeMin && (layout.height * scale > rect.height || (!enableWordWrapping && layout.width * scale > rect.width)))
                {
                    size = MathF.Max(fontSizeMin, size - 2f);
                    Layout(Shown(size, rect.width / scale), size, enableWordWrapping, rect.width / scale);
                }
                (fitText, fitWidth, fitHeight, fitScale, fitMin, fitMax, fitWrap, fitStyle, fitMeasurer, fitSize) =
                    (drawn, rect.width, rect.height, scale, fontSizeMin, fontSizeMax, enableWordWrapping, fontStyle, TextMetrics.measurerVersion, size);
            }
        }

        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var total = layout.height * scale;
        var top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + total / 2f,
            _ => rect.yMin + total,
        };
        var y = top;
        var lines = layout.lines;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var lh = line.height * scale;
            var last = li == lines.Count - 1;
            if (overflowMode != TextOverflow.Overflow && y - lh < rect.yMin - 0.5f && li > 0) break;
            var nextOff = !last && overflowMode == TextOverflow.Ellipsis && y - lh - lines[li + 1].height * scale < rect.yMin - 0.5f;
            var lw = line.width * scale;
            var x0 = column switch
            {
                0 => rect.xMin,
                1 => rect.center.X - lw / 2f,
                _ => rect.xMax - lw,
            };
            for (var pi = line.first; pi < line.first + line.count; pi++)
            {
                var p = layout.pieces[pi];
                var ps = p.size * scale;
                // Pieces of a line share its bottom, so a larger word does not push smaller ones down.
                var pieceTop = y - lh + ps * TextMetrics.LineSpacing;
                var at = new Vector2(x0 + p.x * scale, pieceTop);
                if (p.color is { } own)
                {
                    // A colour tag replaces the label's colour; only the fades still apply.
                    var saved = list.tint;
                    list.tint = groupTint * new Color(1f, 1f, 1f, drawColor.a);
                    list.Text(p.text, at, ps, own, p.bold);
                    list.tint = saved;
                }
                else list.Text(p.text, at, ps, Color.white, p.bold);
            }
            if (nextOff)
            {
                list.Text("...", new Vector2(x0 + lw, y - lh + fontSize * scale * TextMetrics.LineSpacing), fontSize * scale, Color.white);
                break;
            }
            y -= lh;
        }
    }
}
