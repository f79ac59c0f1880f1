/*
 * Changes the player's currencies and summon tickets, and looks up dungeon keys. The add and
 * subtract methods update the field in memory, raise an event for currencies, and then write to
 * the local store; spends normally also call ProfileStoreWriter.WriteThrough, while gains do not.
 * Currency gains stop at the largest ulong instead of wrapping. Tickets are held by kind and
 * dungeon keys by the dungeon's position in the settings, so both need an ID turned into a slot
 * first.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Balances. Each change raises its event with the new value before the value is written, so a counter animation
/// that reads the previous value sees the balance from before the change. A spend that the balance cannot cover is
/// refused silently; callers that must know compare first.
/// </summary>
public partial class PlayerData
{
    public ulong currentGold;
    public ulong currentPremium1Currency;
    public ulong currentVevodev;
    public ulong currentSoulStone;
    public ulong currentDice;
    /// <summary>
    /// Slot 0 belongs to the summon kind with value 1, and so on. The array may be shorter than the
    /// number of kinds until EnsureTicketSlot has grown it.
    /// </summary>
    public int[] currentBasicSummonTickets = Array.Empty<int>();
    /// <summary>
    /// Runs parallel to soDungeonDatas in the dungeon settings: reordering the dungeons there would
    /// give each key count to another dungeon.
    /// </summary>
    public int[] currentDungeonKeys = Array.Empty<int>();
    public float currentGoldMultiplier = 1f;
    /// <summary>
    /// The balance before the latest change made through AddGold or SubtractGold; the CurrentGold
    /// setter leaves it alone. The premium counterpart works the same way.
    /// </summary>
    public ulong prevGold;
    public ulong prevPremium1Currency;

    public FloatStatus incStageDrop = new();
    public FloatStatus incSkillBookDrop = new();
    public FloatStatus incGoldGain = new();
    public FloatStatus incExpGain = new();

    /// <summary>
    /// These setters replace the balance and write it, but raise no event, so displays that listen
    /// for updates are not told.
    /// </summary>
    public ulong CurrentGold { get => currentGold; set { currentGold = value; UpdateGoldToLocalDB(); } }
    public ulong CurrentPremium1Currency { get => currentPremium1Currency; set { currentPremium1Currency = value; UpdatePremiumCurrency1ToLocalDB(); } }
    public ulong CurrentVevodev { get => currentVevodev; set { currentVevodev = value; UpdateVevodevToLocalDB(); } }
    public ulong CurrentSoulStone { get => currentSoulStone; set { currentSoulStone = value; UpdateSoulStoneToLocalDB(); } }
    public ulong CurrentDice { get => currentDice; set { currentDice = value; UpdateDiceToLocalDB(); } }
    public ulong PrevGold => prevGold;
    public ulong PrevPremium1Currency => prevPremium1Currency;
    public int[] CurrentBasicSummonTickets => currentBasicSummonTickets;
    public int[] CurrentDungeonKeys => currentDungeonKeys;
    public float CurrentGoldMultiplier { get => currentGoldMultiplier; set => currentGoldMultiplier = value; }
    public FloatStatus IncStageDrop => incStageDrop;
    public FloatStatus IncSkillBookDrop => incSkillBookDrop;
    public FloatStatus IncGoldGain => incGoldGain;
    public FloatStatus IncExpGain => incExpGain;

    /// <summary>A gain multiplier below 1 (or not a number) counts as 1; the product is worked in single precision.</summary>
    private static ulong ApplyGain(ulong amount, float multiplier)
    {
        // Written as a negation so that NaN is caught too, since every comparison with NaN is
        // false.
        if (!(multiplier >= 1f)) multiplier = 1f;
        // Single precision holds whole numbers exactly only up to 16,777,216, so larger gains may
        // be rounded even at multiplier 1: 16,777,217 becomes 16,777,216.
        var gain = (float)(double)amount * multiplier;
        // The literal rounds to 2 to the power of 64 as a float, one above the largest ulong.
        // Casting a value that big has no defined result, hence the cap.
        return gain >= 18446744073709551615f ? ulong.MaxValue : (ulong)gain;
    }

    /// <summary>
    /// Compares b with the room left above a before adding, because the sum itself could wrap: with
    /// room for 5, adding 8 gives the maximum.
    /// </summary>
    private static ulong SaturatingAdd(ulong a, ulong b) => ulong.MaxValue - a < b ? ulong.MaxValue : a + b;

    public void AddGold(ulong amount)
    {
        prevGold = currentGold;
        // Only gold passes through a gain multiplier; the other currencies are added as given.
        currentGold = SaturatingAdd(currentGold, ApplyGain(amount, incGoldGain.FinalValue));
        onGoldUpdatedHandlers.value?.Invoke(currentGold);
        UpdateGoldToLocalDB();
    }

    /// <summary>With save off the new balance stays in memory until the next gold write.</summary>
    public void SubtractGold(long amount, bool save)
    {
        // Negative amounts are refused before the cast, which would turn them into huge positive
        // numbers. An amount equal to the balance is allowed and leaves 0.
        if (amount < 0 || (ulong)amount > currentGold) return;
        prevGold = currentGold;
        currentGold -= (ulong)amount;
        onGoldUpdatedHandlers.value?.Invoke(currentGold);
        // The event has been raised by now, so listeners follow each step of a held button, while
        // the store is written only by a call with save on.
        if (!save) return;
        UpdateGoldToLocalDB();
        ProfileStoreWriter.WriteThrough();
        Debug.Log($"<color=magenta>[ServerDB] [EndHold] <color=cyan>PlayerData.SubtractGold()</color> --> Update <color=yellow>Gold = {currentGold}</color> To ServerDB ON END HOLD</color>");
    }

    public void AddPremiumCurrency(ulong amount)
    {
        prevPremium1Currency = currentPremium1Currency;
        currentPremium1Currency = SaturatingAdd(currentPremium1Currency, amount);
        onPremiumCurrencyUpdatedHandlers.value?.Invoke(currentPremium1Currency);
        UpdatePremiumCurrency1ToLocalDB();
    }

    public void SubtractPremiumCurrency(long amount)
    {
        if (amount < 0 || (ulong)amount > currentPremium1Currency) return;
        prevPremium1Currency = currentPremium1Currency;
        currentPremium1Currency -= (ulong)amount;
        onPremiumCurrencyUpdatedHandlers.value?.Invoke(currentPremium1Currency);
        UpdatePremiumCurrency1ToLocalDB();
        ProfileStoreWriter.WriteThrough();
    }

    /// <summary>
    /// These three share AddTo, passing their field by reference along with its current event
    /// handlers and its writer. No previous balance is kept for them.
    /// </summary>
    public void AddVevodev(ulong amount) => AddTo(ref currentVevodev, amount, onVevodevUpdatedHandlers.value, UpdateVevodevToLocalDB);
    public void AddSoulStone(ulong amount) => AddTo(ref currentSoulStone, amount, onSoulStoneUpdatedHandlers.value, UpdateSoulStoneToLocalDB);
    public void AddDice(ulong amount) => AddTo(ref currentDice, amount, onDiceUpdatedHandlers.value, UpdateDiceToLocalDB);

    // These three spends refuse an amount above the balance, as gold does, instead of wrapping round to a huge balance.
    public void SubtractVevodev(ulong amount) => TakeFrom(ref currentVevodev, amount, onVevodevUpdatedHandlers.value, UpdateVevodevToLocalDB);
    public void SubtractSoulStone(ulong amount) => TakeFrom(ref currentSoulStone, amount, onSoulStoneUpdatedHandlers.value, UpdateSoulStoneToLocalDB);
    public void SubtractDice(ulong amount) => TakeFrom(ref currentDice, amount, onDiceUpdatedHandlers.value, UpdateDiceToLocalDB);

    /// <summary>
    /// The writer is given no amount, so the field must hold the new balance before it is called.
    /// </summary>
    private static void AddTo(ref ulong balance, ulong amount, Action<ulong>? updated, Action write)
    {
        balance = SaturatingAdd(balance, amount);
        updated?.Invoke(balance);
        write();
    }

    private static void TakeFrom(ref ulong balance, ulong amount, Action<ulong>? updated, Action write)
    {
        // A refused spend returns before the event and the write, so nothing is announced or
        // stored.
        if (amount > balance) return;
        balance -= amount;
        updated?.Invoke(balance);
        write();
        ProfileStoreWriter.WriteThrough();
    }

    public void AddBasicSummonTicket(SummonType kind, int amount)
    {
        var slot = (int)kind - 1;
        if (!EnsureTicketSlot(slot)) return;
        var current = currentBasicSummonTickets[slot];
        // The settings decide the new count when present. Without them the sum is worked out in
        // long, so it cannot overflow, and is held between 0 and the largest int.
        var next = soPlayerGlobalSetting != null
            ? soPlayerGlobalSetting.AddSummonTickets((int)kind, current, amount)
            : (int)Math.Clamp((long)current + amount, 0, int.MaxValue);
        currentBasicSummonTickets[slot] = next;
        UpdateBasicSummonTicketToLocalDB(kind, next);
    }

    public void SubtractBasicSummonTicket(SummonType kind, int amount)
    {
        var slot = (int)kind - 1;
        if (!EnsureTicketSlot(slot)) return;
        // Unlike the currencies, a spend above the count is not refused but stops at zero: 3
        // tickets less 5 leaves 0. A caller that needs full payment must compare first.
        var next = (int)Math.Max(0, (long)currentBasicSummonTickets[slot] - amount);
        currentBasicSummonTickets[slot] = next;
        UpdateBasicSummonTicketToLocalDB(kind, next);
        ProfileStoreWriter.WriteThrough();
    }

    /// <summary>
    /// Valid slots are 0 to 2, that is, summon kinds 1 to 3.
    /// </summary>
    private const int TicketKindCount = 3;

    /// <summary>
    /// Returns false for a kind outside the range, and the caller then changes nothing. A missing
    /// or short array is replaced by a full one that keeps the old counts and has zeros in the new
    /// slots, so indexing is valid after true.
    /// </summary>
    private bool EnsureTicketSlot(int slot)
    {
        if (slot < 0 || slot >= TicketKindCount) return false;
        if (currentBasicSummonTickets == null || currentBasicSummonTickets.Length < TicketKindCount)
        {
            var grown = new int[TicketKindCount];
            currentBasicSummonTickets?.CopyTo(grown, 0);
            currentBasicSummonTickets = grown;
        }
        return true;
    }

    /// <summary>
    /// The result is a position in the settings list, not the ID itself: a dungeon with ID 40
    /// listed third gives 2. Empty list entries are skipped but still count as positions, and -1
    /// means no settings or no match.
    /// </summary>
    public int GetCurrentDungeonKeyIndexByDungeonID(int dungeonID)
    {
        var dungeons = soDungeonGlobalSettings?.data.soDungeonDatas;
        if (dungeons == null) return -1;
        for (var i = 0; i < dungeons.Length; i++)
            if (dungeons[i] != null && dungeons[i].data.dungeonInfo.dungeonID == dungeonID) return i;
        return -1;
    }

    public int GetCurrentDungeonKeyByDungeonID(int dungeonID)
    {
        var slot = GetCurrentDungeonKeyIndexByDungeonID(dungeonID);
        // An unknown dungeon and one listed beyond the end of the key array both read as 0 keys.
        return slot >= 0 && slot < currentDungeonKeys.Length ? currentDungeonKeys[slot] : 0;
    }
}
