using System.Globalization;

namespace Ziradodu.Engine;

/// <summary>
/// What a name a player gives may hold. A name is shown as the letters typed: none of them may be drawn as nothing
/// or turn the text around (so two names that look alike are alike), and each must be one the font can draw.
/// </summary>
public static class NameText
{
    /// <summary>
    /// Where the first character that is drawn as nothing or changes the direction of the text stands: format
    /// characters (zero-width spaces and joiners, direction marks, embeddings and isolates, the byte-order mark),
    /// controls, line and paragraph separators, variation selectors and the blank fillers; -1 when there is none.
    /// </summary>
    public static int FirstHiddenMark(string name)
    {
        for (var i = 0; i < name.Length; i++)
            if (IsHidden(name[i])) return i;
        return -1;
    }

    public static bool IsHidden(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || c is '\u034F' or '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u180E'
        || c is >= '\uFE00' and <= '\uFE0F';

    /// <summary>The first character (a whole pair for one outside the basic plane) the font cannot draw; null when it can draw them all.</summary>
    public static string? FirstUndrawable(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                return name.Substring(i, 2);
            if (!FontGlyphs.CanDraw(name[i])) return name[i].ToString();
        }
        return null;
    }
}
