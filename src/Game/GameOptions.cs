using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Command-line options of the game.</summary>
public sealed class GameOptions
{
    public string? dataDirectory;
    public int? seed;
    public int? frames;
    public string? screenshotPath;
    public bool headless;
    /// <summary>Logs the heap and resident size after the window's first frame and its last.</summary>
    public bool reportMemory;
    /// <summary>Shows the development aids (also asked for by the environment variable <see cref="DevelopmentTools.EnvironmentVariable"/>).</summary>
    public bool dev;
    /// <summary>Logs, when a window run ends, what its frames took (period, update, drawing, missed frames).</summary>
    public bool reportFrames;
    /// <summary>Opens the development start screen instead of the title (development builds, with the aids asked for).</summary>
    public bool devStart;

    public static GameOptions Parse(IReadOnlyList<string> args, out string? error) => Parse(args, Environment.GetEnvironmentVariable, out error);

    public static GameOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string? error)
    {
        var o = new GameOptions { dev = DevelopmentTools.AskedForBy(environment) };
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
                    if (TryParseWhole(Next(), out var seed)) o.seed = seed;
                    else error = "--seed needs a whole number";
                    break;
                case "--frames":
                    if (TryParseWhole(Next(), out var frames) && frames > 0) o.frames = frames;
                    else error = "--frames needs a whole number above 0";
                    break;
                case "--screenshot":
                    o.screenshotPath = Next();
                    if (string.IsNullOrWhiteSpace(o.screenshotPath)) error = "--screenshot needs a file path";
                    break;
                case "--headless":
                    o.headless = true;
                    break;
                case "--report-memory":
                    o.reportMemory = true;
                    break;
                case DevelopmentTools.Option:
                    o.dev = true;
                    break;
                case "--report-frames":
                    o.reportFrames = true;
                    break;
#if DEVELOPMENT
                case "--dev-start":
                    o.devStart = true;
                    break;
#endif
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
            if (error != null) break;
        }
        if (error == null && o.devStart && !o.dev) error = $"--dev-start is a development aid: add {DevelopmentTools.Option} (or set {DevelopmentTools.EnvironmentVariable}=1)";
        return o;
    }

    /// <summary>
    /// Reads a whole number as <see cref="int.TryParse(string?, NumberStyles, IFormatProvider?, out int)"/> does with
    /// <see cref="NumberStyles.Integer"/> and the invariant culture: a sign, digits 0-9, white space around them. The
    /// options are read on the window's thread before it asks for the window, and the framework's number reading
    /// first sets up the culture data (the ICU libraries, a few milliseconds) that the game's set-up loads beside it.
    /// </summary>
    internal static bool TryParseWhole(string? text, out int value)
    {
        value = 0;
        if (text == null) return false;
        var i = 0;
        while (i < text.Length && IsWhite(text[i])) i++;
        var negative = false;
        if (i < text.Length && (text[i] == '+' || text[i] == '-')) negative = text[i++] == '-';
        var start = i;
        long magnitude = 0;
        for (; i < text.Length && text[i] is >= '0' and <= '9'; i++)
        {
            magnitude = magnitude * 10 + (text[i] - '0');
            if (magnitude > (long)int.MaxValue + 1) return false;
        }
        if (i == start) return false;
        while (i < text.Length && IsWhite(text[i])) i++;
        // The framework also lets trailing NUL characters pass.
        while (i < text.Length && text[i] == '\0') i++;
        if (i < text.Length) return false;
        var signed = negative ? -magnitude : magnitude;
        if (signed > int.MaxValue) return false;
        value = (int)signed;
        return true;
    }

    private static bool IsWhite(char c) => c == ' ' || c is >= '\t' and <= '\r';

    /// <summary>
    /// Parses the options and checks what can be checked before the engine starts: the data folder must be a
    /// folder the game can write to, or nothing (profile, server database, preferences) could be kept.
    /// </summary>
    public static GameOptions ParseAndCheck(IReadOnlyList<string> args, out string? error)
    {
        var o = Parse(args, out error);
        if (error == null && o.dataDirectory != null) error = CheckDataDirectory(o.dataDirectory);
        return o;
    }

    /// <summary>Null when <paramref name="folder"/> is (or can be made) a writable folder; else why not.</summary>
    public static string? CheckDataDirectory(string folder)
    {
        if (File.Exists(folder)) return $"--data-dir '{folder}' is a file, not a folder";
        var probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId);
        try
        {
            OwnerOnlyFile.CreateFolder(folder);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--data-dir '{folder}' cannot be written to ({e.Message})";
        }
    }

#if DEVELOPMENT
    public const string Usage = "options: --data-dir DIR, --seed N, --frames N, --screenshot PATH, --headless, --report-memory, --report-frames, --dev, --dev-start";
#else
    public const string Usage = "options: --data-dir DIR, --seed N, --frames N, --screenshot PATH, --headless, --report-memory, --report-frames, --dev";
#endif
}
