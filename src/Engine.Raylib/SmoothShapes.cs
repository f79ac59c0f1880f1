using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Round and slanted edges drawn smooth without a multisampled window, which a software-drawn screen pays for at
/// every start and every frame: circles and rounded corners are squares of a <see cref="SoftDisc"/> texture,
/// and triangles, polygons and lines get an <see cref="EdgeFringe"/> band. Without the texture, circles and
/// rounded rectangles are raylib's own, with hard edges.
/// </summary>
internal sealed unsafe class SmoothShapes : IDisposable
{
    public const int DiscSize = 512;

    private static readonly float DiscShare = SoftDisc.RadiusShare(DiscSize);
    private Texture2D disc;
    private Vector2[] outer = new Vector2[16];
    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] ring = new Vector2[RingSegments];

    /// <summary>Segments of a ring, as many as raylib's own ring was drawn with.</summary>
    public const int RingSegments = 36;

    /// <summary>Uploads the disc's pixels, made beforehand on any thread.</summary>
    public SmoothShapes(byte[] discPixels)
    {
        var bytes = (nuint)discPixels.Length;
        var data = NativeMemory.Alloc(bytes);
        try
        {
            fixed (byte* source = discPixels) Buffer.MemoryCopy(source, data, discPixels.Length, discPixels.Length);
            var image = new Raylib_cs.Image { Data = data, Width = DiscSize, Height = DiscSize, Mipmaps = SoftDisc.Levels(DiscSize), Format = PixelFormat.UncompressedGrayAlpha };
            disc = RL.LoadTextureFromImage(image);
        }
        finally { NativeMemory.Free(data); }
        // The bands are drawn whichever way their outline turns.
        Rlgl.DisableBackfaceCulling();
        if (disc.Id == 0) return;
        RL.SetTextureFilter(disc, TextureFilter.Trilinear);
        // A small square samples its neighbour's border otherwise.
        RL.SetTextureWrap(disc, TextureWrap.Clamp);
        // Plain shapes take their white from the disc's solid middle: one texture for every shape, so a frame of
        // shapes is one batch, and a software-drawn screen prepares one way of drawing them instead of two.
        RL.SetShapesTexture(disc, new Rectangle(DiscSize / 2f - 2f, DiscSize / 2f - 2f, 4f, 4f));
    }

    public bool hasDisc => disc.Id != 0;

    /// <summary>Starts making the disc's pixels on a worker thread.</summary>
    public static Task<byte[]> StartDisc() => Task.Run(() => SoftDisc.Pixels(DiscSize));

    public void FillCircle(Vector2 centre, float radius, Raylib_cs.Color color)
    {
        if (!hasDisc)
        {
            RL.DrawCircleV(centre, radius, color);
            return;
        }
        var half = radius / (2f * DiscShare);
        RL.DrawTexturePro(disc, new Rectangle(0, 0, DiscSize, DiscSize), new Rectangle(centre.X - half, centre.Y - half, 2f * half, 2f * half), Vector2.Zero, 0f, color);
    }

    /// <summary>A rectangle whose corners are quarter circles of <paramref name="radius"/> (at most half its shorter side).</summary>
    public void FillRoundedRect(Rectangle r, float radius, Raylib_cs.Color color)
    {
        // On whole pixels: the straight sides are filled hard, and a corner's soft edge meets them without a step
        // only where both end on a pixel's border.
        var x0 = MathF.Round(r.X);
        var y0 = MathF.Round(r.Y);
        r = new Rectangle(x0, y0, MathF.Round(r.X + r.Width) - x0, MathF.Round(r.Y + r.Height) - y0);
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        if (radius < 0.5f || !hasDisc)
        {
            if (radius < 0.5f) RL.DrawRectangleRec(r, color);
            else RL.DrawRectangleRounded(r, 2f * radius / MathF.Min(r.Width, r.Height), 8, color);
            return;
        }
        // The corners, then a cross of plain rectangles between them; no piece overlaps another, so a see-through
        // colour is laid on once everywhere.
        var quarter = radius / (2f * DiscShare);
        var q = DiscSize / 2f;
        float left = r.X + radius, right = r.X + r.Width - radius, top = r.Y + radius, bottom = r.Y + r.Height - radius;
        RL.DrawTexturePro(disc, new Rectangle(0, 0, q, q), new Rectangle(left - quarter, top - quarter, quarter, quarter), Vector2.Zero, 0f, color);
        RL.DrawTexturePro(disc, new Rectangle(q, 0, q, q), new Rectangle(right, top - quarter, quarter, quarter), Vector2.Zero, 0f, color);
        RL.DrawTexturePro(disc, new Rectangle(0, q, q, q), new Rectangle(left - quarter, bottom, quarter, quarter), Vector2.Zero, 0f, color);
        RL.DrawTexturePro(disc, new Rectangle(q, q, q, q), new Rectangle(right, bottom, quarter, quarter), Vector2.Zero, 0f, color);
        if (right > left) RL.DrawRectangleRec(new Rectangle(left, r.Y, right - left, r.Height), color);
        if (bottom > top)
        {
            RL.DrawRectangleRec(new Rectangle(r.X, top, radius, bottom - top), color);
            RL.DrawRectangleRec(new Rectangle(right, top, radius, bottom - top), color);
        }
    }

    /// <summary>The band around a line of <paramref name="thickness"/> from <paramref name="a"/> to <paramref name="b"/>, drawn as raylib draws it (no caps).</summary>
    public void LineEdge(Vector2 a, Vector2 b, float thickness, Raylib_cs.Color color)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f) return;
        var across = new Vector2(-d.Y, d.X) * (thickness / 2f / length);
        corners[0] = a + across;
        corners[1] = b + across;
        corners[2] = b - across;
        corners[3] = a - across;
        Edge(corners, color);
    }

    /// <summary>A ring between two radii, with a band outside the outer edge and one inside the inner edge.</summary>
    public void Ring(Vector2 centre, float inner, float outerRadius, Raylib_cs.Color color)
    {
        RL.DrawRing(centre, inner, outerRadius, 0f, 360f, RingSegments, color);
        Circle(centre, outerRadius);
        Edge(ring, color);
        if (inner < 0.5f) return;
        Circle(centre, inner);
        // Pushed the other way: towards the centre, into the hole.
        Edge(ring, color, -EdgeFringe.Width);
    }

    private void Circle(Vector2 centre, float radius)
    {
        for (var i = 0; i < RingSegments; i++)
        {
            var angle = i * (2f * MathF.PI / RingSegments);
            ring[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>The band around a filled outline, from its colour at the outline to clear a pixel beyond it.</summary>
    public void Edge(ReadOnlySpan<Vector2> outline, Raylib_cs.Color color, float width = EdgeFringe.Width)
    {
        var n = outline.Length;
        if (n < 3) return;
        if (outer.Length < n) outer = new Vector2[Math.Max(n, outer.Length * 2)];
        EdgeFringe.Outward(outline, outer, width);
        Rlgl.CheckRenderBatchLimit(4 * n);
        Rlgl.SetTexture(hasDisc ? disc.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // Every corner on the white middle of the texture.
        Rlgl.TexCoord2f(0.5f, 0.5f);
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(outline[i].X, outline[i].Y);
            Rlgl.Vertex2f(outline[j].X, outline[j].Y);
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (disc.Id != 0)
        {
            RL.SetShapesTexture(default, default);
            RL.UnloadTexture(disc);
        }
        disc = default;
    }
}
