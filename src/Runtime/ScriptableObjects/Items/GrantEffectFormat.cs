using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Text format of a grant's effect on one stat.</summary>
public struct GrantEffectFormat
{
    public StatusType statType;
    public string stringFormat;
}
