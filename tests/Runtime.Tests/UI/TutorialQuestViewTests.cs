/*
 * Checks the tutorial quest panel: its title, progress text, ready dot, reward icon and button.
 * Each test gets a shown view built on a quest line with two title formats, feeds it quests
 * through UpdateTutorialQuest and reads the widgets. The view and the tests share that line
 * object, so a setting changed on it later also reaches the view.
 */
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public sealed class TutorialQuestViewTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly SOTutorialQuestMain line = new()
    {
        tutorialQuestTitleFormats = new[]
        {
            new TutorialQuestTitleFormat { questGoalType = QuestGoalType.CompleteStage, titleFormat = "Clear Stage {0}-{1}" },
            new TutorialQuestTitleFormat { questGoalType = QuestGoalType.ReachPlayerLevel, titleFormat = "Reach Player Lv. {0}" },
        },
    };
    private readonly TutorialQuestView view;

    public TutorialQuestViewTests()
    {
        view = TutorialQuestView.Create(scene.root, line);
        scene.host.Step();
        view.Show(false, ViewAnimationType.Custom);
    }

    public void Dispose() => scene.Dispose();

    private static TutorialQuestInfo Q(QuestGoalType type, int required, int gold = 10) => new(type, 0, required, new RewardItem(RewardItemType.Gold, 0, 0, gold, 0));

    /// <summary>
    /// The icon is tinted solid black, so only its shape can tell the player what it is. The test
    /// paints the sprite into a draw list and inspects the commands.
    /// </summary>
    [Fact]
    public void A_companion_reward_shows_as_the_cat_s_outline_not_a_black_tile()
    {
        view.UpdateReward(new RewardItem(RewardItemType.Companion, 1, 0, 1, 0));
        var icon = view.imgRewardIcon!;
        Assert.Equal(new Color(0f, 0f, 0f, 1f), icon.color);
        var list = new DrawList();
        list.Begin(200, 200);
        list.PushSpace(new DrawSpace(1f, 1f, 100f, 100f));
        var target = new Rect(-48f, -48f, 96f, 96f);
        icon.sprite!.Paint(list, target);
        // Without this check a sprite that draws nothing would pass the loop below. The target is
        // 96 units a side, so the limit of 90 catches a fill covering nearly all of it and lets
        // smaller shapes through.
        Assert.NotEmpty(list.commands);
        // Tinted black, any shape over the whole square would paint the square black.
        foreach (var c in list.commands)
            if (c.kind is DrawKind.FillRect or DrawKind.FillRoundedRect)
                Assert.False(c.rect.width >= 90f && c.rect.height >= 90f, "the icon is drawn on a tile");
    }

    [Fact]
    public void It_starts_without_a_dot_and_numbers_the_quest_from_one()
    {
        Assert.False(view.uiNotification!.IsLit);
        view.UpdateTutorialQuest(0, Q(QuestGoalType.ReachPlayerLevel, 10), 3);
        Assert.Equal("1. Reach Player Lv. 10", view.txtQuestTitle!.text);
        view.UpdateTutorialQuest(9, Q(QuestGoalType.CompleteStage, 55), 3);
        // Index 9 is numbered 10, and stage 55 is split into chapter 2, stage 5 for the two places
        // in the format.
        Assert.Equal("10. Clear Stage 2-5", view.txtQuestTitle!.text);
    }

    /// <summary>
    /// A stage quest is done only when the current stage is past the required one: 56 against 55
    /// gives "1 / 1", but 55 against 55 gives "0 / 1". A level quest shows its real count, held at
    /// the goal, so 12 of 10 reads "10 / 10".
    /// </summary>
    [Theory]
    [InlineData(QuestGoalType.CompleteStage, 55, 56, "1 / 1", true)]
    [InlineData(QuestGoalType.CompleteStage, 55, 55, "0 / 1", false)]
    [InlineData(QuestGoalType.ReachPlayerLevel, 10, 3, "3 / 10", false)]
    // Counted past its goal, it shows the goal reached.
    [InlineData(QuestGoalType.ReachPlayerLevel, 10, 12, "10 / 10", true)]
    public void Progress_shows_the_count_or_done_for_stages_and_lights_the_dot_when_ready(QuestGoalType type, int required, int current, string text, bool lit)
    {
        view.UpdateTutorialQuest(4, Q(type, required), current);
        Assert.Equal(text, view.txtQuestProgress!.text);
        Assert.Equal(lit, view.uiNotification!.IsLit);
        // Progress falling back to 0 must put the dot out again, even after it was lit.
        view.UpdateProgress(0);
        Assert.False(view.uiNotification!.IsLit);
    }

    [Fact]
    public void Auto_complete_shows_every_quest_as_done_and_rewards_use_the_short_number_form()
    {
        // With the flag on, a count of 3 out of 10 is shown as "10 / 10" and the dot is lit.
        line.isAutoComplete = true;
        view.UpdateTutorialQuest(0, Q(QuestGoalType.ReachPlayerLevel, 10, 12345), 3);
        Assert.Equal("10 / 10", view.txtQuestProgress!.text);
        Assert.True(view.uiNotification!.IsLit);
        Assert.NotEqual("12345", view.txtRewardValue!.text);
        Assert.StartsWith("12", view.txtRewardValue!.text);
    }

    [Fact]
    public void The_button_only_raises_the_panels_event_once_per_tap_however_often_it_subscribes()
    {
        var taps = 0;
        void Count() => taps++;
        TutorialQuestView.OnTutorialQuestButtonClickedEvent += Count;
        try
        {
            // Subscribes again on a view that is already shown. If handlers piled up, one tap
            // would count twice.
            view.ForceSubscribeEvents();
            view.btnTutorialQuest!.OnPointerClick();
            Assert.Equal(1, taps);
            Assert.Contains(scene.sounds, s => s.sound == 0 && s.clip == 0);
        }
        finally
        {
            // The event is static, so the handler is taken off even when an assertion fails;
            // otherwise it would stay for later tests.
            TutorialQuestView.OnTutorialQuestButtonClickedEvent -= Count;
        }
    }
}
