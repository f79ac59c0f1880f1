/*
 * Keeps the summon counts of weapons, armor and companions, the gacha level each count leads to,
 * and two reward flags per level. Adding summons raises the count, derives the level, saves the
 * count and then tells the listeners. GetAllSummonRewardData has to run once
 * soSummonGlobalSettings is assigned, since it sizes the flag arrays; until then they are empty,
 * flag reads give false and flag updates are dropped. Claimed flags are written to the store as
 * they change, while completed flags are only held in memory here.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Summon counts, the gacha levels derived from them and the per-level summon rewards.</summary>
public partial class PlayerData
{
    /// <summary>
    /// The level fields hold the raw derived value; the Cur...GachaLevel properties clamp it when
    /// read. The counts are the source, and the levels can be derived from them again at any time.
    /// </summary>
    public int curWeaponGachaLevel, curSummonedWeaponCount, curArmorGachaLevel, curSummonedArmorCount, curCompanionGachaLevel, curSummonedCompanionCount;
    public bool[] isCompletedCompanionSummonRewards = Array.Empty<bool>();
    public bool[] isClaimedCompanionSummonRewards = Array.Empty<bool>();
    public bool[] isCompletedWeaponSummonRewards = Array.Empty<bool>();
    public bool[] isClaimedWeaponSummonRewards = Array.Empty<bool>();
    public bool[] isCompletedArmorSummonRewards = Array.Empty<bool>();
    public bool[] isClaimedArmorSummonRewards = Array.Empty<bool>();

    /// <summary>
    /// A missing settings asset gives 0, which means no reward slots but still a lowest level of 1
    /// in ClampGachaLevel.
    /// </summary>
    private int MaxWeaponGachaLevel => soSummonGlobalSettings?.data.maxWeaponGachaLevel ?? 0;
    private int MaxArmorGachaLevel => soSummonGlobalSettings?.data.maxArmorGachaLevel ?? 0;
    private int MaxCompanionGachaLevel => soSummonGlobalSettings?.data.maxCompanionGachaLevel ?? 0;

    /// <summary>
    /// The upper limit is itself raised to at least 1, so the result is never below 1: level 0 with
    /// max 0 gives 1, and level 12 with max 10 gives 10.
    /// </summary>
    private static int ClampGachaLevel(int level, int max) => Math.Min(Math.Max(level, 1), Math.Max(max, 1));

    public int CurWeaponGachaLevel { get => ClampGachaLevel(curWeaponGachaLevel, MaxWeaponGachaLevel); set => curWeaponGachaLevel = value; }
    public int CurArmorGachaLevel { get => ClampGachaLevel(curArmorGachaLevel, MaxArmorGachaLevel); set => curArmorGachaLevel = value; }
    public int CurCompanionGachaLevel { get => ClampGachaLevel(curCompanionGachaLevel, MaxCompanionGachaLevel); set => curCompanionGachaLevel = value; }
    /// <summary>
    /// Setting a count here neither derives the level nor saves or notifies. Call the matching
    /// Update...GachaLevel afterwards, or use the Add method for the whole sequence.
    /// </summary>
    public int CurSummonedWeaponCount { get => curSummonedWeaponCount; set => curSummonedWeaponCount = value; }
    public int CurSummonedArmorCount { get => curSummonedArmorCount; set => curSummonedArmorCount = value; }
    public int CurSummonedCompanionCount { get => curSummonedCompanionCount; set => curSummonedCompanionCount = value; }
    /// <summary>
    /// These properties hand out the live arrays, not copies. GetAllSummonRewardData replaces the
    /// arrays, so a reference kept from before a load no longer follows the profile.
    /// </summary>
    public bool[] IsCompletedWeaponSummonRewards => isCompletedWeaponSummonRewards;
    public bool[] IsClaimedWeaponSummonRewards => isClaimedWeaponSummonRewards;
    public bool[] IsCompletedArmorSummonRewards => isCompletedArmorSummonRewards;
    public bool[] IsClaimedArmorSummonRewards => isClaimedArmorSummonRewards;
    public bool[] IsCompletedCompanionSummonRewards => isCompletedCompanionSummonRewards;
    public bool[] IsClaimedCompanionSummonRewards => isClaimedCompanionSummonRewards;

    public void AddSummonCount(SummonType type, int amount)
    {
        // A type outside these three is ignored, so no count changes and no listener is called.
        switch (type)
        {
            case SummonType.Weapon: AddSummonedWeaponCount(amount); break;
            case SummonType.Armory: AddSummonedArmorCount(amount); break;
            case SummonType.Companion: AddSummonedCompanionCount(amount); break;
        }
    }

    public void AddSummonedWeaponCount(int amount)
    {
        curSummonedWeaponCount += amount;
        // The level is derived before the listeners run, so a handler that reads it sees the level
        // that belongs to the new count.
        UpdateWeaponGachaLevel();
        UpdateSummonedWeaponCountToDatabase();
        onSummonCountUpdatedHandlers.value?.Invoke(SummonType.Weapon, curSummonedWeaponCount);
    }

    public void AddSummonedArmorCount(int amount)
    {
        curSummonedArmorCount += amount;
        UpdateArmorGachaLevel();
        UpdateSummonedArmorCountToDatabase();
        onSummonCountUpdatedHandlers.value?.Invoke(SummonType.Armory, curSummonedArmorCount);
    }

    public void AddSummonedCompanionCount(int amount)
    {
        curSummonedCompanionCount += amount;
        UpdateCompanionGachaLevel();
        UpdateSummonedCompanionCountToDatabase();
        onSummonCountUpdatedHandlers.value?.Invoke(SummonType.Companion, curSummonedCompanionCount);
    }

    /// <summary>
    /// Without settings the level is 1, the same floor that the clamped properties use.
    /// </summary>
    private int GachaLevelOf(SummonType type, int count) => soSummonGlobalSettings?.GetGachaLevelBySummonCount(type, count) ?? 1;

    /// <summary>
    /// Returns the level it has just assigned. It does not save anything, because the level can be
    /// worked out from the stored count.
    /// </summary>
    public int UpdateWeaponGachaLevel() => curWeaponGachaLevel = GachaLevelOf(SummonType.Weapon, curSummonedWeaponCount);
    public int UpdateArmorGachaLevel() => curArmorGachaLevel = GachaLevelOf(SummonType.Armory, curSummonedArmorCount);
    public int UpdateCompanionGachaLevel() => curCompanionGachaLevel = GachaLevelOf(SummonType.Companion, curSummonedCompanionCount);

    /// <summary>
    /// Returns the raw field without the clamp of the CurWeaponGachaLevel family. A type other than
    /// weapon or companion reads the armor level.
    /// </summary>
    public int GetCurrentGachaLevelBySummonType(SummonType type) => type switch
    {
        SummonType.Weapon => curWeaponGachaLevel,
        SummonType.Companion => curCompanionGachaLevel,
        _ => curArmorGachaLevel,
    };

    public int GetSummonCountBySummonType(SummonType type) => type switch
    {
        SummonType.Weapon => curSummonedWeaponCount,
        SummonType.Companion => curSummonedCompanionCount,
        _ => curSummonedArmorCount,
    };

    /// <summary>
    /// A type other than weapon or armory gets the companion maximum, and 0 comes back when the
    /// settings are missing.
    /// </summary>
    public int GetMaxGachaLevelBySummonType(SummonType type) => type switch
    {
        SummonType.Weapon => MaxWeaponGachaLevel,
        SummonType.Armory => MaxArmorGachaLevel,
        _ => MaxCompanionGachaLevel,
    };

    public bool[] GetIsClaimedSummonRewards(SummonType type) => type switch
    {
        SummonType.Weapon => isClaimedWeaponSummonRewards,
        SummonType.Armory => isClaimedArmorSummonRewards,
        _ => isClaimedCompanionSummonRewards,
    };

    public bool[] GetIsCompletedSummonRewards(SummonType type) => type switch
    {
        SummonType.Weapon => isCompletedWeaponSummonRewards,
        SummonType.Armory => isCompletedArmorSummonRewards,
        _ => isCompletedCompanionSummonRewards,
    };

    /// <summary>
    /// A missing array or an index outside it counts as not set, so callers can ask about a level
    /// that has no slot without an exception.
    /// </summary>
    private static bool FlagAt(bool[]? flags, int index) => flags != null && index >= 0 && index < flags.Length && flags[index];

    public bool GetIsClaimedSummonReward(SummonType type, int index) => FlagAt(GetIsClaimedSummonRewards(type), index);
    public bool GetIsCompletedSummonReward(SummonType type, int index) => FlagAt(GetIsCompletedSummonRewards(type), index);

    /// <summary>
    /// Guards the two flag setters. The array getters fall back to the companion arrays, so without
    /// this check a foreign type would change companion flags.
    /// </summary>
    private static bool IsSummonFamily(SummonType type) => type is SummonType.Weapon or SummonType.Armory or SummonType.Companion;

    public void UpdateIsClaimedSummonReward(SummonType type, int index, bool value)
    {
        if (!IsSummonFamily(type)) return;
        var flags = GetIsClaimedSummonRewards(type);
        // An index without a slot returns before the store call, so no claim is written for a
        // level that memory cannot hold.
        if (index < 0 || index >= flags.Length) return;
        flags[index] = value;
        UpdateIsClaimedSummonRewardToDatabase(type, index, value);
    }

    public void UpdateIsCompletedSummonReward(SummonType type, int index, bool value)
    {
        if (!IsSummonFamily(type)) return;
        var flags = GetIsCompletedSummonRewards(type);
        // Changes memory only. A load starts the completed flags at false, so they have to be set
        // again afterwards.
        if (index >= 0 && index < flags.Length) flags[index] = value;
    }

    /// <summary>Fresh flag arrays sized by each kind's highest gacha level; claimed flags come from the store.</summary>
    public void GetAllSummonRewardData()
    {
        // One slot per level, so a maximum of 10 gives indices 0 to 9. The lower bound of 0 is
        // needed because a negative array size throws.
        isCompletedWeaponSummonRewards = new bool[Math.Max(0, MaxWeaponGachaLevel)];
        isClaimedWeaponSummonRewards = new bool[Math.Max(0, MaxWeaponGachaLevel)];
        isCompletedArmorSummonRewards = new bool[Math.Max(0, MaxArmorGachaLevel)];
        isClaimedArmorSummonRewards = new bool[Math.Max(0, MaxArmorGachaLevel)];
        isCompletedCompanionSummonRewards = new bool[Math.Max(0, MaxCompanionGachaLevel)];
        isClaimedCompanionSummonRewards = new bool[Math.Max(0, MaxCompanionGachaLevel)];
        foreach (var type in new[] { SummonType.Weapon, SummonType.Armory, SummonType.Companion })
        {
            // The getter must be called after the new arrays are assigned, because the loop fills
            // the array it returns in place.
            var claimed = GetIsClaimedSummonRewards(type);
            for (var i = 0; i < claimed.Length; i++) claimed[i] = GetIsClaimedSummonRewardFromDatabase(type, i);
        }
    }
}
