using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One floor of the tower: its single enemy's fixed stats, its time limit and its reward.</summary>
public sealed class DeradedaraduData
{
    /// <summary>The floor number minus one.</summary>
    public int deradedaraduID;
    public string titleName = "";
    public string desc = "";
    public Rarity rarity = Rarity.Common;
    public int minStageNumber;
    public ulong minCombatPower;
    public float duration = 60f;
    public ulong atkValue;
    public ulong hpValue;
    public ulong evasionValue;
    public RewardItem reward;
    public DeradedaraduAssetData deradedaraduAssetData = new();
    public string iconSprite = "";
}
