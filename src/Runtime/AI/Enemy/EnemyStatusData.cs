namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>An enemy's stats for the stage being played, as the stage manager hands them out.</summary>
public struct EnemyStatusData
{
    public ulong hp;
    public ulong attack;
    public ulong evasion;

    public EnemyStatusData(ulong hp, ulong attack, ulong evasion)
    {
        this.hp = hp;
        this.attack = attack;
        this.evasion = evasion;
    }
}
