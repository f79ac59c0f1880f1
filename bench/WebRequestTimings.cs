using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Ziradodu.Engine.Async;
using Ziradodu.Shared;
using WebRequest = Ziradodu.Shared.BuiltIn.WebRequest;

namespace Ziradodu.Bench;

/// <summary>
/// Requests per second through the typed MessagePack GET (pinned key, main-thread completion) against a
/// bare HttpClient on the same loopback HTTPS server, same concurrency, in one run. The layer should keep
/// at least 0.8 of the bare figure.
/// </summary>
public static class WebRequestTimings
{
    // One call at a time is how the game talks to its service; more in flight shows where the single
    // main thread, which runs every continuation and decodes every reply, starts to limit the layer.
    private static readonly int[] inFlight = { 1, 2, 8 };
    // Per call in flight: more calls finish faster, and a round of a few milliseconds measures the thread pool's
    // moods rather than the layers.
    private const int RequestsPerCallInFlight = 4000;
    private const double Target = 0.80;

    static WebRequestTimings() => QuickTimings.All.Add(("web-request", Run));

    private static void Run(QuickReport report)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
        var pin = Convert.ToHexString(certificate.PublicKey.EncodedKeyValue.RawData);
        Environment.SetEnvironmentVariable(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.PinnedPublicKeyVariable, pin);

        var reply = MessagePackSerializer.Serialize(new Dictionary<string, int> { ["level"] = 3 });
        var port = FreePort();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, port, o => o.UseHttps(certificate)));
        using var app = builder.Build();
        app.Run(context => context.Response.Body.WriteAsync(reply).AsTask());
        app.StartAsync().GetAwaiter().GetResult();
        var url = $"https://127.0.0.1:{port}/pack";
        var headers = new Dictionary<string, object> { ["Accept"] = "application/msgpack" };

        using var bare = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, c, _, _) => c != null && Convert.ToHexString(c.PublicKey.EncodedKeyValue.RawData) == pin,
        });
        double Bare(int count, int width) => Timed(count, () => BesideAnIdleFrameLoop(() => Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = width },
            async (_, token) => await bare.GetByteArrayAsync(url, token)).GetAwaiter().GetResult()));
        double Typed(int count, int width) => Timed(count, () => OnMainThread(count, width, () =>
            WebRequest.Get<Dictionary<string, int>>(false, url, headers, ReadOnlyMemory<byte>.Empty, WebRequest.CertificateType.EccPublic, true, 5)));

        foreach (var width in inFlight)
        {
            var requests = RequestsPerCallInFlight * width;
            Bare(400 * width, width);
            Typed(400 * width, width);
            // Alternate the two so that drift of the machine during the run falls on both alike.
            double bareRate = 0, typedRate = 0;
            Cost bareCost = default, typedCost = default;
            for (var round = 0; round < 3; round++)
            {
                bareRate += Measured(ref bareCost, () => Bare(requests / 3, width));
                typedRate += Measured(ref typedCost, () => Typed(requests / 3, width));
            }
            var ratio = typedRate / bareRate;
            report.Line($"{width} in flight: bare HttpClient {bareRate / 3:F0} requests/s, typed MessagePack GET {typedRate / 3:F0} requests/s, ratio {ratio:F2} (target {Target:F2})");
            // Processor time and bytes allocated per request (the server's share included in both) depend far less
            // on how loaded the machine is than the rates do: the difference is what the layer itself costs.
            report.Line($"{width} in flight, per request: bare {bareCost.Micros(requests):F1} us of processor time and {bareCost.Bytes(requests):F0} B allocated, " +
                $"typed {typedCost.Micros(requests):F1} us and {typedCost.Bytes(requests):F0} B");
            // Timings vary with the machine, so a miss is said plainly but fails nothing.
            if (ratio < Target) report.Line($"below target: {width} in flight reached {ratio:F2} of the bare figure, under {Target:F2}");
        }
        app.StopAsync().GetAwaiter().GetResult();
    }

    private struct Cost
    {
        public TimeSpan processor;
        public long bytes;

        public readonly double Micros(int requests) => processor.TotalMicroseconds / (requests / 3 * 3);
        public readonly double Bytes(int requests) => (double)bytes / (requests / 3 * 3);
    }

    private static double Measured(ref Cost cost, Func<double> run)
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var bytes = GC.GetTotalAllocatedBytes(precise: false);
        var rate = run();
        process.Refresh();
        cost.processor += process.TotalProcessorTime - cpu;
        cost.bytes += GC.GetTotalAllocatedBytes(precise: false) - bytes;
        return rate;
    }

    private static double Timed(int count, Action body)
    {
        var clock = Stopwatch.StartNew();
        body();
        return count / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The typed side keeps one thread draining its context like a frame loop, and that thread never sleeps. The bare
    /// side runs beside the same loop with nothing to drain, so both compete with one busy core and the ratio shows
    /// what the layer costs, not how many cores the machine has left.
    /// </summary>
    private static void BesideAnIdleFrameLoop(Action body)
    {
        var done = false;
        var frames = new MainThreadContext();
        var loop = new Thread(() =>
        {
            while (!Volatile.Read(ref done))
                if (frames.Drain() == 0) Thread.Yield();
        })
        { IsBackground = true, Name = "idle frame loop" };
        loop.Start();
        try { body(); }
        finally
        {
            Volatile.Write(ref done, true);
            loop.Join();
        }
    }

    /// <summary>Keeps a fixed number of calls in flight from one thread that drains its context like a frame loop.</summary>
    private static void OnMainThread(int count, int width, Func<Task> call)
    {
        var frames = new MainThreadContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frames);
        try
        {
            var started = 0;
            var finished = 0;
            async Task Worker()
            {
                while (started < count)
                {
                    started++;
                    await call();
                    finished++;
                }
            }
            var workers = Enumerable.Range(0, width).Select(_ => Worker()).ToArray();
            while (finished < count)
                if (frames.Drain() == 0) Thread.Yield();
            Task.WaitAll(workers);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
