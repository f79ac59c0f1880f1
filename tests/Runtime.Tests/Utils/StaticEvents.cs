using System.Reflection;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

/// <summary>
/// What a static event holds, read from outside its class: a test that plays the raiser of an event nothing in
/// the fixture raises, or counts who listens. The handlers live in the world, behind the class's private slot.
/// </summary>
internal static class StaticEvents
{
    private const BindingFlags Statics = BindingFlags.NonPublic | BindingFlags.Static;

    public static Delegate? Handlers(Type type, string eventName)
    {
        var storeName = char.ToLowerInvariant(eventName[0]) + eventName[1..] + "Handlers";
        // The event may be declared on a base: a generic base keeps a store for each class made from it.
        FieldInfo? store = null;
        for (var t = type; t != null && store == null; t = t.BaseType) store = t.GetField(storeName, Statics | BindingFlags.DeclaredOnly);
        if (store == null) throw new ArgumentException($"{type.Name}.{eventName} keeps no handlers");
        var slot = store.GetValue(null)!;
        return (Delegate?)slot.GetType().GetProperty("value")!.GetValue(slot);
    }

    public static T? Handlers<T>(Type type, string eventName) where T : Delegate => (T?)Handlers(type, eventName);
}
