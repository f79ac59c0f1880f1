using System.Globalization;
using System.Text;

namespace Ziradodu.Engine;

/// <summary>
/// Parses the rich-text tags the game writes: &lt;color=name|#hex&gt;, &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;size=N|N%&gt;, their
/// closing tags, and &lt;br&gt; (and "\n") as line breaks. Anything else between angle brackets stays as text,
/// so a stray "&lt;" in a nickname shows as typed.
/// </summary>
public static class RichText
{
    [ProcessWide("the colour names are fixed")]
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.black, ["white"] = Color.white, ["red"] = Color.red, ["green"] = Color.green,
        ["blue"] = Color.blue, ["yellow"] = Color.yellow, ["orange"] = new Color(1f, 0.5f, 0f),
        ["purple"] = new Color(0.63f, 0.13f, 0.94f), ["grey"] = Color.gray, ["gray"] = Color.gray,
        ["cyan"] = Color.cyan, ["magenta"] = Color.magenta,
    };

    public static bool TryParseColor(string value, out Color color)
    {
        value = value.Trim().Trim('"', '\'');
        if (named.TryGetValue(value, out color)) return true;
        return value.StartsWith('#') && Color.TryParseHtml(value, out color);
    }

    /// <summary>Splits <paramref name="text"/> into spans; with <paramref name="rich"/> off only line breaks are honoured.</summary>
    public static void Parse(string text, float baseSize, bool rich, List<TextSpan> into)
    {
        into.Clear();
        // A label whose number changes (a timer, a counter) is laid out again at each change: text with nothing to
        // parse is its own one span, with none of the parser's scratch made for it.
        if ((rich ? text.AsSpan().IndexOfAny('\n', '\r', '<') : text.AsSpan().IndexOfAny('\n', '\r')) < 0)
        {
            if (text.Length > 0) into.Add(new TextSpan(text, null, false, null, false));
            return;
        }
        ParseMarked(text, baseSize, rich, into);
    }

    private static void ParseMarked(string text, float baseSize, bool rich, List<TextSpan> into)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var boldDepth = 0;
        var sb = new StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            into.Add(new TextSpan(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, boldDepth > 0, sizes.Count > 0 ? sizes.Peek() : null, false));
            sb.Clear();
        }

        void Break()
        {
            Flush();
            into.Add(new TextSpan(string.Empty, null, false, sizes.Count > 0 ? sizes.Peek() : null, true));
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n') { Break(); i++; continue; }
            if (ch == '\r') { i++; continue; }
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1).ToString(), baseSize, colors, sizes, ref boldDepth, Flush, Break))
                {
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
    }

    private static bool TryTag(string tag, float baseSize, Stack<Color> colors, Stack<float> sizes, ref int boldDepth, Action flush, Action lineBreak)
    {
        var t = tag.Trim();
        var lower = t.ToLowerInvariant();
        switch (lower)
        {
            case "br": case "br/": case "br /": lineBreak(); return true;
            case "b": flush(); boldDepth++; return true;
            case "/b": flush(); if (boldDepth > 0) boldDepth--; return true;
            case "i": case "/i": case "u": case "/u": case "s": case "/s": flush(); return true;
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
            case "/size": flush(); if (sizes.Count > 0) sizes.Pop(); return true;
        }
        var eq = t.IndexOf('=');
        if (eq <= 0) return false;
        var name = lower[..eq].Trim();
        var value = t[(eq + 1)..].Trim();
        if (name == "color")
        {
            if (!TryParseColor(value, out var c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        if (name == "size")
        {
            var v = value.Trim('"', '\'');
            var percent = v.EndsWith('%');
            if (percent) v = v[..^1];
            if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0f) return false;
            flush();
            sizes.Push(percent ? baseSize * size / 100f : size);
            return true;
        }
        return false;
    }

    /// <summary>The text with every recognised tag removed and breaks as newlines.</summary>
    public static string Strip(string text)
    {
        var spans = new List<TextSpan>();
        Parse(text, 10f, true, spans);
        var sb = new StringBuilder();
        foreach (var s in spans) sb.Append(s.lineBreak ? "\n" : s.text);
        return sb.ToString();
    }
}
