/*
 * Tests how a MonoBehaviour's subscriptions are grouped under a ListenKey and undone as a group.
 * Listen runs a body of ordinary subscriptions and replaces what the key held before, ListenMore
 * adds to it, and StopListening or the owner's destruction takes it all off. Inside a body, +=
 * serves events, Hook adds a handler to a settable callback, and SetHook takes a callback over
 * whole. The nested behaviours wrap these calls, and the tests raise the signals and read what was
 * heard.
 */
namespace Ziradodu.Engine.Tests.Core;

/// <summary>One subscribe call per behaviour: a second call replaces the first, and destruction undoes it.</summary>
public sealed class ListenTests : IDisposable
{
    private static class Signals
    {
        /// <summary>
        /// The event is static, but its handlers are kept in a WorldEvent, so add and remove act on
        /// the current world's list and not on one shared by all tests.
        /// </summary>
        public static event Action<int>? OnScore { add => onScoreHandlers.Add(value); remove => onScoreHandlers.Remove(value); }
        private static readonly WorldEvent<Action<int>> onScoreHandlers = new();
        public static event Action? OnReset { add => onResetHandlers.Add(value); remove => onResetHandlers.Remove(value); }
        private static readonly WorldEvent<Action> onResetHandlers = new();

        public static void Score(int points) => onScoreHandlers.value?.Invoke(points);
        public static void Reset() => onResetHandlers.value?.Invoke();

        // A hook: set, not subscribed to.
        public static Action<string>? OnNamed { get => onNamedSlot.value; set => onNamedSlot.value = value; }
        private static readonly WorldSlot<Action<string>?> onNamedSlot = new();

        // A hook one owner answers at a time.
        public static Action? OnService { get => onServiceSlot.value; set => onServiceSlot.value = value; }
        private static readonly WorldSlot<Action?> onServiceSlot = new();
    }

    private class Listener : MonoBehaviour
    {
        public readonly List<string> heard = new();
        /// <summary>
        /// The key object stands for one group of subscriptions, so it must be kept for the
        /// behaviour's life: a new key on each call would stack the subscriptions, not replace
        /// them.
        /// </summary>
        private readonly ListenKey signals = new();

