namespace Ziradodu.Engine;

/// <summary>
/// Text measuring for layout. The default estimate gives each character a typical share of the font size, which
/// keeps headless layout stable and close to what the real font does.
/// </summary>
public static class TextMetrics
{
    public const float LineSpacing = 1.2f;

    [ProcessWide("the font the process loaded measures text for every world")]
    private static ITextMeasurer current = Estimate.Instance;
    [ProcessWide("never reset, so a measure kept for another font never matches")]
    private static int version;

    public static ITextMeasurer measurer
    {
        get => current;
        set
        {
            current = value ?? Estimate.Instance;
            version++;
        }
    }

    /// <summary>Changes when the measurer does, so cached layouts know to redo themselves.</summary>
    internal static int measurerVersion => version;

    public static float Width(string text, float fontSize, bool bold = false) => current.MeasureWidth(text, 0, text.Length, fontSize, bold);

    public static float Width(ReadOnlySpan<char> text, float fontSize, bool bold = false) => current.MeasureWidth(text, fontSize, bold);

    public sealed class Estimate : ITextMeasurer
    {
        public static readonly Estimate Instance = new();

        public float MeasureWidth(string text, int start, int length, float fontSize, bool bold) =>
            MeasureWidth(text.AsSpan(start, length), fontSize, bold);

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            var units = 0f;
            foreach (var c in text) units += Share(c);
            return units * fontSize * (bold ? 1.05f : 1f);
        }

        private static float Share(char c) => c switch
        {
            ' ' or 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' or 'I' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.85f,
            >= 'A' and <= 'Z' => 0.68f,
            >= '0' and <= '9' => 0.6f,
            _ => c > 0x2E80 ? 1f : 0.55f,
        };
    }
}
