using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// The floor's draw list, built as the game's pipeline builds it but from the floor's arrays: one sort entry for each
/// thing the game has a renderer for (a body, a bar's back and fill, a shot, a pickup, a damage text, a hit's spark, a
/// swing's slash), sorted by the game's key (order, then when it appeared), culled against the game's camera view, and
/// written as the game's own command structs into one contiguous array: the same shapes of the same kinds per thing
/// as the game's painters write, with their pixels, sizes, colours, text characters and order worked out. The frame
/// starts with the camera's background and ends with the screen's interface, as the game's does. Nothing is painted.
/// </summary>
public sealed partial class BattleFloor
{

    // The game's camera: an orthographic size of 9 over a portrait window of 540 by 960, centred on the field.
    private const float WindowWidth = 540f, WindowHeight = 960f, ViewHalfHeight = 9f;
    private const float PixelsPerUnit = WindowHeight / (2f * ViewHalfHeight);
    private static readonly Rect View = new(-WindowWidth / PixelsPerUnit / 2f, -ViewHalfHeight, WindowWidth / PixelsPerUnit, 2f * ViewHalfHeight);
    // The game's sorting orders of the pieces over the units, which sort by their height.
    private const int BarOrder = 5000, ShotOrder = BarOrder - 20, PickupOrder = BarOrder - 30, TextOrder = BarOrder + 10, SparkOrder = BarOrder - 5, SlashOrder = BarOrder - 10;
    private const float SparkSize = 0.5f, SlashSize = 1f;
    // The wedge of the game's slash: twelve segments to the full turn over its 100 degrees, and its centre.
    private const int SlashPoints = 6;
    private const float BodyHeight = 1.2f, BarHeight = 0.12f, BarRise = 1.55f, ShotSize = 0.4f, PickupSize = 24f / 64f, TextSize = 0.4f;
    private const int TextCharacters = 24;

    private enum Piece { Body, BarBack, BarFill, Shot, Pickup, Text, Spark, Slash }


    private static readonly Color BarBack = new(0.1f, 0.1f, 0.12f, 0.85f), EnemyFill = new(0.9f, 0.25f, 0.25f), HeroFill = new(0.35f, 0.85f, 0.35f);
    private static readonly Color BoltOuter = new(0.7f, 0.4f, 1f, 0.6f), BoltInner = new(0.95f, 0.85f, 1f);
    private static readonly Color CoinOuter = new(0.85f, 0.62f, 0.12f), CoinInner = new(1f, 0.85f, 0.3f);
    private static readonly Color TextOutline = new(0f, 0f, 0f, 0.6f);
    private static readonly Color SparkTip = new(1f, 0.95f, 0.6f), SparkSide = new(1f, 0.8f, 0.4f), SlashColour = new(1f, 1f, 1f, 0.7f);
    private static readonly Color Background = new(0.2f, 0.3f, 0.25f);


    private DrawCommand[] commands = Array.Empty<DrawCommand>();
    private Vector2[] points = Array.Empty<Vector2>();
    private int pointCount, stageBar = -1, stageText = -1;
    private long[] drawKeys = Array.Empty<long>();
    private char[] commandChars = Array.Empty<char>();
    private char[] textChars = Array.Empty<char>();
    private int commandCount, commandCharCount, stamps;

    /// <summary>Draw commands written by the last frame.</summary>
    public int DrawCommands => commandCount;

    private void StartDrawing()
    {
        var interfaceCount = Interface.Sum(k => k.count);
        commands = new DrawCommand[1 + enemies.Length * (RangedLook.Length + 2) + partyKinds.Length * (CompanionLook.Length + 2)
            + 2 * (shots.Length + pickups.Length + texts.Length) + 4 * sparks.Length + slashes.Length + interfaceCount];
        textChars = new char[texts.Length * TextCharacters];
        points = new Vector2[slashes.Length * SlashPoints + 8 * interfaceCount];
        draws = new Draw[3 * enemies.Length + 3 * partyKinds.Length + shots.Length + texts.Length + pickups.Length + sparks.Length + slashes.Length];
        drawKeys = new long[draws.Length];
        LayOutInterface();
        commandChars = new char[screenChars.Length + 2 * textChars.Length + TextCharacters];
    }


    private int NextStamp() => ++stamps;

