using Ziradodu.Dovozovo.Runtime.Core;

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

    /// <summary>The stats whose gold levels the record keeps, one member each; a gold level of any other stat
    /// would stay on the device that bought it.</summary>
    public static readonly StatusType[] CarriedStats =
    {
        StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.Accuracy, StatusType.CritChance, StatusType.CritDamage,
    };

    public GrowthUpgradesDataForDB data;

    public GrowthUpgradesDataWrapperForDB(GrowthUpgradesDataForDB data) => this.data = data;
}
