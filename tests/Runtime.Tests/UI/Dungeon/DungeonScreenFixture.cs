/*
 * Sets up a profile with two dungeons, creates the list and the result screen on one canvas, and
 * takes the details and sweep panels from the list's own references. The settings and the
 * per-dungeon arrays are placed on the profile before the views are created, and one frame is run
 * before a test takes over. Tests then change the profile through Keys or the public fields and
 * ask the views to update.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Dungeon;

/// <summary>
/// The dungeon list with its panels and the result screen on a headless canvas, over a profile with two dungeons
/// whose ids (10 and 11) differ from their positions (0 and 1), so a mix-up of the two shows.
/// </summary>
internal sealed class DungeonScreenFixture : IDisposable
{
    public readonly ProfileFixture p = new();
    public readonly SODungeonGlobalSettings settings;
    public readonly DungeonView list;
    public readonly DungeonDetailsView details;
    public readonly DungeonSweepView sweep;
    public readonly DungeonEndScreenView end;
    public readonly List<int> sounds = new();

    public DungeonScreenFixture()
    {
        settings = new SODungeonGlobalSettings
        {
            data = new DungeonGlobalData { maxDungeonWatchAdsCount = 2, soDungeonDatas = new[] { Dungeon(10, "Vault", RewardItemType.Gold), Dungeon(11, "Hollow", RewardItemType.Premium1) } },
        };
        p.profile.soDungeonGlobalSettings = settings;
        // These arrays go by position. The first dungeon has keys and won levels, so it can be
        // entered and swept; the second has neither and falls back to adverts.
        p.profile.currentDungeonKeys = new[] { 2, 0 };
        p.profile.latestClearedDungeonLevels = new[] { 5, 0 };
        p.profile.dungeonTotalWatchedAdCounts = new[] { 0, 0 };
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        list = DungeonView.Create(canvas.transform, settings);
        details = list.dungeonDetailsView!;
        sweep = details.dungeonSweepView!;
        end = DungeonEndScreenView.Create(canvas.transform);
        View.OnSFXTriggered += (s, _, _) => sounds.Add(s);
        p.host.Step();
    }

    public static SODungeonData Dungeon(int id, string name, RewardItemType reward, int maxLevel = 20) => new()
    {
        data = new DungeonData
        {
            dungeonInfo = new DungeonInfo { dungeonID = id, dungeonName = name, maxLevel = maxLevel, maxKey = 2, rewardType = reward, usedResourceType = ItemType.DungeonKey1 },
            dungeonLevelSettings = new[]
            {
                new DungeonData.LevelSettings
                {
                    // One entry starting at level 1 serves the levels the tests use. The reward
                    // grows by 100 a level from 1000, so level 3 pays 1000 + 2 * 100 = 1200.
                    minLevel = 1,
                    combatPowerSettings = new DungeonValueSettings { highestValue = 100_000, median = 10, steepness = 0.2f },
                    rewardBaseValue = 1000, rewardIncrementalValue = 100,
                },
            },
        },
    };

    public SODungeonData First => settings.data.soDungeonDatas[0];
    public SODungeonData Second => settings.data.soDungeonDatas[1];

    /// <summary>
    /// Hands out the profile's array itself, so a test that writes to an element changes the keys
    /// held.
    /// </summary>
    public int[] Keys => p.profile.currentDungeonKeys;

    public void Dispose()
    {
        p.Dispose();
    }
}
