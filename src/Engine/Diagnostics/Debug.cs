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
/// </summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    private readonly bool colourOut = !Console.IsOutputRedirected && Environment.GetEnvironmentVariable("NO_COLOR") == null;
    private readonly bool colourError = !Console.IsErrorRedirected && Environment.GetEnvironmentVariable("NO_COLOR") == null;

    public void Write(LogType type, string message)
    {
        var toOut = type == LogType.Log;
        var writer = toOut ? Console.Out : Console.Error;
        var text = ConsoleColourTags.Render(message, toOut ? colourOut : colourError);
        writer.WriteLine(type switch
        {
            LogType.Warning => "[warn] " + text,
            LogType.Error => "[error] " + text,
            LogType.Exception => "[exception] " + text,
            _ => text,
        });
    }
}

/// <summary>The engine log: three levels plus exceptions.</summary>
public static class Debug
{
    // Kept in the engine state, and handed on from one world to the next: where lines go is the process's choice.
    private static ILogHandler handler => EngineState.current.logHandler;

    public static ILogHandler logHandler
    {
        get => handler;
        set => EngineState.current.logHandler = value ?? new ConsoleLogHandler();
    }

    /// <summary>Lines below this level are dropped (Log lets everything through).</summary>
    public static LogType filterLevel { get; set; } = LogType.Log;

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
