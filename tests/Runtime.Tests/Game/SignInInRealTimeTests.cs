using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// In real time, as in the window, a guest's sign-in and the profile's read are parted over frames: the same steps,
/// in the same order and to the same profile, as on a manual clock, where each runs in one frame.
/// </summary>
[Collection(Utils.ProcessWideCollection.Name)]
public sealed class SignInInRealTimeTests
{
    private const string UserInfoRead = "success to get user info from Server.";

    // The sign-in's and the profile's steps, as the log says them, in the order they must come.
    private static readonly string[] Steps =
    [
        "success guest login.",
        UserInfoRead,
        "start loading gameplay scene",
        "PlayerData.OnLoadGameplaySceneStarted()</color>",
        "PlayerData IsGetLocalDataFinished = true",
        "Get All Data From Local Database Finished",
        "TryInsertAllMyDataToServerDB() Finished",
        "Start InvokeRepeatingMethods Finished",
    ];

    private static (string[] steps, int level, ulong gold, int[] dungeonKeys, int[] dungeonLevels) SignInAsGuest(bool realTime)
    {
        using var f = new GameSceneFixture(spreadWorkInRealTime: realTime);
        var menu = f.ComposeToSignIn();
        f.Click(menu.btnGuestLogin!);
        Assert.NotNull(f.server.SignedInGamerId);
        Assert.True(GameStartMenuManager.IsShown(menu.pnlBufferingGO));
        // In real time the account is read a frame after the sign-in; on a manual clock in the same frame.
        Assert.Equal(!realTime, f.log.lines.Any(l => l.message.Contains(UserInfoRead, StringComparison.Ordinal)));
        f.host.Step();
        Assert.Contains(f.log.lines, l => l.message.Contains(UserInfoRead, StringComparison.Ordinal));
        f.RunUntilPlaying(menu);
        Assert.Empty(f.Errors());
        var steps = f.log.lines.Select(l => Array.FindIndex(Steps, s => l.message.Contains(s, StringComparison.Ordinal))).Where(i => i >= 0)
            .Select(i => Steps[i]).ToArray();
        var profile = PlayerData.Instance!;
        return (steps, profile.CurrentLevel, profile.CurrentGold, profile.CurrentDungeonKeys.ToArray(), profile.LatestClearedDungeonLevels.ToArray());
    }

    [Fact]
    public void A_guest_press_takes_the_same_steps_to_the_same_profile_in_real_time_as_on_a_manual_clock()
    {
        var manual = SignInAsGuest(realTime: false);
        var real = SignInAsGuest(realTime: true);
        Assert.Equal(Steps, manual.steps);
        Assert.Equal(manual.steps, real.steps);
        Assert.Equal(manual.level, real.level);
        Assert.Equal(manual.gold, real.gold);
        Assert.Equal(manual.dungeonKeys, real.dungeonKeys);
        Assert.Equal(manual.dungeonLevels, real.dungeonLevels);
    }
}
