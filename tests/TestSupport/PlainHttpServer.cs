/*
 * Answers plain HTTP on a loopback port according to the path asked for. The constructor binds a
 * port and starts Serve, which accepts requests in a loop and hands each one to a Reply task of
 * its own, so a slow path does not hold up the others. Reply reads the body and queues the request
 * before it answers, so a test that holds its response can already find the request in Last and
 * Count. Dispose closes the listener, which also ends the accept loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ziradodu.TestSupport;

/// <summary>A plain HTTP server on 127.0.0.1 with a few scripted paths; it keeps what it was sent.</summary>
public sealed class PlainHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly ConcurrentQueue<(string method, NameValueHeaders headers, byte[] body)> seen = new();

    public PlainHttpServer()
    {
        // A port probed free can be taken by another test process before the listener binds it: try another.
        for (var attempt = 1; ; attempt++)
        {
            // Port 0 lets the system choose. The number is read back and the probe stopped,
            // because the HttpListener prefix below needs a definite port that nothing else holds.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            root = $"http://127.0.0.1:{port}";
            listener = new HttpListener();
            listener.Prefixes.Add(root + "/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Reached on the first four failures; on the fifth the filter is false and the
                // exception leaves the constructor.
                listener.Close();
            }
        }
        _ = Task.Run(Serve);
    }

    public string root { get; }

    /// <summary>What /huge-unsized sends without a length: more than a reader takes in one block, in a pattern that shows a lost or doubled block.</summary>
    public static readonly byte[] HugeReply = Enumerable.Range(0, 300_000).Select(i => (byte)(i % 251)).ToArray();

    /// <summary>
    /// Throws InvalidOperationException while nothing has arrived. Overlapping requests are ordered
    /// by when their bodies were fully read, not by when they were sent.
    /// </summary>
    public (string method, NameValueHeaders headers, byte[] body) Last => seen.Last();

    /// <summary>How many requests arrived so far.</summary>
    public int Count => seen.Count;

    private int loopHops;

    /// <summary>How many requests reached /loop.</summary>
    public int LoopHops => Volatile.Read(ref loopHops);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, so this return is the ordinary
            // way out of the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        // HTTP header names ignore case, so the lookup does too.
        var headers = new NameValueHeaders(context.Request.Headers.AllKeys.ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase));
        seen.Enqueue((context.Request.HttpMethod, headers, body.ToArray()));
        var response = context.Response;
        // Nobody awaits this task. A client that hangs up early, or a listener closed in the
        // middle of a reply, makes the calls below throw, and the catch ends the reply quietly.
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/missing":
                    response.StatusCode = 404;
                    response.Headers["X-Why"] = "scripted";
                    await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("gone"));
                    break;
                case "/truncated":
                    // Promises 100 bytes, sends 10 and drops the connection, so the client sees
                    // the body end early. The return skips the Close below, which is for complete
                    // replies.
                    response.ContentLength64 = 100;
                    await response.OutputStream.WriteAsync(new byte[10]);
                    await response.OutputStream.FlushAsync();
                    response.Abort();
                    return;
                case "/big":
                    response.ContentLength64 = 5000;
                    await response.OutputStream.WriteAsync(new byte[5000]);
                    break;
                case "/big-unsized":
                    response.SendChunked = true;
                    // Ten writes of 500 bytes give the same 5000 as /big, but chunked, so the
                    // client learns the size only by reading.
                    for (var i = 0; i < 10; i++) await response.OutputStream.WriteAsync(new byte[500]);
                    break;
                case "/huge-unsized":
                    response.SendChunked = true;
                    await response.OutputStream.WriteAsync(HugeReply);
                    break;
                case "/drip":
                    response.SendChunked = true;
                    // Twenty single bytes, 200 ms apart, take about four seconds in all although
                    // data keeps arriving. Without the flush the bytes could sit in a buffer and
                    // arrive together.
                    for (var i = 0; i < 20; i++)
                    {
                        await response.OutputStream.WriteAsync(new byte[1]);
                        await response.OutputStream.FlushAsync();
                        await Task.Delay(200);
                    }
                    break;
                case "/loop":
                    // Sends the client back to itself for ever, counting the hops.
                    Interlocked.Increment(ref loopHops);
                    response.StatusCode = 302;
                    response.RedirectLocation = root + "/loop";
                    break;
                case "/redirect":
                    // Sends the client where the query says, with the status it says.
                    response.StatusCode = int.Parse(context.Request.QueryString["status"]!, System.Globalization.CultureInfo.InvariantCulture);
                    response.RedirectLocation = context.Request.QueryString["to"];
                    break;
                case "/moved":
                    response.StatusCode = 301;
                    response.RedirectLocation = root + "/ok";
                    break;
                case "/slow":
                    await Task.Delay(3000);
                    break;
                default:
                    response.ContentType = "text/plain";
                    response.Headers["X-Cat"] = "tabby";
                    await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("hello"));
                    break;
            }
            // Completes the reply. Paths that write no body, such as /loop, /moved and /slow, send
            // their status and headers here.
            response.Close();
        }
        catch (Exception) { }
    }

    public void Dispose() => listener.Close();
}

/// <summary>
/// Gives null for a header that was not sent. Whether case matters depends on the dictionary passed
/// in.
/// </summary>
public sealed record NameValueHeaders(Dictionary<string, string> values)
{
    public string? this[string name] => values.TryGetValue(name, out var v) ? v : null;
}
