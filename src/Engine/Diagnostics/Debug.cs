using System.Text;

namespace Ziradodu.Engine;

public enum LogType { Log = 0, Warning = 1, Error = 2, Exception = 3 }

/// <summary>Where engine log lines go. The console handler is the default; tests swap in a capturing one.</summary>
public interface ILogHandler
{
    void Write(LogType type, string message);
}

/// <summary>
/// Writes to the terminal: plain lines to standard output, the rest to standard error. Rich-text colour tags in
/// a message become terminal colours when the stream is a terminal, and are dropped when it is a file or a pipe.
/// Plain lines written during a frame are held and written together at its end (a busy frame logs hundreds); a
/// warning or an error first writes what is held, so the two streams keep the order the lines were logged in,
/// and the process's exit or crash writes what is held before it ends.
/// </summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    private readonly bool colourOut = !Console.IsOutputRedirected && Environment.GetEnvironmentVariable("NO_COLOR") == null;
    private readonly bool colourError = !Console.IsErrorRedirected && Environment.GetEnvironmentVariable("NO_COLOR") == null;

    // One for every handler: they all write to the one console.
    [ProcessWide("the process has one console")]
    private static readonly object gate = new();
    [ProcessWide("the process has one console")]
    private static readonly StringBuilder held = new(16 * 1024);
    [ProcessWide("the process has one console")]
    private static int holders;
    private const int HeldLimit = 64 * 1024;

    static ConsoleLogHandler()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WriteHeld();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => WriteHeld();
    }

    public void Write(LogType type, string message)
    {
        var toOut = type == LogType.Log;
        var text = ConsoleColourTags.Render(message, toOut ? colourOut : colourError);
        lock (gate)
        {
            if (toOut && holders > 0)
            {
                held.Append(text).Append(Environment.NewLine);
                if (held.Length >= HeldLimit) WriteHeldLocked();
                return;
            }
            WriteHeldLocked();
            var writer = toOut ? Console.Out : Console.Error;
            writer.WriteLine(type switch
            {
                LogType.Warning => "[warn] " + text,
                LogType.Error => "[error] " + text,
                LogType.Exception => "[exception] " + text,
                _ => text,
            });
        }
    }

    /// <summary>Plain lines are held from here until the matching <see cref="EndHolding"/>.</summary>
    internal static void BeginHolding()
    {
        lock (gate) holders++;
    }

    /// <summary>Writes what is held; lines are written at once again when no one else holds them.</summary>
    internal static void EndHolding()
    {
        lock (gate)
        {
            if (holders > 0) holders--;
            WriteHeldLocked();
        }
    }

    internal static void WriteHeld()
    {
        lock (gate) WriteHeldLocked();
    }

    private static void WriteHeldLocked()
    {
        if (held.Length == 0) return;
        try { Console.Out.Write(held); }
        finally { held.Clear(); }
    }
}

/// <summary>The engine log: three levels plus exceptions.</summary>
public static class Debug
{
    // Where lines go follows the flow of work that set it (a test and the world it starts, with every await and
    // task of theirs), and outlives the worlds begun in that flow; elsewhere they go to the console.
    [ProcessWide("each flow of work sets its own destination; a flow that set none writes to the process's console")]
    private static readonly AsyncLocal<ILogHandler?> flowHandler = new();
    [ProcessWide("the process has one console")]
    private static readonly ConsoleLogHandler console = new();

    private static ILogHandler handler => flowHandler.Value ?? console;

    public static ILogHandler logHandler
    {
        get => handler;
        set => flowHandler.Value = value;
    }

    /// <summary>Lines below this level are dropped (Log lets everything through).</summary>
    public static LogType filterLevel { get => filterLevelSlot.value; set => filterLevelSlot.value = value; }
    private static readonly WorldSlot<LogType> filterLevelSlot = new(() => LogType.Log);

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogException(Exception exception) => Write(LogType.Exception, exception.ToString());

    public static void Write(LogType type, object? message)
    {
        if (type < filterLevel) return;
        handler.Write(type, message?.ToString() ?? "Null");
    }
}
