// The receivers below are private on purpose: the engine finds them by name, as it finds a game's own.

#pragma warning disable IDE0051

namespace Ziradodu.Engine.Tests.AnimationTests;

/// <summary>
/// Writes down each clip event it hears, in order. Hit adds the frame count, so tests match it by
/// the prefix "hit@", while Step adds the event's integer parameter.
/// </summary>
public sealed class EventListener : MonoBehaviour
{
    public readonly List<string> heard = new();

    private void Hit() => heard.Add("hit@" + Time.frameCount);
    private void Step(int foot) => heard.Add("step" + foot);
    public void Say(string text) => heard.Add("say:" + text);
    private void OnEndAttacking() => heard.Add("end");
}

/// <summary>A second kind of receiver on the same object, hearing one of the same events.</summary>
public sealed class SecondListener : MonoBehaviour
{
    public readonly List<string> heard = new();

    private void Hit() => heard.Add("hit");
    private void Kick() => heard.Add("kick");
}

/// <summary>Plays a state on its child's animator when it comes on, as a pooled unit does on reuse.</summary>
public sealed class PlaysOnEnable : MonoBehaviour
{
    /// <summary>
    /// Null until the test assigns it after AddComponent, so OnEnable uses a null-conditional call
    /// and does nothing before then.
    /// </summary>
    public Animator? animator;

    protected override void OnEnable() => animator?.Play("dead");
}

public sealed class AnimatorTests : LoggedHostTest
{
    /// <summary>
    /// Builds a new controller per call, so a test may change its events without touching
    /// another's. The tests expect idle to be the state before any Play.
    /// </summary>
    private static AnimatorController UnitController()
    {
        var c = new AnimatorController("unit");
        c.AddFloat("aspdMultiplier", 1f);
        c.AddParameter("die", AnimatorControllerParameterType.Trigger);
        c.AddParameter("moving", AnimatorControllerParameterType.Bool);
        var idle = c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        // Each 0.5 s loop gives two steps: the event at 0 leaves the parameter at its default and
        // is heard as "step0", the one at 0.25 s as "step2".
        var run = c.AddState("run", new AnimationClip("run", 0.5f, loop: true).WithEvent(0f, "Step"));
        run.motion!.AddEvent(new AnimationEvent(0.25f, "Step") { intParameter = 2 });
        // The end event sits exactly at the clip's length, so it must still fire on the frame in
        // which the exit transition leaves for idle.
        var attack = c.AddState("attack_1", new AnimationClip("attack_1", 0.6f).WithEvent(0.3f, "Hit").WithEvent(0.6f, "OnEndAttacking"));
        attack.speedParameter = "aspdMultiplier";
        attack.AddExitTransition(idle);
        var dead = c.AddState("dead", new AnimationClip("dead", 1.2f));
        // Without canTransitionToSelf = false, a "die" set while already dead could enter the
        // state again and restart its clip.
        c.AddAnyStateTransition(dead).When("die").canTransitionToSelf = false;
        idle.AddTransition(run).When("moving");
        run.AddTransition(idle).When("moving", AnimatorConditionMode.IfNot);
        return c;
    }

    /// <summary>
    /// The listener goes on the animator's own object, where clip events look for their methods. No
    /// frame has run yet on return.
    /// </summary>
    private static (Animator animator, EventListener listener) Unit()
    {
        var go = new GameObject("unit");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = UnitController();
        return (animator, go.AddComponent<EventListener>());
    }

    [Fact]
    public void Hashes_are_stable_and_name_states()
    {
        Assert.Equal(Animator.StringToHash("idle"), Animator.StringToHash("idle"));
        Assert.NotEqual(Animator.StringToHash("idle"), Animator.StringToHash("idle_1"));
        var c = UnitController();
        // A state is found by its short name or by the hash of its full path, which starts with
        // the layer name; both give the same object.
        Assert.Same(c.FindState("run"), c.FindState(Animator.StringToHash("Base Layer.run")));
    }

    [Fact]
    public void Play_takes_effect_at_the_next_update_and_reports_length_and_progress()
    {
        var (animator, _) = Unit();
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        animator.Play(Animator.StringToHash("dead"));
        // Play only queues the change: until the next update, the state info still describes idle.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        host.Step(1);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(Animator.StringToHash("dead"), info.shortNameHash);
        Assert.True(info.IsName("Base Layer.dead"));
        Assert.Equal(1.2f, info.length, 4);
        // The update that applies Play also advances the state by one frame: 1/60 s of a 1.2 s
        // clip is about 0.014.
        Assert.Equal(host.frameStep / 1.2f, info.normalizedTime, 4);
    }

