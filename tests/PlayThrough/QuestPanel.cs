using System.Globalization;
using System.Text.RegularExpressions;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// The quest panel as the player reads it from the frame: the quest's number and title ("3. Clear Stage 1-5"), its
/// count ("2 / 5"), its reward, and the control a press on its title works. Null parts were not drawn.
/// </summary>
internal sealed partial record QuestPanel(int? number, string? title, string? count, string? reward, GameObject? control)
{
    /// <summary>What the panel says, as one text: a change of it is progress the player sees.</summary>
    public string Key => $"\"{title}\" {count}";

    /// <summary>Whether the count shown has reached its goal.</summary>
    public bool Done
    {
        get
        {
            if (count == null || CountPattern().Match(count) is not { Success: true } m) return false;
            return Number(m.Groups[1].Value) is { } have && Number(m.Groups[2].Value) is { } need && have >= need;
        }
    }

    public bool Readable => title != null && count != null && control != null;

    /// <summary>The quest panel as this frame drew it (read once a frame).</summary>
    public static QuestPanel Read()
    {
        var frame = DrawnFrame.Current;
        return frame.questPanel ??= ReadFrom(frame);
    }

    /// <summary>
    /// The panel is found by what it draws: a quest's numbered title ("3. Clear Stage 1-5") on a screen that also
    /// draws a count; its reward is the other number on that screen. A title written on two lines is read whole.
    /// </summary>
    private static QuestPanel ReadFrom(DrawnFrame frame)
    {
        foreach (var screen in frame.ScreensInFront())
        {
            int? number = null;
            string? title = null, count = null, reward = null;
            Graphic? titleGraphic = null;
            foreach (var (text, opacity, _, graphic) in frame.PlacedTextsOf(screen.gameObject))
            {
                if (opacity < Sight.FadedIn || string.IsNullOrWhiteSpace(text)) continue;
                var words = text.Trim();
                if (graphic == titleGraphic) title += " " + words;
                else if (title == null && TitlePattern().Match(words) is { Success: true } t)
                {
                    number = int.Parse(t.Groups[1].Value, CultureInfo.InvariantCulture);
                    title = words;
                    titleGraphic = graphic;
                }
                else if (count == null && CountPattern().IsMatch(words)) count = words;
                else if (reward == null && words.Any(char.IsDigit)) reward = words;
            }
            if (title == null || count == null) continue;
            // The panel is the control its title is written on.
            return new QuestPanel(number, title, count, reward, Sight.PressTakerAbove(titleGraphic!.gameObject));
        }
        return new QuestPanel(null, null, null, null, null);
    }

    private static long? Number(string text) =>
        long.TryParse(text.Replace(",", "").Replace(".", "").Replace("\u00a0", ""), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    [GeneratedRegex(@"^(\d+)\. \S")]
    private static partial Regex TitlePattern();

    [GeneratedRegex(@"^([\d,.\u00a0]+) / ([\d,.\u00a0]+)$")]
    private static partial Regex CountPattern();
}
