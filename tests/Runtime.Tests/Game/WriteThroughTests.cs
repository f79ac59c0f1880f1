/*
 * Plays actions that pay, spend or claim in a signed-in game and checks that the preferences file
 * was written by the end of the frames that follow. Timed frame saves are held off for an hour, so
 * a marker value set just before the action can reach the file only if the action asks for a
 * write. Act performs the actions on the player data itself and passes the others to ActElsewhere,
 * which prepares the state a manager needs before calling it.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// What the game shows as done is on disk before it is drawn: every action that pays, spends or claims writes
/// the device store through at the end of its frame, however recently the store was last written.
/// </summary>
public sealed class WriteThroughTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Read when the test object is created, before a test changes it. The setting is static, so
    /// Dispose must put it back or the hour-long interval would carry over into other tests.
    /// </summary>
    private readonly float interval = PlayerPrefs.minimumFrameSaveInterval;

    public void Dispose()
    {
        PlayerPrefs.minimumFrameSaveInterval = interval;
        f.Dispose();
    }

    /// <summary>
    /// These names must match the case labels below. "tower floor won" has no label and reaches the
    /// default branch of ActElsewhere, as would any other unlisted name, so a new action needs its
    /// own case.
    /// </summary>
    public static TheoryData<string> Actions => new()
    {
        "gold spent", "premium spent", "dice spent", "reward shown", "gold upgrade bought", "stage won", "shop purchase",
        "gear merged", "skill upgraded", "companion ascended", "login day claimed", "time away paid", "dungeon swept", "tower floor won",
        "ad buff started", "dungeon key for an advert",
    };

    private static void Act(PlayerData p, string action)
    {
        switch (action)
        {
            case "gold spent": p.SubtractGold(10, true); break;
            case "premium spent": p.SubtractPremiumCurrency(1); break;
            case "dice spent": p.SubtractDice(1); break;
            case "reward shown": p.GivePlayerRewardItem(new[] { new RewardItem { rewardType = RewardItemType.Gold, count1 = 100 } }, true); break;
            case "gold upgrade bought":
                var d = p.GetStatData(StatusType.Attack);
                d.upgradeLevel++;
                p.UpdateStatData(StatusType.Attack, d, true);
                break;
            case "stage won": p.UpdateHighestClearedStageLevel(p.highestClearedStageLevel + 1); break;
            case "shop purchase": p.UpdateShopGeneralPurchaseAmount(0, 0, 1); break;
            default: ActElsewhere(p, action); break;
        }
    }

    // The claims and spends that the managers make, each set up to succeed.
    private static void ActElsewhere(PlayerData p, string action)
    {
        var inv = p.inventory!;
        var manager = InventoryManager.Instance!;
        switch (action)
        {
            case "gear merged":
                var weapons = inv.weaponItems;
                weapons[0].isUnlocked = true;
                // Twice the larger of the two requirements: with 5 and 4 the count becomes 10, and
                // all of it is offered to the merge.
                weapons[0].item.itemCount = 2 * Math.Max(weapons[1].item.soItemData!.data.mergeCountRequirement, weapons[0].item.soItemData!.data.mergeCountRequirement);
                Assert.True(manager.MergeItem(weapons[0], weapons[0].item.itemCount, true));
                break;
            case "skill upgraded":
                // Unlocked at level 1 with plenty of books, so one upgrade must end at level 2;
                // the assert shows that the action really took place and was not refused.
                var skill = inv.playerSkills[0];
                (skill.isUnlocked, skill.level, skill.skillBookCount) = (true, 1, 10_000);
                manager.TryUpgradePlayerSkill(skill, 1);
                Assert.Equal(2, skill.level);
                break;
            case "companion ascended":
                var companion = inv.playerCompanionDatas[0];
                (companion.isUnlocked, companion.count) = (true, 10_000);
                Assert.True(manager.TryAscendPlayerCompanion(companion, true));
                break;
            case "login day claimed":
                LoginRewardManager.Instance!.TryGiveLoginRewards();
                break;
            case "time away paid":
                (p.latestClearedChapter, p.latestClearedStageLevel) = (1, 1);
                // The absence is measured against server time, so the last played moment is placed
                // one hour before it; a cleared stage is set first.
                p.prevLastPlayedDateTime = p.GetServerTime(false).AddHours(-1);
                OfflineRewardManager.Instance!.TryGiveOfflineReward();
                break;
            case "dungeon swept":
                var dungeon = GameAssets.DungeonGlobalSettings.data.soDungeonDatas[0].data.dungeonInfo.dungeonID;
                // Keys and cleared levels sit in arrays addressed by an index looked up from the
                // dungeon's ID, not by the ID itself.
                var slot = p.GetCurrentDungeonKeyIndexByDungeonID(dungeon);
                (p.latestClearedDungeonLevels[p.GetLatestClearedDungeonLevelIndexByDungeonID(dungeon)], p.currentDungeonKeys[slot]) = (3, 5);
                StageManager.Instance!.HandleDungeonSweepAttempted(dungeon, 1, 2, null);
                // Five keys less the two swept leaves three, which proves the sweep was accepted.
                Assert.Equal(3, p.currentDungeonKeys[slot]);
                break;
            case "ad buff started":
                // The unlock quest's own index still counts as locked, so the index goes one past
                // it.
                p.soTutorialQuestMain!.curTutorialQuestIndex = Runtime.UI.UnlockInfoView.AdBuffUnlockQuestID + 1;
                Assert.True(AdsManager.Instance!.ActivateAdBuff(0));
                break;
            case "dungeon key for an advert":
                AdsManager.Instance!.GiveDungeonAdReward(GameAssets.DungeonGlobalSettings.data.soDungeonDatas[0].data.dungeonInfo.dungeonID);
                break;
            default:
                var stage = StageManager.Instance!;
                // The reward call receives only the game mode, so the stage data has to be set on
                // the manager beforehand.
                stage.CurrentSODeradedaraduData = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas[0];
                stage.RewardPlayerOnWinStage(GameMode.Deradedaradu);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void The_action_is_on_disk_at_the_end_of_its_frame(string action)
    {
        f.SignInAsGuestAndPlay();
        var p = PlayerData.Instance!;
        // Enough of each currency for the spends in Act, which take 10 gold, 1 premium and 1 dice.
        f.OnMainThread(() => (p.CurrentGold, p.CurrentPremium1Currency, p.CurrentDice) = (1_000, 10, 10));
        // Flushed before the interval is raised, so that changes from signing in and from the
        // balances above are already written and do not cause a later save.
        PlayerPrefs.FlushNow();
        // The frame saves now come at most once an hour: only a write through reaches the disk.
        PlayerPrefs.minimumFrameSaveInterval = 3600f;
        f.host.Step(3);

        f.OnMainThread(() =>
        {
            // Set in the same main-thread call as the action and ahead of it, so a write the
            // action triggers includes the marker. Setting it does not by itself force a write.
            PlayerPrefs.SetInt("write-through-check", 41);
            Act(p, action);
        });
        // Some claims are paid a frame or two later, once what they wait for has run.
        f.host.Step(3);
        // The file is read only after the pending write has finished; otherwise the check could
        // see the earlier contents.
        PlayerPrefs.WaitForWrite();
        Assert.Contains("\"write-through-check\":{\"i\":41}", File.ReadAllText(PlayerPrefs.path));
    }
}
