namespace Ziradodu.Engine;

/// <summary>
/// Rich-text spans broken into lines: greedy word wrapping at a width, pieces that keep one look, and each line's
/// size. Built only when the text, size or width change; drawing then reuses the pieces.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Piece(string text, float x, float width, float size, Color? color, bool bold);

    public readonly record struct Line(int first, int count, float width, float height);

    public readonly List<Piece> pieces = new();
    public readonly List<Line> lines = new();

    public float width { get; private set; }
    public float height { get; private set; }

    private int lineFirst;
    private float cursor;
    private float lineHeight;

    public void Build(List<TextSpan> spans, float baseSize, bool wrap, float maxWidth)
    {
        pieces.Clear();
        lines.Clear();
        width = height = 0f;
        lineFirst = 0;
        cursor = 0f;
        lineHeight = baseSize * TextMetrics.LineSpacing;
        var m = TextMetrics.measurer;
        foreach (var span in spans)
        {
            var size = span.size ?? baseSize;
            if (span.lineBreak)
            {
                EndLine(size * TextMetrics.LineSpacing);
                continue;
            }
            lineHeight = MathF.Max(lineHeight, size * TextMetrics.LineSpacing);
            var text = span.text;
            var pieceStart = 0;
            var pieceX = cursor;
            var i = 0;

            // The text so far goes on the line, which ends; the next piece starts at the left edge from `at`.
            void BreakLineAt(int at)
            {
                AddPiece(text, pieceStart, at - pieceStart, pieceX, size, span);
                EndLine(size * TextMetrics.LineSpacing);
                pieceStart = at;
                pieceX = 0f;
            }

            while (i < text.Length)
            {
                // One word and the spaces after it.
                var end = i;
                while (end < text.Length && text[end] != ' ') end++;
                var wordEnd = end;
                while (end < text.Length && text[end] == ' ') end++;
                var wordWidth = m.MeasureWidth(text, i, wordEnd - i, size, span.bold);
                if (wrap && maxWidth > 0f && wordWidth > maxWidth + 0.01f)
                {
                    // A word longer than a whole line (a file path, an id) is broken where the line ends, after a
                    // '/' or another separator when one falls near the end, so it never runs out of its rectangle.
                    var start = i;
                    while (start < wordEnd)
                    {
                        var fit = Fitting(text, start, wordEnd, size, span.bold, maxWidth - cursor);
                        if (fit == 0 && cursor > 0f)
                        {
                            BreakLineAt(start);
                            continue;
                        }
                        fit = Math.Max(fit, 1);
                        if (start + fit < wordEnd)
                        {
                            var cut = text.AsSpan(start, fit).LastIndexOfAny(Separators);
                            if (cut >= fit / 2) fit = cut + 1;
                        }
                        cursor += m.MeasureWidth(text, start, fit, size, span.bold);
                        start += fit;
                        if (start >= wordEnd) break;
                        BreakLineAt(start);
                    }
                    cursor += m.MeasureWidth(text, wordEnd, end - wordEnd, size, span.bold);
                    i = end;
                    continue;
                }
                if (wrap && cursor > 0f && cursor + wordWidth > maxWidth + 0.01f)
                {
                    BreakLineAt(i);
                }
                cursor += m.MeasureWidth(text, i, end - i, size, span.bold);
                i = end;
            }
            AddPiece(text, pieceStart, text.Length - pieceStart, pieceX, size, span);
        }
        if (pieces.Count > lineFirst || lines.Count == 0) EndLine(lineHeight);
    }

    private static readonly char[] Separators = { '/', '\\', '-', '_', '.', ',' };

    /// <summary>How many characters of the word from <paramref name="start"/> fit in <paramref name="room"/>.</summary>
    private static int Fitting(string text, int start, int wordEnd, float size, bool bold, float room)
    {
        var m = TextMetrics.measurer;
        var n = 0;
        while (start + n < wordEnd && m.MeasureWidth(text, start, n + 1, size, bold) <= room + 0.01f) n++;
        return n;
    }

    private void AddPiece(string text, int start, int length, float x, float size, TextSpan span)
    {
        if (length <= 0) return;
        var s = start == 0 && length == text.Length ? text : text.Substring(start, length);
        var visible = s.TrimEnd(' ');
        var w = TextMetrics.measurer.MeasureWidth(visible, 0, visible.Length, size, span.bold);
        pieces.Add(new Piece(s, x, w, size, span.color, span.bold));
    }

    private void EndLine(float minHeight)
    {
        var count = pieces.Count - lineFirst;
        var w = count > 0 ? pieces[^1].x + pieces[^1].width : 0f;
        var h = MathF.Max(lineHeight, count > 0 ? 0f : minHeight);
        lines.Add(new Line(lineFirst, count, w, h));
        width = MathF.Max(width, w);
        height += h;
        lineFirst = pieces.Count;
        cursor = 0f;
        lineHeight = minHeight;
    }
}
