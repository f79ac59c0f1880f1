using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One companion: identified by (race, companionID); rewards carry the race and the identity.</summary>
public sealed class CompanionData
{
    public SOAI? soAI;
    public SOItemData? soItemData;
    public int companionID;
    public string name = "";
    public string description = "";
    public CompanionRace race;
    public CompanionRole role;
    public Rarity rarity;
    public int maxLevel;
    public string smallIconSprite = "";
    public string fullIconSprite = "";
    public int mergeCountRequirement;
    public SOSkill[] skills = Array.Empty<SOSkill>();
    /// <summary>The stat the collection book grants for this companion.</summary>
    public StatusType zadIreStatType;
}
