using System.Diagnostics;
using Ziradodu.Engine.Net;

namespace Ziradodu.Engine.Tests.Net;

// Runs a frame loop of its own world, beside the other classes; the requests it sends are over before the class
// that counts the process's requests runs alone.
public sealed class WebReplyFrameTests : IClassFixture<PlainHttpServer>
{
    private readonly PlainHttpServer server;

    public WebReplyFrameTests(PlainHttpServer server) => this.server = server;

    [Fact]
    public void Outside_a_frame_the_reply_waits_for_the_game_loop()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            var loop = new EngineLoop();
            using var request = EngineWebRequest.Get(server.root + "/ok");
            var operation = request.SendWebRequest();
            var clock = Stopwatch.StartNew();
            while (!operation.isDone && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(1);
                Assert.False(operation.isDone);
                loop.Step(0.016f);
            }
            Assert.Equal(WebRequestResult.Success, request.result);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
