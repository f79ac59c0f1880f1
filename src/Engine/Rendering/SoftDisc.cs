namespace Ziradodu.Engine;

/// <summary>
/// A white disc with a smooth edge on a clear square, at every size from the full one down to a single pixel (a
/// mipmap chain): a renderer draws a round shape as one square of it, which stays smooth at any scale.
/// </summary>
public static class SoftDisc
{
    /// <summary>The disc's radius as a share of the square's side: a pixel of clear margin keeps its edge inside the largest square.</summary>
    public static float RadiusShare(int size) => (size / 2f - 1f) / size;

    /// <summary>How many squares the chain holds for a side of <paramref name="size"/> (a power of two).</summary>
    public static int Levels(int size)
    {
        if (size < 4 || (size & (size - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(size), size, "a power of two of at least 4");
        return System.Numerics.BitOperations.Log2((uint)size) + 1;
    }

    /// <summary>The chain as grey and alpha bytes (white, and how much of each pixel the disc covers), largest square first, each square's rows from the top.</summary>
    public static byte[] Pixels(int size)
    {
        var levels = Levels(size);
        var total = 0;
        for (var s = size; s >= 1; s /= 2) total += s * s * 2;
        var pixels = new byte[total];
        var share = RadiusShare(size);
        var at = 0;
        for (var level = 0; level < levels; level++)
        {
            var s = size >> level;
            // Every square holds the same picture, so the disc keeps its share of the side at every size.
            var radius = share * s;
            var centre = s / 2f;
            for (var y = 0; y < s; y++)
            {
                for (var x = 0; x < s; x++)
                {
                    var dx = x + 0.5f - centre;
                    var dy = y + 0.5f - centre;
                    // The share of the pixel inside the edge, near enough for a pixel-wide band.
                    var cover = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                    pixels[at++] = 255;
                    pixels[at++] = (byte)MathF.Round(cover * 255f);
                }
            }
        }
        return pixels;
    }
}
