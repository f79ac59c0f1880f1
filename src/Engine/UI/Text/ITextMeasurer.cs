namespace Ziradodu.Engine;

/// <summary>Measures how wide a piece of text is at a size. The window host plugs in its font; headless uses an estimate.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, int start, int length, float fontSize, bool bold);

    /// <summary>The same for characters outside a string; measurers that can, measure them without making one.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => MeasureWidth(new string(text), 0, text.Length, fontSize, bold);
}
