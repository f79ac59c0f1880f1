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
        var store = type.GetField(char.ToLowerInvariant(eventName[0]) + eventName[1..] + "Handlers", Statics)
            ?? throw new ArgumentException($"{type.Name}.{eventName} keeps no handlers of its own");
        var slot = store.GetValue(null)!;
        return (Delegate?)slot.GetType().GetProperty("value")!.GetValue(slot);
    }

    public static T? Handlers<T>(Type type, string eventName) where T : Delegate => (T?)Handlers(type, eventName);
}
