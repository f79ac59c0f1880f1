using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using System.Runtime.CompilerServices;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Debug = Ziradodu.Engine.Debug;

namespace Ziradodu.Bench;

/// <summary>
/// A fresh guest's first three minutes, as a player's frames have them (1/60 s each), in a process of its own so
/// nothing is compiled yet: the start screen, the guest button, the intro and its nickname, the first fight and
/// its stage wins, then each bottom tab tapped open and shut. Each frame's update is timed on the main thread
/// (processor time, and wall time beside it), and so is what the runtime spent compiling on that thread during the
/// frame. Targets: the longest frame under 8 ms, and under 5 ms of compiling in all after the first fight frame.
/// The bot's own work between frames is not counted; the game's build before its first frame is told apart.
/// FIRST_MINUTES_NO_WARM_UP=1 leaves the game's warm-up of generic code out, to see what it saves;
/// FIRST_MINUTES_METHODS=1 names, on standard error, what is still compiled on the main thread after the first fight
/// (FIRST_MINUTES_METHODS=all: in every frame);
/// FIRST_MINUTES_NOTES=1 lists there the frames of the scene loads, the stages, the tabs and the collections, and the
/// longest after the first fight (with FIRST_MINUTES_TRACE=1 too, the bot's actions beside them);
/// FIRST_MINUTES_NOTES=frames adds every frame of 4 ms or more, with what it allocated (FIRST_MINUTES_OVER=MS: of MS or more);
/// FIRST_MINUTES_GC=1 splits each collection's pause into stopping the threads and collecting;
/// FIRST_MINUTES_PARTS=1 lists there each part a scene's build ran, with its time, what it allocated and its frame;
/// FIRST_MINUTES_ALLOCATIONS=1 names there, by type, what the frames of a scene built over frames allocate (samples);
/// FIRST_MINUTES_BOT_GC=BYTES is how much the bot may allocate before its garbage is collected between frames (a
/// figure past what the run allocates leaves every collection to fall where the game's and the bot's allocations bring it).
/// </summary>
public static class FirstMinutesTimings
{
    private const double LongestTargetMs = 8.0;
    private const double CompileTargetMs = 5.0;
    internal const string ChildFlag = "--first-minutes-child";

    static FirstMinutesTimings() => QuickTimings.All.Add(("first minutes", Run));

