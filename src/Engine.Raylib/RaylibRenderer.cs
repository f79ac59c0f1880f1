using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Draws a frame's commands into the window. Text uses the shipped TTF (the built-in font when it cannot be
/// loaded); bold is the same glyphs drawn twice a hair apart. Round and slanted edges are smoothed by the
/// shapes themselves (see <see cref="SmoothShapes"/>). A screenshot asked for is read back before the frame is
/// shown, so it holds exactly what was drawn.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private Font font;
    private bool ownsFont;
    private Vector2[] fan = new Vector2[64];
    private readonly Vector2[] triangle = new Vector2[3];
    private readonly SmoothShapes shapes;
    private string? pendingScreenshot;

    public bool usingFallbackFont { get; private set; }

    /// <summary>Set after a screenshot was written (or failed) to the path asked for.</summary>
    public bool? lastScreenshotSaved { get; private set; }

    internal Font Font => font;

    /// <summary>
    /// With the font's glyphs rasterised and the disc's pixels made while the window opened (see <see cref="StartFont"/>
    /// and <see cref="SmoothShapes.StartDisc"/>); the built-in font when it cannot be loaded.
    /// </summary>
    internal RaylibRenderer(FontRaster? raster, Task<byte[]>? discPixels = null)
    {
        shapes = new SmoothShapes(discPixels?.Result ?? SoftDisc.Pixels(SmoothShapes.DiscSize));
        if (!shapes.hasDisc) Debug.LogWarning("[render] the disc texture could not be made; round shapes have hard edges");
        if (raster?.TakeFont() is { } loaded && RL.IsFontValid(loaded) && loaded.GlyphCount > 0)
        {
            RL.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            font = loaded;
            ownsFont = true;
            return;
        }
        if (raster?.path != null) Debug.LogWarning($"[render] the font {raster.path} could not be loaded; using the built-in font");
        else Debug.LogWarning("[render] no font file found; using the built-in font");
        font = RL.GetFontDefault();
        usingFallbackFont = true;
    }

    /// <summary>Starts looking for the font with <paramref name="find"/> and rasterising its glyphs on a worker thread; it needs no window.</summary>
    internal static FontRaster StartFont(Func<string?> find, int atlasSize) => FontRaster.Start(find, atlasSize, Codepoints);

    internal static float Spacing(float size) => size * 0.02f;
    internal static float BoldOffset(float size) => MathF.Max(1f, size * 0.03f);

    private static int[] Codepoints() => FontGlyphs.Codepoints;

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>The window's input: read once more before drawing, and kept after the poll that ends the frame.</summary>
    internal RaylibInput? input { get; set; }

    public void Draw(DrawList frame)
    {
        // The frame's update is over: what the pointer did meanwhile is kept before the drawing takes its time.
        input?.Poll();
        RL.BeginDrawing();
        var cmds = frame.commands;
        var points = frame.points;
        for (var i = 0; i < cmds.Count; i++) DrawOne(cmds[i], points, frame);
        RL.EndScissorMode();
        if (pendingScreenshot != null) SaveScreenshot(pendingScreenshot);
        // The commands took their time too: the window is read once more before the buffer swap. The batch goes
        // to the device first, so a resize the poll brings in changes nothing already drawn.
        Rlgl.DrawRenderBatchActive();
        input?.Poll();
        RL.EndDrawing();
        input?.Capture();
    }

    // Text goes to the font as UTF-8 in a buffer kept between frames: nothing is made per label, whether the text
    // came as a string or as characters.
    private byte[] utf8 = new byte[256];

    private unsafe void DrawText(in DrawCommand c, ReadOnlySpan<char> text, Raylib_cs.Color col)
    {
        if (text.IsEmpty) return;
        var needed = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var n = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        var spacing = Spacing(c.fontSize);
        fixed (byte* p = utf8)
        {
            var s = (sbyte*)p;
            if (c.rotation != 0f)
            {
                // Turned about its top-left corner; the bold copy moves along the turned baseline.
                RL.DrawTextPro(font, s, c.a, Vector2.Zero, c.rotation, c.fontSize, spacing, col);
                if (c.bold)
                {
                    var rad = c.rotation * MathF.PI / 180f;
                    RL.DrawTextPro(font, s, c.a + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * BoldOffset(c.fontSize), Vector2.Zero, c.rotation, c.fontSize, spacing, col);
                }
                return;
            }
            RL.DrawTextEx(font, s, c.a, c.fontSize, spacing, col);
            if (c.bold) RL.DrawTextEx(font, s, c.a + new Vector2(BoldOffset(c.fontSize), 0f), c.fontSize, spacing, col);
        }
    }

    private void SaveScreenshot(string path)
    {
        pendingScreenshot = null;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = RL.LoadImageFromScreen();
            lastScreenshotSaved = RL.ExportImage(image, path);
            RL.UnloadImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            lastScreenshotSaved = false;
            Debug.LogError($"[render] screenshot to {path} failed: {e.Message}");
        }
    }

    private void DrawOne(in DrawCommand c, List<Vector2> points, DrawList frame)
    {
        var col = ToRaylib(c.color);
        switch (c.kind)
        {
            case DrawKind.Clear:
                RL.ClearBackground(col);
                break;
            case DrawKind.FillRect:
                RL.DrawRectangleRec(ToRaylib(c.rect), col);
                break;
            case DrawKind.OutlineRect:
                RL.DrawRectangleLinesEx(ToRaylib(c.rect), c.thickness, col);
                break;
            case DrawKind.FillRoundedRect:
                shapes.FillRoundedRect(ToRaylib(c.rect), c.radius, col);
                break;
            case DrawKind.OutlineRoundedRect:
            {
                // Raylib strokes a rounded outline around the outside of its rectangle; the line belongs inside it,
                // as the square outline and the frame rules have it, or a frame pokes out past what covers its cell.
                var (inner, roundness) = StrokeInside(c.rect, c.radius, c.thickness);
                RL.DrawRectangleRoundedLinesEx(ToRaylib(inner), roundness, 8, c.thickness, col);
                break;
            }
            case DrawKind.FillCircle:
                shapes.FillCircle(c.a, c.radius, col);
                break;
            case DrawKind.OutlineCircle:
                shapes.Ring(c.a, MathF.Max(0f, c.radius - c.thickness / 2f), c.radius + c.thickness / 2f, col);
                break;
            case DrawKind.Line:
                RL.DrawLineEx(c.a, c.b, c.thickness, col);
                shapes.LineEdge(c.a, c.b, c.thickness, col);
                break;
            case DrawKind.Triangle:
                // Counter-clockwise as seen on screen, the only way raylib fills a triangle while it culls.
                if (Cross(c.a, c.b, c.c) < 0f) RL.DrawTriangle(c.a, c.b, c.c, col);
                else RL.DrawTriangle(c.a, c.c, c.b, col);
                triangle[0] = c.a;
                triangle[1] = c.b;
                triangle[2] = c.c;
                shapes.Edge(triangle, col);
                break;
            case DrawKind.Polygon:
                DrawFan(c, points, col);
                break;
            case DrawKind.Text:
                DrawText(c, frame.TextOf(c), col);
                break;
            case DrawKind.PushClip:
                BeginClip(c.rect);
                break;
            case DrawKind.PopClip:
                if (c.pointCount == 0) RL.EndScissorMode();
                else BeginClip(c.rect);
                break;
        }
    }

    private void DrawFan(in DrawCommand c, List<Vector2> points, Raylib_cs.Color col)
    {
        var n = c.pointCount;
        if (n < 3) return;
        if (fan.Length < n) fan = new Vector2[Math.Max(n, fan.Length * 2)];
        for (var i = 0; i < n; i++) fan[i] = points[c.pointStart + i];
        // Reversing all but the first point keeps the fan's hub (a wedge's centre) in place.
        if (Cross(fan[0], fan[1], fan[2]) > 0f) Array.Reverse(fan, 1, n - 1);
        RL.DrawTriangleFan(fan, n, col);
        shapes.Edge(fan.AsSpan(0, n), col);
    }

    private static void BeginClip(Rect r) =>
        RL.BeginScissorMode((int)MathF.Floor(r.x), (int)MathF.Floor(r.y), Math.Max(0, (int)MathF.Ceiling(r.width)), Math.Max(0, (int)MathF.Ceiling(r.height)));

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// The rectangle and roundness to hand Raylib's rounded outline, which it strokes outside the rectangle, so
    /// the stroke of <paramref name="thickness"/> fills the band just inside <paramref name="rect"/> instead.
    /// </summary>
    public static (Rect inner, float roundness) StrokeInside(Rect rect, float radius, float thickness)
    {
        var t = Math.Clamp(thickness, 0f, MathF.Min(rect.width, rect.height) / 2f);
        var inner = new Rect(rect.x + t, rect.y + t, rect.width - 2f * t, rect.height - 2f * t);
        var shorter = MathF.Min(inner.width, inner.height);
        return (inner, shorter <= 0f ? 0f : Math.Clamp(2f * MathF.Max(0f, radius - t) / shorter, 0f, 1f));
    }

    private static Rectangle ToRaylib(Rect r) => new(r.x, r.y, r.width, r.height);

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        shapes.Dispose();
        if (ownsFont) RL.UnloadFont(font);
        ownsFont = false;
    }
}
