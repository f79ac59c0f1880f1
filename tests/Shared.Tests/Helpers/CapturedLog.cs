using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

/// <summary>Routes the engine log into memory for one test and puts the previous handler back afterwards.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly ILogHandler previous = Debug.logHandler;
    public readonly CapturingLogHandler capture = new();

    public CapturedLog() => Debug.logHandler = capture;

    public List<(LogType type, string message)> lines => capture.lines;

    public bool Contains(string fragment, LogType? type = null) => capture.Contains(fragment, type);

    public void Clear() => capture.Clear();

    public void Dispose() => Debug.logHandler = previous;
}
