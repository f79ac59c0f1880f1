/*
 * Records level, count and flags of an owned SOCompanionDataOld, without grade or grants.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class PlayerCompanionDataOld
{
    public SOCompanionDataOld? soCompanionDataOld;
    public int level;
    public int count;
    public bool isUnlocked;
    public bool isEquipped;
}