    // What the pipeline does with the registered renderers: each in order, culled, then drawn.
    private void DrawList()
    {
        drawCount = 0;
        for (var p = 0; p < partyX.Length; p++)
        {
            Add(DepthOrder(partyY[p]), p, Piece.Body, p, partyX[p], partyY[p]);
            // Only the hero's bar shows among the party.
            if (p != 0) continue;
            Add(BarOrder, p, Piece.BarBack, p, partyX[p], partyY[p]);
            Add(BarOrder + 1, p, Piece.BarFill, p, partyX[p], partyY[p]);
        }
        for (var i = 0; i < enemies.Length; i++)
        {
            ref var e = ref enemies[i];
            if (!e.active) continue;
            var slot = partyX.Length + i;
            Add(DepthOrder(e.y), e.stamp, Piece.Body, slot, e.x, e.y);
            Add(BarOrder, e.stamp, Piece.BarBack, slot, e.x, e.y);
            Add(BarOrder + 1, e.stamp, Piece.BarFill, slot, e.x, e.y);
        }
        for (var k = 0; k < pickups.Length; k++) if (pickups[k].active) Add(PickupOrder, pickups[k].stamp, Piece.Pickup, k, pickups[k].x, pickups[k].y);
        for (var k = 0; k < shots.Length; k++) if (shots[k].active) Add(ShotOrder, shots[k].stamp, Piece.Shot, k, shots[k].x, shots[k].y);
        for (var k = 0; k < texts.Length; k++) if (texts[k].life > 0f) Add(TextOrder, texts[k].stamp, Piece.Text, k, texts[k].x, texts[k].y);
        for (var k = 0; k < sparks.Length; k++) if (sparks[k].life > 0f) Add(SparkOrder, sparks[k].stamp, Piece.Spark, k, sparks[k].x, sparks[k].y);
        for (var k = 0; k < slashes.Length; k++) if (slashes[k].life > 0f) Add(SlashOrder, slashes[k].stamp, Piece.Slash, k, slashes[k].x, slashes[k].y);
        // The keys sort on their own with the entries beside them: the same order, without a comparison call per step.
        for (var n = 0; n < drawCount; n++) drawKeys[n] = draws[n].key;
        drawKeys.AsSpan(0, drawCount).Sort(draws.AsSpan(0, drawCount));

        commandCount = 0;
        pointCount = 0;
        // The interface's own characters lead the buffer, as its texts point at them.
        screenChars.CopyTo(commandChars, 0);
        commandCharCount = screenChars.Length;
        ref var clear = ref Next(DrawKind.Clear, 0);
        clear.color = Background;
        clear.rect = new Rect(0f, 0f, WindowWidth, WindowHeight);
        for (var n = 0; n < drawCount; n++)
        {
            ref var d = ref draws[n];
            var order = (int)(d.key >> 32);
            switch (d.piece)
            {
                case Piece.Body: DrawBody(d.slot, order); break;
                case Piece.BarBack: DrawBar(d.slot, order, false); break;
                case Piece.BarFill: DrawBar(d.slot, order, true); break;
                case Piece.Shot: DrawRound(new Rect(d.x - ShotSize / 2f, d.y - ShotSize / 2f, ShotSize, ShotSize), order, 0.45f, BoltOuter, 0.25f, BoltInner); break;
                case Piece.Pickup: DrawRound(new Rect(d.x - PickupSize / 2f, d.y - PickupSize / 2f, PickupSize, PickupSize), order, 0.45f, CoinOuter, 0.32f, CoinInner); break;
                case Piece.Text: DrawText(d.slot, order); break;
                case Piece.Spark: DrawSpark(d.x, d.y, order); break;
                case Piece.Slash: DrawSlash(d.slot, order); break;
            }
        }
        DrawInterface();
    }

    private void DrawSpark(float x, float y, int order)
    {
        var r = new Rect(x - SparkSize / 2f, y - SparkSize / 2f, SparkSize, SparkSize);
        if (!InView(r)) return;
        var c = r.center;
        Triangle(new Vector2(c.X, r.yMax), new Vector2(c.X - r.width * 0.12f, c.Y), new Vector2(c.X + r.width * 0.12f, c.Y), SparkTip, order);
        Triangle(new Vector2(c.X, r.y), new Vector2(c.X - r.width * 0.12f, c.Y), new Vector2(c.X + r.width * 0.12f, c.Y), SparkTip, order);
        Triangle(new Vector2(r.x, c.Y), new Vector2(c.X, c.Y - r.height * 0.12f), new Vector2(c.X, c.Y + r.height * 0.12f), SparkSide, order);
        Triangle(new Vector2(r.xMax, c.Y), new Vector2(c.X, c.Y - r.height * 0.12f), new Vector2(c.X, c.Y + r.height * 0.12f), SparkSide, order);
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour, int order)
    {
        ref var t = ref Next(DrawKind.Triangle, order);
        t.a = Pixels(a);
        t.b = Pixels(b);
        t.c = Pixels(c);
        t.color = colour;
    }

