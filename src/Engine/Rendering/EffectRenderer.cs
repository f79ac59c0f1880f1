/*
 * Turns a shape choice, a colour and a clock reading into draw commands. Draw reads the transform
 * and progress once, then hands centre, radius, progress and up direction to one private method
 * per shape, with Burst drawn inline. The only state kept between frames is the start time, set on
 * enable and by Restart, so a frame depends on that, the clock, the transform and the properties.
 * Sizes are shares of the radius, and most opacities pass through Fade.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A procedural battle effect drawn from shapes: slashes, impacts, fields, projectiles and buff marks. Its
/// animation follows the time since the object was last enabled, so a pooled effect replays from the start on
/// every use and nothing runs per frame.
/// </summary>
public sealed class EffectRenderer : Renderer
{
    /// <summary>
    /// Time.time at the last enable or Restart; progress measures age from it.
    /// </summary>
    private float enabledAt;

    public EffectShape shape { get; set; } = EffectShape.Burst;
    public Color color { get; set; } = new(1f, 0.9f, 0.5f, 1f);
    /// <summary>Half the extent of the effect in world units.</summary>
    public float radius { get; set; } = 0.6f;
    /// <summary>Seconds one play takes; the effect holds its last look afterwards unless it loops.</summary>
    public float duration { get; set; } = 0.3f;
    public bool loop { get; set; }

    /// <summary>How far the current play has run, from 0 to 1.</summary>
    public float progress
    {
        get
        {
            var age = Time.time - enabledAt;
            // Returns before either division, so a zero duration shows the final look at once.
            if (duration <= 0f) return 1f;
            // The remainder drops finished plays: at age 0.45 with duration 0.3, 1.5 becomes 0.5,
            // where a single play would hold at 1.
            if (loop) return age / duration % 1f;
            return Math.Clamp(age / duration, 0f, 1f);
        }
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        enabledAt = Time.time;
    }

    /// <summary>Starts the animation again from the beginning.</summary>
    public void Restart() => enabledAt = Time.time;

    public override Rect worldRect
    {
        get
        {
            var p = transform.position;
            // Abs keeps the size positive when a negative scale mirrors the object; the larger
            // axis decides for both directions.
            var r = radius * MathF.Max(MathF.Abs(transform.lossyScale.X), MathF.Abs(transform.lossyScale.Y));
            return new Rect(p.X - r, p.Y - r, r * 2f, r * 2f);
        }
    }

    internal override void Draw(DrawList list)
    {
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        var t = progress;
        // The floor of 0.01 keeps a radius above zero when the X scale is squashed to nothing.
        var r = radius * MathF.Max(MathF.Abs(transform.lossyScale.X), 0.01f);
        var up = Up(transform.rotation);
        switch (shape)
        {
            case EffectShape.Slash: Slash(list, c, r, t, up); break;
            // Grows from 0.3r to r while opacity falls to zero, so a finished single play leaves
            // nothing visible.
            case EffectShape.Burst: list.OutlineCircle(c, r * (0.3f + 0.7f * t), Fade(1f - t), r * 0.15f); break;
            case EffectShape.Field: Field(list, c, r, t); break;
            case EffectShape.Arrow: Arrow(list, c, r, up); break;
            case EffectShape.Blade: Blade(list, c, r, up); break;
            case EffectShape.Orb: Orb(list, c, r, up); break;
            case EffectShape.Aura: Aura(list, c, r, t); break;
            case EffectShape.Bolt: Bolt(list, c, r, t); break;
            case EffectShape.Rain: Rain(list, c, r, t); break;
            case EffectShape.Spike: Spike(list, c, r); break;
            case EffectShape.Bomb: Bomb(list, c, r, t); break;
            case EffectShape.Trail: Trail(list, c, r, t, up); break;
        }
    }

    /// <summary>
    /// Scales the colour's own alpha, so a translucent colour stays translucent; factors above 1,
    /// such as Slash's 1.2, count as 1.
    /// </summary>
    private Color Fade(float alpha) => new(color.r, color.g, color.b, color.a * Math.Clamp(alpha, 0f, 1f));

    /// <summary>
    /// Unit vector of the up axis after a counterclockwise turn: 0 degrees gives (0, 1), 90 gives
    /// (-1, 0).
    /// </summary>
    private static Vector2 Up(float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        return new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>
    /// Quarter turn counterclockwise, length unchanged: up (0, 1) gives (-1, 0).
    /// </summary>
    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private void Slash(DrawList list, Vector2 c, float r, float t, Vector2 up)
    {
        // The cut sweeps 150 degrees in the first half, then thins out.
        var from = MathF.Atan2(up.Y, up.X) * Mathf.Rad2Deg - 75f;
        // Centred on up: unrotated, up is at 90 degrees, so the arc runs from 15 to 165. At t =
        // 0.25 the sweep is 75 degrees; from t = 0.5 it stays at 150.
        var sweep = 150f * MathF.Min(1f, t * 2f);
        var width = r * 0.4f * (1f - 0.8f * t);
        var a0 = from * Mathf.Deg2Rad;
        const int steps = 8;
        var prev = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
        for (var i = 1; i <= steps; i++)
        {
            var a = (from + sweep * i / steps) * Mathf.Deg2Rad;
            var next = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // Segments widen from 0.475 of the width to all of it, giving a thin tail and a thick
            // leading end. Opacity stays full until t = 0.2 and is still 0.2 at t = 1.
            list.Line(prev, next, MathF.Max(width * (0.4f + 0.6f * i / steps), 0.01f), Fade(1.2f - t));
            prev = next;
        }
    }

    private void Field(DrawList list, Vector2 c, float r, float t)
    {
        // One whole sine cycle per play, so the pulse is 0.5 at both ends and a loop restarts
        // without a jump.
        var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.PI * 2f);
        list.FillCircle(c, r, Fade(0.25f + 0.1f * pulse));
        list.OutlineCircle(c, r * (0.92f + 0.08f * pulse), Fade(0.8f), r * 0.06f);
    }

    private void Arrow(DrawList list, Vector2 c, float r, Vector2 up)
    {
        var side = Perp(up);
        var tip = c + up * r;
        list.Line(c - up * r, tip, r * 0.12f, color);
        list.Triangle(tip + up * r * 0.35f, tip + side * r * 0.22f, tip - side * r * 0.22f, color);
    }

    private void Blade(DrawList list, Vector2 c, float r, Vector2 up)
    {
        var side = Perp(up);
        list.Triangle(c + side * r, c + up * r * 0.5f, c - side * r, Fade(0.9f));
        // Shares the first triangle's base but is shallower, so it lies inside it and overlays the
        // rear part.
        list.Triangle(c + side * r, c + up * r * 0.15f, c - side * r, Fade(0.4f));
    }

    private void Orb(DrawList list, Vector2 c, float r, Vector2 up)
    {
        var side = Perp(up);
        // Drawn first so that the ball covers the tail's wide end.
        list.Triangle(c + side * r * 0.8f, c - side * r * 0.8f, c - up * r * 2.6f, Fade(0.4f));
        list.FillCircle(c, r, color);
        list.FillCircle(c, r * 0.55f, new Color(1f, 1f, 0.85f, color.a));
    }

    private void Aura(DrawList list, Vector2 c, float r, float t)
    {
        list.OutlineCircle(c, r, Fade(0.7f), r * 0.08f);
        for (var i = 0; i < 5; i++)
        {
            // Sparks run a fifth of a play apart. Each shrinks to nothing as its phase nears 1,
            // which hides the jump back to the bottom.
            var phase = (t + i * 0.2f) % 1f;
            var x = c.X + r * 0.8f * MathF.Sin(i * 2.4f);
            var y = c.Y - r * 0.5f + r * 1.6f * phase;
            list.FillCircle(new Vector2(x, y), r * 0.09f * (1f - phase), Fade(1f - phase));
        }
    }

    private void Bolt(DrawList list, Vector2 c, float r, float t)
    {
        var alpha = 1f - t;
        var top = c + new Vector2(0f, r * 3f);
        var a = top;
        for (var i = 1; i <= 4; i++)
        {
            // Four steps of 0.75r down from 3r above: x goes +0.3r, -0.3r, +0.3r, then 0, so the
            // bolt lands exactly on the centre.
            var b = new Vector2(c.X + (i % 2 == 0 ? -1f : 1f) * r * 0.3f * (i < 4 ? 1f : 0f), top.Y - r * 3f * i / 4f);
            list.Line(a, b, r * 0.12f, Fade(alpha));
            a = b;
        }
        list.OutlineCircle(c, r * (0.4f + 0.6f * t), Fade(alpha), r * 0.08f);
    }

    private void Rain(DrawList list, Vector2 c, float r, float t)
    {
        list.OutlineCircle(c, r, Fade(0.4f), r * 0.04f);
        for (var i = 0; i < 7; i++)
        {
            // Three falls per play; being a whole number, it lets a loop join up. The 0.37 offset
            // staggers the streaks.
            var phase = (t * 3f + i * 0.37f) % 1f;
            var x = c.X - r + r * 2f * ((i * 0.29f) % 1f);
            var y = c.Y + r * 1.5f - r * 2f * phase;
            list.Line(new Vector2(x + r * 0.1f, y + r * 0.35f), new Vector2(x, y), r * 0.05f, Fade(1f - phase * 0.5f));
        }
    }

    private void Spike(DrawList list, Vector2 c, float r)
    {
        for (var i = 0; i < 4; i++)
        {
            // Points sit on the diagonals at 45, 135, 225 and 315 degrees, whatever the object's
            // rotation.
            var d = Up(i * 90f + 45f);
            list.Triangle(c + d * r, c + Perp(d) * r * 0.3f, c - Perp(d) * r * 0.3f, color);
        }
    }

    private void Bomb(DrawList list, Vector2 c, float r, float t)
    {
        list.FillCircle(c, r, color);
        // Four cycles per play, each half one colour and half the other.
        var spark = MathF.Sin(t * MathF.PI * 8f) > 0f ? new Color(1f, 0.9f, 0.2f, color.a) : new Color(1f, 0.3f, 0.1f, color.a);
        list.Line(c + new Vector2(0f, r), c + new Vector2(r * 0.4f, r * 1.5f), r * 0.15f, new Color(0.3f, 0.25f, 0.2f, color.a));
        list.FillCircle(c + new Vector2(r * 0.4f, r * 1.5f), r * 0.25f, spark);
    }

    private void Trail(DrawList list, Vector2 c, float r, float t, Vector2 up)
    {
        var side = Perp(up);
        for (var i = -1; i <= 1; i++)
        {
            var start = c + side * (i * r * 0.35f);
            // Lines stretch from 1.5r to 2r opposite to up; the middle one has opacity 0.8, the
            // outer two 0.5.
            list.Line(start, start - up * r * (1.5f + 0.5f * t), r * 0.08f, Fade(0.8f - 0.3f * MathF.Abs(i)));
        }
    }
}
