/*
 * Runs one shared check over four simple screens, each picked by a short name. Build creates the
 * view for a name and TitleOf gives the title it must show; the test then opens the view, inspects
 * its window and presses the close button.
 */
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>The screens still to come (ranking, arena, community, explore) are one kind of screen: a titled window, its close button and a sentence.</summary>
public sealed class PlaceholderScreensTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string> Screens => new() { "rank", "arena", "community", "explore" };

    /// <summary>
    /// The last arm takes any name not listed above it, so a new screen needs its own arm both here
    /// and in TitleOf, or it would be tested as the explore screen.
    /// </summary>
    private View Build(string name) => name switch
    {
        "rank" => RankView.Create(scene.root),
        "arena" => ArenaView.Create(scene.root),
        "community" => CommunityView.Create(scene.root),
        _ => ExploreView.Create(scene.root),
    };

    private static string TitleOf(string name) => name switch
    {
        "rank" => RankView.Title,
        "arena" => ArenaView.Title,
        "community" => CommunityView.Title,
        _ => ExploreView.Title,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_shows_its_title_a_sentence_and_a_close_button_that_closes_it(string name)
    {
        var view = Build(name);
        view.Show(false, ViewAnimationType.Custom);
        scene.host.Step();

        Assert.Equal(TitleOf(name), view.TxtViewTitle!.text);
        Assert.True(view.TxtViewTitle.gameObject.activeInHierarchy);
        var window = (RectTransform)view.PnlViewBackground!.transform;
        var texts = window.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t != view.TxtViewTitle).ToList();
        // More than 20 characters counts as a sentence, which rules out short labels such as a
        // button's caption.
        Assert.Contains(texts, t => t.text.Length > 20);
        // Single also checks the count: it throws unless the view has exactly one trigger button.
        var close = view.ViewTriggerButtonDatas!.Single().triggerButton!;
        Assert.True(close.gameObject.activeInHierarchy && close.IsInteractable);
        Assert.True(WidgetBoxes.Inside(WidgetBoxes.Box((RectTransform)close.transform), WidgetBoxes.Box(window)), "the close button leaves the window");

        close.OnClicked?.Invoke();
        scene.host.Step(60);
        Assert.False(view.IsOpened);
    }
}
