namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the upgrade-level record and its member keys.</summary>
public sealed class GrowthUpgradesDataWrapperForDB
{
    public const string AtkInStr = "atk";
    public const string HpInStr = "hp";
    public const string DefInStr = "def";
    public const string AcuInStr = "acu";
    public const string CrRtInStr = "crRt";
    public const string CrDmgInStr = "crDmg";

    public GrowthUpgradesDataForDB data;

    public GrowthUpgradesDataWrapperForDB(GrowthUpgradesDataForDB data) => this.data = data;
}
