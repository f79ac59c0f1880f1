/*
 * Races eight threads to the first read of Backend.Server while none is installed, and checks that
 * no read throws and that each returns the same instance.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

public class BackendOpeningTests
{
    [Fact]
    public void Threads_asking_for_the_server_at_once_all_get_the_one_it_opens()
    {
        var previousPath = Application.persistentDataPath;
        using var folder = new TempFolder("gs-test");
        const int threads = 8;
        var seen = new LocalGameServer[threads];
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        try
        {
            Application.persistentDataPath = folder.path;
            Backend.UseServer(null);
            // The barrier holds every thread until all eight have reached it, so the reads overlap
            // instead of running one by one.
            using var start = new Barrier(threads);
            var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                try { seen[i] = Backend.Server; }
                catch (Exception e) { failures.Add(e); }
            })).ToArray();
            foreach (var w in workers) w.Start();
            foreach (var w in workers) w.Join();
            Assert.Empty(failures);
            Assert.All(seen, s => Assert.Same(seen[0], s));
        }
        finally
        {
            // Distinct disposes each server once, even if several were opened; slots a failed
            // thread left empty are null.
            foreach (var s in seen.Distinct()) s?.Dispose();
            Backend.UseServer(null);
            Application.persistentDataPath = previousPath;
        }
    }
}
