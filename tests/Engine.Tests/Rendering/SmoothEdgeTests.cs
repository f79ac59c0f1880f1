using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

public class SmoothEdgeTests
{
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "triangle one way", new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(5, 8) } },
        { "triangle the other way", new[] { new Vector2(0, 0), new Vector2(5, 8), new Vector2(10, 0) } },
        { "thin line", new[] { new Vector2(0, 0.5f), new Vector2(40, 0.5f), new Vector2(40, -0.5f), new Vector2(0, -0.5f) } },
        { "sharp ear", new[] { new Vector2(0, 0), new Vector2(2, 20), new Vector2(4, 0) } },
        { "wedge past half a turn", new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(0, 10), new Vector2(-10, 0), new Vector2(0, -10) } },
        { "repeated corner", new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 0), new Vector2(10, 10), new Vector2(0, 10) } },
    };

    // A band drawn on the inside of the outline would show as a dark rim inside every shape.
    [Theory]
    [MemberData(nameof(Outlines))]
    public void Each_corner_moves_out_of_the_shape_a_width_beyond_both_of_its_edges(string _, Vector2[] outline)
    {
        var outer = new Vector2[outline.Length];
        EdgeFringe.Outward(outline, outer, 1f);
        var inside = Math.Sign(EdgeFringe.SignedArea(outline));
        for (var i = 0; i < outline.Length; i++)
        {
            var moved = Vector2.Distance(outer[i], outline[i]);
            Assert.InRange(moved, 0.99f, 4.01f);
            foreach (var (from, to) in new[] { (outline[(i + outline.Length - 1) % outline.Length], outline[i]), (outline[i], outline[(i + 1) % outline.Length]) })
            {
                if (Vector2.Distance(from, to) < 1e-3f) continue;
                // Positive on the side away from the shape.
                var d = Vector2.Normalize(to - from);
                var beyond = -inside * (d.X * (outer[i].Y - from.Y) - d.Y * (outer[i].X - from.X));
                Assert.True(beyond > 0.1f, $"corner {i} lies {beyond:F2} beyond its edge");
                // Held at four widths on a sharp corner; one width exactly wherever the corner is not sharp.
                if (moved < 3.99f) Assert.Equal(1f, beyond, 3);
            }
        }
    }

    [Fact]
    public void Every_size_of_the_disc_holds_the_same_disc()
    {
        const int size = 64;
        var pixels = SoftDisc.Pixels(size);
        var share = SoftDisc.RadiusShare(size);
        var at = 0;
        for (var s = size; s >= 1; s /= 2)
        {
            var covered = 0.0;
            for (var p = 0; p < s * s; p++, at += 2)
            {
                Assert.Equal(255, pixels[at]);
                covered += pixels[at + 1] / 255.0;
            }
            var start = at - s * s * 2;
            if (s >= 8) Assert.Equal(0, pixels[start + 1]);
            if (s >= 4) Assert.Equal(255, pixels[start + ((s / 2) * s + s / 2) * 2 + 1]);
            // The painted area is the disc's, so a small square drawn from a small size is as large as from a big one.
            var area = Math.PI * (share * s) * (share * s);
            Assert.InRange(covered, area * 0.95 - 0.5, area * 1.05 + 0.5);
        }
        Assert.Equal(pixels.Length, at);
    }
}
