using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// The game's log. Turns a message and the call site that wrote it into one line and hands it to the
/// engine's log, filtered by four switches. Reached through the service locator; it registers itself
/// when created and never unregisters, because every other component may log until the program ends.
/// </summary>
public class InternalDebug : MonoBehaviour
{
    public enum LogLevel
    {
        Log = 0,
        Warning = 1,
        Error = 2,
    }

    public bool canDebug = true;
    public bool showDebug = true;
    public bool showWarning = true;
    public bool showError = true;

    // One builder for the whole program: composing a line must not allocate a new buffer each time.
    private static StringBuilder messageBuilder => messageBuilderSlot.value;
    private static readonly WorldSlot<StringBuilder> messageBuilderSlot = new(() => new(256));

    /// <summary>Puts this log in the service locator under its own class.</summary>
    public void RegisterService() => ServiceLocator.Register(this);

    protected override void Awake() => RegisterService();

    /// <summary>
    /// Composes "[member:time] text.\n&lt;path: file#line" and writes it at the given level.
    /// The call site is filled in by the compiler; callers pass only the text and the level.
    /// </summary>
    public void Message(string? text, LogLevel level = LogLevel.Log,
        [CallerMemberName] string member = "", [CallerFilePath] string path = "", [CallerLineNumber] int line = 0)
    {
        messageBuilder.Clear();
        messageBuilder.Append('[').Append(member).Append(':');
        // Local time in the current locale's general form (short date, long time).
        messageBuilder.Append(CultureInfo.CurrentCulture, $"{Clock.Now:G}");
        messageBuilder.Append(']').Append(' ').Append(text).Append('.').Append('\n')
            .Append('<').Append("path: ").Append(path).Append('#').Append(line);
        CustomMessage(messageBuilder, level);
    }

    /// <summary>Writes ready-made text at the given level when the switches allow it.</summary>
    public void CustomMessage(object? message, LogLevel level)
    {
        if (!canDebug) return;
        switch (level)
        {
            case LogLevel.Error:
                if (showError) Debug.LogError(message);
                break;
            case LogLevel.Warning:
                if (showWarning) Debug.LogWarning(message);
                break;
            case LogLevel.Log:
                if (showDebug) Debug.Log(message);
                break;
        }
    }
}
