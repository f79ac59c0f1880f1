namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The advert buffs on offer, in order; their count sizes the profile's advert records.</summary>
public sealed class SOAdBuffGlobalSettings
{
    public AdBuffSetting[] adBuffSettings = Array.Empty<AdBuffSetting>();
}
