using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Authoring input of the cached grant bonuses.</summary>
public struct CompanionStatSettings3
{
    public StatusType statType;
    public CompanionValueSettings2 statData;
}
