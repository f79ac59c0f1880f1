/*
 * Puts a handler, a service and a flag into static state, then checks that a single
 * RuntimeStatics.ResetAll call removes them.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

public sealed class RuntimeStaticsTests
{
    private sealed class Probe { }

    [Fact]
    public void One_call_clears_static_events_services_and_instance_slots_across_the_game()
    {
        var heard = 0;
        LoadingManager.OnLoadGameplaySceneFinished += () => heard++;
        ServiceLocator.Register(new Probe());
        GameManager.IsSetupDone = true;

        RuntimeStatics.ResetAll();

        Assert.False(ServiceLocator.Has<Probe>());
        Assert.False(GameManager.IsSetupDone);
        Assert.Null(PlayerData.Instance);
        // Looks at the stored handlers directly, because the test never raises the event.
        var handlers = Utils.StaticEvents.Handlers(typeof(LoadingManager), nameof(LoadingManager.OnLoadGameplaySceneFinished));
        Assert.Null(handlers);
        // Shows that the reset dropped the handler without calling it.
        Assert.Equal(0, heard);
    }
}
