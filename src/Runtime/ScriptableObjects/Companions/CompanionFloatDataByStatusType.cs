using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Values of one stat, indexed by level, grade or tier as the holding table says.</summary>
public sealed class CompanionFloatDataByStatusType
{
    public StatusType statType;
    public float[] values = Array.Empty<float>();
}
