using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A 2D body that moves its transform on the fixed step. There is no collision response: units walk by
/// velocity or by <see cref="MovePosition"/>, and contacts are reported only as triggers.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float massValue = 1f;
    private Vector2 pendingForce;
    private Vector2 moveTarget;
    private bool hasMoveTarget;

    internal int registryIndex = -1;

    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public Vector2 velocity;
    public float angularVelocity;
    public float gravityScale = 1f;
    /// <summary>Velocity lost per second, as a fraction (linear drag).</summary>
    public float drag;
    public float angularDrag = 0.05f;
    public bool freezeRotation;
    /// <summary>A body that is not simulated does not move.</summary>
    public bool simulated = true;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        get => massValue;
        set => massValue = Math.Max(value, 0.0001f);
    }

    /// <summary>The body's world position; setting it moves the transform at once.</summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var t = transform;
            t.position = new Vector3(value, t.position.Z);
        }
    }

    public float rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) velocity += force / massValue;
        else pendingForce += force;
    }

    /// <summary>Moves the body to <paramref name="target"/> on the next fixed step.</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
    }

    public void MoveRotation(float degrees) => transform.rotation = degrees;

    public void Sleep() => velocity = Vector2.Zero;
    public void WakeUp() { }

    internal void Integrate(float step, Vector2 gravity)
    {
        if (!simulated || bodyType == RigidbodyType2D.Static)
        {
            pendingForce = Vector2.Zero;
            hasMoveTarget = false;
            return;
        }
        if (hasMoveTarget)
        {
            hasMoveTarget = false;
            pendingForce = Vector2.Zero;
            position = moveTarget;
            return;
        }
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            // Most bodies stand still most steps (units between walks, with no gravity): a zero force divided by the
            // mass, or a zero velocity slowed by drag, is that same zero, so the divisions are left out for them.
            var push = pendingForce == Vector2.Zero ? pendingForce : pendingForce / massValue;
            velocity += (gravity * gravityScale + push) * step;
            if (drag > 0f && velocity != Vector2.Zero) velocity *= 1f / (1f + step * drag);
            if (angularDrag > 0f && angularVelocity != 0f) angularVelocity *= 1f / (1f + step * angularDrag);
        }
        pendingForce = Vector2.Zero;
        if (velocity != Vector2.Zero)
        {
            // One walk up the parents to read where the body is, instead of one for x and y and another for z.
            var t = transform;
            var p = t.position;
            t.position = new Vector3(new Vector2(p.X, p.Y) + velocity * step, p.Z);
        }
        if (!freezeRotation && angularVelocity != 0f) transform.rotation += angularVelocity * step;
    }

    internal override void EngineEnable() => Physics2D.AddBody(this);
    internal override void EngineDisable() => Physics2D.RemoveBody(this);
    internal override void EngineDestroy() => Physics2D.RemoveBody(this);
}
