/*
 * Pins the arithmetic and slot handling shared by the int, float and ulong stats: a final value is
 * the base plus a list of buffs, recomputed on change and announced to listeners. Adding a buff
 * returns its index in that list, and the caller later removes the buff by that index, so indexes
 * must stay valid while other buffs come and go. The number types differ at their limits: int
 * wraps, ulong clamps.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

public sealed class StatusValueTests
{
    [Fact]
    public void RemovedIntBuffLeavesAFreeSlotThatTheNextBuffReuses()
    {
        using var capture = new LogCapture();
        var stat = new IntStatus(100);
        Assert.Equal(0, stat.AddBuffValue(20));
        Assert.Equal(1, stat.AddBuffValue(-5));
        Assert.Equal(115, stat.FinalValue);

        // Removal writes 0 into the slot instead of shrinking the list, so the -5 keeps index 1
        // and its owner can still remove it. The total goes 100 + 20 - 5 = 115, then 95.
        stat.RemoveBuffValue(0);
        Assert.Equal(95, stat.FinalValue);
        Assert.Equal(new[] { 0, -5 }, stat.BuffValues);

        // The zeroed slot 0 is taken before the list grows: 100 + 7 - 5 = 102.
        Assert.Equal(0, stat.AddBuffValue(7));
        Assert.Equal(102, stat.FinalValue);
        // The three add messages tell apart the branches taken: first buff in an empty list,
        // append at the end, and reuse of a zero slot.
        Assert.True(capture.Contains("status buff add 20 with index = 0, ADD NEW BUFF ON 0 COUNT"));
        Assert.True(capture.Contains("status buff add -5 with index = 1, ON END ADD NEW BUFF"));
        Assert.True(capture.Contains("status buff add 7 with index = 0, TO EMPTY/0 BUFF"));
        Assert.True(capture.Contains("[status] [skill] RemoveBuffValue on index = 0"));
    }

    [Fact]
    public void FreeSlotsFillFromTheFrontBeforeTheListGrows()
    {
        using var _ = new LogCapture();
        // Two zero slots are filled at 0 and 1, and the third buff is appended at 2. The buffs are
        // powers of two, so 1 + 0.5 + 0.25 + 0.125 is exact in float and needs no tolerance.
        var stat = new FloatStatus(1f) { BuffValues = new List<float> { 0f, 0f } };
        Assert.Equal(new[] { 0, 1, 2 }, new[] { stat.AddBuffValue(0.5f), stat.AddBuffValue(0.25f), stat.AddBuffValue(0.125f) });
        Assert.Equal(1.875f, stat.FinalValue);
    }

    [Fact]
    public void AZeroBuffStillCountsAsFree()
    {
        using var _ = new LogCapture();
        var stat = new IntStatus(10);
        // A slot is judged free by its value alone. A buff of 0 therefore gets index 0, and the
        // next buff is handed the same index, so two callers can hold one slot.
        Assert.Equal(0, stat.AddBuffValue(0));
        Assert.Equal(0, stat.AddBuffValue(3));
        Assert.Equal(13, stat.FinalValue);
        Assert.Single(stat.BuffValues);
    }

    /// <summary>
    /// Buffs are applied one by one in list order with a clamp after each, so order matters: 10 -
    /// 20 stops at 0 and + 15 gives 15, while 10 + 15 - 20 gives 5. The large rows lie above
    /// long.MaxValue, where a cast of the base to long would turn negative, and long.MinValue has
    /// no positive long counterpart to subtract.
    /// </summary>
    [Theory]
    [InlineData(10UL, new long[] { -20, 15 }, 15UL)] // clamped to 0 after the first buff, then +15
    [InlineData(10UL, new long[] { 15, -20 }, 5UL)]
    [InlineData(5UL, new long[] { -1, -1, -10 }, 0UL)]
    [InlineData(0UL, new long[0], 0UL)]
    [InlineData(9223372036854775808UL, new long[] { 0 }, 9223372036854775808UL)] // 2^63 with a free buff slot
    [InlineData(18446744073709551615UL, new long[] { -5 }, 18446744073709551610UL)]
    [InlineData(18446744073709551610UL, new long[] { 100 }, 18446744073709551615UL)] // stops at the top, never wraps
    [InlineData(9223372036854775808UL, new long[] { long.MinValue }, 0UL)]
    public void UlongSumsClampAtZeroAfterEveryBuff(ulong baseValue, long[] buffs, ulong expected)
    {
        var stat = new UlongStatus(baseValue) { BuffValues = buffs.ToList() };
        // Assigning the list directly does not go through AddBuffValue, so the recalculation is
        // asked for explicitly.
        stat.RecalculateFinalValue();
        Assert.Equal(expected, stat.FinalValue);
    }

    [Fact]
    public void IntSumsWrapLikePlainIntegers()
    {
        using var _ = new LogCapture();
        var stat = new IntStatus(int.MaxValue);
        stat.AddBuffValue(1);
        Assert.Equal(int.MinValue, stat.FinalValue);
    }

    /// <summary>
    /// With two buffs held, -1 and 2 are the nearest indexes outside the valid range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void RemovingOutsideTheListChangesNothingAndTellsNobody(int index)
    {
        using var capture = new LogCapture();
        var stat = new FloatStatus(1f);
        stat.AddBuffValue(0.5f);
        stat.AddBuffValue(0.25f);
        var told = 0;
        stat.SubscribeFinalValueUpdated(_ => told++);
        // The two adds above have already logged, so the capture is emptied to leave just what the
        // removal writes.
        capture.log.Clear();
        stat.RemoveBuffValue(index);
        Assert.Equal(0, told);
        Assert.Equal(1.75f, stat.FinalValue);
        Assert.Equal(0, capture.Count);
        new UlongStatus(3).RemoveBuffValue(0); // empty list
        Assert.Equal(0, capture.Count);
    }

    [Fact]
    public void BaseWithoutRecalculationWaitsForTheNextRecalculation()
    {
        var stat = new UlongStatus(10);
        var told = 0;
        stat.OnFinalValueUpdated += () => told++;
        // This setter stores the base but leaves the final value at 10 and stays silent until
        // something recalculates.
        stat.BaseValueWithNoAnim = 50;
        Assert.Equal(10UL, stat.FinalValue);
        Assert.Equal(0, told);
        stat.BaseValue = 50; // same value: still recomputes and tells
        Assert.Equal(50UL, stat.FinalValue);
        Assert.Equal(1, told);
    }

    [Fact]
    public void FloatListenersReceiveTheNewFinalValueAndClearingDropsEveryBuff()
    {
        var stat = new FloatStatus(2f);
        var seen = new List<float>();
        stat.SubscribeFinalValueUpdated(seen.Add);
        stat.AddBuffValue(1f);
        stat.ClearBuffValues();
        // The second seen.Add creates a new delegate, yet it equals the first by target and
        // method, so the removal finds it. The base write of 9 is therefore not recorded, leaving
        // 2 + 1 = 3 and then 2 after the clear.
        stat.UnsubscribeFinalValueUpdated(seen.Add);
        stat.BaseValue = 9f;
        Assert.Equal(new[] { 3f, 2f }, seen);
        Assert.Empty(stat.BuffValues);
    }

    [Fact]
    public void AMissingBuffListIsRecreatedOnUse()
    {
        using var _ = new LogCapture();
        var stat = new IntStatus(4) { BuffValues = null! };
        Assert.Equal(0, stat.AddBuffValue(2));
        Assert.Equal(6, stat.FinalValue);
        // Both adding and clearing must cope with a null list; clearing also recalculates,
        // bringing 4 + 2 back to 4.
        stat.BuffValues = null!;
        stat.ClearBuffValues();
        Assert.Equal(4, stat.FinalValue);
    }
}
