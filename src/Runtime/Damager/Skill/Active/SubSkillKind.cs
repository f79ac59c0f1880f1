namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>What one step of a skill does; only Damage and Effect act.</summary>
public enum SubSkillKind : byte
{
    Nothing = 0,
    Damage = 1,
    Heal = 2,
    Effect = 3,
    ShootProjectile = 4,
    Summon = 5,
}
