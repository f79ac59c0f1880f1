/*
 * Checks the scroll position that brings a point of the content to the middle of the viewport,
 * both computed directly and reached by a coroutine over several frames. List builds a 400 by 400
 * viewport with content of a chosen size, and the tests pass points to ScrollViewFocusFunctions
 * and compare normalized positions, where 0 and 1 are the two ends.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class ScrollViewFocusFunctionsTests : HeadlessTest
{
    private (ScrollRect view, RectTransform content) List(Vector2 contentSize)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var viewport = new GameObject("Viewport").AddComponent<RectTransform>();
        viewport.SetParent(canvas.transform, false);
        viewport.sizeDelta = new Vector2(400f, 400f);
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.SetParent(viewport, false);
        content.sizeDelta = contentSize;
        // The pivot in the lower left corner and an offset of minus half the viewport line up the
        // lower left corners of content and viewport.
        content.pivot = new Vector2(0f, 0f);
        content.anchoredPosition = new Vector2(-200f, -200f);
        var view = viewport.gameObject.AddComponent<ScrollRect>();
        view.content = content;
        view.viewport = viewport;
        return (view, content);
    }

    /// <summary>
    /// The content can travel 1200 - 400 = 800, and centring takes off half a viewport: 600 gives
    /// (600 - 200) / 800 = 0.5, while 1200 gives 1.25 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1200f, 1f)]   // the far end
    [InlineData(200f, 0f)]    // before the first half viewport: clamped
    [InlineData(600f, 0.5f)]  // the middle
    public void A_point_is_centred_where_the_content_allows(float x, float expected)
    {
        var (view, _) = List(new Vector2(1200f, 400f));
        view.vertical = false;
        var p = ScrollViewFocusFunctions.CalculateFocusedScrollPosition(view, new Vector2(x, 100f));
        Assert.Equal(expected, p.X, 3);
    }

    [Fact]
    public void Content_smaller_than_the_viewport_keeps_the_current_position()
    {
        // At 300 in a viewport of 400 there is no distance to scroll, so no position could be
        // worked out from the point.
        var (view, _) = List(new Vector2(300f, 300f));
        var before = view.normalizedPosition;
        Assert.Equal(before, ScrollViewFocusFunctions.CalculateFocusedScrollPosition(view, new Vector2(250f, 250f)));
    }

    [Fact]
    public void The_smooth_focus_ends_exactly_on_the_target()
    {
        var (view, content) = List(new Vector2(1200f, 400f));
        view.vertical = false;
        // The focus function is static and returns a coroutine, which needs a component to run on;
        // the empty Probe serves as one.
        var runner = new GameObject("runner").AddComponent<Probe>();
        runner.StartCoroutine(ScrollViewFocusFunctions.FocusAtPointSmooth(view, new Vector2(1200f, 0f), 4f));
        host.RunSeconds(0.6f);
        Assert.Equal(1f, view.horizontalNormalizedPosition, 3);
        Assert.NotNull(content);
    }

    private sealed class Probe : MonoBehaviour { }
}
