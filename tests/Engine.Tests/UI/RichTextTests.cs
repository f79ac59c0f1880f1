/*
 * Covers the way from tagged text to laid out lines. RichText.Parse splits a string into spans of
 * one style, and the parser tests compare these in a compact written form. The layout tests go
 * through a Text component instead, where GetLayout gives lines that point into a shared list of
 * pieces; they check wrapping, measured height and that a repeated layout allocates nothing.
 */
namespace Ziradodu.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Writes the spans as one string, parted by bars, with colour, bold and size in brackets only
    /// where a span sets them. The base size of 40 passed to the parser is what makes size=150%
    /// come out as 60.
    /// </summary>
    private static string Describe(string text)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(text, 40f, true, spans);
        return string.Join("|", spans.Select(s => s.lineBreak
            ? "BR"
            : s.text + (s.color is { } c ? $"[{c.ToBytes().r},{c.ToBytes().g},{c.ToBytes().b}]" : "") + (s.bold ? "[b]" : "") + (s.size is { } z ? $"[{z}]" : "")));
    }

    /// <summary>
    /// Closing an inner colour brings the outer one back, and an unclosed tag holds to the end. A
    /// tag that is not understood stays as text, yet the closing tag of an unknown colour is still
    /// taken out.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <color=red>b</color> c", "a |b[255,0,0]| c")]
    [InlineData("<color=#00FF00>g</color>", "g[0,255,0]")]
    [InlineData("<color=\"#0000ff\">q</color>", "q[0,0,255]")]
    [InlineData("<color=red>r<color=#ffffff>w</color>r</color>", "r[255,0,0]|w[255,255,255]|r[255,0,0]")]
    [InlineData("one<br>two\nthree", "one|BR|two|BR|three")]
    [InlineData("<b>Lv. </b>5", "Lv. [b]|5")]
    [InlineData("<size=20>s</size><size=150%>m</size>", "s[20]|m[60]")]
    [InlineData("a < b and <unknown>", "a < b and <unknown>")]
    [InlineData("<color=nocolor>x</color>", "<color=nocolor>x")]
    [InlineData("unclosed <color=red>tail", "unclosed |tail[255,0,0]")]
    public void Tags_become_spans_and_anything_else_stays_text(string input, string expected)
    {
        Assert.Equal(expected, Describe(input));
    }

    [Fact]
    public void Without_rich_text_tags_are_shown_as_typed()
    {
        var spans = new List<TextSpan>();
        RichText.Parse("<b>x</b>", 40f, false, spans);
        Assert.Equal("<b>x</b>", Assert.Single(spans).text);
        // Strip drops the tags but keeps the line structure, so a br tag becomes a newline.
        Assert.Equal("Gold: 5\nok", RichText.Strip("<color=yellow>Gold</color>: <b>5</b><br>ok"));
    }

    [Fact]
    public void A_bold_label_counting_down_lays_out_each_new_number_without_allocating()
    {
        using var s = new CanvasScene();
        var rt = s.Rect("timer", s.root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(140, 80));
        var text = rt.gameObject.AddComponent<Text>();
        text.fontStyle = FontStyle.Bold;
        // The strings are made ahead, so that formatting the numbers does not count as allocation
        // by the layout.
        var numbers = Enumerable.Range(0, 60).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        void CountDown()
        {
            for (var i = numbers.Length - 1; i >= 0; i--)
            {
                text.text = numbers[i];
                text.GetLayout();
            }
        }
        // An unmeasured first pass lets everything that is built once per number or on first use
        // be allocated before the count is read.
        CountDown();
        var before = GC.GetAllocatedBytesForCurrentThread();
        CountDown();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The countdown ends at 0, which shows the passes did lay out the new text and not a stale
        // one.
        Assert.Equal("0", Assert.Single(text.GetLayout().pieces).text);
    }

    [Fact]
    public void Text_wraps_at_the_rectangle_width_and_reports_its_height()
    {
        using var s = new CanvasScene();
        var rt = s.Rect("label", s.root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 100));
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = 40;
        text.text = "the quick brown fox jumps over the lazy dog";
        var layout = text.GetLayout();
        Assert.True(layout.lines.Count >= 3);
        // The extra hundredth allows for rounding when the widths of the pieces are added up.
        Assert.All(layout.lines, l => Assert.True(l.width <= 300.01f));
        Assert.Equal(layout.lines.Count * 40 * TextMetrics.LineSpacing, text.preferredHeight, 2);

        // Switching wrapping off has to show in the next GetLayout call: one line, wider than the
        // 300 unit rectangle.
        text.enableWordWrapping = false;
        Assert.Single(text.GetLayout().lines);
        Assert.True(text.preferredWidth > 300);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_at_the_edge_after_a_separator_and_loses_nothing()
    {
        using var s = new CanvasScene();
        var rt = s.Rect("label", s.root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 100));
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = 30;
        const string path = "/home/somebody/.local/share/Ziradodu/Dovozovo/support-mail.txt";
        text.text = "Saved in " + path + " now";
        var layout = text.GetLayout();
        Assert.True(layout.lines.Count >= 3);
        Assert.All(layout.lines, l => Assert.True(l.width <= 300.01f, "a line runs past the edge"));
        // Joining the pieces gives the input back exactly, so a break may neither drop a space nor
        // add a hyphen.
        Assert.Equal(text.text, string.Concat(layout.pieces.Select(p => p.text)));
        // Every line but the last of the path ends just after a separator.
        var lineTexts = layout.lines.Select(l => string.Concat(layout.pieces.Skip(l.first).Take(l.count).Select(p => p.text)).TrimEnd()).ToArray();
        // The first line is left out because it can end in the words before the path, and the last
        // because it ends with the text. Trailing spaces were trimmed so that the final character
        // is a visible one.
        Assert.All(lineTexts.Skip(1).SkipLast(1), t => Assert.Contains(t[^1], "/-_."));
    }
}
