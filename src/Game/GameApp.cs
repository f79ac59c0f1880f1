using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Engine;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Sets the engine up for the game, registers the scenes and runs the window or the headless loop.</summary>
public static class GameApp
{
    public const float HeadlessFrameStep = 1f / 60f;
    public const int DefaultHeadlessFrames = 3600;
    public const int InUseExitCode = 2;
    public const int BadOptionsExitCode = 2;
    public const int BrokenContentExitCode = 2;

    public static int Run(GameOptions options)
    {
        if (!options.headless && !Ziradodu.Engine.Raylib.RaylibHost.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(Ziradodu.Engine.Raylib.RaylibHost.NoDisplayMessage);
            return Ziradodu.Engine.Raylib.RaylibHost.NoDisplayExitCode;
        }
        Application.productName = "Dovozovo";
        if (!options.headless) return RunInWindow(options);
        SetVersion();
        // A headless run makes the game's own set-up here, its first frame run while the content is read.
        using var start = new GameStart(options, options.devStart ? null : () => Compose());
        start.MakeHere();
        StartCodeWarmUp(start.load);
        if (start.WaitForFolder() is { } refused) return refused;
        DevelopmentStart(start, options);
        return RunHeadless(start.loop!, (ManualClock)start.engineOptions.clock!, options.frames ?? DefaultHeadlessFrames, start.load!);
    }