    // The game's slash: a wedge of 100 degrees, turned to the swing's side, as a polygon of its points.
    private void DrawSlash(int slot, int order)
    {
        ref var s = ref slashes[slot];
        var r = new Rect(s.x - SlashSize / 2f, s.y - SlashSize / 2f, SlashSize, SlashSize);
        if (!InView(r)) return;
        var centre = new Vector2(r.center.X - r.width * 0.3f, r.center.Y);
        var radius = r.width * 0.6f;
        var start = pointCount;
        points[pointCount++] = Pixels(centre);
        for (var i = 0; i < SlashPoints - 1; i++)
        {
            var angle = (s.angle - 50f + 100f * i / (SlashPoints - 2)) * (MathF.PI / 180f);
            points[pointCount++] = Pixels(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        ref var c = ref Next(DrawKind.Polygon, order);
        c.pointStart = start;
        c.pointCount = SlashPoints;
        c.color = SlashColour;
    }

    private static int DepthOrder(float y) => -(int)MathF.Round(y * 100f);

    private void Add(int order, int stamp, Piece piece, int slot, float x, float y) =>
        draws[drawCount++] = new Draw { key = ((long)order << 32) | (uint)stamp, x = x, y = y, piece = piece, slot = slot };

    // The pipeline's cull: the rectangle a renderer covers, grown by half a unit, against the camera's view.
    private static bool InView(in Rect r) => View.Overlaps(new Rect(r.x - 0.5f, r.y - 0.5f, r.width + 1f, r.height + 1f));

    private void DrawBody(int slot, int order)
    {
        var party = slot < partyX.Length;
        float x, y, faceX, tintAlpha = 1f, fallen = 0f;
        Shape[] look;
        if (party)
        {
            x = partyX[slot];
            y = partyY[slot];
            look = slot == 0 ? HeroLook : CompanionLook;
            var t = partyTarget[slot];
            faceX = t >= 0 ? enemies[t].x - x : 1f;
        }
        else
        {
            ref var e = ref enemies[slot - partyX.Length];
            x = e.x;
            y = e.y;
            look = e.ranged ? RangedLook : MeleeLook;
            faceX = partyX[e.target] - x;
            // The death fade and fall of the game's skeletons.
            if (!e.alive)
            {
                fallen = 1f - e.dyingFor / FallSeconds;
                tintAlpha = e.dyingFor / FallSeconds;
            }
        }
        var h = BodyHeight;
        var w = h * 1.1f;
        var rect = new Rect(x - w / 2f, y, w, h * 1.25f);
        if (!InView(rect) || tintAlpha <= 0f) return;
        // The idle bob runs on the clock, the fall squashes the body down.
        var dy = fallen > 0f ? -0.1f * h * fallen : MathF.Sin((frame * Step * 1.5f + slot * 0.37f) * MathF.Tau) * 0.03f * h;
        var squash = 1f - 0.6f * fallen;
        var body = new Rect(rect.x, rect.y + dy, rect.width, h * squash);
        var mirror = faceX < 0f;
        var s = MathF.Min(body.width, body.height);
        for (var i = 0; i < look.Length; i++)
        {
            ref readonly var shape = ref look[i];
            ref var c = ref Next(shape.kind, order);
            c.color = shape.colour.WithAlpha(shape.colour.a * tintAlpha);
            switch (shape.kind)
            {
                case DrawKind.FillRoundedRect:
                    var u = mirror ? 1f - shape.u0 - shape.u1 : shape.u0;
                    c.rect = Pixels(new Rect(body.x + body.width * u, body.y + body.height * shape.v0, body.width * shape.u1, body.height * shape.v1));
                    c.radius = shape.size * s * PixelsPerUnit;
                    break;
                case DrawKind.FillCircle:
                case DrawKind.OutlineCircle:
                    c.a = Pixels(At(body, shape.u0, shape.v0, mirror));
                    c.radius = shape.size * s * PixelsPerUnit;
                    c.thickness = shape.line > 0f ? MathF.Max(1f, shape.line * s * PixelsPerUnit) : 0f;
                    break;
                case DrawKind.Line:
                    c.a = Pixels(At(body, shape.u0, shape.v0, mirror));
                    c.b = Pixels(At(body, shape.u1, shape.v1, mirror));
                    c.thickness = MathF.Max(1f, shape.line * s * PixelsPerUnit);
                    break;
                case DrawKind.Triangle:
                    c.a = Pixels(At(body, shape.u0, shape.v0, mirror));
                    c.b = Pixels(At(body, shape.u1, shape.v1, mirror));
                    c.c = Pixels(At(body, shape.u2, shape.v2, mirror));
                    break;
            }
        }
    }

    private static Vector2 At(in Rect r, float u, float v, bool mirror) => new(r.x + r.width * (mirror ? 1f - u : u), r.y + r.height * v);

    private void DrawBar(int slot, int order, bool fill)
    {
        var party = slot < partyX.Length;
        float x, y, share = 1f;
        if (party)
        {
            x = partyX[slot];
            y = partyY[slot];
        }
        else
        {
            ref var e = ref enemies[slot - partyX.Length];
            x = e.x;
            y = e.y;
            share = (float)e.hp / enemyHp;
        }
        var rect = new Rect(x - 0.5f, y + BarRise - BarHeight / 2f, fill ? share : 1f, BarHeight);
        if (!InView(rect)) return;
        ref var c = ref Next(DrawKind.FillRect, order);
        c.rect = Pixels(rect);
        c.color = !fill ? BarBack : party ? HeroFill : EnemyFill;
    }

    private void DrawRound(in Rect r, int order, float outer, Color outerColour, float inner, Color innerColour)
    {
        if (!InView(r)) return;
        var centre = Pixels(r.center);
        ref var a = ref Next(DrawKind.FillCircle, order);
        a.a = centre;
        a.radius = r.width * outer * PixelsPerUnit;
        a.color = outerColour;
        ref var b = ref Next(DrawKind.FillCircle, order);
        b.a = centre;
        b.radius = r.width * inner * PixelsPerUnit;
        b.color = innerColour;
    }

    // A damage number: its shadow one step down-right, then the number, both faded with its life.
    private void DrawText(int slot, int order)
    {
        ref var t = ref texts[slot];
        var h = TextSize * TextMetrics.LineSpacing;
        var rect = new Rect(t.x - t.width / 2f, t.y - h / 2f, t.width, h);
        if (!InView(rect)) return;
        var alpha = Math.Clamp(t.life / TextLife * 2f, 0f, 1f);
        var chars = textChars.AsSpan(slot * TextCharacters, t.length);
        var topLeft = new Vector2(rect.xMin, rect.yMax);
        var step = TextSize * 0.06f;
        TextCommand(chars, topLeft + new Vector2(step, -step), order, TextOutline.WithAlpha(TextOutline.a * alpha));
        TextCommand(chars, topLeft, order, Color.white.WithAlpha(alpha));
    }

    private void TextCommand(ReadOnlySpan<char> chars, Vector2 topLeft, int order, Color colour)
    {
        chars.CopyTo(commandChars.AsSpan(commandCharCount));
        ref var c = ref Next(DrawKind.Text, order);
        c.textStart = commandCharCount;
        c.textLength = chars.Length;
        c.a = Pixels(topLeft);
        c.fontSize = TextSize * PixelsPerUnit;
        c.color = colour;
        c.bold = true;
        commandCharCount += chars.Length;
    }

    private ref DrawCommand Next(DrawKind kind, int order)
    {
        ref var c = ref commands[commandCount++];
        c = default;
        c.kind = kind;
        c.sortingOrder = order;
        return ref c;
    }

    private static Vector2 Pixels(Vector2 p) => new(WindowWidth / 2f + p.X * PixelsPerUnit, WindowHeight / 2f - p.Y * PixelsPerUnit);

    private static Rect Pixels(in Rect r)
    {
        float x0 = WindowWidth / 2f + r.x * PixelsPerUnit, x1 = WindowWidth / 2f + (r.x + r.width) * PixelsPerUnit;
        float y0 = WindowHeight / 2f - r.y * PixelsPerUnit, y1 = WindowHeight / 2f - (r.y + r.height) * PixelsPerUnit;
        return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    // A new damage number's characters and width are worked out once, as the game's text sets and measures them.
    private void Written(ref Text t, int slot)
    {
        var chars = textChars.AsSpan(slot * TextCharacters, TextCharacters);
        t.value.TryFormat(chars, out t.length, default, System.Globalization.CultureInfo.InvariantCulture);
        t.width = TextMetrics.Width(chars[..t.length], TextSize, true);
        t.stamp = NextStamp();
    }
}
