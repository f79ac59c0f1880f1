using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One rewarded-advert buff: the stat changes it grants while active and how it levels up.</summary>
public sealed class AdBuffSetting
{
    public string name = "";
    public List<StatusOperation> statOperations = new();
    public float incrementalValue;
    public int baseAdsRequirement = 1;
    public int incrementalAdsRequirement;
    public float buffDuration = 900f;
    public int maxLevel = 1;
}
