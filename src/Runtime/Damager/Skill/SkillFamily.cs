using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// What both skill families share: the skill settings and the player's records they read, the targets, the
/// scheduled end of a cast, the link to the skill-effect setting and the request for the inventory. Each family
/// (<typeparamref name="TFamily"/>) keeps its own inventory link and its own sound and inventory-request events:
/// the statics of a generic base belong to each family apart, so one family's answer never reaches the other.
/// </summary>
public abstract class SkillFamily<TFamily> : DamagerBase where TFamily : SkillFamily<TFamily>
{
    public SOSkill? soSkill;
    public bool isUsingPlayerSkill;
    public bool isUsingPlayerCompanionData;
    public PlayerSkill? playerSkill;
    public PlayerCompanionData? playerCompanionData;
    public List<GameObject> objSkillVfXs = new();
    protected bool isPlayerSkillFetched;
    protected bool isPlayerCompanionDataFetched;

    /// <summary>The inventory this family's skills read their records from.</summary>
    protected static SkillInventoryLink inventoryLink => inventoryLinkSlot.value;
    private static readonly WorldSlot<SkillInventoryLink> inventoryLinkSlot = new(() => new());

    public static event Action<int, int, SFXType>? OnSFXTriggered { add => onSFXTriggeredHandlers.Add(value); remove => onSFXTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, SFXType>> onSFXTriggeredHandlers = new();
    public static event Action<Action<Inventory>>? OnGetInventory { add => onGetInventoryHandlers.Add(value); remove => onGetInventoryHandlers.Remove(value); }
    private protected static readonly WorldEvent<Action<Action<Inventory>>> onGetInventoryHandlers = new();

    private protected readonly Action<Inventory> inventoryReceived;
    private readonly SkillVfxSettingLink vfxLink;
    private bool isEndScheduled;
    private float endAt;

    protected SkillFamily()
    {
        inventoryReceived = OnInventoryReceived;
        vfxLink = new SkillVfxSettingLink(() => { if (isActiveAndEnabled) CheckSkillVFX(); });
    }

    public SOSkill? SOSkill => soSkill;
    public Transform?[] TargetTransforms { get; set; } = Array.Empty<Transform?>();

    /// <summary>True from a cast until its end has run.</summary>
    public bool IsCasting => isEndScheduled;

    // A one-target cast reuses its own slot: skills are cast all fight long.
    private readonly Transform?[] singleTarget = new Transform?[1];

    public virtual void SetTarget(Transform? target)
    {
        singleTarget[0] = target;
        TargetTransforms = singleTarget;
    }

    public virtual void SetTargets(Transform?[] targets) => TargetTransforms = targets;

    /// <summary>The common start of a cast: the caster's sound and accuracy, then the end after <paramref name="seconds"/>.</summary>
    protected void BeginCast(int soundCode, float seconds)
    {
        var caster = CasterOf(Holder);
        if (caster != null)
        {
            TriggerSkillSFX((int)caster.GetUnitClass(), soundCode, SFXType.Skill);
            Accuracy = caster.GetStatus().finalAccuracy.FinalValue;
        }
        ScheduleSkillEnd(seconds);
    }

    /// <summary>Ends the cast: the object switches off, which hands it back to its pool.</summary>
    protected virtual void OnSkillEnd()
    {
        isEndScheduled = false;
        gameObject.SetActive(false);
    }

    /// <summary>Runs <see cref="OnSkillEnd"/> once after <paramref name="seconds"/> of game time; a later call moves the end.</summary>
    protected void ScheduleSkillEnd(float seconds)
    {
        isEndScheduled = true;
        endAt = Time.time + MathF.Max(0f, seconds);
    }

    /// <summary>Runs the scheduled end once it is due; each family's frame step ends with it.</summary>
    private protected void EndIfDue()
    {
        if (isEndScheduled && Time.time >= endAt) OnSkillEnd();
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
        // Switched off before its end (a restart, a pool reset): the end still runs, so nothing it undoes stays.
        if (isEndScheduled) OnSkillEnd();
        inventoryLink.RequestIfMissing(onGetInventoryHandlers.value, inventoryReceived);
        FetchPlayerSkill();
        FetchPlayerCompanionData();
    }

    /// <summary>Shows or hides the effect objects by the player's skill-effect setting.</summary>
    public abstract void CheckSkillVFX();

    private protected void ShowSkillVfx(bool show)
    {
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
