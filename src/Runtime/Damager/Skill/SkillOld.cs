using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// Base of the per-class skills: the hero's skills and the companion class skills. The caster sets the holder,
/// layer and targets, activates the object and calls <see cref="Execute"/>; the skill plays its sound, takes
/// the caster's accuracy and ends itself after the skill time. Its level comes from the player's skill record
/// (hero skills) or from the casting companion's record (class skills).
/// </summary>
public partial class SkillOld : SkillFamily<SkillOld>
{
    /// <summary>The unit casting the current cast, taken anew at every cast.</summary>
    protected IUnitInfo? casterUnitInfo;
    private Transform? followAnchor;

    public IUnitInfo? CasterUnitInfo => casterUnitInfo;

    public virtual void Execute() => BaseExecute(soSkill?.SkillTime ?? 0f);

    /// <summary>The common end of a cast: the sound, the caster's accuracy and the end after <paramref name="seconds"/>.</summary>
    protected void BaseExecute(float seconds) => BeginCast(soSkill?.sfxCode ?? 0, seconds);

    /// <summary>Ends the cast: the object stops following its unit and switches off, which hands it back to its pool.</summary>
    protected override void OnSkillEnd()
    {
        followAnchor = null;
        base.OnSkillEnd();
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
        EndIfDue();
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

    /// <summary>Hides the effect objects when the player switched skill effects off; shows them otherwise.</summary>
    public override void CheckSkillVFX()
    {
        var data = PlayerData.Instance;
        ShowSkillVfx(data == null || data.IsSkillVFX != 0);
    }
}
