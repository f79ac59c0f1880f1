/*
 * Runs one timed change of Time.timeScale at a time, in up to three phases (in, hold, out) that
 * Update steps. The entry methods load a target and durations and call BeginTransition; the scale
 * itself changes in the next Step, and a new request replaces one under way. A request without a
 * hold stops after the first phase and its scale stays, as with fast-forward and reset. One with a
 * hold goes on to the out phase and settles on curGameplayTimeScale, which the buff methods set.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Owns the global time scale during play: the fast-forward granted while every advert buff is active, and a
/// short slow motion when a boss falls. Its own timing counts real time, so it does not stretch with the scale it sets.
/// </summary>
public class TimeManager : MonoBehaviour
{
    public static TimeManager? Instance { get => instanceSlot.value; internal set => instanceSlot.value = value; }
    private static readonly WorldSlot<TimeManager?> instanceSlot = new();
    private static StageManager? stageManager { get => stageManagerSlot.value; set => stageManagerSlot.value = value; }
    private static readonly WorldSlot<StageManager?> stageManagerSlot = new();

    public SOTimeGlobalSettings? timeSettings;
    public SOAdBuffGlobalSettings? soAdBuffGlobalSettings;
    /// <summary>
    /// The resting scale that the out phase ends on; slow motion leaves it alone, so a running
    /// fast-forward comes back afterwards.
    /// </summary>
    public float curGameplayTimeScale = 1f;
    /// <summary>
    /// Seconds left in the current phase; the phases share it, so each handover reloads it with the
    /// next duration.
    /// </summary>
    public float timeControlTimer;
    public float transitionInDuration;
    public float transitionOutDuration;
    public float holdDuration;
    public float startTimeScale = 1f;
    public float targetTimeScale = 1f;
    public bool isTransitioningIn, isHolding, isTransitioningOut;

    private readonly ListenKey enemyEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(enemyEvents, () => AI.Enemy.OnDead += HandleEnemyDeadForFinalBlow);
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    /// <summary>
    /// Adapts the event's signature: the grade alone decides the final blow.
    /// </summary>
    private void HandleEnemyDeadForFinalBlow(AI.IUnitInfo unit, EnemyGrade grade, ulong coins) => HandleEnemyDeadForFinalBlow(grade);

    protected override void Start() => StartCoroutine(StartWhenSetupDone());

    private IEnumerator StartWhenSetupDone()
    {
        stageManager = StageManager.Instance;
        while (!GameManager.IsSetupDone) yield return null;
        // Looks again only if the first read, before the wait, found no stage manager.
        stageManager ??= StageManager.Instance;
        // Covers buffs already running when setup ends.
        if (IsAllAdBuffsActive()) TryActivateAdBuffFastForwardTime();
    }

    /// <summary>True while the player has every advert buff running.</summary>
    public static bool IsAllAdBuffsActive()
    {
        var flags = PlayerData.Instance?.isAdBuffsActive;
        // An empty array must be refused here, or the loop below would find nothing switched off
        // and return true.
        if (flags == null || flags.Length == 0) return false;
        foreach (var on in flags)
            if (!on) return false;
        return true;
    }

    public void UpdateGameplayTimeScale(float targetScale, float transitionIn, float hold, float transitionOut)
    {
        targetTimeScale = targetScale;
        transitionInDuration = timeControlTimer = transitionIn;
        holdDuration = hold;
        transitionOutDuration = transitionOut;
        BeginTransition();
    }

    public void ResetCurrentGameplayTimeScale()
    {
        transitionInDuration = transitionOutDuration = holdDuration = timeControlTimer = 0f;
        curGameplayTimeScale = 1f;
        targetTimeScale = 1f;
        BeginTransition();
    }

    public void TryActivateAdBuffFastForwardTime()
    {
        // Sets both the target and the resting scale, so the speed-up outlasts a later slow
        // motion; without settings it falls back to 1.
        curGameplayTimeScale = targetTimeScale = soAdBuffGlobalSettings?.extraBuffTimeModifier ?? 1f;
        transitionInDuration = transitionOutDuration = holdDuration = timeControlTimer = 0f;
        BeginTransition();
    }

    /// <summary>
    /// The flags decide the result, whichever buff is passed in.
    /// </summary>
    public void ApplyAdBuffTimeScale(int buff)
    {
        if (IsAllAdBuffsActive()) TryActivateAdBuffFastForwardTime();
        else ResetCurrentGameplayTimeScale();
    }

    public void ResetTimeScaleOnAdBuffEnd(int buff) => ResetCurrentGameplayTimeScale();

    /// <summary>The final blow on a boss stage, or on the boss of a side stage, slows the game for a moment.</summary>
    public void HandleEnemyDeadForFinalBlow(EnemyGrade grade)
    {
        // The static is filled by the start coroutine, so a death before then falls back to the
        // live instance.
        var stage = stageManager ?? StageManager.Instance;
        if (stage == null || timeSettings == null) return;
        var level = stage.currentStageData.stageLevel;
        var sideMode = stage.PlayedGameMode is GameMode.Dungeon or GameMode.Deradedaradu;
        // A MiniBoss counts at level 25 and a Boss at level 50, in whatever mode; in the two side
        // modes a Boss counts at any level. A Boss at level 25 outside them does not.
        var finalBlow = (grade == EnemyGrade.MiniBoss && level == 25) || (grade == EnemyGrade.Boss && (level == 50 || sideMode));
        if (!finalBlow || (PlayerData.Instance?.isSlowMotion ?? 0) == 0) return;
        var d = timeSettings.finalBlowTimeControlData;
        targetTimeScale = d.newTimeScale;
        timeControlTimer = transitionInDuration = d.transitionToNewTime;
        holdDuration = d.duration;
        transitionOutDuration = d.transitionToNormalTime;
        BeginTransition();
    }

    private void BeginTransition()
    {
        isTransitioningIn = true;
        isHolding = false;
        isTransitioningOut = false;
        // Read from the live scale, so a request made in the middle of another starts from the
        // speed then showing.
        startTimeScale = Time.timeScale;
    }

    protected override void Update() => Step(Time.unscaledDeltaTime);

    /// <summary>One frame of the effect; the phases hand over within the same frame.</summary>
    internal void Step(float dt)
    {
        if (isTransitioningIn)
        {
            if (timeControlTimer > 0f)
            {
                timeControlTimer -= dt;
                Time.timeScale = Lerp(startTimeScale, targetTimeScale, timeControlTimer - transitionInDuration + 1f);
            }
            else
            {
                timeControlTimer = 0f;
                isTransitioningIn = false;
                Time.timeScale = targetTimeScale;
                // With a zero hold no further phase starts: the target scale stays and
                // transitionOutDuration goes unused.
                if (holdDuration > 0f)
                {
                    isHolding = true;
                    timeControlTimer = holdDuration;
                }
            }
        }
        // Tested separately rather than as an else, so with no transition in, a hold of 0.5 and dt
        // of 0.1, the first step sets the target scale and already leaves 0.4 on the timer.
        if (isHolding)
        {
            if (timeControlTimer > 0f) timeControlTimer -= dt;
            else
            {
                timeControlTimer = transitionOutDuration;
                isHolding = false;
                isTransitioningOut = true;
            }
        }
        if (isTransitioningOut)
        {
            if (timeControlTimer > 0f)
            {
                timeControlTimer -= dt;
                Time.timeScale = Lerp(startTimeScale, targetTimeScale, timeControlTimer - transitionOutDuration + 1f);
            }
            else
            {
                // Ends on the resting scale, not startTimeScale, which may itself be a slowed
                // value if this effect interrupted another.
                Time.timeScale = curGameplayTimeScale;
                timeControlTimer = 0f;
                isTransitioningIn = isHolding = isTransitioningOut = false;
            }
        }
    }

    /// <summary>
    /// The clamp matters for phases longer than a second: with an out phase of 2 and 0.5 left, t is
    /// -0.5 and is held at 0, giving a.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
