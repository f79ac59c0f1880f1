using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game;

/// <summary>
/// The game's set-up before its first frame: the data folder's lock, the frame loop, the quit signals, the content
/// load started and the first scene built. A window run has it made on another thread while the window opens, and
/// takes the loop over on the window's thread. A start refused for its data folder (one that cannot be written,
/// or one another copy of the game uses) makes nothing more; its window, if one opened meanwhile, closes at once.
/// </summary>
internal sealed class GameStart : IDisposable
{
    private readonly GameOptions options;
    private readonly Action? firstScene;
    private readonly TaskCompletionSource<int?> folderSettled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private DataFolderLock? folderLock;
    private QuitSignals? quitSignals;

    /// <summary>With <paramref name="firstScene"/> building the first scene once the rest is made (null: the caller builds it).</summary>
    public GameStart(GameOptions options, Action? firstScene)
    {
        this.options = options;
        this.firstScene = firstScene;
    }

    public EngineOptions engineOptions { get; } = new();
    public EngineLoop? loop { get; private set; }
    public BackgroundContentLoad? load { get; private set; }

    /// <summary>
    /// Makes everything on this thread: the main thread of a headless run, or the worker of a window run, after which
    /// <see cref="TakeLoop"/> hands the loop to the window's thread.
    /// </summary>
    public void MakeHere() => Make();

    /// <summary>Waits until the data folder is settled: null when the game may start, else the exit code of a refusal (already explained).</summary>
    public int? WaitForFolder() => folderSettled.Task.GetAwaiter().GetResult();

    /// <summary>Makes the calling thread the loop's, once the set-up is made; null when the start was refused.</summary>
    public EngineLoop? TakeLoop()
    {
        loop?.TakeOverThread();
        return loop;
    }

    private void Make()
    {
        try
        {
            engineOptions.seed = options.seed;
            engineOptions.ownsProcess = true;
            engineOptions.dataDirectory = options.dataDirectory;
            engineOptions.clock = options.headless ? new ManualClock(DateTime.UtcNow) : SystemClock.Instance;
            if (options.dataDirectory != null)
            {
                if (GameOptions.CheckDataDirectory(options.dataDirectory) is { } problem)
                {
                    Console.Error.WriteLine(problem);
                    Console.Error.WriteLine(GameOptions.Usage);
                    folderSettled.TrySetResult(GameApp.BadOptionsExitCode);
                    return;
                }
                Application.persistentDataPath = options.dataDirectory;
            }
            // Two games on one folder would each overwrite what the other saved; the second one stops here.
            try
            {
                folderLock = DataFolderLock.TryAcquire(Application.persistentDataPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What stands in the lock's place could neither be locked nor moved aside: the folder cannot be used.
                Console.Error.WriteLine($"Dovozovo cannot use the data folder ({Application.persistentDataPath}): its {DataFolderLock.FileName} cannot be taken ({e.Message})");
                folderSettled.TrySetResult(GameApp.BadOptionsExitCode);
                return;
            }
            if (folderLock == null)
            {
                Console.Error.WriteLine($"Dovozovo is {DataFolderLock.InUseMessage} ({Application.persistentDataPath}): another copy of the game uses it");
                folderSettled.TrySetResult(GameApp.InUseExitCode);
                return;
            }
            folderSettled.TrySetResult(null);
        }
        catch (Exception e)
        {
            folderSettled.TrySetException(e);
            throw;
        }
        loop = new EngineLoop(engineOptions);
        DevelopmentTools.enabled = options.dev;
        quitSignals = QuitSignals.Install();
        // Reading the content takes longer than opening the window: it starts now, and the title shows its picture
        // and bar as soon as the window is open and builds the rest once the content is read.
        load = BackgroundContentLoad.Start(GameApp.WarmUp);
        if (options.headless) load.WindowOpened();
        BackgroundContentLoad.current = load;
        // The scene's objects need no window: the title is built while it opens, and what it measures is measured
        // again once the window's font is in.
        firstScene?.Invoke();
    }

    public void Dispose()
    {
        if (load != null)
        {
            if (!load.Wait(TimeSpan.FromSeconds(30))) Debug.LogWarning("[startup] the background load did not finish");
            BackgroundContentLoad.current = null;
            GameApp.StopServices();
        }
        quitSignals?.Dispose();
        folderLock?.Dispose();
    }
}
