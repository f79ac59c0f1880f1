/*
 * Checks that a DatabaseManager builds its REST client from its settings and can be found through
 * ServiceLocator while it lives. No request is sent, so the addresses need not exist.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Database;

public class DatabaseManagerTests : HeadlessTest
{
    [Fact]
    public void It_builds_the_client_from_its_settings_and_is_found_while_it_lives()
    {
        var manager = LocalDatabaseFixture.Manager("https://db.test");
        Assert.Same(manager, ServiceLocator.Get<DatabaseManager>());
        Assert.NotNull(manager.API);
        // The address joins the base, the additional part "api", the version "v1" and the party
        // path, in that order.
        Assert.Equal("https://db.test/api/v1/companion/party", manager.API!.URLs.CompanionPartyURL);

        EngineObject.Destroy(manager.gameObject);
        host.Step();
        Assert.Null(ServiceLocator.Get<DatabaseManager>());
    }

    [Fact]
    public void The_last_one_made_is_registered_and_destroying_either_removes_it()
    {
        var first = LocalDatabaseFixture.Manager("https://one.test", "first");
        var second = LocalDatabaseFixture.Manager("https://two.test", "second");
        Assert.Same(second, ServiceLocator.Get<DatabaseManager>());
        EngineObject.Destroy(first.gameObject);
        host.Step();
        // Destroying the first manager also removes the second one's entry, because removal goes
        // by type and does not check who is registered.
        Assert.Null(ServiceLocator.Get<DatabaseManager>());
        EngineObject.Destroy(second.gameObject);
        host.Step();
    }
}
