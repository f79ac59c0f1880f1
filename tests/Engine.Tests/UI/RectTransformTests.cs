/*
 * Pins down how anchors, offsets, pivot and size give a RectTransform its rectangle, and how the
 * canvas is fitted into a window. The first two tests change one property of a child and read the
 * others back; the last works on CanvasLetterbox alone, without a scene.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void Stretched_anchors_and_offsets_give_the_rectangle_and_follow_the_parent_size()
    {
        using var s = new CanvasScene();
        var parent = s.Rect("parent", s.root, Vector2.Zero, new Vector2(400, 200));
        var child = s.Rect("child", parent, Vector2.Zero, Vector2.Zero);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        // The offsets cut 10 + 30 from the width and 20 + 40 from the height, giving 360 by 140.
        // The rectangle is measured from the pivot in its middle, hence -180 and -70.
        Assert.Equal(new Rect(-180, -70, 360, 140), child.rect);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Canvas units: the parent is centred on the 1080x1920 canvas.
        Assert.Equal(new Vector3(540 - 200 + 10, 960 - 100 + 20, 0), corners[0]);
        Assert.Equal(new Vector3(540 + 200 - 30, 960 + 100 - 40, 0), corners[2]);

        // The parent grows by 100 on each side while the child keeps its 30 unit inset, so the
        // right edge goes to 810.
        parent.sizeDelta = new Vector2(600, 200);
        child.GetWorldCorners(corners);
        Assert.Equal(540 + 300 - 30, corners[2].X, 3);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position_with_it()
    {
        using var s = new CanvasScene();
        var parent = s.Rect("parent", s.root, Vector2.Zero, new Vector2(400, 200));
        var child = s.Rect("child", parent, new Vector2(5, 5), new Vector2(50, 50));
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        // Set after the anchors, because it is measured from them: here from the parent's top left
        // corner.
        child.anchoredPosition = new Vector2(25, -25);
        child.localPosition = child.localPosition + new Vector3(10, 0, 0);
        Assert.Equal(new Vector2(35, -25), child.anchoredPosition);

        // Both anchors lie on one point, so sizeDelta is the size itself, and only its X may
        // change.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 80);
        Assert.Equal(80f, child.rect.width);
        Assert.Equal(new Vector2(80, 50), child.sizeDelta);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1080, 960, 0.5f, 270f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    public void The_canvas_is_letterboxed_with_one_scale(int w, int h, float scale, float offsetX, float offsetY)
    {
        // The scale is the smaller of w / 1080 and h / 1920, and what is left over is halved into
        // the offsets. For 1080x960 that is 0.5, a picture 540 wide and 270 on each side.
        var box = new CanvasLetterbox(w, h, new Vector2(1080, 1920));
        Assert.Equal(scale, box.scale, 4);
        Assert.Equal(offsetX, box.offsetX, 3);
        Assert.Equal(offsetY, box.offsetY, 3);
        var back = box.ScreenToCanvas(box.CanvasToScreen(new Vector2(100, 1800)));
        Assert.Equal(100f, back.X, 3);
        Assert.Equal(1800f, back.Y, 3);
    }
}
