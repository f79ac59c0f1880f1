using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>Measures with the font the renderer draws with, so wrapping matches what is seen.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly Font font;

    public RaylibTextMeasurer(Font font) => this.font = font;

    // A word of a longer text is measured where it stands, without cutting a string out of it.
    public float MeasureWidth(string text, int start, int length, float fontSize, bool bold) =>
        length <= 0 ? 0f : MeasureWidth(text.AsSpan(start, length), fontSize, bold);

    private byte[] utf8 = new byte[256];

    public unsafe float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0f;
        var needed = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var n = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        float w;
        fixed (byte* p = utf8) w = RL.MeasureTextEx(font, (sbyte*)p, fontSize, RaylibRenderer.Spacing(fontSize)).X;
        return bold ? w + RaylibRenderer.BoldOffset(fontSize) : w;
    }
}
