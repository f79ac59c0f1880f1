/*
 * Pushes four inventory tables to the fixture's server database and compares the stored text with
 * what System.Text.Json gives for the same records. Tables pairs each table with its JSON column
 * and a function that filters and wraps the inventory. The test fills the profile through
 * MirrorProfile.Progress, adds edge cases, then pushes a table and reads its row back through
 * StoredRow. A second round repeats this on changed values, so a row is checked both when it is
 * first made and when it is rewritten.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>
/// The tables that grow with the inventory are written as JSON straight from it: the stored rows must be, byte for
/// byte, what serializing their records gives, since the rows are read back into those records.
/// </summary>
public class InventoryRowsTextTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without IncludeFields whatever the
    /// records keep in fields would be missing from the expected text.
    /// </summary>
    private static readonly JsonSerializerOptions RecordOptions = new() { IncludeFields = true };

    /// <summary>
    /// The filters state which entries belong in a row, and the order counts because the text is
    /// compared: equipment goes weapon, armor, glove, helmet. The functions run at the time of the
    /// check, so the second round sees the changed inventory.
    /// </summary>
    private static readonly (ServerTableType table, string column, Func<Inventory, object> records)[] Tables =
    {
        (ServerTableType.Items, PlayerData.ConsumableColumn,
            inv => inv.consumableItems.Where(c => c.itemCount >= 1).Select(c => new ItemsDataWrapperForDB(c)).ToArray()),
        (ServerTableType.Equipments, PlayerData.MainDataColumn,
            inv => new[] { inv.weaponItems, inv.armorItems, inv.gloveItems, inv.helmetItems }.SelectMany(l => l)
                .Where(p => p != null && p.isUnlocked).Select(p => new EquipmentsDataWrapperForDB(p)).ToArray()),
        (ServerTableType.Companions, PlayerData.MainDataColumn,
            inv => inv.playerCompanionDatas.Where(c => c != null && c.isUnlocked).Select(c => new CompanionDataWrapperForDB(c)).ToArray()),
        (ServerTableType.Skills, PlayerData.MainDataColumn,
            inv => inv.playerSkills.Where(s => s != null && s.isUnlocked).Select(s => new SkillDataForDB(s)).ToArray()),
    };

    /// <summary>Owned things at the edges: no asset, locked, empty slots, extreme numbers, no grants.</summary>
    private static void AddEdgeCases(Inventory inv)
    {
        // Needs at least one weapon with an asset, so the profile must be filled before this runs.
        var asset = inv.weaponItems[0].item.soItemData;
        inv.weaponItems = inv.weaponItems.Concat(new[]
        {
            new PlayerItem { item = new Item(null, 2), isUnlocked = true, level = int.MaxValue },
            new PlayerItem { item = new Item(asset, -5), isUnlocked = true, level = int.MinValue },
            new PlayerItem { item = new Item(asset, 9), isUnlocked = false, level = 3 },
            null!,
        }).ToArray();
        // Counts 0 and -1 fall below the limit of 1 and stay out of the first row. After the
        // update adds one, the 0 becomes 1 and joins the row, while -1 becomes 0 and still stays
        // out.
        inv.consumableItems = inv.consumableItems.Concat(new[] { new Item(null, 1), new Item(asset, 0), new Item(asset, -1), new Item(asset, int.MaxValue) }).ToArray();
        inv.playerCompanionDatas = inv.playerCompanionDatas.Concat(new[]
        {
            new PlayerCompanionData { isUnlocked = true, level = -1, grade = int.MaxValue, count = 0, grantDatas = null! },
            new PlayerCompanionData { soCompanionData = inv.playerCompanionDatas[0].soCompanionData, isUnlocked = true, grantDatas = Array.Empty<PlayerCompanionGrantData>(), claimedAscendIndex = int.MinValue },
            new PlayerCompanionData
            {
                isUnlocked = true,
                grantDatas = new[] { new PlayerCompanionGrantData { statType = (StatusType)77, rarity = (Rarity)99, tier = int.MaxValue } },
            },
            null!,
        }).ToArray();
        inv.playerSkills = inv.playerSkills.Concat(new[]
        {
            new PlayerSkill { isUnlocked = true, level = int.MaxValue, skillBookCount = -7 },
            new PlayerSkill { soSkill = inv.playerSkills[0].soSkill, isUnlocked = false, level = 4 },
            null!,
        }).ToArray();
    }

    private static string StoredRow(ServerMirrorFixture m, ServerTableType table)
    {
        // Opened read-only and without pooling, so the reader cannot alter the file and disposing
        // the connection lets go of it.
        var path = Path.Combine(m.host.dataDirectory, "server", "game-server.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT data FROM game_rows WHERE table_name = $t";
        command.Parameters.AddWithValue("$t", PlayerData.GetTableNameInString(table));
        // ExecuteScalar gives the first column of the first row, or null when the table has no
        // row; the null then fails the text comparison.
        return (string)command.ExecuteScalar()!;
    }

    [Fact]
    public void Rows_written_from_the_inventory_are_the_text_of_their_records_when_made_and_when_updated()
    {
        using var m = new ServerMirrorFixture();
        MirrorProfile.Progress(m.profile);
        var inv = m.profile.inventory!;
        AddEdgeCases(inv);
        foreach (var round in new[] { "inserted", "updated" })
        {
            foreach (var (table, column, records) in Tables)
            {
                Assert.True(m.Run(() => m.profile.TryUpdateDataToServerDB(table)), $"{table} {round}");
                // The outer object is put together by hand without spaces, giving
                // {"column":[...]}, because the comparison is of text and not of parsed JSON.
                var expected = "{\"" + column + "\":" + JsonSerializer.Serialize(records(inv), records(inv).GetType(), RecordOptions) + "}";
                Assert.Equal(expected, StoredRow(m, table));
            }
            // Every row changes before the update, so each one is written again.
            foreach (var item in inv.weaponItems.Where(i => i != null)) item.level ^= 1;
            // The step flips the lowest bit of weapon levels above, which cannot overflow:
            // int.MaxValue goes down by one and int.MinValue up by one. The steps from here on add
            // one instead.
            for (var i = 0; i < inv.consumableItems.Length; i++) inv.consumableItems[i].itemCount += 1;
            foreach (var companion in inv.playerCompanionDatas.Where(c => c != null)) companion.count += 1;
            foreach (var skill in inv.playerSkills.Where(s => s != null)) skill.skillBookCount += 1;
        }
    }
}
