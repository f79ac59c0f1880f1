namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>
/// An unsigned 64-bit stat with signed buffs. The running sum is clamped at zero after each buff,
/// so a large debuff followed by a buff ends above zero rather than cancelling out.
/// </summary>
public sealed class UlongStatus : StatusValueBase<ulong, long>
{
    public event Action? OnFinalValueUpdated;

    public UlongStatus(ulong baseValue = 0)
    {
        this.baseValue = baseValue;
        ClearBuffValues();
    }

    protected override ulong Accumulate(ulong total, long buff)
    {
        var sum = unchecked((long)total + buff);
        return sum < 0 ? 0UL : (ulong)sum;
    }

    protected override bool IsFreeSlot(long buff) => buff == 0;

    protected override void NotifyFinalValueUpdated() => OnFinalValueUpdated?.Invoke();
}
