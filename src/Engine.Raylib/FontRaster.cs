using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// The font file looked for, its glyphs rasterised, packed into an atlas image and each glyph's piece of it cut
/// out, all on a worker thread, so that the work is done while the window opens; <see cref="TakeFont"/> makes the
/// texture, which needs the window, on the thread that owns it. The result is the font raylib's own TTF loading
/// gives for the same size and characters.
/// </summary>
internal sealed unsafe class FontRaster
{
    // Raylib's own padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;
    // Far past any font the game ships; what is larger is not read.
    private const long MaxFontBytes = 64L * 1024 * 1024;
    private readonly Task<(Font font, Raylib_cs.Image atlas)?> raster;

    private FontRaster(Func<string?> find, int size, Func<int[]> codepoints) =>
        raster = Task.Run(() =>
        {
            path = find();
            return path != null && File.Exists(path) ? Rasterise(path, size, codepoints()) : null;
        });

    /// <summary>The file found, once <see cref="TakeFont"/> has returned; null when there was none.</summary>
    public string? path { get; private set; }

    /// <summary>Starts looking for the font with <paramref name="find"/> and rasterising it.</summary>
    public static FontRaster Start(Func<string?> find, int size, Func<int[]> codepoints) => new(find, size, codepoints);

    private static (Font font, Raylib_cs.Image atlas)? Rasterise(string path, int size, int[] codepoints)
    {
        NativeFileBytes? data;
        try { data = NativeFileBytes.Read(path, MaxFontBytes); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        if (data == null) return null;
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 0 };
        using (data)
        {
            fixed (int* points = codepoints)
                font.Glyphs = RL.LoadFontData(data.pointer, data.length, size, points, codepoints.Length, FontType.Default);
        }
        if (font.Glyphs == null) return null;
        font.GlyphPadding = GlyphPadding;
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
        font.Recs = recs;
        // As raylib does: each glyph keeps its piece of the atlas, with alpha, for drawing into images.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = RL.ImageFromImage(atlas, font.Recs[i]);
        }
        return (font, atlas);
    }

    /// <summary>Waits for the glyphs and uploads the atlas; null when the file could not be read as a font.</summary>
    public Font? TakeFont()
    {
        if (raster.Result is not var (font, atlas)) return null;
        font.Texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        return font;
    }
}
