using System.Collections.Concurrent;
using System.Text.Json;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Reads the content files a second time on worker threads, several at once, into objects nobody keeps, while the
/// loading thread reads them for real. Most of a first read goes to compiling the JSON reader's code for each asset
/// type, and that code is the same for both reads: compiled here, side by side, it is ready when the loading thread
/// comes to it. A reference to another asset sends that file to a worker instead of through the asset catalogue, so
/// nothing shared is written: no asset is kept, no broken file noted and nothing logged. A file this read cannot
/// take is left for the real read to meet and report.
/// </summary>
public sealed class ContentReadWarmUp
{
    [ThreadStatic]
    [ProcessWide("set only on the warm-up's own threads, for the length of their work")]
    private static ContentReadWarmUp? running;

    private readonly string folder;
    private readonly ConcurrentDictionary<string, byte> seen = new(StringComparer.Ordinal);
    private readonly BlockingCollection<Action> queue = new();
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int outstanding;
    private volatile bool stopped;

    private ContentReadWarmUp(string folder) => this.folder = folder;

    /// <summary>True on a thread of the warm-up: the catalogue's look-ups come here instead.</summary>
    internal static bool active => running != null;

    /// <summary>
    /// Runs <paramref name="reads"/> (the catalogue look-ups the real read makes first) on <paramref name="workers"/>
    /// threads of their own, and every file they refer to after them.
    /// </summary>
    public static ContentReadWarmUp Start(IEnumerable<Action> reads, int workers)
    {
        var warmUp = new ContentReadWarmUp(ContentLoader.DataFolder);
        foreach (var read in reads) warmUp.Enqueue(read);
        if (warmUp.outstanding == 0) warmUp.Close();
        // Threads of their own: the pool's threads are wanted meanwhile for the window's and the services' start.
        for (var i = 0; i < Math.Max(1, workers); i++) new Thread(warmUp.Work) { IsBackground = true, Name = "content warm-up" }.Start();
        return warmUp;
    }

    /// <summary>The real read is done: what is still queued is dropped.</summary>
    public void Stop() => stopped = true;

    /// <summary>Waits until every file queued has been read or dropped, at most <paramref name="timeout"/>; whether they have.</summary>
    internal bool Wait(TimeSpan timeout) => done.Task.Wait(timeout);

    /// <summary>Queues the file of a named asset once, to be read as <typeparamref name="T"/>; nothing is returned to keep.</summary>
    internal static T? Visit<T>(string name) where T : class
    {
        var warmUp = running!;
        if (!warmUp.stopped && warmUp.seen.TryAdd(name, 0)) warmUp.Enqueue(() => warmUp.Read(name, typeof(T)));
        return null;
    }

    private void Enqueue(Action read)
    {
        Interlocked.Increment(ref outstanding);
        queue.Add(read);
    }

    private void Read(string name, Type type)
    {
        var path = Path.Combine(folder, name + ".json");
        // Anything but a plain file (a pipe would block the thread) is the real read's to report.
        if (DataFile.KindOf(path) != DataFile.Kind.File) return;
        using var stream = File.OpenRead(path);
        JsonSerializer.Deserialize(stream, type, ContentLoader.JsonOptions);
    }

    private void Close()
    {
        queue.CompleteAdding();
        done.TrySetResult();
    }

    private void Work()
    {
        running = this;
        try
        {
            foreach (var read in queue.GetConsumingEnumerable())
            {
                try
                {
                    if (!stopped) read();
                }
                catch (Exception e) when (e is not OutOfMemoryException) { }
                finally
                {
                    // The last one done closes the queue: nothing running is left to add to it.
                    if (Interlocked.Decrement(ref outstanding) == 0) Close();
                }
            }
        }
        finally
        {
            running = null;
        }
    }
}
