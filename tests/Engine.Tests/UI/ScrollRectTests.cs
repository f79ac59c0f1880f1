/*
 * Tests a vertical ScrollRect by its normalised position, by the wheel and by dragging. All three
 * tests start from the scene made by List, which steps the host once so that the rows are laid out
 * before anything is measured. The content hangs from the viewport's top edge, so its anchored Y
 * is 0 at the start and grows by the distance scrolled down.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400x400 viewport with a 1000-tall list of ten rows (100 each) anchored at its top.</summary>
    private static (ScrollRect scroll, RectTransform content, Button firstRow) List(CanvasScene s)
    {
        var view = s.Image("view", s.root, Vector2.Zero, new Vector2(400, 400));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = s.Rect("content", view.transform, Vector2.Zero, new Vector2(0, 1000));
        // Anchors and pivot on the top edge tie the content to the top of the viewport; stretched
        // sideways with a width of 0, it is as wide as the viewport.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childControlWidth = true;
        Button? first = null;
        for (var i = 0; i < 10; i++)
        {
            var row = s.Button("row" + i, content, Vector2.Zero, new Vector2(400, 100));
            first ??= row;
        }
        scroll.content = content;
        scroll.viewport = (RectTransform)view.transform;
        s.host.Step();
        return (scroll, content, first!);
    }

    [Fact]
    public void The_normalised_position_runs_from_the_bottom_to_the_top_of_the_content()
    {
        using var s = new CanvasScene();
        var (scroll, content, _) = List(s);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        scroll.verticalNormalizedPosition = 0f;
        // The content can travel 1000 - 400 = 600 units, so 0 is the far end at 600 and 0.5 is
        // halfway at 300.
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.anchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_and_the_content_stays_inside_the_viewport()
    {
        using var s = new CanvasScene();
        var (scroll, content, _) = List(s);
        // The wheel acts on what lies under the pointer, so it is first moved to the middle of the
        // viewport.
        s.input.MoveTo(CanvasScene.ToScreen(Vector2.Zero).X, CanvasScene.ToScreen(Vector2.Zero).Y);
        s.input.Scroll(-2);
        s.host.Step();
        Assert.Equal(2 * scroll.scrollSensitivity, content.anchoredPosition.Y, 2);

        // Thirty steps back is far more than the two scrolled, so the content has to stop at 0.
        s.input.Scroll(30);
        s.host.Step();
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Dragging_the_list_from_a_row_scrolls_it_and_does_not_click_the_row()
    {
        using var s = new CanvasScene();
        var (scroll, content, firstRow) = List(s);
        // Without inertia the content stops where the pointer lets go, which makes the distance
        // exact.
        scroll.inertia = false;
        var clicks = 0;
        firstRow.onClick.AddListener(() => clicks++);

        // The press lands in the middle of row 0, which covers 200 down to 100, and moves up by
        // 200. The row must give the gesture up to the list and not report a click.
        s.Drag(new Vector2(0, 150), new Vector2(0, 350));
        Assert.Equal(0, clicks);
        Assert.Equal(200f, content.anchoredPosition.Y, 1);

        // Row 0 is now above the viewport: what is under the old spot is row 2, and it is clipped to the viewport.
        Assert.Equal("row2", s.HitAt(new Vector2(0, 150))?.name);
        // Row 1 now lies from 300 down to 200, but the viewport ends at 200, so it cannot be hit
        // here.
        Assert.Null(s.HitAt(new Vector2(0, 250)));
    }
}
