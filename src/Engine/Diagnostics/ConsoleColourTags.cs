using System.Text;

namespace Ziradodu.Engine;

/// <summary>
/// Turns the rich-text tags game code puts in log lines (colour by name or #RRGGBB, bold, italic) into
/// terminal escapes, or strips them for a file. Anything that only looks like a tag is left as written.
/// </summary>
public static class ConsoleColourTags
{
    private const string Reset = "\u001b[0m";
    private static readonly string Unknown = new('?', 1);

    // Reused by each thread that logs: a line with a tag is written many times a second in a busy stretch.
    [ProcessWide("scratch of one thread's log line, empty between lines")]
    [ThreadStatic] private static StringBuilder? builder;
    [ProcessWide("scratch of one thread's log line, empty between lines")]
    [ThreadStatic] private static Stack<string>? openColours;

    public static string Render(string message, bool ansi)
    {
        var first = message.IndexOf('<');
        // No tag can close (the game log's "<path: ..." line), so the line stands as written.
        if (first < 0 || message.IndexOf('>', first + 1) < 0) return message;
        var sb = builder ??= new StringBuilder(256);
        sb.Clear();
        var colours = openColours ??= new Stack<string>();
        colours.Clear();
        var i = 0;
        while (i < message.Length)
        {
            var c = message[i];
            var close = c == '<' ? message.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                sb.Append(c);
                i++;
                continue;
            }
            var tag = message.AsSpan(i + 1, close - i - 1);
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Escape(tag[6..]) is { } open)
            {
                colours.Push(open);
                if (ansi) sb.Append(open);
            }
            else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                // Not a colour we know: the tag stays as written, and so does its closing tag.
                colours.Push(Unknown);
                sb.Append(message, i, close - i + 1);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                if (colours.Count > 0 && ReferenceEquals(colours.Pop(), Unknown))
                {
                    sb.Append(message, i, close - i + 1);
                    i = close + 1;
                    continue;
                }
                // Back to the colour of the enclosing tag, or to plain.
                if (ansi) sb.Append(Reset).Append(Enclosing(colours));
            }
            else if (tag is "b" or "/b" or "i" or "/i")
            {
                // Bold and italic carry no meaning in a log line.
            }
            else
            {
                sb.Append(c);
                i++;
                continue;
            }
            i = close + 1;
        }
        if (ansi && Enclosing(colours).Length > 0) sb.Append(Reset);
        var text = sb.ToString();
        // A line far longer than most is not worth keeping the room for.
        if (sb.Capacity > 16 * 1024) builder = null;
        return text;
    }

    private static string Enclosing(Stack<string> colours)
    {
        foreach (var c in colours)
            if (!ReferenceEquals(c, Unknown)) return c;
        return "";
    }

    private static string? Escape(ReadOnlySpan<char> value)
    {
        value = value.Trim('"');
        if (value.Length > 0 && value[0] == '#' && (value.Length == 7 || value.Length == 9) &&
            int.TryParse(value[1..7], System.Globalization.NumberStyles.HexNumber, null, out var rgb))
            return $"\u001b[38;2;{(rgb >> 16) & 255};{(rgb >> 8) & 255};{rgb & 255}m";
        return value.ToString().ToLowerInvariant() switch
        {
            "black" => "\u001b[30m",
            "red" => "\u001b[91m",
            "green" or "lime" => "\u001b[92m",
            "yellow" => "\u001b[93m",
            "blue" => "\u001b[94m",
            "magenta" or "fuchsia" or "purple" => "\u001b[95m",
            "cyan" or "aqua" => "\u001b[96m",
            "white" => "\u001b[97m",
            "grey" or "gray" => "\u001b[90m",
            "orange" => "\u001b[38;5;208m",
            _ => null,
        };
    }
}
