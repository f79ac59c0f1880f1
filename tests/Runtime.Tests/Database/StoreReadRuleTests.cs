/*
 * Pins down how PlayerData reads values back from PlayerPrefs and which server tables its writes
 * mark as changed. IntRules supplies rows of key, stored value and expected result; the theory
 * over it arranges the profile, stores the value and calls Read, which picks the PlayerData reader
 * from the key alone. Each test builds and disposes its own ProfileFixture, which carries the
 * profile, its settings and the marks. The order inside a test matters: fixture first, then
 * settings, then the stored value, then the read.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>How each kind of stored value reads when its key is absent or holds something out of range.</summary>
public class StoreReadRuleTests
{
    /// <summary>
    /// Several expected numbers come from the profile that the theory below arranges: a base level
    /// of 3, base dungeon keys { 0, 4 } read at index 1, tickets { 5, 6, 7 }, and counts of 3 claim
    /// levels, 2 skills and 3 presets. A count gives a highest index of count - 1, so a claim of 9
    /// reads 2 and a skill slot of 9 reads 1. Changing that arrangement means changing these rows.
    /// </summary>
    public static TheoryData<string, string, int?, int> IntRules() => new()
    {
        // name, key, stored (null = absent), expected
        { "level absent", PlayerData.LevelKeyInString, null, 3 },
        { "level negative", PlayerData.LevelKeyInString, -4, 3 },
        { "level zero kept", PlayerData.LevelKeyInString, 0, 0 },
        { "item level zero", PlayerData.GetItemLevelKey(1, Rarity.Rare, 2), 0, 1 },
        { "item level 250", PlayerData.GetItemLevelKey(1, Rarity.Rare, 2), 250, 200 },
        { "zoom 5", PlayerData.CameraZoomIndexKeyInString, 5, 2 },
        { "zoom -3", PlayerData.CameraZoomIndexKeyInString, -3, 1 },
        { "zoom absent", PlayerData.CameraZoomIndexKeyInString, null, 1 },
        { "grant tier 7", PlayerData.GetCompanionGrantTierKey(CompanionRace.Catus, 1, 0), 7, 3 },
        { "grant tier absent", PlayerData.GetCompanionGrantTierKey(CompanionRace.Catus, 1, 0), null, 1 },
        { "companion level 0", PlayerData.GetCompanionLevelKey(CompanionRace.Catus, 1), 0, 1 },
        { "damage text -1", PlayerData.IsDamageTextKeyInString, -1, 1 },
        { "damage text -5", PlayerData.IsDamageTextKeyInString, -5, 0 },
        { "skill vfx 2", PlayerData.IsSkillVFXKeyInString, 2, 2 },
        { "rate us absent", PlayerData.IsRateUsKeyInString, null, 0 },
        { "frame rate -1", PlayerData.FrameRateKeyInString, -1, 2 },
        { "frame rate 7", PlayerData.FrameRateKeyInString, 7, 7 },
        { "beta tester absent", PlayerData.IsBetaTesterKeyInString, null, 1 },
        { "stage chapter absent", PlayerData.LatestClearedChapterKeyInString, null, -1 },
        { "checkpoint absent", PlayerData.CurrentStageCheckpointIndexKeyInString, null, -1 },
        { "dungeon key absent", PlayerData.GetDungeonCurrentKeyKey(1), null, 4 },
        { "dungeon key negative", PlayerData.GetDungeonCurrentKeyKey(1), -2, 4 },
        { "ticket absent", PlayerData.GetBasicSummonTicketKey(SummonType.Armory), null, 6 },
        { "zadire claim -5", PlayerData.GetZadIreClaimedIndexKey(CompanionRace.Catus, 1, 0), -5, -1 },
        { "zadire claim past count", PlayerData.GetZadIreClaimedIndexKey(CompanionRace.Catus, 1, 0), 9, 2 },
        { "skill slot above skills", PlayerData.GetPlayerSkillEquippedIndexKey(0, 0), 9, 1 },
        { "skill slot below -1", PlayerData.GetPlayerSkillEquippedIndexKey(0, 0), -4, -1 },
        { "preset equal to count", PlayerData.PlayerSkillCurrentPresetIndexKeyInString, 3, 2 },
    };

    /// <summary>
    /// Readers for keys that take no arguments, found by exact match. The static readers ignore the
    /// profile they are handed; level and current preset need the instance. The frame rate is cast
    /// to int so that its enum fits the shared delegate type.
    /// </summary>
    private static readonly Dictionary<string, Func<PlayerData, int>> Readers = new()
    {
        [PlayerData.LevelKeyInString] = p => p.GetLevelFromDatabase(),
        [PlayerData.CameraZoomIndexKeyInString] = _ => PlayerData.GetCameraZoomIndexFromDB(),
        [PlayerData.IsDamageTextKeyInString] = _ => PlayerData.GetDamageTextFromDB(),
        [PlayerData.IsSkillVFXKeyInString] = _ => PlayerData.GetIsSkillVFXFromDB(),
        [PlayerData.IsRateUsKeyInString] = _ => PlayerData.GetIsRateUsFromDB(),
        [PlayerData.FrameRateKeyInString] = _ => (int)PlayerData.GetFrameRateFromDB(),
        [PlayerData.IsBetaTesterKeyInString] = _ => PlayerData.GetIsBetaTesterFromDB(),
        [PlayerData.LatestClearedChapterKeyInString] = _ => PlayerData.GetLatestClearedChapterFromDatabase(),
        [PlayerData.CurrentStageCheckpointIndexKeyInString] = _ => PlayerData.GetCurrentStageCheckpointIndex(),
        [PlayerData.PlayerSkillCurrentPresetIndexKeyInString] = p => p.GetPlayerSkillCurrentPresetIndexFromDatabase(),
    };

    /// <summary>
    /// The arguments used here repeat those that built the keys in IntRules, such as item (1, Rare,
    /// 2) and dungeon 1. A row built with other arguments would be stored under one key and read
    /// from another, so a new combination needs its own branch.
    /// </summary>
    private static int Read(PlayerData p, string key)
    {
        if (Readers.TryGetValue(key, out var reader)) return reader(p);
        var companion = ProfileFixture.Companion(CompanionRace.Catus, 1);
        // Has to come before the "_Level" check: an item level key, such as Item_5_4_2_Level, has
        // that ending too and would be read as a companion level.
        if (key.StartsWith("Item_")) return PlayerData.GetItemLevelFromDatabase(1, Rarity.Rare, 2);
        if (key.EndsWith("_Tier")) return PlayerData.GetCompanionGrantTierFromDatabase(companion, 0);
        if (key.EndsWith("_Level")) return PlayerData.GetCompanionLevelFromDatabase(companion);
        if (key.StartsWith("Dungeon_")) return p.GetDungeonCurrentKeyFromDB(1);
        if (key.StartsWith("Player_BasicSummonTicket_")) return p.GetBasicSummonTicketFromDatabase(SummonType.Armory);
        if (key.StartsWith("Companion_ZadIre")) return p.GetZadIreClaimedIndexFromLocalDB(companion, 0);
        if (key.StartsWith("PlayerSkill_")) return p.GetPlayerSkillEquippedIndexFromDatabase(0, 0);
        // A key with no reader stops the test instead of being compared with some other reader's
        // answer.
        throw new InvalidOperationException(key);
    }

    /// <summary>
    /// Zero and negative values follow a different rule for each kind. Level keeps 0 but replaces
    /// -4 with the base level, while item level lifts 0 to 1 and cuts 250 to 200. Damage text reads
    /// -1 as its default of 1 but -5 as 0, and skill VFX returns 2 as it was stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntRules))]
    public void Stored_integers_read_with_their_absent_and_clamp_rules(string name, string key, int? stored, int expected)
    {
        using var f = new ProfileFixture();
        var p = f.profile;
        // These settings are in place before the read because they supply the defaults and upper
        // limits that the rows expect.
        p.soPlayerGlobalSetting!.data.baseLevel = 3;
        p.soPlayerGlobalSetting.data.baseDungeonKeys = new[] { 0, 4 };
        p.soPlayerGlobalSetting.data.baseBasicSummonTickets = new[] { 5, 6, 7 };
        p.soZadIreGlobalSettings!.data.levelIndexCount = 3;
        p.soItemGlobalSettings!.data.soPlayerSkills = new[] { new SOSkill(), new SOSkill() };
        p.inventory!.playerSkillPresets = new[] { new PlayerSkillPreset(), new PlayerSkillPreset(), new PlayerSkillPreset() };
        f.SetDungeons(0, 1);
        // With this flag on, an absent beta tester key reads 1. The fresh install test leaves the
        // flag alone and expects 0, which shows that the default follows the settings.
        SettingManager.Instance!.soSettings!.isBetaTester = true;
        // A null row writes nothing, so the reader meets a missing key. A stored 0 is written,
        // which keeps it distinct from absence.
        if (stored != null) PlayerPrefs.SetInt(key, stored.Value);
        // The message is built even when the assertion holds, so Read runs twice for each row.
        Assert.True(expected == Read(p, key), $"{name}: expected {expected}, read {Read(p, key)}");
    }

    /// <summary>
    /// A stored -1 counts as missing and gives the settings value, yet -0.5 comes back as it is, so
    /// the rule is not a clamp at zero. Halves go to the even digit: 0.25 becomes 0.2 and 0.75
    /// becomes 0.8. The comparison is exact, so the result has to be the same float as the literal.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData(-1f, 0.5f)]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.75f, 0.8f)]
    [InlineData(-0.5f, -0.5f)]
    public void Volumes_read_to_one_decimal_with_the_settings_default_when_missing(float? stored, float expected)
    {
        using var f = new ProfileFixture();
        SettingManager.Instance!.soSettings!.sfxVolume = 0.5f;
        if (stored != null) PlayerPrefs.SetFloat(PlayerData.SfxVolumeKeyInString, stored.Value);
        Assert.Equal(expected, PlayerData.GetSfxVolumeFromDB());
    }

    /// <summary>
    /// Nothing is stored or adjusted here, so the values show what the readers give with the
    /// fixture's settings untouched.
    /// </summary>
    [Fact]
    public void A_fresh_install_reads_the_settings_defaults()
    {
        using var f = new ProfileFixture();
        Assert.Equal(FrameRateOption.Sixty, PlayerData.GetFrameRateFromDB());
        Assert.Equal(AutoDisableUIOption.Never, PlayerData.GetAutoDisableUIFromDB());
        Assert.Equal(GameLanguage.English, PlayerData.GetLanguageFromDB());
        Assert.All(new[]
        {
            PlayerData.GetIsSkillVFXFromDB(), PlayerData.GetIsSlashVFXFromDB(), PlayerData.GetIsCameraShakeFromDB(),
            PlayerData.GetDamageTextFromDB(), PlayerData.GetIsSlowMotionFromDB(), PlayerData.GetIsPushNotifFromDB(),
        }, v => Assert.Equal(1, v));
        Assert.Equal(1f, PlayerData.GetBgmVolumeFromDB());
        Assert.Equal(0, PlayerData.GetAvatarFromDB());
        // Six flags are added up so that one assertion covers them; each is expected to read 0.
        Assert.Equal(0, PlayerData.GetIsCutScenePlayedFromDB() + PlayerData.GetIsJoinDiscordFromDB() + PlayerData.GetIsFollowInstagramFromDB()
            + PlayerData.GetIsLikeFacebookFromDB() + PlayerData.GetIsRateUsFromDB() + PlayerData.GetIsBetaTesterFromDB());
    }

    /// <summary>
    /// Each case holds a write, the exact tables it must mark and, for some, the key it must leave
    /// in PlayerPrefs. An empty array is a requirement too: that write must mark nothing.
    /// </summary>
    [Fact]
    public void Writes_mark_only_the_tables_that_mirror_them()
    {
        using var f = new ProfileFixture();
        var p = f.profile;
        // Id 41 and grade 2 differ so that the keys show which one is used: the unlock key is
        // Item_5_4_41_IsUnlocked, with the id, while the level key is Item_5_4_2_Level, with the
        // grade.
        var skin = new PlayerItem { item = new Item(ProfileFixture.ItemAsset(ItemType.Skin, 41, Rarity.Epic, grade: 2), 1), isUnlocked = true };
        // Overloads of one name can differ. The static UpdateItemIsUnlockedToDatabase takes bare
        // values and marks nothing, while the instance one takes the PlayerItem and marks
        // Equipments, so swapping one for the other changes what is marked.
        var cases = new (Action write, ServerTableType[] marks, string? key)[]
        {
            (() => PlayerData.UpdateIsCameraShakeToDB(0), Array.Empty<ServerTableType>(), null),
            (() => p.UpdateAvatarToDB(2), new[] { ServerTableType.Settings }, null),
            (() => PlayerData.UpdateItemIsUnlockedToDatabase(5, Rarity.Epic, 41, true), Array.Empty<ServerTableType>(), null),
            (() => p.UpdateItemIsUnlockedToDatabase(skin), new[] { ServerTableType.Equipments }, "Item_5_4_41_IsUnlocked"),
            (() => p.UpdateItemLevelToDatabase(skin), new[] { ServerTableType.Equipments }, "Item_5_4_2_Level"),
            (() => p.UpdateConsumableItemCountToDatabase(ProfileFixture.ItemAsset(ItemType.Consumable, 12), 4), new[] { ServerTableType.Items }, "Item_6_12_0_Count"),
            (() => p.UpdateCompanionGrantTierToLocalDB(CompanionRace.Bieti, 2, 0, 5), new[] { ServerTableType.Companions }, "Companion_4_2_Grant_0_Tier"),
            (() => PlayerData.UpdateCompanionGrantIsRollLockedToDatabase(CompanionRace.Bieti, 2, 0, true), Array.Empty<ServerTableType>(), null),
            (() => p.UpdateStatPointsToDatabase(3), Array.Empty<ServerTableType>(), null),
            (() => p.UpdateDungeonCurrentKeyToLocalDB(0, 2), new[] { ServerTableType.Resources }, null),
            (() => p.UpdateDungeonLatestClearedLevelToDB(0, 2), new[] { ServerTableType.Stages }, null),
            (() => p.UpdateTotalWatchedAdBuffCountToDB(0, 2), new[] { ServerTableType.AdData }, null),
            (() => p.UpdateLoginRewardClaimedCountToDB(3, 2), new[] { ServerTableType.LoginRewards }, null),
            (() => p.UpdateCompanionEquippedIndexRaceToDatabase(0, CompanionRace.Catus), new[] { ServerTableType.CompanionGeneral }, null),
            (() => p.UpdatePlayerSkillEquippedIndexToDatabase(0, 0, 1), new[] { ServerTableType.SkillGeneral }, null),
            (() => p.UpdateCurTutorialQuestIndexToDatabase(1), new[] { ServerTableType.Tutorial }, null),
            (() => p.UpdateLevelToLocalDB(4), new[] { ServerTableType.PlayerInfo }, null),
        };
        foreach (var (write, marks, key) in cases)
        {
            // Marks stay on the profile until cleared. Without this, a later case would also see
            // the tables marked by the cases before it.
            f.ClearMarks();
            write();
            Assert.Equal(marks, f.MarkedTables());
            if (key != null) Assert.True(PlayerPrefs.HasKey(key), key);
        }
        // The tier was passed as 5 and is stored as 3, so the upper limit applies on writing as
        // well as on reading, where a stored 7 also gives 3.
        Assert.Equal(3, PlayerPrefs.GetInt("Companion_4_2_Grant_0_Tier"));
    }

    /// <summary>
    /// A negative argument asks for the value held in memory, so -1 itself must not reach the
    /// store: with a current level of 7 and 2 stat points, 7 and 2 are written.
    /// </summary>
    [Fact]
    public void Negative_level_and_stat_points_write_the_current_values()
    {
        using var f = new ProfileFixture();
        f.profile.currentLevel = 7;
        f.profile.currentStatPoints = 2;
        f.profile.UpdateLevelToLocalDB(-1);
        f.profile.UpdateStatPointsToDatabase(-1);
        Assert.Equal(7, PlayerPrefs.GetInt(PlayerData.LevelKeyInString));
        Assert.Equal(2, PlayerPrefs.GetInt(PlayerData.StatPointsKeyInString));
    }

    [Fact]
    public void Tables_without_a_server_row_never_hold_a_mark()
    {
        using var f = new ProfileFixture();
        f.profile.SetIsAnyLocalDataChanged(ServerTableType.Missions, true);
        f.profile.SetIsAnyLocalDataChanged(ServerTableType.Misc, true);
        // The cast 40 has to be ignored on set and answer false on get, without an exception from
        // either call.
        f.profile.SetIsAnyLocalDataChanged((ServerTableType)40, true);
        Assert.Empty(f.MarkedTables());
        Assert.False(f.profile.GetIsAnyLocalDataChanged((ServerTableType)40));
    }
}
