namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One unlocked skill: ID, level and books held.</summary>
public struct SkillDataForDB
{
    public int id;
    public int lv;
    public int bk;

    public SkillDataForDB(Ziradodu.Dovozovo.Runtime.ScriptableObjects.PlayerSkill skill)
    {
        id = skill.soSkill?.skillID ?? 0;
        lv = skill.level;
        bk = skill.skillBookCount;
    }
}
