/*
 * Moves a pickup along two timed paths, both stepped by Update. StartPlayDropAnimation reads
 * startPos, rolls the curve points and fills the drop timer, so the start position must be set
 * before it is called. StartPlayMoveAnimation stops that arc and fills the move timer. Each timer
 * counts down, and progress is the time used divided by the phase's full length. Arrival raises a
 * static event and then, by default, deactivates the object; ResetRuntimeData stops both phases
 * for the next use.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Objects;

/// <summary>
/// A pickup on the battlefield: it bursts out of an enemy in a short arc, lies there, and when the stage is won
/// flies to the hero and vanishes. It only shows what was won; the stage rules grant the amounts.
/// </summary>
public class ItemDropObject : MonoBehaviour
{
    /// <summary>
    /// Shared by all pickups and raised without saying which one arrived, so a listener can only
    /// count arrivals.
    /// </summary>
    public static event Action? OnItemDropObjectReachedMoveDestination { add => onItemDropObjectReachedMoveDestinationHandlers.Add(value); remove => onItemDropObjectReachedMoveDestinationHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onItemDropObjectReachedMoveDestinationHandlers = new();

    public SOItemDropObjectGlobalSettings? soItemDropObjectGlobalSettings;
    /// <summary>Keeps the pickup's own arc settings instead of the shared ones.</summary>
    public bool isOverrideData;
    public StageItemDropSettings curSettings = new();
    public Vector3 startPos;
    public bool isHideOnReachMoveDestination = true;
    public Bezier? dropAnimBezierCurve;
    public SpriteRenderer? spriteRenderer;
    public float curDropAnimTimer;
    public float extraDropDuration;
    public bool isDropAnimPlaying;
    public Vector3 p0, p1, p2, p3;
    public float curMoveAnimTimer = 1f;
    public float curMoveAnimDuration = 1f;
    public bool isMoveAnimPlaying;
    public Transform? curTargetTransform;

    /// <summary>
    /// True only once the shared settings have been adopted; it stays false for a pickup that
    /// overrides them, so it does not mean "ready to play".
    /// </summary>
    public bool IsInitialize { get; private set; }
    public Vector3 StartPos { get => startPos; set => startPos = value; }
    public bool IsHideOnReachMoveDestination { get => isHideOnReachMoveDestination; set => isHideOnReachMoveDestination = value; }

    public void SetSprite(Sprite? sprite)
    {
        if (spriteRenderer != null) spriteRenderer.sprite = sprite;
    }

    protected override void Awake()
    {
        if (spriteRenderer == null) spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        Initialize();
    }

    private void Initialize()
    {
        // Without a settings asset this returns with the flag still false, so the call in
        // StartPlayDropAnimation can adopt an asset assigned after Awake.
        if (IsInitialize || isOverrideData || soItemDropObjectGlobalSettings == null) return;
        curSettings = soItemDropObjectGlobalSettings.data ?? new StageItemDropSettings();
        IsInitialize = true;
    }

    public void StartPlayDropAnimation()
    {
        Initialize();
        var s = curSettings;
        var dx = Random.Range(s.minRandomXDropPos, s.maxRandomXDropPos);
        var h = Random.Range(s.minRandomYDropHeight, s.maxRandomYDropHeight);
        var fall = Random.Range(0f, s.minRandomYDropHeight);
        // Higher throws take longer: a height of 2 adds 0.5 s, so a base duration of 0.5 s gives
        // an arc of 1 s.
        extraDropDuration = h * 0.25f;
        curDropAnimTimer = s.dropAnimDuration + extraDropDuration;
        p0 = startPos;
        // The two middle points share the full height, but the curve only nears them: halfway
        // along, it stands at three quarters of the height less an eighth of the fall.
        p1 = new Vector3(p0.X, p0.Y + h, 0f);
        p2 = new Vector3(p0.X + dx, p0.Y + h, 0f);
        p3 = new Vector3(p0.X + dx, p0.Y - fall, 0f);
        transform.position = p0;
        isDropAnimPlaying = true;
    }

    /// <summary>Leaves the arc where it is and flies to the target at the settings' speed.</summary>
    public void StartPlayMoveAnimation(Transform? target)
    {
        isDropAnimPlaying = false;
        curTargetTransform = target;
        if (target == null) return;
        var speed = soItemDropObjectGlobalSettings?.rewardDropToPlayerSpeedModifier ?? 0f;
        // The duration is fixed here from the current distance: 10 units at speed 20 take 0.5 s,
        // even if the target moves meanwhile.
        var distance = Vector3.Distance(transform.position, target.position);
        // A speed of 0 or a pickup already on the hero arrives on the next frame instead of never.
        curMoveAnimDuration = speed > 0f && distance > 0f ? distance / speed : 1e-4f;
        curMoveAnimTimer = curMoveAnimDuration;
        isMoveAnimPlaying = true;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (isDropAnimPlaying && curDropAnimTimer > 0f)
        {
            curDropAnimTimer -= dt;
            var total = curSettings.dropAnimDuration + extraDropDuration;
            // The total must match the sum that filled the timer. With a total of 1 s and 0.75 s
            // left, t is 0.25; the clamp absorbs the last frame's overshoot.
            var t = total > 0f ? Math.Clamp((total - curDropAnimTimer) / total, 0f, 1f) : 1f;
            transform.position = CubicPoint(EaseCurves.Evaluate(curSettings.dropAnimCurve, t), p0, p1, p2, p3);
            if (curDropAnimTimer <= 0f) isDropAnimPlaying = false;
        }

        if (!isMoveAnimPlaying) return;
        if (curMoveAnimTimer > 0f)
        {
            curMoveAnimTimer -= dt;
            // If the target is gone the pickup stays put, but the timer runs on, so the arrival
            // event is still raised.
            if (curTargetTransform != null && IsAlive(curTargetTransform))
            {
                var curve = soItemDropObjectGlobalSettings?.rewardDropToPlayerAnimCurve ?? Ease.Linear;
                var s = Math.Clamp(EaseCurves.Evaluate(curve, (curMoveAnimDuration - curMoveAnimTimer) / curMoveAnimDuration), 0f, 1f);
                transform.position = startPos + (curTargetTransform.position + new Vector3(0f, 0.5f, 0f) - startPos) * s;
            }
            if (curMoveAnimTimer > 0f) return;
        }
        // Cleared before the event, so a handler that looks at this pickup finds the flight
        // already over.
        isMoveAnimPlaying = false;
        onItemDropObjectReachedMoveDestinationHandlers.value?.Invoke();
        if (isHideOnReachMoveDestination) gameObject.SetActive(false);
    }

    public void ResetRuntimeData()
    {
        // The start position, sprite and adopted settings are kept, so the next user must set
        // whatever should differ.
        curTargetTransform = null;
        isDropAnimPlaying = false;
        isMoveAnimPlaying = false;
        curMoveAnimTimer = 1f;
        curMoveAnimDuration = 1f;
        curDropAnimTimer = curSettings.dropAnimDuration;
    }

    private static Vector3 CubicPoint(float t, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }
}
