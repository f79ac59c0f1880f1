namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The arrows of one wave.</summary>
[Serializable]
public sealed class ProjectilePack
{
    public Projectile[] projectiles = Array.Empty<Projectile>();
}
