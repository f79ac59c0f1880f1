using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Authoring input of the cached base stats.</summary>
public struct CompanionStatSettings1
{
    public StatusType statType;
    public CompanionValueSettings1 statData;
    public float[] rarityMultipliers;
}
