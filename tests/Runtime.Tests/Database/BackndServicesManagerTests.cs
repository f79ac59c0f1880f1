/*
 * Runs the backend services manager against the server that ServerMirrorFixture provides, covering
 * its service registration, server time, inserts and the sign-in values it keeps in PlayerPrefs.
 * Each test creates its own fixture and works through its services, host, server and log; anything
 * that takes time needs the host stepped or the work passed to Run.
 */
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class BackndServicesManagerTests
{
    [Fact]
    public void It_registers_under_both_keys_and_leaves_the_locator_when_destroyed()
    {
        using var m = new ServerMirrorFixture();
        Assert.Same(m.services, ServiceLocator.Get<BackndServicesManager>());
        Assert.Same(m.services, ServiceLocator.Get<IBackndServicesManager>());
        Assert.True(m.services!.IsInitializeSDKSuccess);

        EngineObject.Destroy(m.services.gameObject);
        // Destruction takes effect during a step, so the lookups below must come after it.
        m.host.Step();
        Assert.Null(ServiceLocator.Get<BackndServicesManager>());
        Assert.Null(ServiceLocator.Get<IBackndServicesManager>());
    }

    [Fact]
    public void Server_time_is_the_servers_or_the_earliest_date_never_the_device_clock()
    {
        using var m = new ServerMirrorFixture();
        // The second of tolerance allows for time that passes after the fixture starts.
        Assert.Equal(ServerMirrorFixture.Start, m.services!.ServerTime(), TimeSpan.FromSeconds(1));
        m.server.Faults.Offline = true;
        // DateTime.MinValue is the failure answer, so callers have to treat it as no time known.
        Assert.Equal(DateTime.MinValue, m.services.ServerTime());
        Assert.Contains(m.log.lines, l => l.message.Contains("failed get server time in datetime."));
    }

    [Fact]
    public void An_insert_asked_in_the_blocking_form_still_waits_for_the_polled_reply()
    {
        using var m = new ServerMirrorFixture();
        var param = new BackndParam().Add("mainData", new { id = 1, t0 = 2 });
        var frames = 0;
        Assert.True(m.Run(async () =>
        {
            // Frames are counted inside the awaited work, so the figure covers the insert alone;
            // at least one must pass even though Sync was asked for.
            var start = Time.frameCount;
            var ok = await m.services!.InsertData("Tutorial", param, BackndAPIType.Sync);
            frames = Time.frameCount - start;
            return ok;
        }));
        Assert.True(frames >= 1);
        Assert.Contains(m.log.lines, l => l.message.Contains("success insert data"));
    }

    [Fact]
    public void The_sign_in_method_and_gamer_id_are_kept_on_the_device()
    {
        using var m = new ServerMirrorFixture();
        Assert.Equal(LoginMethod.None, BackndServicesManager.GetCurrentLoginMethodOnPref());
        Assert.Equal(string.Empty, BackndServicesManager.GetPrefPlayerGamerID());
        BackndServicesManager.SaveToPrefLoginMethod(LoginMethod.Google);
        BackndServicesManager.SaveToPrefPlayerGamerID("g-42");
        // Reloading before reading back checks the stored values and not just those held in
        // memory.
        PlayerPrefs.Reload();
        Assert.Equal(LoginMethod.Google, BackndServicesManager.GetCurrentLoginMethodOnPref());
        Assert.Equal("g-42", BackndServicesManager.GetPrefPlayerGamerID());
    }
}
