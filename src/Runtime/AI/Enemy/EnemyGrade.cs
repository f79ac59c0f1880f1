namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>How strong an enemy is; picks its stat row and its clips. Stored in tuning data.</summary>
public enum EnemyGrade : byte
{
    Nothing = 0,
    Normal = 1,
    Captain = 10,
    MiniBoss = 18,
    Boss = 19,
    Any = 254,
}
