namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>One slot of a companion party.</summary>
public readonly struct CompanionPartySlotData
{
    /// <summary>The slot's position in the party.</summary>
    public sbyte Index { get; }
    /// <summary>The companion in that slot.</summary>
    public short CompanionUnitID { get; }

    public CompanionPartySlotData(sbyte index, short companionUnitID)
    {
        Index = index;
        CompanionUnitID = companionUnitID;
    }
}