    [Fact]
    public void Playing_the_running_state_again_needs_a_start_time_to_restart()
    {
        var (animator, _) = Unit();
        animator.Play("dead");
        host.Step(30);
        var before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        // Without a start time this leaves the running state going on from about 0.42 (30 frames
        // of 1/60 s over 1.2 s). With time 0 below, one frame later it is back near 0.014.
        animator.Play("dead");
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > before);
        animator.Play("dead", 0, 0f);
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime < before);
    }

    [Fact]
    public void Clip_events_call_methods_by_name_with_their_parameter()
    {
        var (animator, listener) = Unit();
        animator.Play("attack_1");
        // At 0.4 s the hit at 0.3 s has fired and the end at 0.6 s has not; the next 0.3 s pass
        // the end.
        host.RunSeconds(0.4f);
        Assert.Single(listener.heard, h => h.StartsWith("hit@", StringComparison.Ordinal));
        host.RunSeconds(0.3f);
        Assert.Equal(new[] { "end" }, listener.heard.Skip(1));
        // Played through once, the attack goes back to idle by its exit transition.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        listener.heard.Clear();
        // Needed to stay in run: its transition to idle is taken whenever "moving" is false.
        animator.SetBool("moving", true);
        animator.Play("run");
        host.RunSeconds(1.05f);
        // Two loops of 0.5 s, each with a step at 0 and at 0.25 s, and the start of a third.
        Assert.Equal(new[] { "step0", "step2", "step0", "step2", "step0" }, listener.heard);
    }

    [Fact]
    public void Each_kind_of_behaviour_hears_the_events_it_has_a_method_for_even_after_a_rename()
    {
        var (animator, listener) = Unit();
        var second = animator.gameObject.AddComponent<SecondListener>();
        // This is the event object held by the controller's own clip, so renaming it later changes
        // what the playing state calls.
        var hit = animator.runtimeAnimatorController!.FindState("attack_1")!.motion!.events[0];
        animator.Play("attack_1");
        host.RunSeconds(0.7f);
        Assert.Equal(new[] { "hit" }, second.heard);
        Assert.Single(listener.heard, h => h.StartsWith("hit@", StringComparison.Ordinal));

        // The same event renamed calls the new method, not the one it found before.
        hit.functionName = "Kick";
        listener.heard.Clear();
        second.heard.Clear();
        animator.Play("attack_1", 0, 0f);
        host.RunSeconds(0.7f);
        Assert.Equal(new[] { "kick" }, second.heard);
        // EventListener has no Kick, so it hears the end event alone, just as SecondListener goes
        // without OnEndAttacking.
        Assert.Equal(new[] { "end" }, listener.heard);
    }

    [Fact]
    public void A_speed_parameter_scales_the_state()
    {
        var (animator, listener) = Unit();
        animator.SetFloat("aspdMultiplier", 2f);
        animator.Play(Animator.StringToHash("attack_1"));
        host.Step(1);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // The reported length is the time it takes to play: 0.6 s at speed 2 is 0.3 s. The hit at
        // clip time 0.3 s therefore comes after 0.15 s, within the run below.
        Assert.Equal(0.3f, info.length, 4);
        Assert.Equal(2f, info.speedMultiplier);
        host.RunSeconds(0.2f);
        Assert.Single(listener.heard, h => h.StartsWith("hit@", StringComparison.Ordinal));
        Assert.Equal(2f, animator.GetFloat("aspdMultiplier"));
    }

    [Fact]
    public void Bool_and_trigger_parameters_drive_transitions_and_triggers_are_used_up()
    {
        var (animator, _) = Unit();
        host.Step(1);
        animator.SetBool("moving", true);
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
        animator.SetBool("moving", false);
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        animator.SetTrigger("die");
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("dead"));
        // Taking the transition clears the trigger; a bool such as "moving" keeps its value until
        // it is set again.
        Assert.False(animator.GetBool("die"));
        host.Step(5);
        // Five more frames are about 0.069 of the 1.2 s clip. A state entered again on each frame
        // would stay near 0.014 and fail here.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.05f);

        animator.SetTrigger("die");
        // Resetting before any update has seen the trigger cancels it, so the idle played next is
        // not pulled back to dead.
        animator.ResetTrigger("die");
        animator.Play("idle");
        host.Step(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_and_change_nothing()
    {
        var (animator, _) = Unit();
        host.Step(1);
        animator.Play("fly");
        animator.SetFloat("nope", 3f);
        animator.SetFloat("nope", 4f);
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.Equal(0f, animator.GetFloat("nope"));
        // Several calls use unknown names, "nope" more than once, yet two warnings are expected in
        // all: a repeated name adds no further line.
        Assert.Equal(2, logs.lines.Count(e => e.type == LogType.Warning));
    }

    [Fact]
    public void Switching_the_object_off_and_on_starts_again_from_the_default_state()
    {
        var (animator, _) = Unit();
        animator.Play("dead");
        host.Step(2);
        // Switching off drops the dead state that was playing, so the first update after coming
        // back starts in idle.
        animator.gameObject.SetActive(false);
        host.Step(2);
        animator.gameObject.SetActive(true);
        host.Step(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void A_state_played_by_a_parent_as_the_object_comes_on_is_not_lost()
    {
        var unit = new GameObject("unit");
        var starter = unit.AddComponent<PlaysOnEnable>();
        var (animator, _) = Unit();
        animator.transform.SetParent(unit.transform, false);
        starter.animator = animator;
        animator.Play("dead");
        host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("dead"));
        unit.SetActive(false);
        // The parent's OnEnable plays "dead" while its child is coming on too. The child's reset
        // to its default state must not wipe out that request.
        unit.SetActive(true);
        host.Step(1);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("dead"));
        // The state had reached about 0.42 before the switch, so a value under 0.1 shows that it
        // started afresh instead of carrying on.
        Assert.True(info.normalizedTime < 0.1f);
    }
}
