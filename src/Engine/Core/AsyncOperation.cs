namespace Ziradodu.Engine;

/// <summary>A scene load or unload in progress. Coroutines can yield it and async code can await <see cref="AsTask"/>.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    // Runs once a frame from activation on, until it says the work is done.
    private readonly Func<bool> perform;
    private readonly TaskCompletionSource completion = new();
    private int frames;

    internal AsyncOperation(Action perform) => this.perform = () =>
    {
        perform();
        return true;
    };

    internal AsyncOperation(Func<bool> performStep) => perform = performStep;

    public float progress { get; private set; }
    public bool isDone { get; private set; }

    /// <summary>While false the load stops at progress 0.9, which lets a loading screen finish first.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    public Task AsTask() => completion.Task;

    /// <summary>Moves the operation one frame on; true when it is done.</summary>
    internal bool Advance()
    {
        if (isDone) return true;
        frames++;
        if (frames == 1)
        {
            progress = 0.45f;
            return false;
        }
        progress = 0.9f;
        if (!allowSceneActivation) return false;
        if (!perform()) return false;
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
        completion.TrySetResult();
        return true;
    }
}
