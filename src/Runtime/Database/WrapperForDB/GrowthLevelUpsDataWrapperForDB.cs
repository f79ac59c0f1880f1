/*
 * Pairs one level-up record with its key texts, four plain stat names and eight that start with u.
 * The constructor stores the record as given, with no check or conversion.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the level-up record and its member keys.</summary>
public sealed class GrowthLevelUpsDataWrapperForDB
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so another assembly keeps the old text
    /// until it is rebuilt.
    /// </summary>
    public const string AtkInStr = "atk";
    public const string HpInStr = "hp";
    public const string DefInStr = "def";
    public const string AcuInStr = "acu";
    public const string UStgDrpInStr = "uStgDrp";
    public const string USkDrpInStr = "uSkDrp";
    public const string UAspdInStr = "uAspd";
    public const string UMspdInStr = "uMspd";
    public const string USkDmgInStr = "uSkDmg";
    public const string UGoldInStr = "uGold";
    public const string UXpInStr = "uXp";
    public const string UFDmgInStr = "uFDmg";

    public GrowthLevelUpsDataForDB data;

    public GrowthLevelUpsDataWrapperForDB(GrowthLevelUpsDataForDB data) => this.data = data;
}
