using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>Values keyed by a dungeon or quest ID go back to the store under the same key the load reads.</summary>
public class IdKeyedStoreTests
{
    public static TheoryData<int[], int[], int[]> DungeonCases => new()
    {
        // dungeon IDs, key counts in memory, counts each dungeon finds after a save-all and a reload
        { new[] { 0, 1 }, new[] { 5, 9 }, new[] { 5, 9 } },
        { new[] { 3, 7 }, new[] { 5, 9 }, new[] { 5, 9 } },
        { new[] { 1, 0 }, new[] { 5, 9 }, new[] { 5, 9 } },
        // A second slot beyond a one-dungeon list must not land on dungeon 1's key.
        { new[] { 1 }, new[] { 5, 9 }, new[] { 5 } },
    };

    [Theory]
    [MemberData(nameof(DungeonCases))]
    public void Save_all_writes_dungeon_keys_under_the_dungeon_id(int[] ids, int[] keys, int[] expected)
    {
        using var m = new ServerMirrorFixture();
        m.f.SetDungeons(ids);
        m.profile.currentDungeonKeys = keys.ToArray();
        m.profile.UpdateAllDataToLocalDatabase();

        PlayerPrefs.Reload();
        PlayerData.IsGetLocalDataFinished = false;
        m.Run(() => m.profile.GetAllDataFromDatabase());
        Assert.Equal(expected, m.profile.currentDungeonKeys);
        for (var i = 0; i < ids.Length; i++) Assert.Equal(expected[i], m.profile.GetCurrentDungeonKeyByDungeonID(ids[i]));
    }
}
