// Stand-ins for the battle unit types until the unit branch is merged; this file goes away then.
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime
{
    public enum GameMode : byte { Nothing = 0, Normal = 1, Dungeon = 2, Deradedaradu = 3, Any = 254 }

    public interface IGameManager
    {
        AI.IUnitInfo? GetPlayerIUnitInfo();
        /// <summary>
        /// Entries can be null, so check each one before use.
        /// </summary>
        AI.IUnitInfo?[] GetCurrentPlayerCompanions();
        bool IsStageEnded();
        /// <summary>
        /// A plain delegate property, not an event: subscribe with +=, because a simple assignment
        /// drops the handlers already there.
        /// </summary>
        Action<GameMode, int, int>? OnStageRestarting { get; set; }
    }

    public class VirtualCameraShake : MonoBehaviour
    {
        /// <summary>
        /// Nothing in this class assigns it, so callers must allow for null.
        /// </summary>
        public static VirtualCameraShake? Instance { get; set; }
        public float lastIntensity;
        public void ShakeCamera(float intensity, float time) => lastIntensity = intensity;
    }
}

namespace Ziradodu.Dovozovo.Runtime.AI
{
    /// <summary>
    /// Of these states, DamagerBase.HandleHit rejects only Dead; a stunned, frozen or sleeping unit
    /// can still be hit.
    /// </summary>
    public enum AIState : byte { Idle = 0, Searching = 1, Run = 2, Attack = 3, Dead = 4, Skill = 5, Stunned = 6, Frozen = 7, Slept = 8, Rooted = 9 }
    public enum DeBuffType : byte { Burn = 0, Poison = 1 }

    public interface IDamageable
    {
        void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitVfx, bool isCritical);
        void TakeStun(float duration, Transform? source);
        void AddDeBuff(DeBuffType type, float duration);
    }

    /// <summary>
    /// DamagerBase looks this up with GetComponent on the object whose collider was touched, so the
    /// implementing component must be found there for the unit to be hit.
    /// </summary>
    public interface IUnitInfo
    {
        GameObject GetGameObject();
        Collider2D? GetCollider();
        IDamageable? GetDamageable();
        AIState GetAIState();
        SOAI GetAIData();
        UnitClass GetUnitClass();
        Status GetStatus();
        Transform? GetWeaponMuzzleTransform();
        PlayerCompanionData? GetPlayerCompanionData();
        void Heal(ulong amount);
        void AddSkillEffect(IUnitInfo caster, SOSkill skill, int effectIndex, SkillEffectType type, byte rarity, float[] values, float duration, object[]? effectObjects);
        void OnSkillUpdateStatus(StatusType type);
        void Force(bool isToFront, Transform? target, float force, float timeToResetVelocity);
        void SetMeshRendererDefaultFillColor(Color color, float amount);
        void ResetMeshRendererDefaultFillColor();
        Action? OnAttack { get; set; }
        event Action? OnCritHit;
    }
}

namespace Ziradodu.Dovozovo.Runtime.Damager
{
    using Ziradodu.Dovozovo.Runtime.AI;

    /// <summary>
    /// Hindering effects take 1 to 10 and helpful ones 100 to 109. The numbers are explicit, so
    /// reordering members does not change the values.
    /// </summary>
    public enum SkillEffectType : byte
    {
        Nothing = 0, Stun = 1, Weakness = 2, EvasionDecrease = 3, Silent = 4, BuffRemoval = 5, Bleeding = 6, Burn = 7, Sleep = 8,
        Freeze = 9, Bind = 10, FinalASPDIncrease = 100, FinalAccuracyIncrease = 101, FinalHpIncrease = 102, FinalDamageIncrease = 103,
        Heal = 104, Regeneration = 105, DebuffRemoval = 106, DebuffImmunity = 107, CRITDamageIncrease = 108, CRITChanceIncrease = 109,
    }

    public interface IDamager { }

    /// <summary>
    /// Turns trigger contacts into hits. OnTriggerEnter2D passes the collider to HandleHit, which
    /// filters it and then calls DealDamage, ApplyStun and OnHitTarget; subclasses change single
    /// steps by overriding them. Holder must be set before contact, since it decides who counts as
    /// an enemy and is passed on as the source of damage and stun.
    /// </summary>
    public abstract class DamagerBase : MonoBehaviour, IDamager
    {
        /// <summary>
        /// Static, so one answer serves every damager, and a later answer replaces it for all of
        /// them.
        /// </summary>
        protected static IGameManager? gameManager;
        protected static IObjectPooler? objectPooler;
        /// <summary>
        /// A request rather than a notice: the damager passes in a setter, and the listener calls
        /// it with the service. With no listener the field keeps its present value, which may be
        /// null.
        /// </summary>
        public static event Action<Action<IGameManager>>? OnGetGameManager;
        public static event Action<Action<IObjectPooler>>? OnGetObjectPooler;
        private BoxCollider2D? damagerCollider;
        /// <summary>
        /// Looked up on first read and then kept; while none is found, each read searches again.
        /// </summary>
        public BoxCollider2D? DamagerCollider { get => damagerCollider ??= GetComponent<BoxCollider2D>(); set => damagerCollider = value; }
        public int Damage { get; set; }
        public ulong Accuracy { get; set; }
        public bool IsCritical { get; set; }
        public bool IsDisableSelfOnHit { get; set; }
        public float StunDuration { get; set; }
        /// <summary>
        /// Gates the stun: StunDuration has no effect while this is false.
        /// </summary>
        public bool CanStun { get; set; }
        public Transform? Holder { get; set; }
        public int[] HitsVFX { get; set; } = { 1, 1, 0 };
        public static IGameManager? GameManager => gameManager;
        public static IObjectPooler? ObjectPooler => objectPooler;

