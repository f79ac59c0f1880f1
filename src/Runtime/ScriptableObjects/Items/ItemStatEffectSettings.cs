using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Value of one stat effect of the base item at level L: baseValue x multiplier^L + L / divide.</summary>
public struct ItemStatEffectSettings
{
    public StatusType statType;
    public float baseValue;
    public float multiplier;
    public float divide;
}
