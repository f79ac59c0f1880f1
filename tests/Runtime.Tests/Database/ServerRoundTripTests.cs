/*
 * Checks the server copy end to end against the local game server, and pins the JSON it is stored
 * as. The round trip compares the columns a profile would send before the push with those a second
 * profile would send after fetching, so a value lost in either direction makes the strings differ.
 * The second test compares column text literally, because rows already stored can only be read
 * back while names and formats stay the same.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class ServerRoundTripTests
{
    /// <summary>Every column of every table as the profile would send it now; the build stamp is left out.</summary>
    private static Dictionary<ServerTableType, string> Columns(PlayerData p) =>
        ServerMirrorFixture.AllServerTables.ToDictionary(t => t, t =>
        {
            var json = p.GetBackndParamByTable(t).ToParam().ToJson();
            (json["info"] as JsonObject)?.Remove("chgNm");
            return json.ToJsonString();
        });

    /// <summary>A second profile with the same tuning and nothing of the first one's values.</summary>
    private static PlayerData FreshProfile(PlayerData old)
    {
        // The tuning objects are shared, but the item, dungeon and tutorial settings are new. The
        // tutorial object, for one, holds the current quest, so sharing it would let the old
        // profile's progress pass for restored data.
        var p = new GameObject("fresh").AddComponent<PlayerData>();
        (p.soPlayerGlobalSetting, p.soStatusConfig, p.soAIGlobalSetting, p.playerAIData) = (old.soPlayerGlobalSetting, old.soStatusConfig, old.soAIGlobalSetting, old.playerAIData);
        (p.soCompanionGlobalSettings, p.soSummonGlobalSettings, p.soShopGlobalSettings) = (old.soCompanionGlobalSettings, old.soSummonGlobalSettings, old.soShopGlobalSettings);
        p.soItemGlobalSettings = new SOItemGlobalSettings();
        p.soDungeonGlobalSettings = new SODungeonGlobalSettings();
        p.soTutorialQuestMain = new SOTutorialQuestMain();
        p.inventory = new GameObject("fresh inventory").AddComponent<Inventory>();
        // The inventory holds its own reference to the item settings, which has to be the same
        // object the profile uses.
        p.inventory.soItemGlobalSettings = p.soItemGlobalSettings;
        p.activeTableTypes = old.activeTableTypes;
        p.isDebugDatabase = true;
        MirrorProfile.Assets(p);
        return p;
    }

    [Fact]
    public void A_profile_pushed_wiped_and_fetched_back_comes_back_whole()
    {
        using var m = new ServerMirrorFixture();
        MirrorProfile.Progress(m.profile);
        m.profile.lastLoginDateTime = ServerMirrorFixture.Start.AddHours(-1);
        var sent = Columns(m.profile);

        m.Run(() => m.profile.UpdateAllDataToServerDB());
        foreach (var table in ServerMirrorFixture.AllServerTables) Assert.Equal(1, m.RowCount(table));
        // Empties the local store, so that the second profile can get the values only from the
        // server.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();

        var fresh = FreshProfile(m.profile);
        // Guards against an empty pass: if the fresh profile already matched, the comparison after
        // the fetch would prove nothing.
        Assert.NotEqual(sent[ServerTableType.Resources], Columns(fresh)[ServerTableType.Resources]);
        Assert.True(m.Run(() => fresh.TryGetAllMyDataFromServerDB()));

        var back = Columns(fresh);
        foreach (var table in ServerMirrorFixture.AllServerTables) Assert.Equal(sent[table], back[table]);
        // The largest ulong survives because experience travels as text, not as a JSON number that
        // a reader might round.
        Assert.Equal(ulong.MaxValue, fresh.currentExperience);
        Assert.Equal(new[] { true, true, true, false, false }, fresh.inventory!.skinItems.Select(s => s.isUnlocked));
        Assert.True(fresh.inventory.playerCompanionDatas[0].grantDatas[0].isRollLocked);
    }

    [Fact]
    public void Wire_names_are_the_documented_ones()
    {
        using var m = new ServerMirrorFixture();
        MirrorProfile.Progress(m.profile);
        string Column(ServerTableType t) => m.profile.GetBackndParamByTable(t).ToParam().ToJson().ToJsonString();

        // Amounts are written as strings under numeric keys, unlike the stage row below, which
        // uses plain numbers.
        Assert.Equal("{\"main\":{\"1\":\"120\",\"2\":\"35000000000\",\"3\":\"7\",\"4\":\"12\",\"5\":\"3\"},\"other\":{\"100\":\"2\",\"101\":\"0\",\"102\":\"5\",\"103\":\"1\"}}",
            Column(ServerTableType.Resources));
        Assert.Equal("{\"stages\":{\"hCh\":3,\"hLv\":12,\"cCh\":3,\"cLv\":11,\"cs\":3,\"dg1\":4,\"dg2\":2,\"dg3\":0,\"dg4\":9}}", Column(ServerTableType.Stages));
        Assert.Equal("{\"mainData\":{\"lgn\":[{\"id\":7,\"obt\":6},{\"id\":30,\"obt\":21}]}}", Column(ServerTableType.LoginRewards));
        Assert.Contains("\"xp\":\"18446744073709551615\"", Column(ServerTableType.PlayerInfo));
        Assert.Contains("\"eqp\":[{\"id1\":1,\"id2\":1},{\"id1\":3,\"id2\":1},{\"id1\":5,\"id2\":2}]", Column(ServerTableType.ItemGeneral));
        Assert.Contains("\"eqp\":[{\"id1\":1,\"id2\":1},{\"id1\":7,\"id2\":3}]", Column(ServerTableType.CompanionGeneral));
        Assert.StartsWith("{\"setting\":{\"data\":{\"icsp\":1,", Column(ServerTableType.Settings));
        Assert.Equal("{}", Column(ServerTableType.Missions));
        // Misc has no table, which shows as an empty name.
        Assert.Equal("", PlayerData.GetTableNameInString(ServerTableType.Misc));

        // Four zero counts are written as null and not as an array of zeros, and a consumable with
        // a count of 0 is left out of its list.
        m.profile.dungeonTotalWatchedAdCounts = new int[4];
        m.profile.inventory!.consumableItems[1].itemCount = 0;
        Assert.Contains("\"dg\":null", Column(ServerTableType.AdData));
        Assert.Equal("{\"consumable\":[]}", Column(ServerTableType.Items));
    }
}
