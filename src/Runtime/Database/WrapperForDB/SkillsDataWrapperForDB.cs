namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the skill list; the row stores the bare array.</summary>
public sealed class SkillsDataWrapperForDB
{
    public const string IdInStr = "id";
    public const string LvInStr = "lv";
    public const string BkInStr = "bk";

    public SkillDataForDB[] datas;

    public SkillsDataWrapperForDB(SkillDataForDB[] entries) => datas = entries;
}
