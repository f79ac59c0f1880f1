using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// Base of the per-class skills: the hero's skills and the companion class skills. The caster sets the holder,
/// layer and targets, activates the object and calls <see cref="Execute"/>; the skill plays its sound, takes
/// the caster's accuracy and ends itself after the skill time. Its level comes from the player's skill record
/// (hero skills) or from the casting companion's record (class skills).
/// </summary>
public partial class SkillOld : DamagerBase
{
    public SOSkill? soSkill;
    public bool isUsingPlayerSkill;
    public bool isUsingPlayerCompanionData;
    public PlayerSkill? playerSkill;
    public PlayerCompanionData? playerCompanionData;
    public List<GameObject> objSkillVfXs = new();
    protected bool isPlayerSkillFetched;
    protected bool isPlayerCompanionDataFetched;
    /// <summary>The unit casting the current cast, taken anew at every cast.</summary>
    protected IUnitInfo? casterUnitInfo;

    /// <summary>The inventory every legacy skill reads its records from; the other skill family keeps its own.</summary>
    protected static SkillInventoryLink inventoryLink => inventoryLinkSlot.value;
    private static readonly WorldSlot<SkillInventoryLink> inventoryLinkSlot = new(() => new());

    public static event Action<int, int, SFXType>? OnSFXTriggered { add => onSFXTriggeredHandlers.Add(value); remove => onSFXTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, SFXType>> onSFXTriggeredHandlers = new();
    public static event Action<Action<Inventory>>? OnGetInventory { add => onGetInventoryHandlers.Add(value); remove => onGetInventoryHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<Inventory>>> onGetInventoryHandlers = new();

    private readonly Action<Inventory> inventoryReceived;
    private readonly Action checkSkillVfx;
    private readonly SkillVfxSettingLink vfxLink;
    private bool isEndScheduled;
    private float endAt;
    private Transform? followAnchor;

    public SkillOld()
    {
        inventoryReceived = OnInventoryReceived;
        checkSkillVfx = () => { if (isActiveAndEnabled) CheckSkillVFX(); };
        vfxLink = new SkillVfxSettingLink(checkSkillVfx);
    }

    public SOSkill? SOSkill => soSkill;
    public Transform?[] TargetTransforms { get; set; } = Array.Empty<Transform?>();
    public IUnitInfo? CasterUnitInfo => casterUnitInfo;

    /// <summary>True from a cast until its end has run.</summary>
    public bool IsCasting => isEndScheduled;

    public virtual void Execute() => BaseExecute(soSkill?.SkillTime ?? 0f);

    /// <summary>The common end of a cast: the sound, the caster's accuracy and the end after <paramref name="seconds"/>.</summary>
    protected void BaseExecute(float seconds)
    {
        var caster = CasterOf(Holder);
        if (caster != null)
        {
            TriggerSkillSFX((int)caster.GetUnitClass(), soSkill?.sfxCode ?? 0, SFXType.Skill);
            Accuracy = caster.GetStatus().finalAccuracy.FinalValue;
        }
        ScheduleSkillEnd(seconds);
    }

    // A one-target cast reuses its own slot: skills are cast all fight long.
    private readonly Transform?[] singleTarget = new Transform?[1];

    public virtual void SetTarget(Transform? target)
    {
        singleTarget[0] = target;
        TargetTransforms = singleTarget;
    }

    public virtual void SetTargets(Transform?[] targets) => TargetTransforms = targets;

    /// <summary>Ends the cast: the object switches off, which hands it back to its pool.</summary>
    protected virtual void OnSkillEnd()
    {
        isEndScheduled = false;
        followAnchor = null;
        gameObject.SetActive(false);
    }

    /// <summary>Runs <see cref="OnSkillEnd"/> once after <paramref name="seconds"/> of game time; a later call moves the end.</summary>
    protected void ScheduleSkillEnd(float seconds)
    {
        isEndScheduled = true;
        endAt = Time.time + MathF.Max(0f, seconds);
    }

    protected override void Update() => TickSkillEnd();

    /// <summary>Keeps the object on the unit it follows and runs the end when it is due; every frame step ends with it.</summary>
    protected void TickSkillEnd()
    {
        if (followAnchor != null)
        {
            if (IsAlive(followAnchor)) transform.position = followAnchor.position;
            else followAnchor = null;
        }
        if (isEndScheduled && Time.time >= endAt) OnSkillEnd();
    }

    /// <summary>
    /// Keeps the object on <paramref name="anchor"/> until the cast ends. The object stays under its pool rather
    /// than being put under the unit, so it is never left behind under a unit that was switched off or removed.
    /// </summary>
    protected void Follow(Transform? anchor)
    {
        followAnchor = anchor;
        if (anchor != null) transform.position = anchor.position;
    }

    protected override void OnEnable()
    {
        if (vfxLink.Follow() == null) return;
        CheckSkillVFX();
    }

    protected override void OnDestroy() => vfxLink.Leave();

    protected override void OnDisable()
    {
        // The link to the skill-effect setting stays: its handler skips an object that is switched off.
        // Switched off before its end (a restart, a pool reset): the end still runs, so no buff or multiplier stays.
        if (isEndScheduled) OnSkillEnd();
        inventoryLink.RequestIfMissing(onGetInventoryHandlers.value, inventoryReceived);
        FetchPlayerSkill();
        FetchPlayerCompanionData();
    }

    /// <summary>Hides the effect objects when the player switched skill effects off; shows them otherwise.</summary>
    public void CheckSkillVFX()
    {
        var data = PlayerData.Instance;
        var show = data == null || data.IsSkillVFX != 0;
        foreach (var vfx in objSkillVfXs)
            if (vfx != null) vfx.SetActive(show);
    }

    protected virtual void OnInventoryReceived(Inventory received)
    {
        if (!inventoryLink.Accept(received)) return;
        FetchPlayerSkill();
        FetchPlayerCompanionData();
    }

    protected virtual void FetchPlayerSkill()
    {
        if (!isUsingPlayerSkill || isPlayerSkillFetched) return;
        if (inventoryLink.TryGetRecord(soSkill, out var record)) playerSkill = record;
        isPlayerSkillFetched = true;
    }

    protected virtual void FetchPlayerCompanionData()
    {
        if (!isUsingPlayerCompanionData || isPlayerCompanionDataFetched) return;
        isPlayerCompanionDataFetched = true;
    }

    public void TriggerSkillSFX(int unitClass, int soundCode, SFXType type) => onSFXTriggeredHandlers.value?.Invoke(unitClass, soundCode, type);

    protected static IUnitInfo? CasterOf(Transform? holder) => holder != null && IsAlive(holder) ? holder.GetComponent<IUnitInfo>() : null;
}
