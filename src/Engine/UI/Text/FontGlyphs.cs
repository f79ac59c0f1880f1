namespace Ziradodu.Engine;

/// <summary>
/// The characters the game's font is rasterised with: what a label can draw. Anything else shows as a
/// stand-in mark, so what a player names themselves is checked against this before it is taken.
/// </summary>
public static class FontGlyphs
{
    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A, and the few marks the screens use.</summary>
    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x00D7, 0x2713 });
        return list.Distinct().ToArray();
    }

    public static bool CanDraw(int codepoint) =>
        codepoint is >= 32 and < 127 or >= 160 and < 384 || Array.IndexOf(Codepoints, codepoint) >= 0;
}
