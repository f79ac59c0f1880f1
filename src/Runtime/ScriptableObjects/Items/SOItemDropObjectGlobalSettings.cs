using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// The world pickups that burst from enemies: their arc, their flight to the hero when a stage is won, their
/// pool addresses, and how many of each kind an enemy of each grade (or of a dungeon) drops.
/// </summary>
public sealed class SOItemDropObjectGlobalSettings
{
    public StageItemDropSettings data = new();
    public Ease rewardDropToPlayerAnimCurve = Ease.InQuad;
    /// <summary>World units per second.</summary>
    public float rewardDropToPlayerSpeedModifier = 12f;
    public int poolItemTypeID;
    public int poolItemGroupID;
    public int expPoolItemIndex;
    public int coinPoolItemIndex;
    public int diamondPoolItemIndex;
    public int vevodevPoolItemIndex;
    public int soulStonePoolItemIndex;
    public int normalEnemyExpCount;
    public int captainEnemyExpCount;
    public int miniBossEnemyExpCount;
    public int bossEnemyExpCount;
    public int normalEnemyCoinCount;
    public int captainEnemyCoinCount;
    public int miniBossEnemyCoinCount;
    public int bossEnemyCoinCount;
    /// <summary>The share of the dungeon boss's maximum health that releases one batch of diamonds.</summary>
    public float dungeonDiamondHpDecreasePercentage = 0.05f;
    public int dungeonDiamondCount;
    public int dungeonCoinCount;
    public int dungeonVevodevCount;
    public int dungeonSoulStoneCount;
}
