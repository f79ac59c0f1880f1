using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One enemy kind of a pool group: its template, grade, look, coins and how many wait in the pool.</summary>
public sealed class EnemyPoolEntry
{
    public string name = "";
    public SOAI? ai;
    public EnemyGrade grade = EnemyGrade.Normal;
    /// <summary>The body colour, as red, green, blue from 0 to 1.</summary>
    public float[] bodyColor = { 0.4f, 0.78f, 0.4f };
    public ulong coinDrop = 5;
    public ulong maxCoinDrop = 10;
    public int poolCount = 4;
}