        public virtual void Subscribe() => Listen(signals, () =>
        {
            Signals.OnScore += Scored;
            Signals.OnReset += WasReset;
            // A property cannot be passed by reference, so Hook is given a getter and a setter,
            // with which it can add the handler now and take it out later.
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
        /// <summary>
        /// A group of its own is needed: listening under the base's key would replace the three
        /// subscriptions the base has just made.
        /// </summary>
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

    // A control whose callback is set rather than subscribed to, as a button's tap handler is.
    private sealed class Control
    {
        public Action? OnClicked { get; set; }
    }

    private sealed class ControlOwner : MonoBehaviour
    {
        public readonly List<string> heard = new();
        public Control? control;
        private readonly ListenKey bindings = new();

        /// <summary>
        /// Two handlers go on one callback, and both must stay: Hook combines with what is there. A
        /// handler already present is neither added twice nor counted as this key's own, so it
        /// outlives the group.
        /// </summary>
        public void Bind() => Listen(bindings, () =>
        {
            Hook(() => control!.OnClicked, callback => control!.OnClicked = callback, Tapped);
            Hook(() => control!.OnClicked, callback => control!.OnClicked = callback, Built);
        });

        /// <summary>
        /// Tapped is listed again although Bind attached it; being present already, it is skipped,
        /// and only what is new in "more" joins the group.
        /// </summary>
        public void BindMore(Action more) => ListenMore(bindings, () =>
        {
            Hook(() => control!.OnClicked, callback => control!.OnClicked = callback, Tapped);
            Hook(() => control!.OnClicked, callback => control!.OnClicked = callback, more);
        });

        public void Unbind() => StopListening(bindings);

        /// <summary>
        /// The hook is made inside a scene build, so it is not recorded under the key even though a
        /// Listen call surrounds it. StopListening therefore leaves it on the control.
        /// </summary>
        public void BuildInside(Control built) => Listen(bindings, () =>
            SceneBuilder.Build(() => Hook(() => built.OnClicked, callback => built.OnClicked = callback, Built)));

        /// <summary>
        /// SetHook overwrites where Hook combines: the service has one answerer, the latest to
        /// provide it.
        /// </summary>
        public void Provide(Action service) => Listen(bindings, () => SetHook(() => Signals.OnService, hook => Signals.OnService = hook, service));

        public void Tapped() => heard.Add("tap");
        public void Built() => heard.Add("built");
    }

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_second_subscribe_replaces_the_first_and_destruction_lets_go_of_every_event()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        listener.Subscribe();
        // Were the first call's subscriptions kept, each signal below would be heard twice.
        listener.Subscribe();
        Signals.Score(3);
        Signals.Reset();
        Signals.OnNamed?.Invoke("a");
        Assert.Equal(new[] { "score 3", "reset", "named a" }, listener.heard);

        // Unsubscribe is never called here. Destruction alone must release the handlers, and as it
        // takes effect at the end of the frame, the Step has to come before the signals.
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
        // Stopping empties the key but does not use it up; score 1 was missed, and score 2 is
        // heard once.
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
        // After two rounds of Subscribe each handler is heard once, the base's first because it
        // subscribes first.
        Assert.Equal(new[] { "reset", "RESET" }, listener.heard);

        listener.Unsubscribe();
        Signals.Reset();
        Signals.Score(1);
        Assert.Null(Signals.OnNamed);
        Assert.Equal(new[] { "reset", "RESET" }, listener.heard);
    }

    [Fact]
    public void A_control_callback_set_outside_any_listen_call_stays_while_the_owner_binds_again_and_goes()
    {
        var owner = new GameObject("owner").AddComponent<ControlOwner>();
        var control = new Control();
        owner.control = control;
        control.OnClicked += owner.Built; // set once when the control was built

        owner.Bind();
        owner.Bind();
        control.OnClicked!();
        // Sorted before comparing, as the order of the two handlers is not part of the rule; a
        // doubled "built" would still fail.
        Assert.Equal(new[] { "built", "tap" }, owner.heard.Order());

        EngineObject.Destroy(owner.gameObject);
        host.Step();
        owner.heard.Clear();
        control.OnClicked!();
        // The handler attached at building was never the key's, so it stays and still runs on the
        // destroyed owner, which remains an ordinary object in memory.
        Assert.Equal(new[] { "built" }, owner.heard);
    }

    [Fact]
    public void Listening_more_adds_only_what_is_missing_and_it_all_comes_off_together()
    {
        var owner = new GameObject("owner").AddComponent<ControlOwner>();
        var control = new Control();
        owner.control = control;
        owner.Bind();
        // Both handlers are on the control by now, so this call adds nothing; the next one adds
        // only the "late" handler.
        owner.BindMore(owner.Built);
        var late = new List<string>();
        owner.BindMore(() => late.Add("late"));
        control.OnClicked!();
        Assert.Equal(new[] { "built", "tap" }, owner.heard.Order());
        Assert.Equal(new[] { "late" }, late);

        owner.Unbind();
        // Null proves that handlers from Bind and from both BindMore calls left together.
        Assert.Null(control.OnClicked);
    }

    [Fact]
    public void What_a_builder_attaches_inside_a_listen_call_stays_with_its_control()
    {
        var owner = new GameObject("owner").AddComponent<ControlOwner>();
        var built = new Control();
        owner.BuildInside(built);
        owner.Unbind();
        built.OnClicked!();
        Assert.Equal(new[] { "built" }, owner.heard);
    }

    [Fact]
    public void A_set_hook_answers_for_its_latest_owner_and_an_earlier_owner_going_leaves_it_set()
    {
        var first = new GameObject("first").AddComponent<ControlOwner>();
        var second = new GameObject("second").AddComponent<ControlOwner>();
        first.Provide(first.Tapped);
        second.Provide(second.Tapped);
        // The second Provide displaced the first owner's handler, so a single call reaches only
        // the second owner.
        Signals.OnService!();
        Assert.Empty(first.heard);
        Assert.Equal(new[] { "tap" }, second.heard);

        // Letting go must clear the hook only if it still holds the leaver's own handler;
        // otherwise the first owner's end would silence the second.
        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.NotNull(Signals.OnService);
        EngineObject.Destroy(second.gameObject);
        host.Step();
        Assert.Null(Signals.OnService);
    }
}
