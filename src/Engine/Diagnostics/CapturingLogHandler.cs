namespace Ziradodu.Engine;

/// <summary>Keeps every line in memory; handy for tests that check what was logged.</summary>
public sealed class CapturingLogHandler : ILogHandler
{
    public readonly List<(LogType type, string message)> lines = new();
    public bool echo;

    public void Write(LogType type, string message)
    {
        lock (lines) lines.Add((type, message));
        if (echo) Console.WriteLine(message);
    }

    public bool Contains(string fragment, LogType? type = null)
    {
        lock (lines)
            return lines.Exists(l => (type == null || l.type == type) && l.message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }
}
