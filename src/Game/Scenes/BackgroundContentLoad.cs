using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The content read on another thread while the window opens and the title shows its first frames. Reading it
/// takes longer than opening the window, most of it spent compiling the JSON reader's code for each asset type,
/// so the title draws its picture and its bar first and builds what reads the content (the kept services, the
/// profile, the start menu) once this is done. Until then the main thread leaves the content alone.
/// </summary>
public sealed class BackgroundContentLoad
{
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource windowOpened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool startReady;
    private int rootsRead;

    /// <summary>The load a title built now waits for; none when the content is read on the main thread as it is needed.</summary>
    public static BackgroundContentLoad? current { get => currentSlot.value; set => currentSlot.value = value; }
    private static readonly WorldSlot<BackgroundContentLoad?> currentSlot = new();

    /// <summary>A load that whoever reads the content marks as it goes; <see cref="Start"/> runs one on the thread pool.</summary>
    public BackgroundContentLoad() { }

    public bool isDone => done.Task.IsCompleted;

    /// <summary>
    /// True once what the start screen's checks need is ready (the game server open, and the UI settings its panels
    /// take read), or the whole load is done: the checks may run from here on (the buttons show before), while a
    /// press waits for <see cref="isDone"/>.
    /// </summary>
    public bool isStartReady => startReady || isDone;

    /// <summary>The UI settings asset, read first and handed over with <see cref="StartIsReady"/>.</summary>
    public SOUIGlobalSettings? uiSettings { get; private set; }

    /// <summary>Marks the start screen's needs ready (see <see cref="isStartReady"/>), with the UI settings read for it.</summary>
    public void StartIsReady(SOUIGlobalSettings uiSettings)
    {
        this.uiSettings = uiSettings;
        startReady = true;
    }

    /// <summary>The share of the game-wide assets read so far, for the title's bar.</summary>
    public float progress
    {
        get
        {
            var total = GameAssets.Roots.Count;
            return total == 0 ? 1f : Math.Min(1f, (float)Volatile.Read(ref rootsRead) / total);
        }
    }

    /// <summary>Counts one more game-wide asset as read.</summary>
    public void RootRead() => Interlocked.Increment(ref rootsRead);

    /// <summary>
    /// Done once the window is open, or at once where there is none: the work beside the read that the start screen's
    /// buttons do not need waits for it, as beside the window's opening it only slowed the window (and the read).
    /// </summary>
    public Task windowOpen => windowOpened.Task;

    /// <summary>Says the window is open, or that there will be none (see <see cref="windowOpen"/>).</summary>
    public void WindowOpened() => windowOpened.TrySetResult();

    /// <summary>Marks the load done: the main thread may read the content from here on.</summary>
    public void Finish() => done.TrySetResult();

    /// <summary>Waits until the load is done, at most <paramref name="timeout"/>; whether it is.</summary>
    public bool Wait(TimeSpan timeout) => done.Task.Wait(timeout);

    /// <summary>
    /// Starts <paramref name="read"/> on the thread pool; the load is done when it returns or fails (a fault is
    /// logged as a warning: the title's own reading meets it again on the main thread and reports it there).
    /// </summary>
    public static BackgroundContentLoad Start(Action<BackgroundContentLoad> read)
    {
        var load = new BackgroundContentLoad();
        Task.Run(() =>
        {
            try { read(load); }
            catch (Exception e) when (e is not OutOfMemoryException) { Debug.LogWarning("[startup] background load: " + e.Message); }
            finally
            {
                load.Finish();
                // The start-up timing reads this line: until then a press on the start screen waits.
                Debug.Log($"[startup] content read {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after the process started");
            }
        });
        return load;
    }
}
