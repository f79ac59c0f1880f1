using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// Base of the data-driven skills that companions and enemies cast: a pooled damager whose behaviour comes
/// from its skill settings. The caster sets the holder, the layer and the targets, activates the object and
/// calls <see cref="Execute"/>; the object switches itself off when the skill time is over.
/// </summary>
public class Skill : DamagerBase
{
    public SOSkill? soSkill;
    public bool isUsingPlayerSkill;
    public bool isUsingPlayerCompanionData;
    public PlayerSkill? playerSkill;
    public PlayerCompanionData? playerCompanionData;
    public List<GameObject> objSkillVfXs = new();
    protected Transform? defaultParent;
    protected bool isPlayerSkillFetched;
    protected bool isPlayerCompanionDataFetched;

    /// <summary>The inventory every data-driven skill reads its records from; the other skill family keeps its own.</summary>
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
    private bool isVfxCheckPending;

    public Skill()
    {
        inventoryReceived = OnInventoryReceived;
        checkSkillVfx = () => { if (isActiveAndEnabled) CheckSkillVFX(); };
        vfxLink = new SkillVfxSettingLink(checkSkillVfx);
    }

    public SOSkill? SOSkill => soSkill;
    public Transform?[] TargetTransforms { get; set; } = Array.Empty<Transform?>();

    /// <summary>True from a cast until its end has run.</summary>
    public bool IsCasting => isEndScheduled;

    public virtual void Execute()
    {
        var caster = CasterOf(Holder);
        if (soSkill == null)
        {
            Debug.LogWarning($"[skill] {name} has no skill settings; the cast ends at once");
            ScheduleSkillEnd(0f);
            return;
        }
        if (caster != null)
        {
            TriggerSkillSFX((int)caster.GetUnitClass(), soSkill.sfxCode, SFXType.Skill);
            Accuracy = caster.GetStatus().finalAccuracy.FinalValue;
        }
        ScheduleSkillEnd(soSkill.SkillTime);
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
        gameObject.SetActive(false);
    }

    /// <summary>Runs <see cref="OnSkillEnd"/> once after <paramref name="seconds"/> of game time; a later call moves the end.</summary>
    protected void ScheduleSkillEnd(float seconds)
    {
        isEndScheduled = true;
        endAt = Time.time + MathF.Max(0f, seconds);
    }

    protected override void Update() => TickSkillTimers();

    /// <summary>The waiting effect-visibility check and the scheduled end; subclasses call it from their own frame step.</summary>
    protected void TickSkillTimers()
    {
        if (isVfxCheckPending) CheckSkillVFX();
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
        isVfxCheckPending = false;
        // Switched off before its end (a restart, a pool reset): the end still runs, so nothing it undoes stays.
        if (isEndScheduled) OnSkillEnd();
        inventoryLink.RequestIfMissing(onGetInventoryHandlers.value, inventoryReceived);
        FetchPlayerSkill();
        FetchPlayerCompanionData();
    }

    /// <summary>Shows or hides the effect objects by the player's skill-effect setting, once the profile exists.</summary>
    public void CheckSkillVFX()
    {
        var data = PlayerData.Instance;
        if (data == null)
        {
            isVfxCheckPending = isActiveAndEnabled;
            return;
        }
        isVfxCheckPending = false;
        var show = data.IsSkillVFX != 0;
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
