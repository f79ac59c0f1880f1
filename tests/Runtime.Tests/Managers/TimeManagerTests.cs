/*
 * Drives TimeManager by hand and reads the result from the static Time.timeScale. The constructor
 * builds the manager with known settings and switches slow motion on in the profile, then steps
 * the host once. A test calls one of the manager's handlers and then Step, and reads the scale
 * only after that step.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Stage;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

/// <summary>The game's time scale: the advert fast-forward and the slow motion of a boss's final blow.</summary>
public sealed class TimeManagerTests : IDisposable
{
    private readonly StageFixture f = new();
    private readonly TimeManager time;

    public TimeManagerTests()
    {
        // Instance and timeScale are static and outlive a test, so they are reset here and again
        // in Dispose.
        TimeManager.Instance = null;
        Time.timeScale = 1f;
        time = new GameObject("TimeManager").AddComponent<TimeManager>();
        time.soAdBuffGlobalSettings = new SOAdBuffGlobalSettings { extraBuffTimeModifier = 1.5f };
        // The three lengths add up to 1.75 seconds, so the 3 seconds passed to Run outlast the
        // whole slow motion.
        time.timeSettings = new SOTimeGlobalSettings
        {
            finalBlowTimeControlData = new TimeControlData { newTimeScale = 0.2f, transitionToNewTime = 0.25f, duration = 0.5f, transitionToNormalTime = 1f },
        };
        f.p.profile.isSlowMotion = 1;
        f.p.host.Step();
    }

    public void Dispose()
    {
        TimeManager.Instance = null;
        Time.timeScale = 1f;
        f.Dispose();
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f) time.Step(0.05f);
    }

    [Fact]
    public void EveryAdvertBuffActiveFastForwardsAndTheEndOfOneReturnsToNormal()
    {
        // Three of four buffs are not enough: the scale stays at 1 until entry 2 is switched on
        // too.
        f.p.profile.isAdBuffsActive = new[] { true, true, false, true };
        time.ApplyAdBuffTimeScale(1);
        time.Step(0.016f);
        Assert.Equal(1f, Time.timeScale);

        f.p.profile.isAdBuffsActive[2] = true;
        time.ApplyAdBuffTimeScale(2);
        time.Step(0.016f);
        Assert.Equal(1.5f, Time.timeScale);

        // A slow motion during the fast-forward comes back to the fast-forward.
        f.Play(1, 50);
        time.HandleEnemyDeadForFinalBlow(EnemyGrade.Boss);
        time.Step(0.016f);
        Assert.True(Time.timeScale < 1f);
        Run(3f);
        Assert.Equal(1.5f, Time.timeScale);

        // The four flags in the profile are still true here, so the call itself must end the
        // fast-forward.
        time.ResetTimeScaleOnAdBuffEnd(0);
        time.Step(0.016f);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The grade has to fit the stage: a mini-boss slows the game on level 25 and a boss on level
    /// 50, but a mini-boss on level 50 does not.
    /// </summary>
    [Theory]
    [InlineData(25, EnemyGrade.MiniBoss, 1, true)]
    [InlineData(50, EnemyGrade.Boss, 1, true)]
    [InlineData(50, EnemyGrade.MiniBoss, 1, false)]
    [InlineData(50, EnemyGrade.Boss, 0, false)]
    [InlineData(10, EnemyGrade.Boss, 1, false)]
    public void AFinalBlowSlowsTheGameOnlyOnBossStagesAndWithTheSettingOn(int level, EnemyGrade grade, int setting, bool slows)
    {
        f.p.profile.isSlowMotion = setting;
        f.Play(1, level);
        time.HandleEnemyDeadForFinalBlow(grade);
        time.Step(0.016f);
        Assert.Equal(slows, Time.timeScale < 1f);
        Run(3f);
        Assert.Equal(1f, Time.timeScale);
    }
}
