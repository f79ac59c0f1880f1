using Ziradodu.Engine;

namespace Ziradodu.TestSupport;

/// <summary>
/// Routes the engine log into memory while it lives and puts the previous handler back when disposed. Lines are
/// read as a snapshot: whatever else runs meanwhile may still be logging into the same handler.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogHandler previous;
    public readonly CapturingLogHandler log = new();

    public LogCapture()
    {
        previous = Debug.logHandler;
        Debug.logHandler = log;
    }

    public IReadOnlyList<(LogType type, string message)> lines
    {
        get { lock (log.lines) return log.lines.ToArray(); }
    }

    public IEnumerable<string> Of(LogType type) => lines.Where(l => l.type == type).Select(l => l.message);

    public IEnumerable<string> Warnings => Of(LogType.Warning);

    public IEnumerable<string> Errors => Of(LogType.Error);

    public string All => string.Join("\n", lines.Select(l => l.message));

    public int Count => lines.Count;

    public bool Contains(string fragment, LogType? type = null) => log.Contains(fragment, type);

    public void Clear() => log.Clear();

    public void Dispose() => Debug.logHandler = previous;
}
