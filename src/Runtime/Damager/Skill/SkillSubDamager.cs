namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// The damaging part carried by a projectile or a thrown bomb. When it is set to disable itself on a hit, it
/// switches off the object that carries it, so a fireball or bomb is spent by its first hit.
/// </summary>
public class SkillSubDamager : DamagerBase
{
    protected override void DisableSelf()
    {
        var parent = transform.parent;
        if (parent != null) parent.gameObject.SetActive(false);
        else gameObject.SetActive(false);
    }
}
