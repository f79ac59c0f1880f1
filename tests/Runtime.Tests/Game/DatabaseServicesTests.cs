/*
 * Composes the game without signing in and checks that the service locator holds a live database
 * client, with its built-in addresses, and a live version manager.
 */
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class DatabaseServicesTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_title_holds_the_database_client_built_from_the_shipped_addresses()
    {
        f.Compose();
        f.host.Step();
        var database = ServiceLocator.Get<DatabaseManager>();
        Assert.True(EngineObject.IsAlive(database));
        Assert.Equal("https://127.0.0.1:47615/api/v1/gameaccount", database!.API!.URLs.GameAccountURL);
        Assert.Equal("https://127.0.0.1:47615/api/v1/version", database.API.URLs.VersionCheckURL);
        Assert.True(EngineObject.IsAlive(ServiceLocator.Get<VersionManager>()));
        // Being in this scene means the object survives scene loads, so the client found at the
        // title is still there in the game.
        Assert.Equal("DontDestroyOnLoad", database.gameObject.scene.name);
        Assert.Empty(f.Errors());
    }
}
