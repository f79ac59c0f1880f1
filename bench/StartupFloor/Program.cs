using System.Diagnostics;
using Raylib_cs;

namespace Ziradodu.Bench.StartupFloor;

/// <summary>
/// Opens a portrait window, draws one frame and closes, then prints how long after the process started the frame was
/// drawn, in the game's own words, so the start-up timing reads both the same way. With --game-flags the window asks
/// for what the game's asks for (resizable).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (args.Contains("--game-flags")) Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "floor");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.DrawText("floor", 20, 20, 20, Color.White);
        Raylib.EndDrawing();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"[startup] first frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after the process started");
        Raylib.CloseWindow();
        return 0;
    }
}
