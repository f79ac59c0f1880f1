using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>What can hurt, stun or push a unit. Damagers and skills reach units only through this and <see cref="IUnitInfo"/>.</summary>
public interface IDamageable
{
    void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical);
    void TakeStun(float duration, Transform? source);
    void AddDeBuff(DeBuffType type, float duration);
    void RemoveDeBuff(DeBuffType type);
    void ForceMoveToTarget();
}
