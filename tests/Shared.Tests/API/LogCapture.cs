namespace Ziradodu.Shared.Tests.API;

/// <summary>Collects the web request layer's lines while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(bool warning, string text)> lines = new();

    public LogCapture() => WebRequestLog.sink = (line, warning) => lines.Add((warning, line.ToString()!));

    public IEnumerable<string> Warnings => lines.Where(l => l.warning).Select(l => l.text);

    public string All => string.Join("\n", lines.Select(l => l.text));

    public void Dispose() => WebRequestLog.sink = null;
}
