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

    /// <summary>Unsigned all the way: values of 2^63 and more stay themselves, a debuff stops at 0, a buff at the top.</summary>
    protected override ulong Accumulate(ulong total, long buff)
    {
        if (buff >= 0)
        {
            var up = (ulong)buff;
            return total > ulong.MaxValue - up ? ulong.MaxValue : total + up;
        }
        var down = buff == long.MinValue ? 1UL << 63 : (ulong)(-buff);
        return total < down ? 0UL : total - down;
    }

    protected override bool IsFreeSlot(long buff) => buff == 0;

    protected override void NotifyFinalValueUpdated() => OnFinalValueUpdated?.Invoke();
}
