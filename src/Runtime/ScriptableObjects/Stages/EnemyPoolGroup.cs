namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The enemies of one look (a chapter set); an entry's position is its enemy id in the chapter data.</summary>
public sealed class EnemyPoolGroup
{
    public string name = "";
    public EnemyPoolEntry[] enemies = Array.Empty<EnemyPoolEntry>();
}
