using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One rewarded-advert buff: the stat changes it grants while active.</summary>
public sealed class AdBuffSetting
{
    public List<StatusOperation> statOperations = new();
}
