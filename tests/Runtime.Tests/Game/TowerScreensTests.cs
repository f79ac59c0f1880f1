using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The tower's trial list and result screen on the running game: what each trial slot offers for a profile,
/// the notice of a locked trial, and the result screen's one return per showing.
/// </summary>
public sealed class TowerScreensTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    private readonly List<int> challenged = new();
    private readonly List<UnlockInfoData> notices = new();
    private int returns;

    public TowerScreensTests()
    {
        View.ResetStatics();
        UIManager.ResetStatics();
        DeradedaraduView.OnBtnChallengeClickedEvent += challenged.Add;
        DeradedaraduView.OnUnlockInfoTriggeredEvent += notices.Add;
        DeradedaraduEndScreenView.OnReturnAttemptedEvent += CountReturn;
    }

    public void Dispose()
    {
        DeradedaraduView.OnBtnChallengeClickedEvent -= challenged.Add;
        DeradedaraduView.OnUnlockInfoTriggeredEvent -= notices.Add;
        DeradedaraduEndScreenView.OnReturnAttemptedEvent -= CountReturn;
        f.Dispose();
        UIManager.ResetStatics();
        View.ResetStatics();
    }

    private void CountReturn() => returns++;

    [Theory]
    [InlineData(125, 3, 25)]
    [InlineData(100, 2, 50)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(-7, 1, 1)]
    public void A_stage_number_names_its_chapter_and_stage(int number, int chapter, int stage)
    {
        var got = (0, 0);
        DeradedaraduSlot.GetChapterAndStageLevelByStageNumber(number, (c, s) => got = (c, s));
        Assert.Equal((chapter, stage), got);
    }

    [Theory]
    [InlineData(2, 60, 100)]
    [InlineData(2, 30, 80)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 25, 125)]
    public void A_chapter_and_stage_count_as_one_stage_number_capped_at_fifty_a_chapter(int chapter, int stage, int number) =>
        Assert.Equal(number, DeradedaraduView.GetStageNumberByChapterAndStageLevel(chapter, stage));

    private DeradedaraduView TrialList()
    {
        f.SignInAsGuestAndPlay();
        var ui = UIManager.Instance!;
        var view = ui.DeradedaraduView ?? SceneBuilder.Build(() => DeradedaraduView.Create(ui.cnvMain!.transform, GameAssets.DeradedaraduGlobalSettings));
        f.host.Step(2);
        return view;
    }

    private static void SetProgress(int chapter, int stage, int latestTrial)
    {
        var p = PlayerData.Instance!;
        p.highestClearedChapter = chapter;
        p.highestClearedStageLevel = stage;
        p.latestClearedDeradedaraduLevel = latestTrial;
    }

    [Fact]
    public void Each_trial_offers_what_the_profile_reaches_and_a_locked_press_names_both_requirements()
    {
        var view = TrialList();
        var power = (ulong)Math.Max(0, View.GameManagerReference!.GetPlayerStatus()!.combatPower);
        var trials = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
        // Trial 0 asks exactly the hero's combat power; trial 1's stage is reached, but its power is one above.
        trials[0].data.minCombatPower = power;
        trials[1].data.minCombatPower = power + 1;
        SetProgress(2, 60, 0);
        view.Show(false, ViewAnimationType.Custom);
        view.UpdateUI();
        var slots = view.deradedaraduSlots;

        Assert.False(slots[0]!.lockedIndicatorGO!.activeSelf);
        Assert.True(slots[1]!.lockedIndicatorGO!.activeSelf);
        Assert.True(slots[0]!.btnChallenge!.gameObject.activeSelf);
        Assert.False(slots[0]!.btnChallenge!.IsLocked);
        Assert.True(slots[0]!.uiNotification!.IsLit);
        Assert.True(slots[1]!.btnChallenge!.IsLocked);
        Assert.False(slots[1]!.uiNotification!.IsLit);
        Assert.Equal(slots[1]!.insufficientTextColor, slots[1]!.txtCombatPower!.color);
        Assert.Equal(slots[1]!.defaultTextColor, slots[1]!.txtStageLevel!.color);
        Assert.Equal("Stage 2-25", slots[1]!.txtStageLevel!.text);

        slots[1]!.btnChallenge!.OnPointerClick();
        Assert.Empty(challenged);
        var notice = Assert.Single(notices);
        Assert.Contains(trials[1].data.titleName, notice.description);
        Assert.Contains(">2-25<", notice.description);
        slots[0]!.btnChallenge!.OnPointerClick();
        Assert.Equal(new[] { 0 }, challenged);

        // Trial 0 won: its slot says Completed and the next one loses its cover.
        SetProgress(2, 60, 1);
        view.UpdateUI();
        Assert.True(slots[0]!.btnComplete!.gameObject.activeSelf);
        Assert.False(slots[0]!.btnChallenge!.gameObject.activeSelf);
        Assert.False(slots[0]!.uiNotification!.IsLit);
        Assert.False(slots[1]!.lockedIndicatorGO!.activeSelf);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_result_screen_returns_once_by_itself_or_once_when_hidden_early()
    {
        f.SignInAsGuestAndPlay();
        var screen = UIManager.Instance!.DeradedaraduEndScreenView!;
        var trial = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas[2];

        screen.Show(false, ViewAnimationType.Custom);
        screen.UpdateDeradedaraduData(trial, true);
        Assert.Equal("Victory!", screen.txtTitle!.text);
        Assert.True(screen.rewardSlot!.gameObject.activeSelf);
        Assert.Equal(RewardItemType.Skin, screen.rewardSlot.CurRewardItem.rewardType);
        Assert.Equal(2, screen.rewardSlot.CurRewardItem.typeValue);
        screen.UpdateReturnTimer(0.1f);
        Assert.Equal("Automatically Return in <color=#ff0090>4</color> s", screen.txtReturnTimer!.text);
        for (var t = 0; t < 60 && returns == 0; t++) screen.UpdateReturnTimer(0.1f);
        Assert.Equal(1, returns);
        f.host.Step(30);
        Assert.Equal(1, returns);
        Assert.False(screen.IsOpened);

        // A defeat shows no reward; hiding before the countdown ends returns at once, and not again.
        screen.Show(false, ViewAnimationType.Custom);
        screen.UpdateDeradedaraduData(trial, false);
        Assert.Equal("Defeat", screen.txtTitle.text);
        Assert.False(screen.rewardSlot.gameObject.activeSelf);
        Assert.False(screen.txtRewardTitle!.gameObject.activeSelf);
        screen.Hide(false, ViewAnimationType.Custom);
        Assert.Equal(2, returns);
        for (var t = 0; t < 80; t++) screen.UpdateReturnTimer(0.1f);
        Assert.Equal(2, returns);
    }
}
