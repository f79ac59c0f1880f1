/*
 * Two clocks drive the unit: FixedUpdate steers through StepMovement and writes the body's
 * velocity, while Update ramps the speed through UpdateSpeed and reads back whether the body
 * really moves. StepMovement first measures distances, then aims at the setter's transform or at a
 * plain point, and TryMoving chooses between starting, arriving and walking on. StartMove resets
 * the ramp at the start of a walk. After arrival the unit sets off again once its target is out of
 * reach.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// Straight-line steering: each physics step points the unit's body at its target and sets its velocity, speeding
/// up from <see cref="minSpeed"/> to <see cref="maxSpeed"/>, stopping inside <see cref="endReachedDistance"/>, and,
/// with keep-distance on, walking to a point beside the target instead of onto it. No path search.
/// </summary>
public class AIPathfinder : MonoBehaviour
{
    /// <summary>
    /// Multiplies speed times the fixed step: at a step of 0.02 s the two cancel to 1, so a speed
    /// of 3 gives a velocity of 3.
    /// </summary>
    public const float VelocityScale = 50f;
    private const float MinDirectionLength = 0.00001f;

    private AIDestinationSetter? destinationSetter;
    // The object's transform, read on every physics step: the component's own property is a virtual call.
    private Transform? own;
    private Rigidbody2D? body;
    public bool canMove = true;
    public float endReachedDistance = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 3f;
    public float accelerateDuration = 0.3f;
    public bool canKeepDistance;
    public float keepDistanceCheckLength = 3f;
    public float keepDistanceTargetSpread = -0.5f;
    public float recalculateKeepDistanceThreshold = 1.5f;
    private Vector2 _curVectorTargetPos;
    private bool _isCurrentlyUsingVectorTarget;
    private Vector2 _curDir;
    private float _curSpeed;
    private float _speedTimer;
    private bool _isAccelerating;
    private bool _isKeepingDistance;
    private bool _isMoving;
    /// <summary>
    /// Set by StartMove and cleared on arrival or disable, but not by Stop, so a paused walk goes
    /// on without a new ramp. _isMoving, in contrast, is measured from the body's velocity.
    /// </summary>
    private bool _isAlreadyMoving;
    private bool _isReachedDestination;
    private bool _isNearTarget;
    /// <summary>
    /// Taken once in Awake, so that additions count from the starting reach and do not pile up.
    /// </summary>
    private float baseEndReachedDistance;

    public float CurDistanceToVectorTarget { get; set; }
    public float CurDistanceToTransformTarget { get; set; }
    public float CurDistanceBetweenTargets { get; set; }
    public Action? OnReachedDestination { get; set; }

    public bool CanMove
    {
        get => canMove;
        set
        {
            // Writing the canMove field directly skips this Stop; the next physics step or frame
            // then stops a unit that is still moving.
            canMove = value;
            if (!value) Stop();
        }
    }

    public float EndReachedDistance { get => endReachedDistance; set => endReachedDistance = value; }
    public float MinSpeed { get => minSpeed; set => minSpeed = value; }
    public float MaxSpeed { get => maxSpeed; set => maxSpeed = value; }
    public float AccelerateDuration { get => accelerateDuration; set => accelerateDuration = value; }
    public bool IsMoving { get => _isMoving; set => _isMoving = value; }
    public bool IsAlreadyMoving { get => _isAlreadyMoving; set => _isAlreadyMoving = value; }
    public bool IsReachedDestination { get => _isReachedDestination; set => _isReachedDestination = value; }
    public bool IsNearTarget { get => _isNearTarget; set => _isNearTarget = value; }
    public float CurSpeed => _curSpeed;
    public AIDestinationSetter? CurAIDestinationSetter => destinationSetter;

    protected override void Awake()
    {
        destinationSetter = GetComponent<AIDestinationSetter>();
        body = GetComponent<Rigidbody2D>();
        own = transform;
        baseEndReachedDistance = endReachedDistance;
    }

    protected override void OnDisable()
    {
        _isAlreadyMoving = false;
        // Counting as arrived makes TryMoving go through TryStartMove after the unit is enabled
        // again, which waits for a new target and restarts the ramp.
        _isReachedDestination = true;
        _curSpeed = 0f;
        _speedTimer = 0f;
        _isAccelerating = false;
        _isKeepingDistance = false;
        destinationSetter?.RemoveTarget();
        _isCurrentlyUsingVectorTarget = false;
    }

    public void SetDestination(Transform? t)
    {
        destinationSetter ??= GetComponent<AIDestinationSetter>();
        if (destinationSetter is null) return;
        // Repeating the same target changes nothing, so callers may send it again freely. A
        // different target during a walk is taken over without restarting the ramp, because
        // TryStartMove refuses while _isAlreadyMoving is set.
        if (destinationSetter.isTargetAvailable && ReferenceEquals(destinationSetter.target, t)) return;
        destinationSetter.SetTarget(t);
        TryStartMove();
    }

    /// <summary>
    /// The point takes precedence over the transform until it is reached, dropped or stopped. It
    /// starts no walk by itself: TryMoving does, and that still needs an available transform
    /// target.
    /// </summary>
    public void SetDestination(Vector2 p)
    {
        _curVectorTargetPos = p;
        _isCurrentlyUsingVectorTarget = true;
    }

    public void RemoveTransformDestination() => destinationSetter?.RemoveTarget();

    public void RemoveVectorDestination() => _isCurrentlyUsingVectorTarget = false;

    public bool CheckDistanceToDestination()
    {
        var setter = destinationSetter;
        var target = setter?.target;
        // Without a live, active target the method leaves before measuring, so the near flag and
        // the distances keep their last values.
        if (setter is null || !setter.isTargetAvailable || target is null || !IsAlive(target) || !target.gameObject.activeInHierarchy)
            return false;
        var here = Plane((own ??= transform).position);
        var there = Plane(target.position);
        bool near;
        if (_isCurrentlyUsingVectorTarget)
        {
            CurDistanceToVectorTarget = Vector2.Distance(here, _curVectorTargetPos);
            CurDistanceBetweenTargets = Vector2.Distance(_curVectorTargetPos, there);
            // A point must be reached almost exactly, whereas a transform counts as reached from
            // endReachedDistance away.
            near = CurDistanceToVectorTarget <= 0.1f;
        }
        else
        {
            CurDistanceToTransformTarget = Vector2.Distance(here, there);
            near = CurDistanceToTransformTarget <= endReachedDistance;
        }
        _isNearTarget = near;
        return near;
    }

    public void TryStartMove()
    {
        if (!canMove || destinationSetter is null || !destinationSetter.isTargetAvailable || _isAlreadyMoving) return;
        StartMove();
    }

    public void StartMove()
    {
        _speedTimer = 0f;
        _isAccelerating = true;
        _isAlreadyMoving = true;
        _isReachedDestination = false;
    }

    public void Stop()
    {
        if (body is not null) body.velocity = Vector2.Zero;
        _isKeepingDistance = false;
        _isMoving = false;
        _isCurrentlyUsingVectorTarget = false;
    }

    public void TryStop()
    {
        if (_isMoving) Stop();
    }

    public void ForceSetSpeed(float v) => _curSpeed = v;

    /// <summary>Lowers the top speed, and the speed the unit walks at now when it is above it.</summary>
    public void LimitSpeed(float max)
    {
        maxSpeed = max;
        if (_curSpeed > max) _curSpeed = max;
    }

    /// <summary>
    /// With a starting reach of 1, adding 0.5 and later 0.25 gives 1.25, not 1.75. A reach set in
    /// the meantime is replaced.
    /// </summary>
    public void SetAdditionEndReachedDistance(float a) => endReachedDistance = baseEndReachedDistance + a;

    protected override void FixedUpdate() => StepMovement();

    protected override void Update() => UpdateSpeed();

    /// <summary>One physics step of steering.</summary>
    public void StepMovement()
    {
        // Must come first: the branches below and TryMoving decide by the distances and near flag
        // it refreshes. It also runs for a unit that may not move.
        CheckDistanceToDestination();
        if (!canMove)
        {
            if (_isMoving) Stop();
            return;
        }
        var position = body is not null ? body.position : Plane((own ??= transform).position);
        var setter = destinationSetter;
        var target = setter?.target;
        if (_isCurrentlyUsingVectorTarget)
        {
            _curDir = Direction(_curVectorTargetPos - position);
            // Judged by the last distance measured to the transform. Ending keep-distance here
            // returns the next step to transform steering; a point set by a caller stays in use.
            if (CurDistanceToTransformTarget <= endReachedDistance)
            {
                if (_isKeepingDistance)
                {
                    _isCurrentlyUsingVectorTarget = false;
                    _isKeepingDistance = false;
                }
                return;
            }
            // The chosen point lies one unit from the target, so with a threshold of 1.5 a target
            // moving 0.6 straight away from it makes a gap of 1.6 and a new point is picked.
            if (CurDistanceBetweenTargets > recalculateKeepDistanceThreshold && target is not null)
            {
                _curVectorTargetPos = Plane(target.position) + GetKeepDistanceOffset();
                _isCurrentlyUsingVectorTarget = true;
            }
            TryMoving();
            return;
        }
        if (setter is null || !setter.isTargetAvailable) return;
        if (target is not null && IsAlive(target)) _curDir = Direction(Plane(target.position) - position);
        if (canKeepDistance && CurDistanceToTransformTarget <= keepDistanceCheckLength)
        {
            if (!_isKeepingDistance && target is not null)
            {
                _curVectorTargetPos = Plane(target.position) + GetKeepDistanceOffset();
                _isCurrentlyUsingVectorTarget = true;
                _isKeepingDistance = true;
                // Fires as the unit comes within keep-distance range, before it walks to the
                // point; TryMoving fires it again on reaching that point.
                OnReachedDestination?.Invoke();
            }
            return;
        }
        TryMoving();
    }

    public void TryMoving()
    {
        if (_isReachedDestination)
        {
            if (!_isNearTarget) TryStartMove();
            return;
        }
        if (_isNearTarget)
        {
            Stop();
            // Stop leaves this flag set, and TryStartMove would refuse every later start if it
            // were not cleared here.
            _isAlreadyMoving = false;
            _isReachedDestination = true;
            OnReachedDestination?.Invoke();
            return;
        }
        if (body is not null) body.velocity = _curDir * (_curSpeed * Time.fixedDeltaTime * VelocityScale);
    }

    /// <summary>A point one unit from the target, on this unit's side, turned randomly to one side.</summary>
    public Vector2 GetKeepDistanceOffset()
    {
        var target = destinationSetter?.target;
        if (destinationSetter is null || !destinationSetter.isTargetAvailable || target is null) return new Vector2(-1f, 0f);
        var diff = target.position - transform.position;
        var length = diff.Length();
        var d = length <= MinDirectionLength ? Vector3.Zero : diff / length;
        // A negative factor points back from the target towards this unit; the larger its size,
        // the less the sideways part turns the result. With d = (1, 0), r = -2 and k = 7 the sum
        // is (-2, -1), scaled to about (-0.89, -0.45); with k = 3 it is (-2, 2), scaled to about
        // (-0.71, 0.71).
        var r = Random.Range(-10f, keepDistanceTargetSpread);
        var k = Random.Range(0, 10);
        var side = k > 5 ? new Vector2(d.Y, -d.X) : new Vector2(-2f * d.Y, 2f * d.X);
        return Direction(new Vector2(d.X, d.Y) * r + side);
    }

    /// <summary>The speed step, once per frame.</summary>
    public void UpdateSpeed()
    {
        if (!canMove)
        {
            if (_isMoving) Stop();
            return;
        }
        // Compares squared lengths, so the limit is a speed of about 0.00001.
        _isMoving = body is not null && body.velocity.LengthSquared() >= 9.9999994e-11f;
        if (destinationSetter is not null && destinationSetter.isTargetAvailable && !_isReachedDestination && _isAccelerating)
        {
            if (_speedTimer < accelerateDuration)
            {
                var t = _speedTimer + Time.deltaTime;
                // Going from 1 to 3 over 0.3 s, a timer at 0.15 gives 2. The clamp holds the speed
                // at maxSpeed when a long frame overshoots, such as 0.28 + 0.05.
                _curSpeed = minSpeed + (maxSpeed - minSpeed) * Math.Clamp(accelerateDuration <= 0f ? 1f : t / accelerateDuration, 0f, 1f);
                _speedTimer = t;
            }
            else
            {
                _isAccelerating = false;
                _speedTimer = accelerateDuration;
            }
        }
    }

    private static Vector2 Plane(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Returns zero for a vector too short to divide by, so standing on the target yields no NaN
    /// velocity.
    /// </summary>
    private static Vector2 Direction(Vector2 v)
    {
        var length = v.Length();
        return length <= MinDirectionLength ? Vector2.Zero : v / length;
    }
}
