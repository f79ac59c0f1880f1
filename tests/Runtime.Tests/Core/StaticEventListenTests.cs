using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

/// <summary>
/// Behaviours subscribe to the game's static events inside Listen and count on their owner's destruction to take the
/// handlers off again. That holds only for an event whose add goes through the world's event store: one that keeps
/// its handlers anywhere else would keep a destroyed screen's handler for the rest of the run.
/// </summary>
public sealed class StaticEventListenTests : HeadlessTest
{
    private sealed class Subscriber : MonoBehaviour
    {
        private readonly ListenKey key = new();

        public void Subscribe(Action subscribe) => Listen(key, subscribe);

        public void Stop() => StopListening(key);
    }

    private static readonly FieldInfo Listening =
        typeof(MonoBehaviour).GetField("listening", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static int Recorded(MonoBehaviour behaviour) =>
        Listening.GetValue(behaviour) is IDictionary keys ? keys.Values.Cast<ICollection>().Sum(undo => undo.Count) : 0;

    [Fact]
    public void Every_static_event_of_the_game_comes_off_with_the_listen_that_added_to_it()
    {
        var subscriber = new GameObject("subscriber").AddComponent<Subscriber>();
        var unrecorded = new List<string>();
        var events = 0;
        foreach (var assembly in new[] { typeof(GameManager).Assembly, typeof(Ziradodu.Dovozovo.Game.GameApp).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition) continue;
                foreach (var evt in type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    events++;
                    var handler = NoOp(evt.EventHandlerType!);
                    subscriber.Subscribe(() => evt.AddEventHandler(null, handler));
                    if (Recorded(subscriber) != 1) unrecorded.Add($"{type.Name}.{evt.Name}");
                    subscriber.Stop();
                    evt.RemoveEventHandler(null, handler);
                }
            }
        Assert.True(events > 100, $"only {events} static events were found: the scan missed the game's types");
        Assert.Empty(unrecorded);
    }

    private static Delegate NoOp(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(delegateType, body, parameters).Compile();
    }
}