    private static void Run(QuickReport report)
    {
        var self = Path.Combine(AppContext.BaseDirectory, "Bench.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(self);
        start.ArgumentList.Add(ChildFlag);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(240_000)) process.Kill(entireProcessTree: true);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0) report.Line("printed nothing: " + errors.Result.Trim().Split('\n').LastOrDefault());
        foreach (var line in lines) report.Line(line);
    }

    /// <summary>The run itself, in the fresh process; prints its lines and exits.</summary>
    internal static int Child()
    {
        var c = CultureInfo.InvariantCulture;
        var previousLog = Debug.logHandler;
        Debug.logHandler = new CapturingLogHandler();
        var console = Console.Out;
        var consoleError = Console.Error;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        var frames = new FrameClock();
        using var jit = Environment.GetEnvironmentVariable("FIRST_MINUTES_METHODS") != null ? new JitWatch() : null;
        jit?.WatchThisThread();
        using var gcWatch = Environment.GetEnvironmentVariable("FIRST_MINUTES_GC") != null ? new GcWatch() : null;
        using var sampler = Environment.GetEnvironmentVariable("FIRST_MINUTES_ALLOCATIONS") != null ? new AllocationSampler() : null;
        frames.sampler = sampler;
        string summary;
        int warmed;
        var warmUpSeconds = double.NaN;
        var signInSeconds = double.NaN;
        try
        {
            GameAssets.Clear();
            using var host = new HeadlessHost(clock: new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), frameStep: 1f / 60f, spreadWorkInRealTime: true);
            Clock.Current = host.clock;
            // As the window's game has it: the commit goes off the frame.
            Backend.CommitsOffTheFrame = true;
            using var server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
            Backend.UseServer(server);
            frames.Begin();
            Backend.Initialize(true);
            GameApp.Compose();
            frames.EndOutside();
            // As the game does once the content is read.
            var warmUp = Environment.GetEnvironmentVariable("FIRST_MINUTES_NO_WARM_UP") == null ? GameApp.StartCodeWarmUp() : Task.FromResult(0);
            var launched = Stopwatch.StartNew();
            warmUp.ContinueWith(_ => warmUpSeconds = launched.Elapsed.TotalSeconds, TaskScheduler.Default);
            // A guest press waits for the sign-in's share: how soon it ends is how soon the press is answered.
            Ziradodu.Dovozovo.Runtime.Managers.Services.GameStartMenuManager.SignInCodeReady?.ContinueWith(_ => signInSeconds = launched.Elapsed.TotalSeconds, TaskScheduler.Default);
            host.loop.renderer = frames;
            SceneManager.sceneLoaded += (scene, _) => frames.Note($"scene {scene.name} loaded");
            var parts = new List<string>();
            if (Environment.GetEnvironmentVariable("FIRST_MINUTES_PARTS") != null)
                SceneManager.partTimed = (scene, part, ms, bytes) => parts.Add(string.Format(c, "part: {0} #{1}, {2:F1} ms, {3:F2} MB, frame {4}", scene, part, ms, bytes / 1e6, frames.Count));
            Action<GameMode, int, int> started = (mode, chapter, stage) => frames.Note($"{mode} {chapter}-{stage} started");
            Action<GameMode, int, int, bool> ended = (mode, chapter, stage, won) => frames.Note($"{mode} {chapter}-{stage} {(won ? "won" : "lost")}");
            // The timing's own code is compiled here, not in the frames it is called from.
            RuntimeHelpers.PrepareMethod(started.Method.MethodHandle);
            RuntimeHelpers.PrepareMethod(ended.Method.MethodHandle);
            FrameClock.PrepareOwnCode();
            StageManager.OnStageStarted += started;
            StageManager.OnStageEnded += ended;
            var bot = new PlayThroughBot(host, Environment.GetEnvironmentVariable("FIRST_MINUTES_TRACE") != null ? line => { frames.Note("bot: " + line); consoleError.WriteLine(line); } : null, 1f / 60f);
            Input.source = frames.Watch(Input.source!);
            var result = bot.Run(TimeSpan.FromMinutes(3));
            var input = new ScriptedInput();
            Input.source = frames.Watch(input);
            var pointer = new Pointer(host, input);
            var tabsFrom = host.clock.UtcNow;
            pointer.Now = () => (host.clock.UtcNow - tabsFrom).TotalSeconds;
            var menu = UIManager.Instance?.TypedBottomMenuView;
            for (var i = 0; menu != null && i < BottomMenuView.TabCount; i++)
            {
                if (menu.Tab(i) is not { } tab) continue;
                // A tab a screen covers is let be, as a player would.
                try
                {
                    frames.Note($"bottom tab {i} tapped");
                    pointer.Tap(tab.gameObject, 5f);
                    pointer.RunSeconds(1f);
                    if (menu.Tab(i) is { isOn: true } open) pointer.Tap(open.gameObject, 5f);
                }
                catch (PlayThroughStuck) { }
                pointer.RunSeconds(1f);
            }
            warmed = warmUp.IsCompleted ? warmUp.Result : -1;
            summary = result.passed || result.failure.Contains("not done within", StringComparison.Ordinal)
                ? $"the bot reached quest {result.quest + 1} in {result.simulatedHours * 60:F1} simulated minutes"
                : "the bot stopped: " + result.failure;
            SceneManager.partTimed = null;
            foreach (var line in parts) consoleError.WriteLine(line);
            host.loop.RaiseQuit();
            Input.source = null;
            Backend.UseServer(null);
            Clock.Current = SystemClock.Instance;
        }
        finally
        {
            Debug.logHandler = previousLog;
            Console.SetOut(console);
        }
        if (jit != null)
        {
            Thread.Sleep(1500);
            // What the bot compiles between frames is its own, not the game's.
            var all = Environment.GetEnvironmentVariable("FIRST_MINUTES_METHODS") == "all";
            foreach (var (at, name, ms) in jit.Since(all ? DateTime.MinValue : frames.FightFrameAt))
                if (frames.FrameAt(at) is var frame and >= 0)
                    consoleError.WriteLine(string.Format(c, "compiled {0}: frame {1}, {2:F2} ms, {3}", all ? "in a frame" : "after the first fight frame", frame, ms, name));
        }
        if (gcWatch != null)
        {
            Thread.Sleep(500);
            foreach (var (at, suspendMs, collectMs, totalMs, generation) in gcWatch.Pauses())
                consoleError.WriteLine(string.Format(c, "pause: frame {0}, gen {1}, {2:F1} ms stopping the threads, {3:F1} ms collecting, {4:F1} ms in all", frames.FrameAt(at), generation, suspendMs, collectMs, totalMs));
        }
        if (sampler != null)
            foreach (var line in sampler.Stop(40)) consoleError.WriteLine("allocated while a scene was built: " + line);
        foreach (var line in frames.Worst(5)) console.WriteLine(line);
        if (Environment.GetEnvironmentVariable("FIRST_MINUTES_NOTES") != null)
        {
            foreach (var line in frames.Noted().Concat(frames.Worst(8, frames.FightFrame + 1))) consoleError.WriteLine(line);
            if (Environment.GetEnvironmentVariable("FIRST_MINUTES_NOTES") == "frames")
                foreach (var line in frames.Over(Environment.GetEnvironmentVariable("FIRST_MINUTES_OVER") is { } over ? double.Parse(over, c) : 4.0)) consoleError.WriteLine(line);
            consoleError.WriteLine($"allocated on the main thread after the first fight frame: {frames.AllocatedInFramesAfterFight / 1e6:F1} MB in frames, {(GC.GetAllocatedBytesForCurrentThread() - frames.AllocatedAtFight) / 1e6:F1} MB in all");
        }
        var longest = frames.Longest();
        // They fall in the frames' periods but in no update: a window shows them in its frame report.
        var (withPauses, withPausesAt, pausedThen) = frames.LongestWithPausesAfter();
        console.WriteLine(string.Format(c, "collections between frames while scenes were built over frames: {0}, the longest {1:F1} ms; the longest frame with the collection after it counted in it {2:F1} ms (frame {3}, {4:F1} ms of it paused)",
            LoadingCollector.collections, LoadingCollector.longestMs, withPauses, withPausesAt, pausedThen));
        console.WriteLine(string.Format(c, "building the game before its first frame {0:F0} ms of main-thread processor time, {1:F0} ms of it compiling (the start's share, not a frame)",
            frames.Composition.cpu, frames.Composition.compile));
        console.WriteLine(string.Format(c, "the longest: {0:F1} ms of main-thread processor time ({1:F1} ms wall, frame {2} of {3}, {4:F1} ms of it compiling); {5}",
            longest.cpu, longest.wall, longest.index, frames.Count, longest.compile, summary));
        console.WriteLine(warmed >= 0 ? $"the generic code warm-up compiled {warmed} methods off the main thread in {warmUpSeconds:F2} s, the sign-in's share of it in {signInSeconds:F2} s" : "the generic code warm-up had not ended");
        var (steadyCpu, steadyWall, steadyIndex) = frames.LongestAfterFight();
        console.WriteLine(string.Format(c, "after the first fight frame: longest update frame {0:F1} ms ({1:F1} ms wall, frame {2}); compiling on the main thread {3:F1} ms before the first fight frame (frame {4}), {5:F1} ms after it, in {6} frames",
            steadyCpu, steadyWall, steadyIndex, frames.CompileBeforeFight, frames.FightFrame, frames.CompileAfterFight, frames.FramesCompilingAfterFight));
        console.WriteLine(string.Format(c, "longest update frame {0:F1} ms, compiling on the main thread after the first fight frame {1:F1} ms",
            longest.cpu, frames.CompileAfterFight));
        if (longest.cpu >= LongestTargetMs) console.WriteLine(string.Format(c, "below target: the longest update frame of the first minutes takes {0:F1} ms, not under {1:F0} ms", longest.cpu, LongestTargetMs));
        if (frames.CompileAfterFight >= CompileTargetMs) console.WriteLine(string.Format(c, "below target: {0:F1} ms of compiling on the main thread after the first fight frame, not under {1:F0} ms", frames.CompileAfterFight, CompileTargetMs));
        console.Flush();
        return 0;
    }

    /// <summary>
    /// Times the frames: a frame begins when the engine first reads the input (the second thing it does) and ends
    /// when it would draw. The first entry is the game's composition before its first frame.
    /// </summary>
    private sealed class FrameClock : IFrameRenderer
    {
        private readonly List<(double cpu, double wall, double compile, bool fight)> frames = new(20_000);
        private readonly List<(DateTime from, DateTime to)> spans = new(20_000);
        private readonly List<long> allocatedInFrame = new(20_000);
        private readonly List<long> allocatedByAll = new(20_000);
        // The pauses between a frame's end and the next frame's start where the game collected after the frame (a
        // scene built over frames), set beside that frame; the bot's own collections are left out.
        private readonly List<double> pausedAfter = new(20_000);
        private TimeSpan pausedAtEnd;
        private int loadingCollectionsAtEnd;
        private long totalAtEnd;
        private DateTime spanStart;
        private int collections;
        private long allocatedAtEnd, botGarbage;
        private static readonly long BotGarbageLimit = Environment.GetEnvironmentVariable("FIRST_MINUTES_BOT_GC") is { } mb ? long.Parse(mb) : 2_000_000;
        private long allocatedAtStart;

        /// <summary>With FIRST_MINUTES_ALLOCATIONS set: samples what the frames of a scene built over frames allocate.</summary>
        public AllocationSampler? sampler;

        /// <summary>What the main thread allocated inside the frames after the first fight frame, in bytes.</summary>
        public long AllocatedInFramesAfterFight { get; private set; }

        public long AllocatedAtFight { get; private set; }
        private double cpuStart, compileStart;
        private long wallStart;
        private bool inFrame;

        public int Count => frames.Count;
        public (double cpu, double compile) Composition => frames.Count == 0 ? default : (frames[0].cpu, frames[0].compile);
        public int FightFrame => frames.FindIndex(f => f.fight);
        public DateTime FightFrameAt { get; private set; } = DateTime.MaxValue;
        public double CompileBeforeFight => frames.Take(Math.Max(0, FightFrame)).Sum(f => f.compile);
        public double CompileAfterFight => FightFrame < 0 ? 0 : frames.Skip(FightFrame + 1).Sum(f => f.compile);
        public int FramesCompilingAfterFight => FightFrame < 0 ? 0 : frames.Skip(FightFrame + 1).Count(f => f.compile > 0.01);

        private readonly Stopwatch paced = new();
        private int pacedFrames;

        public void Begin()
        {
            // Until the fight the frames come at a window's pace, 60 a second, as the start, the intro and the
            // nickname take a player that long; the minutes after run flat out.
            if (FightFrameAt == DateTime.MaxValue)
            {
                if (!paced.IsRunning) paced.Start();
                var due = ++pacedFrames / 60.0;
                while (paced.Elapsed.TotalSeconds < due) Thread.Sleep(1);
            }
            // The bot reads every frame's drawing and allocates about ten times what the game's frames do: its
            // garbage is collected between frames, as its collection is the bot's work, not the game's. What the
            // frames allocate themselves still comes to a collection in a frame when it would.
            if (pausedAfter.Count > 0 && LoadingCollector.collections != loadingCollectionsAtEnd) pausedAfter[^1] = (GC.GetTotalPauseDuration() - pausedAtEnd).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (allocatedAtEnd > 0) botGarbage += allocated - allocatedAtEnd;
            if (botGarbage > BotGarbageLimit)
            {
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                botGarbage = 0;
            }
            inFrame = true;
            if (sampler != null)
            {
                if (SceneManager.isBuildingInSteps) sampler.Start();
                else sampler.Pause();
            }
            compileStart = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
            cpuStart = ThreadCpu.Seconds() * 1000.0;
            wallStart = Stopwatch.GetTimestamp();
            spanStart = DateTime.UtcNow;
            collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }

        public void EndOutside()
        {
            End(fight: false);
            paced.Restart();
            pacedFrames = 0;
        }

        public void RenderFrame() => End(StageManager.Instance is { IsStageStarted: true } && GameManager.IsSetupDone);

        private void End(bool fight)
        {
            if (!inFrame) return;
            inFrame = false;
            var wall = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds;
            var cpu = ThreadCpu.Seconds() * 1000.0 - cpuStart;
            var compile = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - compileStart;
            if (fight && FightFrameAt == DateTime.MaxValue)
            {
                FightFrameAt = DateTime.UtcNow;
                AllocatedAtFight = GC.GetAllocatedBytesForCurrentThread();
            }
            if (FightFrameAt != DateTime.MaxValue) AllocatedInFramesAfterFight += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            if (GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) != collections)
            {
                var gc = GC.GetGCMemoryInfo(GCKind.Any);
                Note(string.Format(CultureInfo.InvariantCulture, "a collection (gen {0}, {1:F1} ms paused, {2:F1} MB promoted, heap {3:F0} MB; gen 2 count {4})",
                    gc.Generation, gc.PauseDurations[0].TotalMilliseconds, gc.PromotedBytes / 1e6, gc.HeapSizeBytes / 1e6, GC.CollectionCount(2)));
                botGarbage = 0;
            }
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            frames.Add((double.IsNaN(cpu) ? wall : cpu, wall, compile, fight));
            pausedAfter.Add(0);
            pausedAtEnd = GC.GetTotalPauseDuration();
            loadingCollectionsAtEnd = LoadingCollector.collections;
            allocatedInFrame.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart);
            var total = GC.GetTotalAllocatedBytes();
            allocatedByAll.Add(total - totalAtEnd);
            totalAtEnd = total;
            spans.Add((spanStart, DateTime.UtcNow));
        }

        /// <summary>The frame under way at that moment, or -1 between frames.</summary>
        public int FrameAt(DateTime at)
        {
            int low = 0, high = spans.Count - 1;
            while (low <= high)
            {
                var middle = (low + high) / 2;
                if (at < spans[middle].from) high = middle - 1;
                else if (at > spans[middle].to) low = middle + 1;
                else return middle;
            }
            return -1;
        }

        public (double cpu, double wall, int index, double compile) Longest()
        {
            if (frames.Count < 2) return default;
            var at = 1;
            for (var i = 2; i < frames.Count; i++)
                if (frames[i].cpu > frames[at].cpu) at = i;
            return (frames[at].cpu, frames[at].wall, at, frames[at].compile);
        }

        /// <summary>The longest frame once the collections between it and the next are counted in it.</summary>
        public (double ms, int index, double paused) LongestWithPausesAfter()
        {
            var at = 1;
            for (var i = 2; i < frames.Count; i++)
                if (frames[i].cpu + pausedAfter[i] > frames[at].cpu + pausedAfter[at]) at = i;
            return frames.Count < 2 ? default : (frames[at].cpu + pausedAfter[at], at, pausedAfter[at]);
        }

        public (double cpu, double wall, int index) LongestAfterFight()
        {
            var from = FightFrame + 1;
            if (from <= 0 || from >= frames.Count) return default;
            var at = from;
            for (var i = from; i < frames.Count; i++)
                if (frames[i].cpu > frames[at].cpu) at = i;
            return (frames[at].cpu, frames[at].wall, at);
        }

        private readonly Dictionary<int, string> notes = new();

        /// <summary>Something that happened in the frame under way, named beside it among the longest frames.</summary>
        public void Note(string what) => notes[frames.Count] = notes.TryGetValue(frames.Count, out var before) ? before + ", " + what : what;

        public IEnumerable<string> Noted() => notes.OrderBy(n => n.Key).Where(n => n.Key < frames.Count)
            .Select(n => string.Format(CultureInfo.InvariantCulture, "frame {0}, {1:F1} ms ({2:F1} ms compiling); {3}; the next {4:F1} ms", n.Key, frames[n.Key].cpu, frames[n.Key].compile, n.Value,
                frames.Skip(n.Key + 1).Take(120).Select(f => f.cpu).DefaultIfEmpty().Max()));

        public IEnumerable<string> Worst(int count, int from = 1) => frames.Select((f, i) => (f, i)).Skip(from).OrderByDescending(x => x.f.cpu).Take(count)
            .Select(x => string.Format(CultureInfo.InvariantCulture, "one of the longest: frame {0}, {1:F1} ms ({2:F1} ms of it compiling){3}",
                x.i, x.f.cpu, x.f.compile, notes.TryGetValue(x.i, out var note) ? "; " + note : ""));

        public IEnumerable<string> Over(double ms) => frames.Select((f, i) => (f, i)).Skip(1).Where(x => x.f.cpu >= ms)
            .Select(x => string.Format(CultureInfo.InvariantCulture, "over: frame {0}, {1:F1} ms ({2:F1} ms compiling, {4:F1} wall, {5:F1} MB allocated, {6:F1} MB by all threads since the last frame){3}",
                x.i, x.f.cpu, x.f.compile, notes.TryGetValue(x.i, out var note) ? "; " + note : "", x.f.wall, allocatedInFrame[x.i] / 1e6, allocatedByAll[x.i] / 1e6));

        public IInputSource Watch(IInputSource inner) => new WatchedInput(inner, this);

        /// <summary>The clock's own methods, compiled before the first frame rather than counted in it.</summary>
        public static void PrepareOwnCode()
        {
            const System.Reflection.BindingFlags All = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
                | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly;
            foreach (var type in new[] { typeof(FrameClock), typeof(WatchedInput) })
                foreach (var method in type.GetMethods(All))
                    if (!method.IsAbstract && !method.ContainsGenericParameters)
                    {
                        // Without an entry point asked for first, the runtime takes the method as prepared and compiles nothing.
                        _ = method.MethodHandle.GetFunctionPointer();
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
        }

        /// <summary>The engine reads key 1 first thing in each frame: that read starts the frame's clock.</summary>
        private sealed class WatchedInput(IInputSource inner, FrameClock clock) : IInputSource
        {
            public bool IsKeyDown(KeyCode key)
            {
                if ((int)key == 1) clock.Begin();
                return inner.IsKeyDown(key);
            }

            public bool IsMouseButtonDown(int button) => inner.IsMouseButtonDown(button);
            public Vector2 mousePosition => inner.mousePosition;
            public Vector2 TakeScrollDelta() => inner.TakeScrollDelta();
            public char TakeTypedChar() => inner.TakeTypedChar();
            public bool TakeButtonChange(out PointerButtonChange change) => inner.TakeButtonChange(out change);
        }
    }
}
