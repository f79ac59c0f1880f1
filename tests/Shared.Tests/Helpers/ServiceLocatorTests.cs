/*
 * Covers the static registry that maps a type to one service object. Its entries outlive a test,
 * so the constructor clears the two keys that tests share, while the last test uses private key
 * types of its own.
 */
namespace Ziradodu.Shared.Tests.Helpers;

public class ServiceLocatorTests
{
    private interface IService { }
    private sealed class ServiceA : IService { }
    private sealed class Unused { }
    private sealed class EmptyKey { }

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one of them.
    /// </summary>
    public ServiceLocatorTests()
    {
        ServiceLocator.Unregister<ServiceA>();
        ServiceLocator.Unregister<IService>();
    }

    [Fact]
    public void A_later_registration_replaces_and_the_first_owners_unregister_removes_the_entry()
    {
        var first = new ServiceA();
        var second = new ServiceA();
        ServiceLocator.Register(first);
        ServiceLocator.Register(second);
        Assert.Same(second, ServiceLocator.Get<ServiceA>());

        // The first object's destruction unregisters its key, whichever object now holds it.
        ServiceLocator.Unregister<ServiceA>();
        Assert.Null(ServiceLocator.Get<ServiceA>());
        Assert.False(ServiceLocator.Has<ServiceA>());
    }

    [Fact]
    public void The_key_is_the_named_type_not_the_run_time_class()
    {
        var service = new ServiceA();
        // The type argument makes IService the key. The later call without one infers ServiceA, so
        // the same object sits under two independent keys, and removing one leaves the other.
        ServiceLocator.Register<IService>(service);
        Assert.Same(service, ServiceLocator.Get<IService>());
        Assert.Null(ServiceLocator.Get<ServiceA>());

        ServiceLocator.Register(service);
        ServiceLocator.Unregister<IService>();
        Assert.Same(service, ServiceLocator.Get<ServiceA>());
        Assert.False(ServiceLocator.Has<IService>());
    }

    [Fact]
    public void An_empty_entry_counts_for_Has_but_Get_yields_nothing()
    {
        // Null is stored as a real entry: Has looks for the key, while Get returns the value.
        ServiceLocator.Register<EmptyKey>(null);
        Assert.True(ServiceLocator.Has<EmptyKey>());
        Assert.Null(ServiceLocator.Get<EmptyKey>());

        Assert.False(ServiceLocator.Has<Unused>());
        Assert.Null(ServiceLocator.Get<Unused>());
        ServiceLocator.Unregister<Unused>(); // absent: no effect, no throw
    }
}
