using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// The floor's share of the screen's interface: the game's screen canvases over a fight write a fixed set of panels,
/// buttons, icons and labels each frame; the floor lays the same kinds and counts out once and copies them into each
/// frame's draw list, setting what the fight changes.
/// </summary>
public sealed partial class BattleFloor
{
    // The game's interface over a fight, by kind: its screen canvases write these many commands a frame.
    private static readonly (DrawKind kind, int count)[] Interface =
    {
        (DrawKind.FillRect, 16), (DrawKind.FillRoundedRect, 91), (DrawKind.OutlineRoundedRect, 5), (DrawKind.FillCircle, 24),
        (DrawKind.OutlineCircle, 13), (DrawKind.Line, 2), (DrawKind.Triangle, 25), (DrawKind.Polygon, 7), (DrawKind.Text, 37),
    };

    private DrawCommand[] screen = Array.Empty<DrawCommand>();
    private char[] screenChars = Array.Empty<char>();

    // The interface is laid out once: rows of panels, buttons and labels down the screen's edges. A frame copies it
    // and sets what changes, the stage's bar and its count.
    private void LayOutInterface()
    {
        var list = new List<DrawCommand>();
        var chars = new List<char>();
        var n = 0;
        foreach (var (kind, count) in Interface)
            for (var i = 0; i < count; i++, n++)
            {
                var x = 12f + n % 8 * 64f;
                var y = n / 8 < 4 ? 12f + n / 8 * 40f : WindowHeight - 12f - (n / 8 - 3) * 40f;
                var c = new DrawCommand { kind = kind, rect = new Rect(x, y, 56f, 32f), color = new Color(0.15f, 0.15f, 0.2f, 0.9f), sortingOrder = n };
                switch (kind)
                {
                    case DrawKind.FillRoundedRect or DrawKind.OutlineRoundedRect: c.radius = 8f; c.thickness = kind == DrawKind.OutlineRoundedRect ? 2f : 0f; break;
                    case DrawKind.FillCircle or DrawKind.OutlineCircle: c.a = new Vector2(x + 16f, y + 16f); c.radius = 14f; c.thickness = kind == DrawKind.OutlineCircle ? 2f : 0f; break;
                    case DrawKind.Line: c.a = new Vector2(x, y); c.b = new Vector2(x + 56f, y); c.thickness = 2f; break;
                    case DrawKind.Triangle: c.a = new Vector2(x, y + 32f); c.b = new Vector2(x + 28f, y); c.c = new Vector2(x + 56f, y + 32f); break;
                    case DrawKind.Polygon:
                        c.pointStart = screenPointBase + 4 * i;
                        c.pointCount = 4;
                        break;
                    case DrawKind.Text:
                        var label = "Stage " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                        c.textStart = chars.Count;
                        c.textLength = label.Length;
                        chars.AddRange(label);
                        c.a = new Vector2(x, y);
                        c.fontSize = 20f;
                        c.color = Color.white;
                        break;
                }
                list.Add(c);
            }
        screen = list.ToArray();
        screenChars = chars.ToArray();
        stageBar = Array.FindIndex(screen, c => c.kind == DrawKind.FillRect);
        stageText = Array.FindLastIndex(screen, c => c.kind == DrawKind.Text);
    }

    // The interface's polygons keep their points at the end of the frame's point buffer.
    private int screenPointBase => slashes.Length * SlashPoints;

    private void DrawInterface()
    {
        var start = commandCount;
        screen.CopyTo(commands.AsSpan(start));
        commandCount += screen.Length;
        for (var i = 0; i < 28; i++) points[screenPointBase + i] = new Vector2(100f + i % 4 * 20f, 700f + i / 4 * 20f);
        // The stage's progress and its count, as the fight moves them.
        ref var bar = ref commands[start + stageBar];
        bar.rect = new Rect(bar.rect.x, bar.rect.y, 400f * (Deaths % 100) / 100f, bar.rect.height);
        ref var count = ref commands[start + stageText];
        Deaths.TryFormat(commandChars.AsSpan(commandCharCount), out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        count.textStart = commandCharCount;
        count.textLength = length;
        commandCharCount += length;
    }
}
