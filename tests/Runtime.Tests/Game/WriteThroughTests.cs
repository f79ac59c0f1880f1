using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// What the game shows as done is on disk before it is drawn: every action that pays, spends or claims writes
/// the device store through at the end of its frame, however recently the store was last written.
/// </summary>
public sealed class WriteThroughTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    private readonly float interval = PlayerPrefs.minimumFrameSaveInterval;

    public void Dispose()
    {
        PlayerPrefs.minimumFrameSaveInterval = interval;
        f.Dispose();
    }

    public static TheoryData<string> Actions => new()
    {
        "gold spent", "premium spent", "dice spent", "reward shown", "gold upgrade bought", "stage won", "shop purchase",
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
            default: p.UpdateShopGeneralPurchaseAmount(0, 0, 1); break;
        }
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void The_action_is_on_disk_at_the_end_of_its_frame(string action)
    {
        f.SignInAsGuestAndPlay();
        var p = PlayerData.Instance!;
        f.OnMainThread(() => (p.CurrentGold, p.CurrentPremium1Currency, p.CurrentDice) = (1_000, 10, 10));
        PlayerPrefs.FlushNow();
        // The frame saves now come at most once an hour: only a write through reaches the disk.
        PlayerPrefs.minimumFrameSaveInterval = 3600f;
        f.host.Step(3);

        f.OnMainThread(() =>
        {
            PlayerPrefs.SetInt("write-through-check", 41);
            Act(p, action);
        });
        PlayerPrefs.WaitForWrite();
        Assert.Contains("\"write-through-check\":{\"i\":41}", File.ReadAllText(PlayerPrefs.path));
    }
}
