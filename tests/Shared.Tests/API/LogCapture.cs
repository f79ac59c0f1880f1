/*
 * Swaps the engine's static log handler for a capturing one until Dispose puts the former back, so
 * captures that overlap must be disposed in reverse order.
 */
using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>Collects what reaches the engine log while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the handler about to
    /// be replaced.
    /// </summary>
    private readonly ILogHandler previous = Debug.logHandler;
    private readonly CapturingLogHandler capture = new();

    public LogCapture() => Debug.logHandler = capture;

    public IEnumerable<(bool warning, string text)> lines => capture.lines.Select(l => (l.type == LogType.Warning, l.message));

    public IEnumerable<string> Warnings => lines.Where(l => l.warning).Select(l => l.text);

    public string All => string.Join("\n", lines.Select(l => l.text));

    public void Clear() => capture.Clear();

    public void Dispose() => Debug.logHandler = previous;
}