        protected override void Awake() => damagerCollider = GetComponent<BoxCollider2D>();
        protected override void Start() => RequestServices();
        /// <summary>
        /// A subclass that overrides Start without calling the base skips this request and depends
        /// on another damager having filled the shared fields.
        /// </summary>
        protected virtual void RequestServices()
        {
            OnGetGameManager?.Invoke(m => gameManager = m);
            OnGetObjectPooler?.Invoke(p => objectPooler = p);
        }
        protected virtual void ApplyStun(IDamageable target, float duration) { if (CanStun) target.TakeStun(duration, Holder); }
        /// <summary>
        /// Does nothing here, so IsDisableSelfOnHit only takes effect in subclasses that override
        /// this, as Projectile and Throwable do.
        /// </summary>
        protected virtual void DisableSelf() { }
        protected virtual void DealDamage(IDamageable target) => target.TakeDamage(Damage, Accuracy, 0.01f, Holder, HitsVFX, IsCritical);
        protected override void OnTriggerEnter2D(Collider2D other) => HandleHit(other);
        protected virtual void OnHitTarget(IDamageable target) { if (IsDisableSelfOnHit) DisableSelf(); }
        /// <summary>
        /// Returns the touched unit even when it was not hit, for example a dead one or one on the
        /// holder's layer. Null means there was no unit or no holder, so a non-null result does not
        /// prove a hit.
        /// </summary>
        protected IUnitInfo? HandleHit(Collider2D other)
        {
            var unit = other.GetComponent<IUnitInfo>();
            if (unit == null) return null;
            var target = unit.GetDamageable();
            if (Holder == null) return null;
            // Layers tell friend from foe: with the holder on layer 8, a unit on layer 8 is
            // ignored and one on layer 9 can be hit.
            if (target != null && other.gameObject.layer != Holder.gameObject.layer && unit.GetAIState() != AIState.Dead)
            {
                // Zero damage skips only this call, so a damager with Damage 0 and CanStun set
                // still stuns and still counts as a hit.
                if (Damage > 0) DealDamage(target);
                ApplyStun(target, StunDuration);
                // Comes last because it may deactivate this object.
                OnHitTarget(target);
            }
            return unit;
        }
        /// <summary>
        /// The chance is a fraction: at 0.25 a roll of 0.2 succeeds and 0.3 fails. The first test
        /// keeps a roll of exactly 0 from passing a chance of 0.
        /// </summary>
        protected bool RollChance(float chance) => chance > 0f && Ziradodu.Engine.Random.value <= chance;
    }

    public class Projectile : DamagerBase
    {
        public float speed = 5f;
        public DamagerBase[] subDamagers = Array.Empty<DamagerBase>();
        public bool isDisableGraphicsOnHit = true;
        public bool isStoppedOnHit = true;
        public GameObject? graphicsGO;
        public GameObject? hitVFX;
        public bool IsUsingCustomAngle { get; set; }
        public IUnitInfo? Target { get; set; }
        public DamagerBase[] SubDamagers => subDamagers;
        /// <summary>
        /// Only stores the target; virtual so that a subclass can react to the change.
        /// </summary>
        public virtual void SetTarget(IUnitInfo? target) => Target = target;
        public void SetSpeed(float s) => speed = s;
        public void SetAngle(float angle) => transform.localRotation = angle;
        protected override void DisableSelf() => gameObject.SetActive(false);
    }

    public class Throwable : DamagerBase
    {
        public float duration = 0.3f;
        public DamagerBase[] subDamagers = Array.Empty<DamagerBase>();
        public GameObject? graphicsGO;
        public GameObject? hitVFX;
        public System.Numerics.Vector3 StartPos { get; set; }
        public System.Numerics.Vector3 EndPos { get; set; }
        public Action<IDamageable>? OnHitSomething { get; set; }
        public DamagerBase[] SubDamagers => subDamagers;
        /// <summary>
        /// Aims at a fixed point, not a unit, and leaves StartPos alone, so the caller sets that
        /// separately.
        /// </summary>
        public virtual void SetTarget(System.Numerics.Vector3 end) => EndPos = end;
        protected override void DisableSelf() => gameObject.SetActive(false);
    }
}
