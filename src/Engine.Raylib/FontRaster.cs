using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// The font's glyphs rasterised and packed into an atlas image on a worker thread, so that the work is done while
/// the window opens; <see cref="TakeFont"/> makes the texture, which needs the window, on the thread that owns it.
/// The result is the font raylib's own TTF loading gives for the same size and characters.
/// </summary>
internal sealed unsafe class FontRaster
{
    // Raylib's own padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;
    private readonly Task<(Font font, Raylib_cs.Image atlas)?> raster;

    private FontRaster(string path, int size, int[] codepoints)
    {
        this.path = path;
        raster = Task.Run(() => Rasterise(path, size, codepoints));
    }

    public string path { get; }

    /// <summary>Starts rasterising <paramref name="path"/>; null when there is no such file.</summary>
    public static FontRaster? Start(string? path, int size, int[] codepoints) =>
        path != null && File.Exists(path) ? new FontRaster(path, size, codepoints) : null;

    private static (Font font, Raylib_cs.Image atlas)? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 0 };
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            font.Glyphs = RL.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return null;
        font.GlyphPadding = GlyphPadding;
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
        font.Recs = recs;
        return (font, atlas);
    }

    /// <summary>Waits for the glyphs and uploads the atlas; null when the file could not be read as a font.</summary>
    public Font? TakeFont()
    {
        if (raster.Result is not var (font, atlas)) return null;
        font.Texture = RL.LoadTextureFromImage(atlas);
        // As raylib does: each glyph keeps its piece of the atlas, with alpha, for drawing into images.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = RL.ImageFromImage(atlas, font.Recs[i]);
        }
        RL.UnloadImage(atlas);
        return font;
    }
}
