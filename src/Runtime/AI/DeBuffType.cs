/*
 * Tells burn debuffs from poison debuffs in a single byte.
 */
namespace Ziradodu.Dovozovo.Runtime.AI;

public enum DeBuffType : byte
{
    Burn = 0,
    Poison = 1,
}
