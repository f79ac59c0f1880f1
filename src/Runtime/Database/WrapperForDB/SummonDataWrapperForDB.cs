/*
 * Pairs one summon record with key texts equal to its field names, a count and a claimed list for
 * each of three kinds.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the summon record and its member keys.</summary>
public sealed class SummonDataWrapperForDB
{
    public const string s0QtyInStr = "s0Qty";
    public const string s1QtyInStr = "s1Qty";
    public const string s2QtyInStr = "s2Qty";
    public const string s0ObtInStr = "s0Obt";
    public const string s1ObtInStr = "s1Obt";
    public const string s2ObtInStr = "s2Obt";

    public SummonDataForDB data;

    /// <summary>
    /// Copies the counts but shares the three index arrays with the caller.
    /// </summary>
    public SummonDataWrapperForDB(SummonDataForDB data) => this.data = data;
}
