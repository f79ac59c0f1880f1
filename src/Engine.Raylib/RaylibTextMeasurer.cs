using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>Measures with the font the renderer draws with, so wrapping matches what is seen.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly Font font;

    public RaylibTextMeasurer(Font font) => this.font = font;

    public float MeasureWidth(string text, int start, int length, float fontSize, bool bold)
    {
        if (length <= 0) return 0f;
        var piece = start == 0 && length == text.Length ? text : text.Substring(start, length);
        var w = RL.MeasureTextEx(font, piece, fontSize, RaylibRenderer.Spacing(fontSize)).X;
        return bold ? w + RaylibRenderer.BoldOffset(fontSize) : w;
    }
}
