/*
 * Carries the equipped party together with three running totals as one record, taking the values
 * as given without checking them.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Companion_General: the party and the companion totals.</summary>
public sealed class CompanionGeneralDataWrapperForDB
{
    public const string EqpQtyInStr = "eqpQty";
    public const string UpgQtyInStr = "upgQty";
    public const string AscQtyInStr = "ascQty";
    public const string EqpInStr = "eqp";

    public int eqpQty;
    public int upgQty;
    public int ascQty;
    public EquippedCompanionDataForDB[]? eqp;

    public CompanionGeneralDataWrapperForDB() { }

    /// <summary>
    /// Three integers in a row are easy to swap: they fill eqpQty, upgQty and ascQty in that order,
    /// so merges land in ascQty.
    /// </summary>
    public CompanionGeneralDataWrapperForDB(EquippedCompanionDataForDB[] party, int equipped, int upgraded, int merged)
    {
        eqp = party;
        eqpQty = equipped;
        upgQty = upgraded;
        ascQty = merged;
    }
}
