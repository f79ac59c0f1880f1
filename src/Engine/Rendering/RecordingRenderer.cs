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
    public List<string> Texts() => OfKind(DrawKind.Text).Select(c => c.text ?? string.Empty).ToList();

    public bool DrewText(string fragment) => OfKind(DrawKind.Text).Any(c => c.text != null && c.text.Contains(fragment, StringComparison.Ordinal));
}
