namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Item_General: what is equipped and the tutorial totals of equipment.</summary>
public struct ItemGeneralDataForDB
{
    public EquippedItemDataForDB[] eqp;
    public int mrg0Qty;
    public int mrg1Qty;
    public int eqp0Qty;
    public int eqp1Qty;
    public int eqp2Qty;
    public int upg0Qty;
    public int upg1Qty;
}
