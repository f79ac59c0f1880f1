/*
 * Times one captured fight frame drawn by the game's renderer and by a minimal loop, and reports
 * the ratio of their medians. Run first plays the game headless to obtain a draw list, then opens
 * a window and feeds that same list to both sides in alternating batches. BareLoop prepares its
 * colours, texts and fans in its constructor, so its Draw holds little beyond raylib calls. Both
 * sides share the renderer's font, so the renderer must outlive the bare loop's last draw.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;
using Ziradodu.Platform.GameServer;
using RL = Raylib_cs.Raylib;
using EngineColor = Ziradodu.Engine.Color;
using Debug = Ziradodu.Engine.Debug;

namespace Ziradodu.Bench;

/// <summary>
/// The game's drawing of a real fight frame against a bare Raylib-cs loop that draws the same commands (the same
/// count and kinds, each through raylib's own call for it: rounded rectangles, circles, rings, lines, triangles, fans,
/// and texts in the same font, each prepared once as UTF-8), in one window under the virtual screen, frames taken in
/// turns. The frame is the one a new guest's fight shows a minute after the bot has pressed the guest button
/// and gone through the intro. Target: within 1.3x the bare loop.
/// </summary>
public static class DrawTimings
{
    private const double RatioTarget = 1.3;

    /// <summary>
    /// Registration happens when this type is initialised, so the entry appears only after
    /// something triggers that.
    /// </summary>
    static DrawTimings() => QuickTimings.All.Add(("draw", Run));

    private static void Run(QuickReport report)
    {
        // Checked first, because opening a window without a display would fail after the minute of
        // play had already been simulated.
        if (!RaylibHost.HasDisplay(Environment.GetEnvironmentVariable))
        {
            report.Line("no display (run under xvfb-run); skipped");
            return;
        }
        // The capture is headless and finishes before the window opens, so the simulation does not
        // share time with the measured draws.
        var frame = CaptureFightFrame(out var kinds);
        if (frame == null)
        {
            report.Line("no fight frame could be captured; skipped");
            return;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(frame.width, frame.height, "draw timing");
        // Zero removes raylib's frame cap; otherwise EndDrawing would wait and that wait would
        // count as drawing time.
        RL.SetTargetFPS(0);
        var font = Path.Combine(AppContext.BaseDirectory, "content/fonts/DejaVuSans.ttf");
        // Comes after InitWindow because raylib needs the window's graphics context to create
        // textures.
        var renderer = new RaylibRenderer(RaylibRenderer.StartFont(() => font, 64), SmoothShapes.StartDisc());
        var bare = new BareLoop(frame, renderer.Font);
        var game = new List<double>();
        var floor = new List<double>();
        // Thirty untimed draws on each side keep first-use costs out of the samples.
        for (var i = 0; i < 30; i++)
        {
            renderer.Draw(frame);
            bare.Draw();
        }
        // Ten rounds of 20 give 200 samples a side. Taking turns spreads slow drift in machine
        // load over both.
        for (var round = 0; round < 10; round++)
        {
            for (var i = 0; i < 20; i++) game.Add(Time(() => renderer.Draw(frame)));
            for (var i = 0; i < 20; i++) floor.Add(Time(bare.Draw));
        }
        // The textures go before the window that holds them.
        bare.Dispose();
        renderer.Dispose();
        RL.CloseWindow();
        // Sorting is needed for the median: with 200 samples, index 100 is the upper of the two
        // middle values, and a few slow frames barely move it.
        game.Sort();
        floor.Sort();
        var g = game[game.Count / 2];
        var f = floor[floor.Count / 2];
        report.Line(string.Format(CultureInfo.InvariantCulture, "a fight frame of {0} commands ({1}): the game {2:F2} ms, the bare loop {3:F2} ms (medians of {4} frames each, taken in turns)",
            frame.count, kinds, g, f, game.Count));
        report.Line(string.Format(CultureInfo.InvariantCulture, "a fight frame {0:F2} x a bare Raylib-cs loop of the same commands", g / f));
        // Missing the target only adds a report line. A ratio of exactly 1.3 passes; 1.31 does
        // not.
        if (g / f > RatioTarget) report.Line(string.Format(CultureInfo.InvariantCulture, "below target: the game draws a fight frame in {0:F2}x the bare loop's time, not within {1:F1}x", g / f, RatioTarget));
    }

    private static double Time(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A new guest's fight, a minute in, headless; its next frame's draw list as the window would get it.</summary>
    private static DrawList? CaptureFightFrame(out string kinds)
    {
        // Set up front so that the out value is also defined when the capture fails and returns
        // null.
        kinds = "";
        var previousLog = Debug.logHandler;
        Debug.logHandler = new CapturingLogHandler();
        var console = Console.Out;
        // The real error writer is kept because the catch block runs while Console.Error is still
        // silenced.
        var errors = Console.Error;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        try
        {
            GameAssets.Clear();
            // A manual clock with a fixed start keeps the game's date independent of the day the
            // timing is run.
            using var host = new HeadlessHost(clock: new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)));
            Clock.Current = host.clock;
            using var server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
            Backend.UseServer(server);
            Backend.Initialize(true);
            GameApp.Compose();
            new PlayThroughBot(host, frameStep: 1f / 60f).Run(TimeSpan.FromMinutes(1));
            Screen.width = 540;
            Screen.height = 960;
            var pipeline = new RenderPipeline(new NullRenderer());
            host.Run(() => pipeline.BuildFrame());
            // Counts commands by kind, most frequent first, in the form "40 Text, 12 Line".
            kinds = string.Join(", ", pipeline.list.commands.GroupBy(c => c.kind).OrderByDescending(g => g.Count()).Select(g => $"{g.Count()} {g.Key}"));
            // Quit is raised while the host and server still exist; the using declarations dispose
            // them only on leaving the try block.
            host.loop.RaiseQuit();
            Input.source = null;
            Backend.UseServer(null);
            Clock.Current = SystemClock.Instance;
            return pipeline.list;
        }
        catch (Exception e)
        {
            errors.WriteLine("draw: " + e.Message);
            return null;
        }
        finally
        {
            Debug.logHandler = previousLog;
            Console.SetOut(console);
            Console.SetError(errors);
        }
    }

    /// <summary>The same commands through raylib's own calls, with everything a lean program would make once made once.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        /// <summary>
        /// The arrays share one index, the command's position. texts holds zero for other kinds
        /// than Text, and fans holds null for other kinds than Polygon.
        /// </summary>
        private readonly DrawCommand[] commands;
        private readonly Raylib_cs.Color[] colors;
        private readonly IntPtr[] texts;
        private readonly Vector2[][] fans;
        private readonly Font font;

        public BareLoop(DrawList frame, Font font)
        {
            this.font = font;
            commands = frame.commands.ToArray();
            colors = commands.Select(c => ToRaylib(c.color)).ToArray();
            texts = new IntPtr[commands.Length];
            fans = new Vector2[commands.Length][];
            for (var i = 0; i < commands.Length; i++)
            {
                var c = commands[i];
                // Unmanaged, null-terminated UTF-8 that raylib can read directly; this class owns
                // it until Dispose.
                if (c.kind == DrawKind.Text) texts[i] = Marshal.StringToCoTaskMemUTF8(frame.TextOf(c).ToString());
                if (c.kind == DrawKind.Polygon) fans[i] = frame.points.GetRange(c.pointStart, c.pointCount).ToArray();
            }
        }

        public void Draw()
        {
            RL.BeginDrawing();
            for (var i = 0; i < commands.Length; i++)
            {
                ref readonly var c = ref commands[i];
                var col = colors[i];
                var r = new Rectangle(c.rect.x, c.rect.y, c.rect.width, c.rect.height);
                switch (c.kind)
                {
                    case DrawKind.Clear: RL.ClearBackground(col); break;
                    case DrawKind.FillRect: RL.DrawRectangleRec(r, col); break;
                    case DrawKind.OutlineRect: RL.DrawRectangleLinesEx(r, c.thickness, col); break;
                    case DrawKind.FillRoundedRect: RL.DrawRectangleRounded(r, Roundness(c), 8, col); break;
                    case DrawKind.OutlineRoundedRect: RL.DrawRectangleRoundedLinesEx(r, Roundness(c), 8, c.thickness, col); break;
                    case DrawKind.FillCircle: RL.DrawCircleV(c.a, c.radius, col); break;
                    // The stroke is centred on the radius: radius 10 and thickness 4 give a ring
                    // from 8 to 12. Max stops the inner radius going negative for thick, small
                    // circles.
                    case DrawKind.OutlineCircle: RL.DrawRing(c.a, MathF.Max(0f, c.radius - c.thickness / 2f), c.radius + c.thickness / 2f, 0f, 360f, 36, col); break;
                    case DrawKind.Line: RL.DrawLineEx(c.a, c.b, c.thickness, col); break;
                    case DrawKind.Triangle:
                        // raylib expects counter-clockwise corners. With y pointing down, that
                        // means a negative cross product: (0,0), (0,10), (10,0) gives -100 and is
                        // drawn as is, while other orders have two corners swapped.
                        if ((c.b.X - c.a.X) * (c.c.Y - c.a.Y) - (c.b.Y - c.a.Y) * (c.c.X - c.a.X) < 0f) RL.DrawTriangle(c.a, c.b, c.c, col);
                        else RL.DrawTriangle(c.a, c.c, c.b, col);
                        break;
                    case DrawKind.Polygon: RL.DrawTriangleFan(fans[i], fans[i].Length, col); break;
                    case DrawKind.Text: RL.DrawTextEx(font, (sbyte*)texts[i], c.a, c.fontSize, c.fontSize * 0.02f, col); break;
                    case DrawKind.PushClip:
                        RL.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                        break;
                    case DrawKind.PopClip:
                        // raylib's scissor does not nest, so a pop either ends clipping, when
                        // pointCount is 0, or sets the rectangle carried by the command again.
                        if (c.pointCount == 0) RL.EndScissorMode();
                        else RL.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                        break;
                }
            }
            // Ends any clip still open, so it cannot cut off the next frame's clear.
            RL.EndScissorMode();
            RL.EndDrawing();
        }

        private static float Roundness(in DrawCommand c)
        {
            // raylib takes roundness as a share of half the shorter side: radius 10 on 100 by 40
            // gives 0.5, and radius 30 is clamped from 1.5 to 1. An empty side returns 0 and
            // avoids dividing by zero.
            var shorter = MathF.Min(c.rect.width, c.rect.height);
            return shorter <= 0f ? 0f : Math.Clamp(2f * c.radius / shorter, 0f, 1f);
        }

        private static Raylib_cs.Color ToRaylib(EngineColor c)
        {
            var (r, g, b, a) = c.ToBytes();
            return new Raylib_cs.Color(r, g, b, a);
        }

        public void Dispose()
        {
            // Draw must not run after this, since it would hand raylib freed pointers.
            foreach (var text in texts)
                if (text != IntPtr.Zero) Marshal.FreeCoTaskMem(text);
        }
    }
}
