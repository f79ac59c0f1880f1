using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests;

/// <summary>Routes the engine log into memory for one test and puts the previous handler back afterwards.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogHandler previous;
    public readonly CapturingLogHandler log = new();

    public LogCapture()
    {
        previous = Debug.logHandler;
        Debug.logHandler = log;
    }

    public bool Contains(string fragment, LogType? type = null) => log.Contains(fragment, type);

    public int Count => log.lines.Count;

    public void Dispose() => Debug.logHandler = previous;
}
