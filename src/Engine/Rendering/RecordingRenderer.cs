namespace Ziradodu.Engine;

/// <summary>
/// Keeps the last frame for tests. It holds the pipeline's list itself rather than a copy, so recording costs nothing;
/// read it before the next frame is drawn.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    public DrawList? lastFrame { get; private set; }
    public int framesDrawn { get; private set; }

    public void Draw(DrawList frame)
    {
        lastFrame = frame;
        framesDrawn++;
    }

    public IReadOnlyList<DrawCommand> commands => lastFrame?.commands ?? (IReadOnlyList<DrawCommand>)Array.Empty<DrawCommand>();

    public IEnumerable<DrawCommand> OfKind(DrawKind kind) => commands.Where(c => c.kind == kind);

    /// <summary>Every text drawn, in drawing order.</summary>
    public List<string> Texts() => OfKind(DrawKind.Text).Select(TextOf).ToList();

    public bool DrewText(string fragment) => OfKind(DrawKind.Text).Any(c => TextOf(c).Contains(fragment, StringComparison.Ordinal));

    /// <summary>The text of one command of the last frame.</summary>
    public string TextOf(DrawCommand command) => lastFrame == null ? string.Empty : lastFrame.StringOf(command) ?? new string(lastFrame.TextOf(command));
}
