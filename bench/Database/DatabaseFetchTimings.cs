/*
 * Measures how much of a plain HTTP client's fetch rate the database client reaches. The static
 * constructor registers Run, which starts a local service, stores five quest rows, warms both
 * paths up and then times them in alternating rounds. The bare path runs on the thread pool, while
 * the client path runs on a pumped main-thread context. Run replaces process-wide state, the log
 * handler and the pinned key, and puts back the handler and clears the key at the end.
 */
using System.Diagnostics;
using Debug = Ziradodu.Engine.Debug;
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Bench.Database;

/// <summary>
/// One FETCH round trip (five quest rows back) through the database client against the local service, beside the
/// same request made with a bare HttpClient and MessagePack: encode the envelope, post it, decode the reply and
/// its rows. Both run one request at a time, as the game does; the figure is the client's share of the bare rate.
/// </summary>
public static class DatabaseFetchTimings
{
    /// <summary>
    /// Timed requests for each side, split into three rounds of 500; the 200 warm-up requests come
    /// on top.
    /// </summary>
    private const int Requests = 1500;

    /// <summary>
    /// Runs once, when the type is first used or its initializer is run explicitly; until then the
    /// list of timings has no such entry.
    /// </summary>
    static DatabaseFetchTimings() => QuickTimings.All.Add(("database-fetch", Run));

    private sealed class Silent : ILogHandler
    {
        public void Write(LogType type, string message) { }
    }

    private static void Run(QuickReport report)
    {
        // The random part gives each run an empty data folder of its own, so rows left by another
        // run cannot change the count of five.
        var folder = Path.Combine(Path.GetTempPath(), "dovozovo-bench-rest-" + Guid.NewGuid().ToString("N"));
        // Read before the replacement below, so that the finally block can put the same handler
        // back.
        var previousLog = Debug.logHandler;
        Debug.logHandler = new Silent();
        DatabaseSerializerOptions.Install();
        var service = RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }).GetAwaiter().GetResult();
        try
        {
            // Pinned for this timing only: the other timings of the run pin their own servers.
            Pin(service.publicKeyHex);
            var urls = new DatabaseURL(new BaseURL { address = service.baseAddress, additionalAddress = new[] { "api" } }, new VersionURL { address = "v1" },
                new PathURL { questAddress = "quest" });
            var api = new DatabaseAPI(urls);
            var token = new TokenData(service.IssueToken("bench"), DateTime.UtcNow.AddDays(1));
            api.UseToken(token);
            // Stores groups 1 to 5 with sequences 10 to 50, for example group 3 with 30. The cast
            // is needed because short times int gives int, and the value is boxed with its exact
            // type.
            for (short group = 1; group <= 5; group++)
                service.Insert("Quest", new Dictionary<object, object?> { ["UserID"] = "bench", ["GroupID"] = group, ["Sequence"] = (short)(group * 10) });
            // Both paths send this same envelope, so they ask for the same rows. The user must
            // match the rows stored above, or the checks for five rows fail.
            var envelope = new DataOutMessage<QuestData>("bench", token, new QuestData("bench", 0, 0), default);

            // The certificate is judged by its public key alone, which must equal this service's;
            // a missing certificate is refused.
            using var bare = new HttpClient(new HttpClientHandler
            {
                ServerCertificateCustomValidationCallback = (_, c, _, _) => c != null && ServiceCertificate.PublicKeyHex(c) == service.publicKeyHex,
            });
            var url = urls.QuestURL;
            async Task BareFetch()
            {
                var body = MessagePackSerializer.Serialize(envelope, DatabaseSerializerOptions.Default);
                using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
                request.Content.Headers.ContentType = new("application/msgpack");
                request.Headers.Add("Accept", "application/msgpack");
                request.Headers.Add("Batch", "1");
                request.Headers.Add("Fetch", "1");
                using var response = await bare.SendAsync(request);
                var bytes = await response.Content.ReadAsByteArrayAsync();
                var reply = MessagePackSerializer.Deserialize<DataInMessage>(bytes, DatabaseSerializerOptions.Default);
                // The reply carries its rows as loose maps, so they are encoded again and decoded
                // as typed quests. This second pass is part of the bare rate.
                var rows = MessagePackSerializer.Deserialize<QuestData[]>(MessagePackSerializer.Serialize(reply.Data, DatabaseSerializerOptions.Default), DatabaseSerializerOptions.Default);
                if (rows.Length != 5) throw new InvalidOperationException("the bare fetch lost rows");
            }
            async Task ClientFetch()
            {
                var (ok, rows) = await api.GetQuest(envelope);
                if (!ok || rows.Count != 5) throw new InvalidOperationException("the client's fetch failed");
            }

            // Task.Run moves the loop to the thread pool, where awaits do not return to the
            // caller's context, so blocking on the result here cannot stall them.
            double Bare(int count) => Timed(count, () => Task.Run(async () =>
            {
                for (var i = 0; i < count; i++) await BareFetch();
            }).GetAwaiter().GetResult());
            double Client(int count) => Timed(count, () => OnMainThread(count, ClientFetch));

            // These rates are dropped: the first requests also pay for JIT compilation and for
            // opening connections.
            Bare(200);
            Client(200);
            double bareRate = 0, clientRate = 0;
            // The sides take turns, so a slow drift of the machine falls on both and not on
            // whichever ran last.
            for (var round = 0; round < 3; round++)
            {
                bareRate += Bare(Requests / 3);
                clientRate += Client(Requests / 3);
            }
            // Each sum holds three round rates, so dividing by 3 gives the mean; the ratio needs
            // no division. Sums of 3000 and 2400 print 1000, 800 and 0.80.
            report.Line($"bare HttpClient + MessagePack {bareRate / 3:F0} fetches/s, database client {clientRate / 3:F0} fetches/s, ratio {clientRate / bareRate:F2}");
        }
        finally
        {
            // The service is stopped before its data folder is deleted, as files it still held
            // open could block the deletion.
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Pin(null);
            Debug.logHandler = previousLog;
            // A folder that cannot be removed for an I/O reason is left behind, and the timing
            // still counts.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    /// <summary>Sets the client's pinned key for this timing; null lets the next user fix it afresh.</summary>
    private static void Pin(string? key)
        => typeof(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey).GetField("pinned", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .SetValue(null, key);

    /// <summary>
    /// Returns calls per second: 500 calls in 0.25 s give 2000. An exception from the body passes
    /// through, so a failed run yields no rate.
    /// </summary>
    private static double Timed(int count, Action body)
    {
        var clock = Stopwatch.StartNew();
        body();
        return count / clock.Elapsed.TotalSeconds;
    }

    /// <summary>One call at a time from a thread that drains its context like a frame loop.</summary>
    private static void OnMainThread(int count, Func<Task> call)
    {
        var frames = new MainThreadContext();
        var previous = SynchronizationContext.Current;
        // Set before Loop starts, because an await captures the context that is current when it
        // suspends.
        SynchronizationContext.SetSynchronizationContext(frames);
        try
        {
            async Task Loop()
            {
                for (var i = 0; i < count; i++) await call();
            }
            // Runs on this thread up to the first await that does not complete at once; what
            // follows is posted to the context and runs in Drain.
            var loop = Loop();
            // Gives up the time slice only when nothing was waiting, without sleeping, so a reply
            // is picked up with little delay.
            while (!loop.IsCompleted)
                if (frames.Drain() == 0) Thread.Yield();
            // The task is already complete, so this does not block; it rethrows a failed call's
            // own exception.
            loop.GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
