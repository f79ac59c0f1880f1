/*
 * Groups an enemy's hit points, attack and evasion as unsigned numbers; a default instance has all
 * three at 0.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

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
