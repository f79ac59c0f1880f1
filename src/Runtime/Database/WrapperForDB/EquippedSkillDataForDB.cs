namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One skill preset: its position and the IDs of its unlocked skills, empty slots left out.</summary>
public struct EquippedSkillDataForDB
{
    public int id;
    public int[] ids;

    public EquippedSkillDataForDB(int preset, int[] skillIDs)
    {
        id = preset;
        ids = skillIDs;
    }
}
