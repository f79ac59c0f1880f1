/*
 * Runs tweens on a headless host and checks the values they write, the callbacks they raise and
 * whether they are still alive afterwards. A test starts tweens on fresh objects, steps the host
 * and reads the objects back; one step is 0.1 seconds, so Step(5) is half of a one-second tween.
 * Values on the way are compared to three decimals because frame times add up in floating point,
 * while most end values must match exactly. Runs to the end usually take a frame or more extra, so
 * rounding can't leave a tween just short.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.TweenTests;

public sealed class TweenTests : LoggedHostTest
{
    public TweenTests() : base(0.1f) { }

    private static CanvasGroup Group(float alpha)
    {
        var g = new GameObject("panel").AddComponent<CanvasGroup>();
        g.alpha = alpha;
        return g;
    }

    [Fact]
    public void A_fade_reaches_its_end_exactly_and_completes_once()
    {
        var group = Group(0f);
        var completed = 0;
        group.DOFade(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.Step(5);
        Assert.Equal(0.5f, group.alpha, 3);
        Assert.Equal(0, completed);
        host.Step(6);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(1, completed);
        Assert.False(DOTween.IsTweening(group));
    }

    [Fact]
    public void Only_a_recyclable_tween_is_reused_and_it_starts_again_as_new()
    {
        var mover = new GameObject("number").transform;
        var kept = mover.DOMoveY(1f, 0.2f);
        // Lasts 0.3 + 2 * 0.2 = 0.7 seconds, so it is over within the ten frames below, and
        // OnComplete must come once, not once per loop.
        var first = mover.DOMoveY(2f, 0.2f).SetEase(Ease.Linear).SetDelay(0.3f).SetLoops(2).SetRecyclable();
        var endedFirst = 0;
        first.OnComplete(() => endedFirst++);
        host.Step(10);
        Assert.Equal(1, endedFirst);

        // The next tween of its kind takes over the finished recyclable one, with nothing of its settings left.
        mover.position = Vector3.Zero;
        var second = mover.DOMoveY(5f, 1f);
        Assert.Same(first, second);
        Assert.NotSame(kept, second);
        Assert.True(second.IsActive());
        Assert.False(second.IsComplete());
        host.Step(5);
        // Half way this is 5 * (1 - 0.25) = 3.75; a leftover linear ease would give 2.5, and a
        // leftover delay would lag behind.
        Assert.Equal(5f * (1f - (1f - 0.5f) * (1f - 0.5f)), mover.position.Y, 3); // default ease, no delay, no loops
        host.Step(6);
        Assert.Equal(5f, mover.position.Y);
        // Still 1, so the first tween's OnComplete did not survive the reuse.
        Assert.Equal(1, endedFirst);
        // The recyclable mark is reset too: second never asked for it, so it is not handed out
        // again.
        Assert.NotSame(second, mover.DOMoveY(1f, 1f));
    }

    [Fact]
    public void Without_an_ease_tweens_use_quadratic_out()
    {
        var group = Group(0f);
        group.DOFade(1f, 1f);
        host.Step(5);
        Assert.Equal(0.75f, group.alpha, 3);
    }

    /// <summary>
    /// Rows hold the ease, the input and the expected output. InCubic at 0.5 is 0.5 cubed, 0.125,
    /// and OutCubic mirrors it to 0.875. The Back and Elastic rows leave the 0 to 1 range, so a
    /// clamped result would fail.
    /// </summary>
    public static TheoryData<Ease, float, float> Curves => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InBack, 0.5f, -0.0877f },
        { Ease.OutBack, 0.5f, 1.0877f },
        { Ease.InOutBack, 0.5f, 0.5f },
        { Ease.OutBounce, 0.5f, 0.7656f },
        { Ease.OutElastic, 0.5f, 1.0156f },
        { Ease.InSine, 0.5f, 0.2929f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Easing_curves_start_at_zero_end_at_one_and_bend_as_named(Ease ease, float at, float expected)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 4);
        Assert.Equal(expected, EaseCurves.Evaluate(ease, at), 3);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        var group = Group(0f);
        group.DOFade(1f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(3);
        Assert.Equal(0f, group.alpha);
        // Changed 0.3 seconds in, while the delay still runs. The fade then goes from 0.5 to 1 and
        // stands at 0.75 half way; a start value read at creation would give 0.5.
        group.alpha = 0.5f;
        host.Step(2);
        host.Step(5);
        Assert.Equal(0.75f, group.alpha, 3);
    }

    [Fact]
    public void Only_independent_tweens_run_while_time_is_stopped()
    {
        var scaled = Group(0f);
        var realTime = Group(0f);
        Time.timeScale = 0f;
        scaled.DOFade(1f, 0.5f);
        // SetUpdate(true) makes the tween follow unscaled time, so it ends although timeScale is
        // 0.
        realTime.DOFade(1f, 0.5f).SetUpdate(true);
        host.Step(6);
        Assert.Equal(0f, scaled.alpha);
        Assert.Equal(1f, realTime.alpha);
    }

    [Fact]
    public void Loops_restart_go_back_or_carry_on()
    {
        var restart = Group(0f);
        var yoyo = Group(0f);
        var forever = new GameObject("spin").transform;
        var steps = 0;
        var incremental = 0f;
        restart.DOFade(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2).OnStepComplete(() => steps++);
        yoyo.DOFade(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        DOTween.To(() => incremental, v => incremental = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        var endless = forever.DOMoveX(1f, 0.5f).SetLoops(-1);

        // At 0.8 seconds each tween is 0.3 into its second 0.5-second loop, 60% of the way:
        // restart is at 0.6 and yoyo, on its way back, at 1 - 0.6 = 0.4.
        host.Step(8);
        Assert.Equal(0.6f, restart.alpha, 3);
        Assert.Equal(0.4f, yoyo.alpha, 3);
        Assert.Equal(1, steps);
        host.Step(20);
        Assert.Equal(1f, restart.alpha);
        // Two yoyo loops go there and back, so the end is the start value; three incremental loops
        // add 1 each and reach 3.
        Assert.Equal(0f, yoyo.alpha);
        Assert.Equal(3f, incremental, 3);
        Assert.True(endless.IsActive());
        Assert.True(float.IsPositiveInfinity(endless.Duration()));
    }

    [Fact]
    public void Killing_stops_where_it_is_or_jumps_to_the_end()
    {
        var a = Group(0f);
        var b = Group(0f);
        var c = Group(0f);
        var done = new List<string>();
        var ta = a.DOFade(1f, 1f).OnComplete(() => done.Add("a"));
        b.DOFade(1f, 1f).OnComplete(() => done.Add("b"));
        c.DOFade(1f, 1f).OnComplete(() => done.Add("c"));
        host.Step(3);
        var midway = a.alpha;
        ta.Kill();
        // Completing sets the end value and runs OnComplete during the call, with no frame needed.
        // A plain Kill does neither.
        Assert.Equal(1, DOTween.Kill(b, complete: true));
        Assert.Equal(1f, b.alpha);
        // Only c is left to count, as a and b were killed above.
        Assert.Equal(1, DOTween.KillAll());
        host.Step(10);
        Assert.Equal(midway, a.alpha);
        Assert.True(c.alpha < 1f);
        Assert.Equal(new[] { "b" }, done);
        Assert.False(ta.IsActive());
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        var go = new GameObject("mover");
        var completed = false;
        go.transform.DOMove(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed = true);
        host.Step(2);
        EngineObject.Destroy(go);
        // Longer than the 0.8 seconds the tween had left, so it would have completed here had it
        // gone on.
        host.Step(15);
        Assert.False(completed);
        Assert.Empty(logs.lines);
        Assert.Equal(0, DOTween.TotalPlayingTweens());
    }

    [Fact]
    public void Transform_shortcuts_move_scale_and_punch()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var t = new GameObject("child").transform;
        // With false the child keeps its local position, so it sits at the parent's (10, 0, 0) and
        // a local Y of 2 gives (10, 2, 0) in the world.
        t.SetParent(parent, false);
        t.DOLocalMoveY(2f, 0.5f);
        t.DOScale(2f, 0.5f);
        host.Step(6);
        Assert.Equal(new Vector3(10f, 2f, 0f), t.position);
        Assert.Equal(new Vector3(2f), t.localScale);

        var sizes = new List<float>();
        t.DOPunchScale(new Vector3(0.5f), 1f, vibrato: 5).OnUpdate(() => sizes.Add(t.localScale.X));
        host.Step(12);
        // The punch must swing past the resting scale of 2 and then come back to it exactly.
        Assert.Contains(sizes, s => s > 2.05f);
        Assert.Equal(new Vector3(2f), t.localScale);
        Assert.Equal(0, t.DOKill());
    }

    [Fact]
    public void A_sequence_plays_appended_joined_and_called_parts_in_turn()
    {
        var go = new GameObject("seq").transform;
        var group = Group(1f);
        var log = new List<string>();
        // Move and fade share 0 to 0.5 seconds, the interval lasts until 0.8, where the callback
        // runs, and the last move ends at 1.0. At 0.1 seconds a frame, that is frames 5, 8 and 10.
        DOTween.Sequence()
            .Append(go.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("moved@" + Time.frameCount)))
            .Join(group.DOFade(0f, 0.5f))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add("called@" + Time.frameCount))
            .Append(go.DOMoveY(1f, 0.2f))
            .OnComplete(() => log.Add("done@" + Time.frameCount));

        host.Step(3);
        Assert.Equal(0.6f, go.position.X, 3);
        Assert.True(group.alpha < 1f);
        // This move takes only 0.2 seconds, so still being at 0 after 0.3 shows that the sequence
        // holds it back until its turn.
        Assert.Equal(0f, go.position.Y);
        host.Step(20);
        Assert.Equal(new[] { "moved@5", "called@8", "done@10" }, log);
        Assert.Equal(new Vector3(1f, 1f, 0f), go.position);
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_rest_go_on()
    {
        var a = Group(0f);
        var b = Group(0f);
        a.DOFade(1f, 0.2f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Outlasts the throwing tween by 0.2 seconds, so it must get further frames after the
        // exception.
        b.DOFade(1f, 0.4f);
        host.Step(6);
        Assert.Equal(1f, b.alpha);
        // Exactly one entry, so the failed callback is not run and reported again on later frames.
        Assert.Single(logs.lines, l => l.type == LogType.Exception || l.type == LogType.Error);
    }
}
