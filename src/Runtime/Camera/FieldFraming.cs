using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Which camera offsets keep every framed fighter inside the clear field: inside the picture and beside each
/// button or panel at the fighter's height. A button left of the picture's middle must stay left of the fighter,
/// one right of it (or across it, as the stage panel) right of it; a fighter too tall for the room left between
/// the top and bottom panels cannot be placed at this lens size at all.
/// </summary>
public static class FieldFraming
{
    /// <summary>Room kept between a fighter's drawing and whatever it must not touch, in world units.</summary>
    public const float BodyRoom = 0.15f;

    /// <param name="fighters">The fighters' drawn rectangles, x measured from the camera's follow point, y from the camera's centre.</param>
    /// <param name="obstacles">The buttons and panels in window pixels, measured from the picture's centre (y up).</param>
    /// <param name="picture">The part of the picture inside the window, in pixels from its centre.</param>
    /// <param name="perUnit">Window pixels per world unit at this lens size.</param>
    /// <param name="least">The smallest camera offset from the follow point that keeps everyone clear.</param>
    /// <param name="most">The largest one.</param>
    /// <returns>Whether any offset keeps everyone clear (<paramref name="least"/> ≤ <paramref name="most"/>).</returns>
    public static bool OffsetRange(ReadOnlySpan<Rect> fighters, ReadOnlySpan<Rect> obstacles, Rect picture, float perUnit, out float least, out float most)
    {
        least = float.NegativeInfinity;
        most = float.PositiveInfinity;
        var fits = true;
        for (var i = 0; i < fighters.Length; i++)
        {
            var f = fighters[i];
            var bottom = (f.yMin - BodyRoom) * perUnit;
            var top = (f.yMax + BodyRoom) * perUnit;
            if (bottom < picture.yMin || top > picture.yMax) fits = false;
            var left = picture.xMin;
            var right = picture.xMax;
            for (var j = 0; j < obstacles.Length; j++)
            {
                var o = obstacles[j];
                if (o.yMin >= top || o.yMax <= bottom) continue;
                if (o.xMin + o.xMax < 0f) left = MathF.Max(left, o.xMax);
                else right = MathF.Min(right, o.xMin);
            }
            // The camera at offset c shows follow-relative x from c + left / perUnit to c + right / perUnit.
            least = MathF.Max(least, f.xMax + BodyRoom - right / perUnit);
            most = MathF.Min(most, f.xMin - BodyRoom - left / perUnit);
        }
        return fits && least <= most;
    }
}
