namespace Ziradodu.Engine;

/// <summary>Measures how wide a piece of text is at a size. The window host plugs in its font; headless uses an estimate.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, int start, int length, float fontSize, bool bold);
}
