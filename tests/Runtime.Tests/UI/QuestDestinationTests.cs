/*
 * Checks how a quest's goal number becomes a place in the UI, in two stages. The table test
 * compares QuestDestination.For with the expected target, and the other test lets a UI manager
 * follow such targets in a small scene with one paged view.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class QuestDestinationTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose()
    {
        scene.Dispose();
    }

    /// <summary>
    /// After the goal come the stages flag, the main menu page, the body view, the reset flag and
    /// the body page. A page of -1 goes with having no page to open, and neighbouring goals can
    /// differ, as 73 and 74 do.
    /// </summary>
    [Theory]
    [InlineData(11, true, -1, ViewType.Nothing, false, -1)]
    [InlineData(201, false, 0, ViewType.Growth, true, 1)]
    [InlineData(43, false, 5, ViewType.Summon, false, 2)]
    [InlineData(74, false, 0, ViewType.Growth, true, 2)]
    [InlineData(61, false, 1, ViewType.Inventory, false, 0)]
    [InlineData(52, false, 1, ViewType.Inventory, true, 2)]
    [InlineData(73, false, 2, ViewType.Nothing, false, -1)]
    [InlineData(95, false, 0, ViewType.Growth, false, 0)]
    [InlineData(30, false, -1, ViewType.Nothing, false, -1)]
    public void Each_goal_type_leads_to_its_screen(int goal, bool stages, int menuPage, ViewType body, bool reset, int bodyPage) =>
        Assert.Equal(new QuestDestination(stages, menuPage, body, reset, bodyPage), QuestDestination.For(goal));

    /// <summary>
    /// A bare view that serves as both the growth screen and its pages. Its flag starts true, so
    /// the test can see whether the manager turned it off.
    /// </summary>
    private sealed class GrowthProbe : View, IResetsFirstPage
    {
        public bool isForceSetActiveFirstPage { get; set; } = true;
    }

    [Fact]
    public void A_destination_opens_the_page_of_a_present_screen_and_nothing_while_on_the_main_list()
    {
        var growth = SceneBuilder.Build(() =>
        {
            var g = UIFactory.ViewRoot<GrowthProbe>("Growth", scene.root);
            // The type is what ties this probe to goal 44, whose destination is the growth screen.
            g.ViewType = ViewType.Growth;
            var content = UIFactory.Content(g);
            g.NestedViews = Enumerable.Range(0, 3).Select(i => (View?)UIFactory.ViewRoot<GrowthProbe>("page" + i, content)).ToArray();
            g.TglViewTabs = Enumerable.Range(0, 3)
                .Select(i => (CustomToggle?)UIFactory.Toggle("tab" + i, content, UIFactory.Bottom, new Vector2(-300f + 300f * i, 80f), new Vector2(260f, 100f), "Tab"))
                .ToArray();
            g.IsUsingPageSystem = true;
            return g;
        });
        var manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("UIManager").AddComponent<UIManager>();
            m.views = new View?[] { growth };
            return m;
        });
        scene.host.Step();

        manager.GoToQuestDestination(44, 0, 3, 10); // still on the main list
        Assert.Equal(0, growth.ActivePageIndex);
        Assert.True(growth.isForceSetActiveFirstPage);

        // Only the third argument differs from the call before: 3 left the screen alone, while 12,
        // past the 10 given last, opens page 2 and clears the flag.
        manager.GoToQuestDestination(44, 0, 12, 10);
        Assert.Equal(2, growth.ActivePageIndex);
        Assert.False(growth.isForceSetActiveFirstPage);

        manager.GoToQuestDestination(12, 0, 12, 10); // the stage selection is not in the scene: nothing happens
        // Page 2 is left from the previous call, so the unchanged index shows that a destination
        // without its screen does not disturb the others.
        Assert.Equal(2, growth.ActivePageIndex);
        EngineObject.Destroy(manager.gameObject);
        scene.host.Step();
    }
}
