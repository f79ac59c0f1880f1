namespace Ziradodu.Engine.Tests.Core;

/// <summary>One subscribe call per behaviour: a second call replaces the first, and destruction undoes it.</summary>
public sealed class ListenTests : IDisposable
{
    private static class Signals
    {
        public static event Action<int>? OnScore { add => onScoreHandlers.Add(value); remove => onScoreHandlers.Remove(value); }
        private static readonly WorldEvent<Action<int>> onScoreHandlers = new();
        public static event Action? OnReset { add => onResetHandlers.Add(value); remove => onResetHandlers.Remove(value); }
        private static readonly WorldEvent<Action> onResetHandlers = new();

        public static void Score(int points) => onScoreHandlers.value?.Invoke(points);
        public static void Reset() => onResetHandlers.value?.Invoke();

        // A hook: set, not subscribed to.
        public static Action<string>? OnNamed { get => onNamedSlot.value; set => onNamedSlot.value = value; }
        private static readonly WorldSlot<Action<string>?> onNamedSlot = new();
    }

    private class Listener : MonoBehaviour
    {
        public readonly List<string> heard = new();
        private readonly ListenKey signals = new();

        public virtual void Subscribe() => Listen(signals, () =>
        {
            Signals.OnScore += Scored;
            Signals.OnReset += WasReset;
            Hook(() => Signals.OnNamed, hook => Signals.OnNamed = hook, Named);
        });

        public virtual void Unsubscribe() => StopListening(signals);

        private void Scored(int points) => heard.Add("score " + points);
        private void WasReset() => heard.Add("reset");
        private void Named(string name) => heard.Add("named " + name);
    }

    // An override listens from a method of the same name as its base's: each keeps its own subscriptions.
    private sealed class LoudListener : Listener
    {
        private readonly ListenKey resets = new();

        public override void Subscribe()
        {
            base.Subscribe();
            Listen(resets, () => Signals.OnReset += ResetLoudly);
        }

        public override void Unsubscribe()
        {
            StopListening(resets);
            base.Unsubscribe();
        }

        private void ResetLoudly() => heard.Add("RESET");
    }

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_second_subscribe_replaces_the_first_and_destruction_lets_go_of_every_event()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        listener.Subscribe();
        listener.Subscribe();
        Signals.Score(3);
        Signals.Reset();
        Signals.OnNamed?.Invoke("a");
        Assert.Equal(new[] { "score 3", "reset", "named a" }, listener.heard);

        EngineObject.Destroy(listener.gameObject);
        host.Step();
        Signals.Score(4);
        Signals.Reset();
        Assert.Null(Signals.OnNamed);
        Assert.Equal(new[] { "score 3", "reset", "named a" }, listener.heard);
    }

    [Fact]
    public void Stopping_undoes_only_that_call_and_a_later_subscribe_listens_again()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        listener.Subscribe();
        listener.Unsubscribe();
        Signals.Score(1);
        Assert.Empty(listener.heard);
        listener.Subscribe();
        Signals.Score(2);
        Assert.Equal(new[] { "score 2" }, listener.heard);
    }

    [Fact]
    public void A_base_and_its_override_listening_from_methods_of_one_name_keep_both_and_undo_both()
    {
        var listener = new GameObject("listener").AddComponent<LoudListener>();
        listener.Subscribe();
        listener.Subscribe();
        Signals.Reset();
        Assert.Equal(new[] { "reset", "RESET" }, listener.heard);

        listener.Unsubscribe();
        Signals.Reset();
        Signals.Score(1);
        Assert.Null(Signals.OnNamed);
        Assert.Equal(new[] { "reset", "RESET" }, listener.heard);
    }
}
