using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Authoring input of the cached grade bonuses.</summary>
public struct CompanionStatSettings2
{
    public StatusType statType;
    public CompanionValueSettings1 statData;
}
