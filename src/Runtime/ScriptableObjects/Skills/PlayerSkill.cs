namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The player's record of one player skill.</summary>
public sealed class PlayerSkill
{
    public SOSkill? soSkill;
    public SOItemData? soSkillBookItem;
    public int skillBookCount;
    public int level;
    public bool canUnlock;
    public bool isUnlocked;
}