    /// <summary>
    /// Compiles the framework's generic code over the game's own types on a worker thread, so the first fights do not
    /// stop to compile it on the main thread. Only the sign-in's code (the database packages, the async methods'
    /// boxes) begins at once, as the start screen's first press needs it; the rest begins once the content is read
    /// (<paramref name="after"/>): before that, it would only take time from the start screen.
    /// </summary>
    public static Task<int> StartCodeWarmUp(BackgroundContentLoad? after = null)
    {
        var assemblies = new List<System.Reflection.Assembly>();
        var pending = new Queue<System.Reflection.Assembly>([typeof(GameApp).Assembly]);
        while (pending.TryDequeue(out var assembly))
        {
            if (assemblies.Contains(assembly)) continue;
            assemblies.Add(assembly);
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                if (name.Name == null || !name.Name.StartsWith("Ziradodu.", StringComparison.Ordinal)) continue;
                try { pending.Enqueue(System.Reflection.Assembly.Load(name)); }
                catch (IOException) { }
            }
        }
        // The database packages ship without precompiled code, and the saves of the first fights call into them.
        var libraries = new List<System.Reflection.Assembly>();
        foreach (var name in new[] { "Microsoft.Data.Sqlite", "SQLitePCLRaw.core", "SQLitePCLRaw.provider.e_sqlite3" })
        {
            try { libraries.Add(System.Reflection.Assembly.Load(name)); }
            catch (IOException) { }
        }
        Task.Run(Ziradodu.Dovozovo.Runtime.Database.ClockWarmUp.Run);
        Task.Run(ReplyJsonWarmUp);
        // The press signs in through the engine's store, the server's calls and the game's side of them.
        var through = new[] { typeof(PlayerPrefs).Assembly, typeof(Ziradodu.Platform.GameServer.Backend).Assembly, typeof(Services.Backnd).Assembly };
        // The local database service's client is the one large set of async methods no sign-in calls.
        var (all, signIn) = GenericCodeWarmUp.Begin(assemblies, libraries, () =>
        {
            after?.Wait(TimeSpan.FromSeconds(30));
            Ziradodu.Dovozovo.Runtime.Database.SaveRecordWarmUp.Run();
        }, through, [typeof(Ziradodu.Dovozovo.Runtime.Database.DatabaseAPI)]);
        Ziradodu.Dovozovo.Runtime.Managers.Services.GameStartMenuManager.SignInCodeReady = signIn;
        return all;
    }

    // The start screen's first checks read the server's replies as JSON, and the JSON code's first run takes most of
    // a frame: it is made here once, on a reply of its own.
    private static void ReplyJsonWarmUp()
    {
        var text = new System.Text.Json.Nodes.JsonObject { ["serverStatus"] = "0" }.ToJsonString();
        if (System.Text.Json.Nodes.JsonNode.Parse(text)?["serverStatus"] is System.Text.Json.Nodes.JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String)
            _ = value.GetValue<string>();
    }

    private static void SetVersion() => Application.version = typeof(GameApp).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    // The development start screen reads the content as it opens, so it waits for the content, and in a window for
    // the window too.
    private static void DevelopmentStart(GameStart start, GameOptions options)
    {
        if (!options.devStart) return;
        start.load!.Wait(Timeout.InfiniteTimeSpan);
        Compose(devStart: true);
    }

    /// <summary>
    /// Opening the window takes longest of all, so the main thread goes to it first: the game's own set-up (the
    /// version, the game server's mode, the loop, the first scene) is made on another thread meanwhile, down to the
    /// objects that set-up is held in, and the loop is taken over once the window is open.
    /// </summary>
    private static int RunInWindow(GameOptions options)
    {
        GameStart? start = null;
        var making = Ziradodu.Engine.Raylib.StartThread.Run("game set-up", () =>
        {
            SetVersion();
            // A window's frames are real time: the game server commits a save off the frame.
            Ziradodu.Platform.GameServer.Backend.CommitsOffTheFrame = true;
            start = new GameStart(options, options.devStart ? null : () => Compose());
            start.MakeHere();
            // Loading the assemblies the warm-up goes through takes a while, and the first frame waits for this task.
            _ = Task.Run(() => { _ = StartCodeWarmUp(start.load); });
            // The window is still opening: the title's first frame finds what it reaches first already set up.
            Scenes.TitleScene.SetUpFirstFrameStatics();
        });
        EngineLoop? TakeLoop()
        {
            making.GetAwaiter().GetResult();
            return start!.TakeLoop();
        }
        int code;
        try
        {
            code = WindowHost.Run(TakeLoop, options, () =>
            {
                start!.load?.WindowOpened();
                DevelopmentStart(start!, options);
            });
        }
        finally
        {
            // A window that never opened, or closed within its first frames, still waits for the set-up: the server
            // must not be shut down under the load still opening it.
            try { making.Wait(); }
            catch (AggregateException) { }
            // A window that never opened lets the load's other work go on, so the load can end.
            start?.load?.WindowOpened();
            start?.Dispose();
        }
        return start?.WaitForFolder() ?? code;
    }

    internal static void StopServices()
    {
        LocalDatabase.Stop();
        // Closing the game server checkpoints its log, so the database file alone holds the session.
        Ziradodu.Platform.GameServer.Backend.ResetServer();
    }

    /// <summary>
    /// What the title would otherwise do on the main thread before it can offer to start: set up the serializer
    /// and the local database service, read every content file and open the game server's database. Nothing on
    /// the main thread touches the content, the serializer or the local service until this is done, nor the
    /// game server until the load says it is open.
    /// </summary>
    internal static void WarmUp(BackgroundContentLoad load)
    {
        // The start screen's checks need only the game server, which reads no content, and its panels the UI
        // settings: the server opens beside the read, and the checks run once both are in (the buttons come first).
        // Neither is needed before the buttons show: both wait for the window to be open.
        var opening = load.windowOpen.ContinueWith(opened => _ = Ziradodu.Platform.GameServer.Backend.Server, TaskScheduler.Default);
        // Every MessagePack call, including replies read by the web layer, goes through the game's record formatters.
        // Setting them up takes a while and the content needs none of it, so it runs beside the read.
        var installing = load.windowOpen.ContinueWith(opened => DatabaseSerializerOptions.Install(), TaskScheduler.Default);
        // The reader's code for each asset type is compiled on threads of their own while this one reads.
        var reads = Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets.Roots.Select(root => (Action)(() => root.load())).Append(ReadSkills);
        var compiling = Ziradodu.Dovozovo.Runtime.ScriptableObjects.ContentReadWarmUp.Start(reads, Math.Clamp(Environment.ProcessorCount / 4, 1, 3));
        // The asset types are described on other threads while the first files are read.
        var assets = typeof(Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets);
        var described = Task.Run(() => Ziradodu.Engine.Assets.ContentTypeWarmUp.Prepare(
            assets.Assembly.GetTypes().Where(t => t.Namespace == assets.Namespace && t.IsClass && !t.IsAbstract)));
        var ui = Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets.UIGlobalSettings;
        // A server that fails to open is met again, and reported, by the start screen's own checks.
        opening.ContinueWith(_ => load.StartIsReady(ui), TaskContinuationOptions.ExecuteSynchronously);
        foreach (var (_, read) in Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets.Roots)
        {
            read();
            load.RootRead();
        }
        ReadSkills();
        compiling.Stop();
        installing.GetAwaiter().GetResult();
        // The local database service takes its address from the content, and its start goes on in the background.
        LocalDatabase.Start();
        AudioPrefab.CheckSoundSheet();
        opening.GetAwaiter().GetResult();
        described.Wait();
    }

    // The title's content check reads these too before it shows the start buttons: read with the rest (and the
    // reader's code for them compiled then), that check is a look-up instead of most of a frame.
    private static void ReadSkills()
    {
        foreach (var (name, _) in SkillPools.Builders) Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets.Get<Ziradodu.Dovozovo.Runtime.ScriptableObjects.SOSkill>(name);
    }

    /// <summary>Registers every scene and opens the title scene (or, in a development build, the development start screen).</summary>
    public static void Compose(bool devStart = false)
    {
        SceneCatalog.RegisterAll();
#if DEVELOPMENT
        if (devStart)
        {
            DevelopmentStartScene.Register();
            SceneManager.LoadScene(DevelopmentStartScene.Index);
            return;
        }
#endif
        SceneManager.LoadScene(SceneIndex.Title);
    }

    private static int RunHeadless(EngineLoop loop, ManualClock clock, int frames, BackgroundContentLoad load)
    {
        for (var i = 0; i < frames && !Application.isQuitting; i++)
        {
            clock.AdvanceSeconds(HeadlessFrameStep);
            loop.Step(HeadlessFrameStep);
            if (i > 0) continue;
            Debug.Log($"[startup] first frame run {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after the process started");
            // From the second frame on the run goes at its own pace, on content read in full.
            if (ContentRefused(load)) return BrokenContentExitCode;
        }
        if (frames <= 0 && ContentRefused(load)) return BrokenContentExitCode;
        loop.RaiseQuit();
        return 0;
    }

    // Nobody reads the start screen of a headless run: broken content ends it, with the file named.
    private static bool ContentRefused(BackgroundContentLoad load)
    {
        load.Wait(Timeout.InfiniteTimeSpan);
        if (Scenes.BrokenContent.Check() is not { } broken) return false;
        Console.Error.WriteLine($"{StartMenuPrefab.ServerProblemTitle}: {broken}");
        return true;
    }
}
