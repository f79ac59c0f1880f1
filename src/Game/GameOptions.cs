using System.Globalization;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Command-line options of the game.</summary>
public sealed class GameOptions
{
    public string? dataDirectory;
    public int? seed;
    public int? frames;
    public string? screenshotPath;
    public bool headless;

    public static GameOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    o.dataDirectory = Next();
                    if (string.IsNullOrWhiteSpace(o.dataDirectory)) error = "--data-dir needs a folder";
                    break;
                case "--seed":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) o.seed = seed;
                    else error = "--seed needs a whole number";
                    break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) && frames > 0) o.frames = frames;
                    else error = "--frames needs a whole number above 0";
                    break;
                case "--screenshot":
                    o.screenshotPath = Next();
                    if (string.IsNullOrWhiteSpace(o.screenshotPath)) error = "--screenshot needs a file path";
                    break;
                case "--headless":
                    o.headless = true;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
            if (error != null) break;
        }
        return o;
    }

    public const string Usage = "options: --data-dir DIR, --seed N, --frames N, --screenshot PATH, --headless";
}
