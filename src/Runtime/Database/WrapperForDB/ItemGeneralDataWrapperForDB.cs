/*
 * Pairs one item-general record with key texts that match the field names of ItemGeneralDataForDB
 * letter for letter.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the item-general record and its member keys.</summary>
public sealed class ItemGeneralDataWrapperForDB
{
    public const string EqpInStr = "eqp";
    public const string Mrg0QtyInStr = "mrg0Qty";
    public const string Mrg1QtyInStr = "mrg1Qty";
    public const string Eqp0QtyInStr = "eqp0Qty";
    public const string Eqp1QtyInStr = "eqp1Qty";
    public const string Eqp2QtyInStr = "eqp2Qty";
    public const string Upg0QtyInStr = "upg0Qty";
    public const string Upg1QtyInStr = "upg1Qty";

    public ItemGeneralDataForDB data;

    /// <summary>
    /// The struct is copied, so later changes to the caller's counts don't arrive here, but its eqp
    /// array stays shared.
    /// </summary>
    public ItemGeneralDataWrapperForDB(ItemGeneralDataForDB data) => this.data = data;
}
