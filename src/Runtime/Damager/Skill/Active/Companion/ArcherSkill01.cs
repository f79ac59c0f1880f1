/*
 * Casts a volley from arrows that the skill holds and reuses. Execute places and turns the skill,
 * switches leftover arrows off and starts the steps; RunStep then fires the pack whose index
 * equals the wave number and returns the pause after it. Whether arrows pierce is set on enable,
 * before any cast.
 */
namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Waves of arrows fanned towards the first target, one pack per wave.</summary>
public class ArcherSkill01 : ActiveSkillOld
{
    public float speed = 30f;
    public float spreadAngle = 10f;
    public float delayBetweenWave = 0.25f;
    public bool isPiercing;
    public ProjectilePack[] projectilePacks = Array.Empty<ProjectilePack>();

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var pack in projectilePacks)
            foreach (var p in pack.projectiles)
            {
                if (p == null) continue;
                // Piercing arrows fly on after a hit.
                p.IsDisableSelfOnHit = !isPiercing;
                p.isDisableGraphicsOnHit = !isPiercing;
                p.isStoppedOnHit = !isPiercing;
            }
    }

    public override void Execute()
    {
        FillCaster();
        PlaceAtCaster();
        FaceFirstTarget();
        // An arrow still out from an earlier cast must go inactive, or switching it on later would
        // not run its OnEnable, which resets movement, collider and hit state.
        foreach (var pack in projectilePacks)
            foreach (var p in pack.projectiles)
                if (p != null) p.gameObject.SetActive(false);
        StartSteps();
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override float RunStep(int wave)
    {
        if (wave >= projectilePacks.Length) return -1f;
        FireWave(wave);
        return delayBetweenWave;
    }

    private void FireWave(int w)
    {
        var arrows = projectilePacks[w].projectiles;
        var damage = ClassDamage();
        var muzzle = casterUnitInfo?.GetWeaponMuzzleTransform() ?? CasterTransform;
        for (var j = 0; j < arrows.Length; j++)
        {
            var arrow = arrows[j];
            if (arrow == null) continue;
            Arm(arrow, damage);
            if (muzzle != null) arrow.transform.position = muzzle.position;
            arrow.IsUsingCustomAngle = true;
            arrow.SetSpeed(speed);
            // The angle is a local rotation, so the fan centres on the up axis of the arrow's
            // parent.
            arrow.SetAngle(SpreadAngle(j, arrows.Length, spreadAngle));
            arrow.gameObject.SetActive(true);
        }
    }

    /// <summary>The angle of arrow <paramref name="j"/> of <paramref name="count"/> fanned over <paramref name="spread"/> degrees; a lone arrow flies straight.</summary>
    public static float SpreadAngle(int j, int count, float spread)
    {
        // This also keeps the division below from dividing by zero.
        if (count < 2) return 0f;
        var t = Math.Clamp(j / (float)(count - 1), 0f, 1f);
        // With 5 arrows over 10 degrees, j = 0, 1 and 4 give -5, -2.5 and 5.
        return -spread / 2f + t * spread;
    }
}
