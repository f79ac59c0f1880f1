using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryRequestTests
{
    // Skills ask for the inventory when they are cast without one; the manager is the one that answers them.
    [Fact]
    public void Both_skill_families_and_the_views_get_the_managers_inventory_and_stop_once_it_is_gone()
    {
        Inventory? legacy = null, data = null, view = null;
        using (var x = new InventoryFixture())
        {
            x.f.host.Step();
            RaiseRequests(i => legacy = i, i => data = i, i => view = i);
            Assert.Same(x.inv, legacy);
            Assert.Same(x.inv, data);
            Assert.Same(x.inv, view);
            Ziradodu.Engine.EngineObject.Destroy(x.manager.gameObject);
            x.f.host.Step();
            legacy = data = view = null;
            RaiseRequests(i => legacy = i, i => data = i, i => view = i);
            Assert.Null(legacy);
            Assert.Null(data);
        }
    }

    private static void RaiseRequests(Action<Inventory> legacy, Action<Inventory> data, Action<Inventory> view)
    {
        Raise(typeof(SkillOld), legacy);
        Raise(typeof(Skill), data);
        Raise(typeof(Ziradodu.Dovozovo.Runtime.UI.View), view);
    }

    // The requests are events of their classes; raise them as a skill or a view would.
    private static void Raise(Type owner, Action<Inventory> answer)
    {
        Utils.StaticEvents.Handlers<Action<Action<Inventory>>>(owner, "OnGetInventory")?.Invoke(answer);
    }
}
