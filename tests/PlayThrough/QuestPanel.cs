using System.Globalization;
using System.Text.RegularExpressions;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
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

    public static QuestPanel Read()
    {
        var frame = DrawnFrame.Current;
        if (UIManager.GetView<TutorialQuestView>() is not { } view) return new QuestPanel(null, null, null, null, null);
        int? number = null;
        string? title = null, count = null, reward = null;
        Graphic? titleGraphic = null;
        foreach (var (text, opacity, _, graphic) in frame.PlacedTextsOf(view.gameObject))
        {
            if (opacity < Sight.FadedIn || string.IsNullOrWhiteSpace(text)) continue;
            var words = text.Trim();
            if (title == null && TitlePattern().Match(words) is { Success: true } t)
            {
                number = int.Parse(t.Groups[1].Value, CultureInfo.InvariantCulture);
                title = words;
                titleGraphic = graphic;
            }
            else if (count == null && CountPattern().IsMatch(words)) count = words;
            else if (reward == null && words.Any(char.IsDigit)) reward = words;
        }
        // The panel is the control its title is written on.
        var control = titleGraphic == null ? null : Sight.PressTakerAbove(titleGraphic.gameObject);
        return new QuestPanel(number, title, count, reward, control);
    }

    private static long? Number(string text) =>
        long.TryParse(text.Replace(",", "").Replace(".", "").Replace("\u00a0", ""), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    [GeneratedRegex(@"^(\d+)\. \S")]
    private static partial Regex TitlePattern();

    [GeneratedRegex(@"^([\d,.\u00a0]+) / ([\d,.\u00a0]+)$")]
    private static partial Regex CountPattern();
}
