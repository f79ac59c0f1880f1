using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// Base of weapons, projectiles, throwables and skills: carries the hit payload and turns a collider entering
/// its trigger box into <see cref="IDamageable.TakeDamage"/> on the unit behind it. It never hits its holder's side:
/// whoever sets a damager up gives its object the holder's layer.
/// </summary>
public class DamagerBase : MonoBehaviour, IDamager
{
    protected static IGameManager? gameManager { get => gameManagerSlot.value; set => gameManagerSlot.value = value; }
    private static readonly WorldSlot<IGameManager?> gameManagerSlot = new();
    protected static IObjectPooler? objectPooler { get => objectPoolerSlot.value; set => objectPoolerSlot.value = value; }
    private static readonly WorldSlot<IObjectPooler?> objectPoolerSlot = new();

    public static event Action<Action<IGameManager>>? OnGetGameManager { add => onGetGameManagerHandlers.Add(value); remove => onGetGameManagerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IGameManager>>> onGetGameManagerHandlers = new();
    public static event Action<Action<IObjectPooler>>? OnGetObjectPooler { add => onGetObjectPoolerHandlers.Add(value); remove => onGetObjectPoolerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IObjectPooler>>> onGetObjectPoolerHandlers = new();

    // One callback of each kind, shared by every damager, so asking for the services allocates nothing.
    private static readonly Action<IGameManager> StoreGameManager = m => gameManager = m;
    private static readonly Action<IObjectPooler> StoreObjectPooler = p => objectPooler = p;

    private BoxCollider2D? damagerCollider;
    private int[] hitsVFX = { 1, 1, 0 };

    public BoxCollider2D? DamagerCollider
    {
        get
        {
            if (damagerCollider is null || !IsAlive(damagerCollider)) damagerCollider = GetComponent<BoxCollider2D>();
            return damagerCollider;
        }
        set => damagerCollider = value;
    }

    public int Damage { get; set; }
    public ulong Accuracy { get; set; }
    public bool IsCritical { get; set; }
    public bool IsDisableSelfOnHit { get; set; }
    public float StunDuration { get; set; }
    public bool CanStun { get; set; }
    public Transform? holder;
    public Transform? Holder { get => holder; set => holder = value; }
    public int[] HitsVFX { get => hitsVFX; set => hitsVFX = value; }

    /// <summary>The services the damagers share, for code that has no damager at hand (tests, resets).</summary>
    internal static IObjectPooler? SharedObjectPooler { get => objectPooler; set => objectPooler = value; }
    internal static IGameManager? SharedGameManager { get => gameManager; set => gameManager = value; }

    protected override void Awake() => damagerCollider = GetComponent<BoxCollider2D>();

    protected override void Start() => RequestServices();

    protected virtual void RequestServices()
    {
        onGetGameManagerHandlers.value?.Invoke(StoreGameManager);
        onGetObjectPoolerHandlers.value?.Invoke(StoreObjectPooler);
    }

    protected virtual void ApplyStun(IDamageable target, float duration)
    {
        if (CanStun) target.TakeStun(duration, Holder);
    }

    protected virtual void DisableSelf() { }

    protected virtual void DealDamage(IDamageable target) =>
        target.TakeDamage(Damage, Accuracy, 0.01f, Holder, HitsVFX, IsCritical);

    protected override void OnTriggerEnter2D(Collider2D other) => HandleHit(other);

    protected virtual void OnHitTarget(IDamageable? target)
    {
        if (IsDisableSelfOnHit) DisableSelf();
    }

    /// <summary>
    /// Deals this damager's hit to the unit behind <paramref name="other"/> unless it is on the holder's layer or dead.
    /// Returns the unit found, also when it was not hit; null for a collider without a unit or a damager without holder.
    /// </summary>
    protected IUnitInfo? HandleHit(Collider2D other)
    {
        var unit = other.GetComponent<IUnitInfo>();
        if (unit is null) return null;
        var target = unit.GetDamageable();
        if (Holder is null || !IsAlive(Holder)) return null;
        if (target is not null && other.gameObject.layer != Holder.gameObject.layer && unit.GetAIState() != AIState.Dead)
        {
            if (Damage > 0) DealDamage(target);
            ApplyStun(target, StunDuration);
            OnHitTarget(target);
        }
        return unit;
    }

    /// <summary>True when <paramref name="chance"/> is above 0 and a uniform draw from [0, 1] is not above it.</summary>
    protected static bool RollChance(float chance) => chance > 0f && Random.Range(0f, 1f) <= chance;
}
