using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The play-through bot's own rules: on a game with a fault a player would trip over, it stops and says why,
/// rather than playing through what a player could not see.
/// </summary>
[Trait("Category", "Slow")]
public sealed class PlayThroughBotRulesTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose()
    {
        Input.source = null;
        f.Dispose();
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "panel above the window", "TutorialQuestView's BtnTutorialQuest never became tappable in 30 s: it lies outside the" },
        { "transparent arrow", "is drawn at opacity 0.00" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_a_player_would_trip_over_stops_the_bot_with_why(string fault, string message)
    {
        f.SignInAsGuestAndPlay();
        f.host.RunSeconds(2f);
        if (fault == "panel above the window")
        {
            // The panel's whole screen moved up past the window's top edge, as a layout slip would put it.
            var panel = UIManager.GetView<TutorialQuestView>()!.btnTutorialQuest!.transform;
            panel.position += new System.Numerics.Vector3(0f, 3000f, 0f);
        }
        else TutorialManager.Instance!.defaultArrow!.GetComponent<Image>()!.color = Color.clear;

        var result = new PlayThroughBot(f.host).Run(TimeSpan.FromMinutes(20), playing: true);

        Assert.False(result.passed, fault + ": the bot played on");
        Assert.Contains(message, result.failure);
    }

    [Fact]
    public void A_small_badge_over_the_middle_of_the_quest_panel_leaves_the_rest_of_it_to_tap()
    {
        f.SignInAsGuestAndPlay();
        f.host.RunSeconds(2f);
        var panel = UIManager.GetView<TutorialQuestView>()!.btnTutorialQuest!;
        // A badge that takes presses of its own, over the panel's middle.
        var badge = UIFactory.Button("Badge", panel.transform.parent!, UIFactory.Centre, System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(60f, 60f), "!", UITheme.Danger, UITheme.SmallSize);
        badge.transform.position = panel.transform.position;

        var result = new PlayThroughBot(f.host).Run(TimeSpan.FromMinutes(20), playing: true);

        Assert.StartsWith("the line was not done within", result.failure);
        Assert.True(result.quest >= 2, $"the bot claimed no quest through the panel; it stopped at quest {result.quest + 1}: {result.failure}");
    }
}
