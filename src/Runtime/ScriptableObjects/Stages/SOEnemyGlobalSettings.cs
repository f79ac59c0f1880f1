namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Every enemy the stages can spawn, by pool group (the chapter data's enemy group index) and enemy id, and
/// the enemies of the side stages.
/// </summary>
public sealed class SOEnemyGlobalSettings
{
    public EnemyPoolGroup[] groups = Array.Empty<EnemyPoolGroup>();
}
