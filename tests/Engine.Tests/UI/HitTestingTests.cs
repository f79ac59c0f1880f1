/*
 * Checks which object a point on the screen hits when graphics overlap, are masked, or sit on
 * different canvases. The tests place images at known canvas positions and ask HitAt, or RaycastAt
 * for raw window pixels, for the object found there. Several then change one switch and ask again
 * at the same point, without stepping a frame, so a query has to see the current state. A null
 * result means that nothing there accepts the pointer.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class HitTestingTests
{
    [Fact]
    public void The_last_drawn_target_under_the_pointer_wins_and_non_targets_are_passed_over()
    {
        using var s = new CanvasScene();
        var back = s.Image("back", s.root, Vector2.Zero, new Vector2(400, 400));
        var front = s.Image("front", s.root, new Vector2(100, 0), new Vector2(200, 200));
        // The child covers x from -175 to -125, inside back and clear of front, which covers 0 to
        // 200. Each point below therefore has one clear winner.
        var child = s.Image("child", back.transform, new Vector2(-150, 0), new Vector2(50, 50));

        Assert.Same(front.gameObject, s.HitAt(new Vector2(100, 0)));
        Assert.Same(back.gameObject, s.HitAt(new Vector2(-50, 0)));
        Assert.Same(child.gameObject, s.HitAt(new Vector2(-150, 0)));
        Assert.Null(s.HitAt(new Vector2(300, 0)));

        front.raycastTarget = false;
        Assert.Same(back.gameObject, s.HitAt(new Vector2(100, 0)));
        // Switching back off takes its child out as well, so the point that hit the child now
        // finds nothing.
        back.gameObject.SetActive(false);
        Assert.Null(s.HitAt(new Vector2(-150, 0)));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_hits_through_to_what_is_below()
    {
        using var s = new CanvasScene();
        var back = s.Image("back", s.root, Vector2.Zero, new Vector2(400, 400));
        var overlay = s.Image("overlay", s.root, Vector2.Zero, new Vector2(400, 400));
        // The two images are the same size, so only the group on the upper one decides which is
        // hit.
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        Assert.Same(overlay.gameObject, s.HitAt(Vector2.Zero));

        group.blocksRaycasts = false;
        Assert.Same(back.gameObject, s.HitAt(Vector2.Zero));

        // Transparent still blocks: only the switch lets hits through.
        group.blocksRaycasts = true;
        group.alpha = 0f;
        Assert.Same(overlay.gameObject, s.HitAt(Vector2.Zero));
    }

    [Fact]
    public void Higher_sorting_canvases_are_hit_first_and_switched_off_nested_canvases_are_not_hit()
    {
        using var s = new CanvasScene();
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 10;
        var low = s.Image("low", s.root, Vector2.Zero, new Vector2(300, 300));
        var high = s.Image("high", top.transform, Vector2.Zero, new Vector2(300, 300));
        Assert.Same(high.gameObject, s.HitAt(Vector2.Zero));

        // Below the scene's own canvas in sorting order, the same image loses to low although
        // nothing has moved.
        top.sortingOrder = -1;
        Assert.Same(low.gameObject, s.HitAt(Vector2.Zero));

        var view = s.Rect("view", s.root, Vector2.Zero, new Vector2(1080, 1920));
        var viewCanvas = view.gameObject.AddComponent<Canvas>();
        var inView = s.Image("inView", view, Vector2.Zero, new Vector2(100, 100));
        Assert.Same(inView.gameObject, s.HitAt(Vector2.Zero));
        // Only the Canvas component is disabled. The view and its image stay active, yet the image
        // can no longer be hit.
        viewCanvas.enabled = false;
        Assert.Same(low.gameObject, s.HitAt(Vector2.Zero));
    }

    [Fact]
    public void A_rect_mask_clips_hits_on_children_outside_it()
    {
        using var s = new CanvasScene();
        var viewport = s.Rect("viewport", s.root, Vector2.Zero, new Vector2(200, 200));
        viewport.gameObject.AddComponent<RectMask2D>();
        // The item covers y from 50 to 250 and the viewport ends at 100. A point at 60 lies in
        // both, while 140 lies in the item but is clipped.
        var inside = s.Image("item", viewport, new Vector2(0, 150), new Vector2(100, 200));
        Assert.Same(inside.gameObject, s.HitAt(new Vector2(0, 60)));
        Assert.Null(s.HitAt(new Vector2(0, 140)));
    }

    [Fact]
    public void Letterboxed_windows_map_the_pointer_into_the_canvas()
    {
        using var s = new CanvasScene(1080, 960);
        // At half scale the image covers window x from 270 to 320 and y from 910 to 960. So 275 is
        // just inside it, and 265 falls in the left bar.
        var corner = s.Image("corner", s.root, new Vector2(-490, 910), new Vector2(100, 100));
        // Canvas is 540 px wide, centred: 270 px bars left and right.
        Assert.Same(corner.gameObject, PointerEventSystem.RaycastAt(new Vector2(275, 955)));
        Assert.Null(PointerEventSystem.RaycastAt(new Vector2(265, 955)));
    }
}
