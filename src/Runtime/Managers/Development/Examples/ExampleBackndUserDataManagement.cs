/*
 * Shows reads and writes of game data for the test account, each in its own TestingGameServer
 * scope. GetResourcesFromDatabase, wired to the button, reads the account's rows and logs two
 * amounts from the first, while GetTableList logs table names. Most of the writes build a Param
 * and hand it to Write, which signs in, chooses insert or update and logs the result.
 * InsertDataTest makes its own call because it also logs the inDate of the new row.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Testing;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Examples;

/// <summary>
/// Reads and writes sample rows of the test account on the testing server. Each write logs its success only
/// once the server has taken it.
/// </summary>
public class ExampleBackndUserDataManagement : MonoBehaviour
{
    public const string UserDataTable = "USER_DATA";

    public static ExampleBackndUserDataManagement? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<ExampleBackndUserDataManagement?> instanceSlot = new();

    public CustomButton? btnGetTableList;

    /// <summary>
    /// The component that woke last holds the slot.
    /// </summary>
    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Handlers.AddClick(btnGetTableList, GetResourcesFromDatabase);
    }

    protected override void OnDestroy()
    {
        // An older component destroyed after a newer one woke must not clear the newer one's slot.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void GetResourcesFromDatabase()
    {
        using var scope = TestingGameServer.Use();
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = Backend.GameData.GetMyData("Resources", new Where(), -1);
        if (!reply.IsSuccess())
        {
            Debug.LogError(reply.ToString());
            return;
        }
        Debug.Log("[ServerDB] Resources BRO = <color=cyan>" + reply + "</color>");
        var rows = reply.FlattenRows();
        // Only the first row is read; with no rows, or no "resources" value in it, the method ends
        // without logging amounts.
        if (rows.Count == 0 || rows[0]?["resources"] is not JsonNode resources) return;
        // Keys "1" and "2" hold the two amounts. A missing, unreadable or out-of-range value
        // leaves 0, so { "1": "50" } logs Diamond 50 and Gold 0.
        int.TryParse(resources["1"]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var diamond);
        ulong.TryParse(resources["2"]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold);
        // The JSON goes in as an argument rather than as part of the format string, because its
        // braces would otherwise be read as placeholders.
        Debug.Log(string.Format(CultureInfo.InvariantCulture,
            "<color=magenta>[ServerDB] GET <color=green>SUCCESS</color> --> All Data = <color=cyan>{0}</color>,   Diamond = <color=cyan>{1}</color>,   Gold = <color=cyan>{2}</color></color>",
            resources.ToJsonString(), diamond, gold));
    }

    public void GetTableList()
    {
        // Unlike the other calls here, this one does not make sure an account is signed in first.
        using var scope = TestingGameServer.Use();
        var reply = Backend.GameData.GetTableList();
        if (!reply.IsSuccess()) return;
        if (reply.GetReturnValuetoJSON()?["tables"] is JsonArray tables)
            foreach (var table in tables) ServicesLog.Write("<color=green>" + (table?["tableName"] ?? table) + "</color>");
    }

    public void InsertData()
    {
        var numbers = new Dictionary<string, string>();
        // Gives "1" to "1000000000" up to "8" to "8000000000". The L makes the product a long,
        // since from i = 3 it no longer fits an int.
        for (var i = 1; i <= 8; i++) numbers[i.ToString(CultureInfo.InvariantCulture)] = (1_000_000_000L * i).ToString(CultureInfo.InvariantCulture);
        Write("insert", UserDataTable, new Param().Add("Dictionary 3", numbers), null);
    }

    /// <summary>
    /// The Where has no conditions but is not null, and that is what makes Write update instead of
    /// insert.
    /// </summary>
    public void UpdateData() =>
        Write("update", UserDataTable, new Param().Add("Dictionary 3", new Dictionary<string, string> { ["11"] = "44", ["22"] = "55", ["33"] = "66" }), new Where());

    public void InsertDataTest()
    {
        var sample = new SampleUserData
        {
            atk = 231.23f, hp = 1000, mp = 0, money = 100_000_000_000,
            equip = { ["head"] = "itemID231", ["arms"] = "itemID192", ["legs"] = "itemID001", ["body"] = "itemID337" },
            items = { "itemID482", "itemID125", "itemID082", "itemID007", "itemID148", "itemID277", "itemID390", "itemID491" },
        };
        // The scope must be open before the sign-in check, which looks at the server currently in
        // use.
        using var scope = TestingGameServer.Use();
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = Backend.GameData.Insert(UserDataTable, sample.ToParam());
        if (reply.IsSuccess()) Debug.Log("My playerInfo's indate : " + reply.GetInDate());
        else Debug.LogError("Failed to InsertData game information : " + reply);
    }

    public void InsertCompanionsTest()
    {
        var param = new Param()
            .Add("mainData", new[] { 1, 1, 10, 3 })
            .Add("grantData", new[] { new[] { 0, 3, 7, 6 }, new[] { 1, 1, 8, 5 }, new[] { 2, 2, 12, 3 } });
        Write("insert", "Companions", param, null);
    }

    public void InsertNestedDictionaryTest()
    {
        var stats = new Dictionary<string, string> { ["atk"] = "1", ["hp"] = "10", ["def"] = "25", ["accu"] = "50" };
        // All four keys share one stats dictionary, and the three items below share this entry.
        // Changing a stat for one item would change it for all, so give an item its own
        // dictionaries before varying it.
        var entry = new Dictionary<string, Dictionary<string, string>> { ["count"] = stats, ["level"] = stats, ["isUnlocked"] = stats, ["randomOpt"] = stats };
        var items = new Dictionary<string, Dictionary<string, Dictionary<string, string>>> { ["1"] = entry, ["2"] = entry, ["3"] = entry };
        Write("insert", "Items", new Param().Add("Item_Data", items), null);
    }

    /// <summary>
    /// A null where inserts a new row; any other where, even one without conditions, updates.
    /// </summary>
    private static void Write(string what, string table, Param param, Where? where)
    {
        using var scope = TestingGameServer.Use();
        // Without an account nothing is sent; the only log is the warning from EnsureSignedIn or
        // the failed login.
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = where == null ? Backend.GameData.Insert(table, param) : Backend.GameData.Update(table, where, param);
        if (reply.IsSuccess()) ServicesLog.Write($"<color=green> data {what} success </color>");
        else ServicesLog.Write($"data {what} into {table} failed: " + reply.GetMessage());
    }
}
