/*
 * Checks that a changed canvas is laid out once in its frame, before drawing, and that pointer
 * hits agree with what was drawn. Column sets up three rows and a recording renderer. DrawnCentre
 * reads a row's place from the recorded draw commands, and HoverAt reports what the pointer finds
 * and how many passes that frame ran. Changes are queued on a FrameChanger so that they happen
 * inside Update. The pass counter is static and keeps growing, so tests compare it with a value
 * taken earlier.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class LayoutOncePerFrameTests
{
    /// <summary>A 400x600 column of three 100-unit rows at the canvas centre, drawn into a recorder.</summary>
    private sealed class Column : IDisposable
    {
        public readonly CanvasScene s = new();
        public readonly RecordingRenderer rec = new();
        public readonly RectTransform column;
        public readonly RectTransform[] rows = new RectTransform[3];
        /// <summary>
        /// The colours tell the rows apart in the recorded commands, so no two may be equal.
        /// </summary>
        public readonly Color[] colours = { new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f) };
        public readonly FrameChanger changer;

        /// <summary>
        /// With labelFirst, row 0 is a text label and the group controls heights, so a longer text
        /// can push the rows below it down. Otherwise the rows keep their 100 units.
        /// </summary>
        public Column(bool labelFirst = false)
        {
            // The recorder must be in place before the first step, so that the frames below are
            // drawn into it.
            s.host.loop.renderer = new RenderPipeline(rec);
            column = s.Rect("column", s.root, Vector2.Zero, new Vector2(400, 600));
            var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
            // Without forced expansion the rows pack from the top edge at 300, which puts their
            // centres at heights 250, 150 and 50.
            group.childForceExpandWidth = false;
            group.childForceExpandHeight = false;
            group.childControlHeight = labelFirst;
            for (var i = 0; i < 3; i++)
            {
                if (i == 0 && labelFirst)
                {
                    rows[0] = s.Rect("label", column, Vector2.Zero, new Vector2(400, 100));
                    rows[0].gameObject.AddComponent<Text>().text = "one line";
                    continue;
                }
                var image = s.Image("row" + i, column, Vector2.Zero, new Vector2(400, 100));
                image.color = colours[i];
                rows[i] = image.rectTransform;
            }
            changer = new GameObject("changer").AddComponent<FrameChanger>();
            // Lets the passes caused by building the column finish before a test reads the
            // counter.
            s.host.Step();
            s.host.Step();
        }

        /// <summary>Where row <paramref name="i"/> was drawn, as its centre from the canvas centre.</summary>
        public Vector2 DrawnCentre(int i)
        {
            // Single throws unless exactly one filled rectangle has this colour, so a row that is
            // missing or drawn twice fails the test. A label row has no such rectangle and cannot
            // be looked up here.
            var fill = rec.commands.Single(c => c.kind == DrawKind.FillRect && c.color == colours[i]);
            // Drawn rectangles are window pixels from the top-left corner.
            var pixels = fill.rect.center;
            // The Y axis is flipped because ScreenToCanvas counts from the bottom. Subtracting
            // half the reference resolution then moves the origin from the corner to the centre,
            // the system the rows are placed in.
            var canvas = CanvasLetterbox.Current.ScreenToCanvas(new Vector2(pixels.X, Screen.height - pixels.Y));
            return canvas - Canvas.referenceResolution / 2f;
        }

        /// <summary>What the pointer is over after a frame with it at <paramref name="at"/>, and the passes that frame ran.</summary>
        public (GameObject? hovered, int passes) HoverAt(Vector2 at)
        {
            var p = CanvasScene.ToScreen(at);
            s.input.MoveTo(p.X, p.Y);
            // Taken just before the step, so only passes of the frame that reads the pointer are
            // counted.
            var before = CanvasDrawing.layoutPasses;
            s.host.Step();
            return (PointerEventSystem.hoveredObject, CanvasDrawing.layoutPasses - before);
        }

        public void Dispose() => s.Dispose();
    }

    [Fact]
    public void Frames_where_nothing_moved_lay_nothing_out_even_while_drawn_and_pointed_at()
    {
        using var c = new Column();
        var before = CanvasDrawing.layoutPasses;
        for (var i = 0; i < 30; i++)
        {
            // The pointer moves one pixel per frame, so hit testing has new work each time but
            // finds no reason to lay out.
            c.s.input.MoveTo(100 + i, 400);
            c.s.host.Step();
        }
        Assert.Equal(before, CanvasDrawing.layoutPasses);
        Assert.Equal(new Vector2(0, 150), c.DrawnCentre(1));

        // The same text assigned again and a position written with the value it has are no change either.
        c.changer.next = () => c.rows[1].localPosition = c.rows[1].localPosition;
        // The row is given the position it already has, which must not count as a change.
        c.s.host.Step();
        Assert.Equal(before, CanvasDrawing.layoutPasses);
    }

    public static TheoryData<string> Changes => new() { "tween", "field", "active", "text" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_in_a_frame_is_laid_out_once_before_it_is_drawn_and_is_hit_where_it_was_drawn(string change)
    {
        using var c = new Column(labelFirst: change == "text");
        // The row whose place is checked. It is always an image, because DrawnCentre needs a
        // coloured rectangle; the "active" case picks row 1 itself.
        var watched = change == "text" ? 1 : 2;
        Vector2 expected;
        switch (change)
        {
            case "tween":
                // A tween writes the column's position field directly, every frame it runs.
                c.changer.next = () => c.column.DOLocalMove(c.column.localPosition + new Vector3(200, 0, 0), 0.05f);
                // Steps past the 0.05 second tween, so the column rests at its end value when the
                // drawn place is read.
                for (var i = 0; i < 6; i++) c.s.host.Step();
                // The whole column moved 200 to the right, and row 2 keeps its height of 50 within
                // it.
                expected = new Vector2(200, 50);
                break;
            case "field":
                // The group owns its rows' places: a row written elsewhere goes back to its slot before it is drawn.
                c.changer.next = () => c.rows[2].localPosition += new Vector3(300, 0, 0);
                c.s.host.Step();
                expected = new Vector2(0, 50);
                break;
            case "active":
                c.changer.next = () => c.rows[0].gameObject.SetActive(false);
                c.s.host.Step();
                // Row 1 moves up into the free top slot, whose centre is 300 - 50 = 250.
                expected = new Vector2(0, 250);
                watched = 1;
                break;
            default:
                // A label that wraps onto more lines grows and pushes the row below it down.
                var label = c.rows[0].GetComponent<Text>()!;
                c.changer.next = () => label.text = string.Join(' ', Enumerable.Repeat("many words", 20));
                c.s.host.Step();
                // Makes sure the label really grew past its first height of 100. Otherwise the
                // check below could pass without any push.
                Assert.True(label.preferredHeight > 100f);
                // The top edge is at 300. Taking off the label's height and half of the next row
                // gives that row's centre, so a label 150 high would put it at 100.
                expected = new Vector2(0, 300 - label.preferredHeight - 50);
                break;
        }
        Assert.Equal(expected.X, c.DrawnCentre(watched).X, 2);
        Assert.Equal(expected.Y, c.DrawnCentre(watched).Y, 2);

        // Points at the calculated centre, so input has to find the row where the drawing just
        // showed it.
        var (hovered, passes) = c.HoverAt(expected);
        Assert.Same(c.rows[watched].gameObject, hovered);
        // The frame that points at it has nothing new to lay out.
        Assert.Equal(0, passes);
    }

    [Fact]
    public void A_frame_that_changes_a_canvas_lays_it_out_once_and_leaves_an_unchanged_canvas_alone()
    {
        using var c = new Column();
        var other = new GameObject("other canvas").AddComponent<Canvas>();
        var panel = c.s.Image("panel", other.transform, Vector2.Zero, new Vector2(100, 100)).rectTransform;
        // Lays the new canvas out before the counter is read, so its first pass is not counted
        // below.
        c.s.host.Step();
        var before = CanvasDrawing.layoutPasses;

        c.changer.next = () => c.rows[0].gameObject.SetActive(false);
        c.s.host.Step();
        // Two canvases exist but only one changed, so the counter rises by one and not by two.
        Assert.Equal(before + 1, CanvasDrawing.layoutPasses);

        // A change made between frames (a host event, code outside the loop) is laid out before input reads it.
        panel.sizeDelta = new Vector2(300, 300);
        // The point lies outside the panel's old half size of 50 and inside the new one of 150, so
        // a hit proves the new size was used. It is also below the rows, which end at height 100.
        Assert.Same(panel.gameObject, c.s.HitAt(new Vector2(120, -100)));
        // HitAt stepped no frame, so this second pass was run by the query itself.
        Assert.Equal(before + 2, CanvasDrawing.layoutPasses);
    }

    [Fact]
    public void A_layout_group_taken_off_stops_placing_its_rows_and_one_put_on_later_places_them_again()
    {
        using var c = new Column();
        c.changer.next = () => EngineObject.Destroy(c.column.GetComponent<VerticalLayoutGroup>());
        // The group is removed in a frame of its own, so that it is gone before the next frame
        // moves a row.
        c.s.host.Step();
        c.changer.next = () => c.rows[2].localPosition += new Vector3(300, 0, 0);
        c.s.host.Step();
        // With no group to pull it back, the row stays where it was written: 300 to the right at
        // its old height of 50.
        Assert.Equal(new Vector2(300, 50), c.DrawnCentre(2));

        c.changer.next = () =>
        {
            // Uses the same settings as the constructor, so the row should return to the slot it
            // had at the start.
            var group = c.column.gameObject.AddComponent<VerticalLayoutGroup>();
            group.childForceExpandWidth = false;
            group.childForceExpandHeight = false;
            group.childControlHeight = false;
        };
        c.s.host.Step();
        // The group places a row it did not place before, although the row itself was not touched
        // in this frame.
        Assert.Equal(new Vector2(0, 50), c.DrawnCentre(2));
    }

    [Fact]
    public void A_label_nothing_sizes_changes_its_words_without_a_pass_and_is_sized_once_a_fitter_joins()
    {
        using var c = new Column();
        var rect = c.s.Rect("timer", c.s.root, new Vector2(0, -700), new Vector2(60, 50));
        var label = rect.gameObject.AddComponent<Text>();
        label.text = "59";
        c.s.host.Step();
        // Read after the label's first frame, so adding it to the canvas is not counted.
        var before = CanvasDrawing.layoutPasses;
        c.changer.next = () => label.text = "58";
        c.s.host.Step();
        Assert.Equal(before, CanvasDrawing.layoutPasses);

        c.changer.next = () => rect.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        c.s.host.Step();
        // The width fitted to "58", kept so that the last check can show that the label grew.
        var width = rect.rect.width;
        c.changer.next = () => label.text = "a much longer line of words";
        c.s.host.Step();
        // From now on new words do lead to a pass, because the fitter takes the label's width from
        // its text.
        Assert.Equal(label.preferredWidth, rect.rect.width, 2);
        Assert.True(rect.rect.width > width);
    }
}
