/*
 * Stamps a player's profile with known, mostly distinct values and turns it into text that can be
 * compared. Fill writes straight into the PlayerData it is given, and several of its steps read
 * what earlier ones set. Fields flattens such a profile into an ordered list of names and values,
 * and FirstDifference compares two of these lists position by position. RowMembers looks instead
 * at the rows the profile would send, as JSON, and gathers the values found under each path;
 * SameMembers then picks the paths whose values match in two such snapshots. The class keeps no
 * state of its own.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// A running game's profile with every area the account carries to the game server filled in, and a list of
/// those fields by name, so two devices of one account can be compared field by field. Left out are the values
/// kept on the device alone: missions, shop counts, summon tickets, camera and sound options, and the clock stamps.
/// </summary>
internal static class WholeProfile
{
    /// <summary>Gives every carried field a value no new player has; the shipped content decides the sizes.</summary>
    public static void Fill(PlayerData p)
    {
        var inv = p.inventory!;
        p.currentLevel = 57;
        // This and the gold balance below are above 2,147,483,647, so a trip through a 32-bit
        // integer anywhere on the way would change them and show up in the comparison.
        p.currentExperience = 3_000_000_123;
        (p.currentPremium1Currency, p.currentGold, p.currentVevodev, p.currentSoulStone, p.currentDice) = (1_234, 35_000_000_000, 77, 12, 3);
        // Each slot gets its own number (3, 4, 5 and so on), so entries that were swapped or
        // shifted differ too.
        for (var j = 0; j < p.currentDungeonKeys.Length; j++) p.currentDungeonKeys[j] = 3 + j;
        (p.highestClearedChapter, p.highestClearedStageLevel, p.latestClearedChapter, p.latestClearedStageLevel) = (3, 12, 3, 11);
        // The skins further down are unlocked from this value, so it has to be set before them.
        p.latestClearedDeradedaraduLevel = 3;
        // Gives 2, 5, 8, 11 and so on, one distinct level per dungeon.
        for (var j = 0; j < p.latestClearedDungeonLevels.Length; j++) p.latestClearedDungeonLevels[j] = 2 + 3 * j;
        for (var j = 0; j < p.dungeonTotalWatchedAdCounts.Length; j++) p.dungeonTotalWatchedAdCounts[j] = j % 2;

        // Every stat the two growth pages sell, each to a level of its own.
        foreach (var (type, i) in GrowthUpgradesDataWrapperForDB.CarriedStats.Select((t, i) => (t, i)))
        {
            // The stat is fetched, changed and handed back through UpdateStatData; the first
            // carried stat gets level 5, the second 6.
            var d = p.GetStatData(type);
            d.upgradeLevel = 5 + i;
            p.UpdateStatData(type, d, true);
        }
        foreach (var (type, i) in LevelUpView.RowStats.Select((t, i) => (t, i)))
        {
            // Fetches the stat again rather than building a new one, so only its level-up level is
            // changed here. The levels repeat as 1, 2, 3, 1.
            var d = p.GetStatData(type);
            d.levelUpLevel = 1 + i % 3;
            p.UpdateStatData(type, d, true);
        }

        // Only even positions are unlocked, so both states appear in each list: item 0 becomes
        // level 2 with 1 copy, item 2 level 4 with 3, item 4 level 6 with 2. The weapon, armour,
        // glove and helmet equipped below are at positions 0 or 2, which keeps them among the
        // unlocked ones.
        foreach (var list in new[] { inv.weaponItems, inv.armorItems, inv.gloveItems, inv.helmetItems })
            for (var i = 0; i < list.Length; i += 2)
                (list[i].isUnlocked, list[i].level, list[i].item.itemCount) = (true, i + 2, 1 + i % 3);
        // With the tower level of 3 set above, skins 0, 1 and 2 are open and the rest are locked;
        // the skin equipped below, 1, is one of the open ones.
        for (var i = 0; i < inv.skinItems.Length; i++) inv.skinItems[i].isUnlocked = i < p.latestClearedDeradedaraduLevel;
        (inv.equippedWeaponIndex, inv.equippedArmorIndex, inv.equippedGloveIndex, inv.equippedHelmetIndex, inv.equippedSkinIndex) = (2, 0, 0, 2, 1);
        for (var i = 0; i < inv.consumableItems.Length; i++) inv.consumableItems[i].itemCount = 1 + i % 2;

        var settings = p.soCompanionGlobalSettings!;
        // The first three companions get levels 4, 5 and 6. The grade must be set before the
        // grants are built, because the number of open grant slots is looked up from it.
        foreach (var (c, i) in inv.playerCompanionDatas.Select((c, i) => (c, i)).Take(3))
        {
            (c.isUnlocked, c.level, c.grade, c.count, c.claimedLevelUpIndex, c.claimedAscendIndex) = (true, 4 + i, 1, 2, 1, i % 2);
            var rarity = c.soCompanionData!.data.rarity;
            var open = settings.GetUnlockedSlotCount(rarity, c.grade);
            // The array covers the most slots the rarity can have, and only those below the open
            // count are filled. With 2 open of 4, slot 0 is a roll-locked Legendary of tier 1,
            // slot 1 a Rare of tier 2, and slots 2 and 3 stay blank.
            c.grantDatas = Enumerable.Range(0, settings.GetMaxUnlockedSlotCount(rarity)).Select(s => s < open
                ? new PlayerCompanionGrantData { statType = StatusType.FinalDamage, rarity = s == 0 ? Rarity.Legendary : Rarity.Rare, tier = 1 + s, isUnlocked = true, isRollLocked = s == 0 }
                : new PlayerCompanionGrantData()).ToArray();
        }
        inv.UpdateIsSelectedCompanionSlotsUnlocked();
        // A new array of the same length drops any earlier party, so slots after the first two are
        // empty.
        inv.selectedPlayerCompanionDatas = new PlayerCompanionData?[inv.selectedPlayerCompanionDatas.Length];
        for (var slot = 0; slot < 2 && slot < inv.selectedPlayerCompanionDatas.Length; slot++)
        {
            // The slot holds the same object as the companion list, and the flag on that companion
            // is set with it so that both sides agree on who is equipped.
            inv.selectedPlayerCompanionDatas[slot] = inv.playerCompanionDatas[slot];
            inv.playerCompanionDatas[slot].isEquipped = true;
        }

        foreach (var (s, i) in inv.playerSkills.Select((s, i) => (s, i)).Take(3)) (s.isUnlocked, s.level, s.skillBookCount) = (true, 4 + i, 3);
        // The presets below use these ids, so they name only skills unlocked just above. The
        // shipped content must hold at least three skills, or reading the third id throws.
        var ids = inv.playerSkills.Take(3).Select(s => s.soSkill!.skillID).ToArray();
        inv.playerSkillPresets[0].skillIDs = new[] { ids[0], ids[1], -1, -1 };
        // The record keeps a preset's skills in slot order without the empty slots between them.
        inv.playerSkillPresets[1].skillIDs = new[] { ids[2], ids[0], -1, -1 };
        // Picks the second preset, whose skills differ from the first's, so a mix-up between the
        // two can be seen.
        inv.selectedPlayerSkillPresetID = 1;

        (p.curSummonedWeaponCount, p.curSummonedArmorCount, p.curSummonedCompanionCount) = (310, 95, 40);
        // Claims rewards 0, 2, 4 and so on, leaving the odd ones unclaimed, so a shifted or
        // inverted array is noticed.
        foreach (var flags in new[] { p.isClaimedWeaponSummonRewards, p.isClaimedArmorSummonRewards, p.isClaimedCompanionSummonRewards })
            for (var i = 0; i < flags.Length; i += 2) flags[i] = true;

        // The current quest and the saved one for list 0 both stand at 14. The two saved lists run
        // in parallel: entry i of one gives the list, entry i of the other the quest reached in
        // it.
        var t = p.soTutorialQuestMain!;
        (t.curTutorialQuestListID, t.curTutorialQuestIndex) = (0, 14);
        (t.savedTutorialQuestListIDs, t.savedTutorialQuestIndexes) = (new List<int> { 0 }, new List<int> { 14 });
        (t.totalMergedWeaponCount, t.totalMergedArmorCount, t.totalEquippedWeaponCount, t.totalEquippedArmorCount) = (4, 5, 6, 7);
        (t.totalEquippedCostumeCount, t.totalUpgradedWeaponCount, t.totalUpgradedArmorCount) = (1, 9, 8);
        (t.totalEquippedCompanionCount, t.totalUpgradedCompanionCount, t.totalMergedCompanionCount) = (3, 8, 2);
        (t.totalEquippedPlayerSkillCount, t.totalUpgradedPlayerSkillCount, t.totalActivatedAllAdBuffsAtOnce) = (2, 6, 1);

        // Days come out as 3, 8, 13 and so on, one value per login event.
        foreach (var (entry, i) in p.activeLoginRewardDatas.Select((e, i) => (e, i))) entry.totalDaysClaimed = 3 + 5 * i;
        for (var i = 0; i < p.totalWatchedAdBuffCounts.Length; i++)
        {
            p.totalWatchedAdBuffCounts[i] = 1 + i;
            // The buff's index is used as the minute, which gives each buff its own start. The UTC
            // kind matters because Fields converts to universal time, which leaves these values as
            // they are.
            p.startWatchAdBuffDateTimes[i] = new DateTime(2026, 2, 27, 8, i, 0, DateTimeKind.Utc);
        }

        (p.isCutScenePlayed, p.isJoinDiscordServer, p.isFollowInstagram, p.isLikeFacebook, p.isRateUs) = (1, 1, 1, 1, 1);
        (p.avatar, p.isClaimedWelcomingMail, p.isClaimedBetaTesterMail, p.isFirstRechargeClaimed) = (4, 1, 1, 1);
    }

    /// <summary>Every carried field by name, in a fixed order.</summary>
    public static List<(string field, string value)> Fields(PlayerData p)
    {
        var inv = p.inventory!;
        var t = p.soTutorialQuestMain!;
        var fields = new List<(string, string)>();
        // Numbers are written in the invariant culture, so the machine's locale does not alter the
        // text.
        void Add(string name, object? value) => fields.Add((name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null"));
        // A whole array becomes one field, so a difference in any entry, or in the length, is
        // reported with the full list on both sides.
        void AddAll<T>(string name, IEnumerable<T> values) => Add(name, string.Join(",", values));

        // Fill does not set the nickname, so the value listed is the one the profile already
        // holds.
        Add("nickname", p.PlayerNickname);
        Add("level", p.currentLevel);
        Add("experience", p.currentExperience);
        (string, object)[] balances =
        {
            ("premium", p.currentPremium1Currency), ("gold", p.currentGold), ("vevodev", p.currentVevodev), ("soul stones", p.currentSoulStone),
            ("dice", p.currentDice),
        };
        foreach (var (name, value) in balances) Add(name, value);
        AddAll("dungeon keys", p.currentDungeonKeys);
        Add("highest stage", $"{p.highestClearedChapter}-{p.highestClearedStageLevel}");
        Add("latest stage", $"{p.latestClearedChapter}-{p.latestClearedStageLevel}");
        Add("tower level", p.latestClearedDeradedaraduLevel);
        AddAll("dungeon levels", p.latestClearedDungeonLevels);
        AddAll("dungeon adverts watched", p.dungeonTotalWatchedAdCounts);
        foreach (var type in GrowthUpgradesDataWrapperForDB.CarriedStats) Add($"gold upgrade of {type}", p.GetStatData(type).upgradeLevel);
        foreach (var type in LevelUpView.RowStats) Add($"level-up of {type}", p.GetStatData(type).levelUpLevel);

        // A locked item is listed only as locked, so its level and count take no part in the
        // comparison.
        foreach (var (kind, list) in new[] { ("weapon", inv.weaponItems), ("armour", inv.armorItems), ("glove", inv.gloveItems), ("helmet", inv.helmetItems) })
            for (var i = 0; i < list.Length; i++)
                Add($"{kind} {i}", list[i].isUnlocked ? $"lv {list[i].level} x{list[i].item.itemCount}" : "locked");
        AddAll("skins unlocked", inv.skinItems.Select(s => s.isUnlocked));
        // The order here is weapon, glove, armour, helmet, skin; after Fill it reads 2,0,0,2,1.
        Add("equipped", $"{inv.equippedWeaponIndex},{inv.equippedGloveIndex},{inv.equippedArmorIndex},{inv.equippedHelmetIndex},{inv.equippedSkinIndex}");
        AddAll("consumables", inv.consumableItems.Select(c => c.itemCount));

        foreach (var (c, i) in inv.playerCompanionDatas.Select((c, i) => (c, i)))
        {
            Add($"companion {i}", c.isUnlocked ? $"lv {c.level} grade {c.grade} x{c.count} book {c.claimedLevelUpIndex}/{c.claimedAscendIndex}" : "locked");
            // Grants are listed only for unlocked companions, so the length of the list depends on
            // the profile. The companion's own line comes first, so a difference in its lock is
            // what gets reported.
            if (c.isUnlocked) AddAll($"companion {i} grants", c.grantDatas.Select(g => $"{g.statType}/{g.rarity}/{g.tier}/{g.isUnlocked}/{g.isRollLocked}"));
        }
        // Members are named by race and id in slot order, with a dash for an empty slot, so the
        // same companions in other slots count as a difference.
        AddAll("party", inv.selectedPlayerCompanionDatas.Select(c => c?.soCompanionData is { } d ? $"{d.data.race}:{d.data.companionID}" : "-"));

        foreach (var (s, i) in inv.playerSkills.Select((s, i) => (s, i)))
            Add($"skill {i}", s.isUnlocked ? $"lv {s.level} books {s.skillBookCount}" : "locked");
        foreach (var (preset, i) in inv.playerSkillPresets.Select((s, i) => (s, i))) AddAll($"skill preset {i}", preset.skillIDs);
        Add("skill preset in use", inv.selectedPlayerSkillPresetID);

        Add("summons", $"{p.curSummonedWeaponCount},{p.curSummonedArmorCount},{p.curSummonedCompanionCount}");
        AddAll("weapon summon rewards claimed", p.isClaimedWeaponSummonRewards);
        AddAll("armour summon rewards claimed", p.isClaimedArmorSummonRewards);
        AddAll("companion summon rewards claimed", p.isClaimedCompanionSummonRewards);

        Add("tutorial quest", $"list {t.curTutorialQuestListID} quest {t.curTutorialQuestIndex}");
        // Keeps only the saved quests whose parallel list id is 0; after Fill this is 14.
        AddAll("tutorial main list", t.savedTutorialQuestIndexes.Where((_, i) => t.savedTutorialQuestListIDs[i] == 0));
        Add("merged", $"{t.totalMergedWeaponCount},{t.totalMergedArmorCount},{t.totalMergedCompanionCount}");
        Add("equipped totals", $"{t.totalEquippedWeaponCount},{t.totalEquippedArmorCount},{t.totalEquippedCostumeCount},{t.totalEquippedCompanionCount},{t.totalEquippedPlayerSkillCount}");
        Add("upgraded totals", $"{t.totalUpgradedWeaponCount},{t.totalUpgradedArmorCount},{t.totalUpgradedCompanionCount},{t.totalUpgradedPlayerSkillCount}");
        Add("all ad buffs at once", t.totalActivatedAllAdBuffsAtOnce);

        AddAll("login days claimed", p.activeLoginRewardDatas.Select(e => e.totalDaysClaimed));
        AddAll("ad buffs watched", p.totalWatchedAdBuffCounts);
        // Converting to universal time makes the same instant read alike whether it is held as UTC
        // or local time, and the round-trip format keeps fractions of a second.
        AddAll("ad buff starts", p.startWatchAdBuffDateTimes.Select(d => d.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)));

        (string, int)[] flags =
        {
            ("intro seen", p.isCutScenePlayed), ("community joined", p.isJoinDiscordServer), ("photos followed", p.isFollowInstagram),
            ("page liked", p.isLikeFacebook), ("rated", p.isRateUs), ("beta reset done", p.hadBeenResetBetaProgress), ("avatar", p.avatar),
            ("welcome mail claimed", p.isClaimedWelcomingMail), ("beta mail claimed", p.isClaimedBetaTesterMail),
            ("first recharge claimed", p.isFirstRechargeClaimed),
        };
        foreach (var (name, value) in flags) Add(name, value);
        return fields;
    }

    /// <summary>
    /// Each member of every row the profile would send the server now, by its path (list positions left out), with
    /// every value it holds there; the stamps of the last play, login and name change are left out.
    /// </summary>
    public static Dictionary<string, HashSet<string>> RowMembers(PlayerData p)
    {
        // Values are kept as sets, so order and repeats are lost: lists of 1, 1, 2 and of 2, 1
        // look the same.
        var members = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        // Goes down the JSON and records only the leaves. A table T holding a list a of two
        // objects with b as 1 and 2 gives the single path T.a[].b with both values.
        void Walk(string path, JsonNode? node)
        {
            switch (node)
            {
                case JsonObject o:
                    foreach (var (name, child) in o) Walk(path + "." + name, child);
                    break;
                case JsonArray a:
                    // An empty list is recorded as a null entry, so it still leaves a path instead
                    // of vanishing from the result.
                    if (a.Count == 0) Walk(path + "[]", null);
                    foreach (var child in a) Walk(path + "[]", child);
                    break;
                default:
                    if (!members.TryGetValue(path, out var values)) members[path] = values = new HashSet<string>(StringComparer.Ordinal);
                    // The JSON text is stored, so the number 1 and the string "1" remain different
                    // values.
                    values.Add(node?.ToJsonString() ?? "null");
                    break;
            }
        }
        foreach (var table in ServicesPrefab.ServerTables)
        {
            var row = p.GetBackndParamByTable(table).ToParam().ToJson();
            // The stamps are taken out before the walk, which would otherwise record them like any
            // other member.
            if (row["info"] is JsonObject info)
                foreach (var stamp in new[] { "lp", "ll", "chgNm" }) info.Remove(stamp);
            // The table's name starts the path, so members with the same name in different tables
            // stay apart.
            Walk(table.ToString(), row);
        }
        return members;
    }

    /// <summary>The members whose values are the same in both, by path.</summary>
    public static string[] SameMembers(Dictionary<string, HashSet<string>> a, Dictionary<string, HashSet<string>> b) =>
        a.Keys.Where(path => b.TryGetValue(path, out var other) && other.SetEquals(a[path])).ToArray();

    /// <summary>Null when both lists agree; otherwise the first field that differs, with both values.</summary>
    public static string? FirstDifference(List<(string field, string value)> expected, List<(string field, string value)> actual)
    {
        // Runs to the longer list's end, so a field missing from the shorter one is reported
        // rather than ignored.
        for (var i = 0; i < Math.Max(expected.Count, actual.Count); i++)
        {
            var e = i < expected.Count ? expected[i] : ("(none)", "");
            var a = i < actual.Count ? actual[i] : ("(none)", "");
            // Name and value are compared together. If the names match, both values are shown; if
            // not, the second list's field name is shown, or (none) when that list has ended.
            if (e != a) return $"{e.Item1}: the first device had \"{e.Item2}\", the second has {(e.Item1 == a.Item1 ? "\"" + a.Item2 + "\"" : "field " + a.Item1)}";
        }
        return null;
    }
}
