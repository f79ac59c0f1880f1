/*
 * Counts the layout passes a frame runs after one named change. Board builds a canvas with
 * different kinds of layout on it and settles it, then PassesIn runs a change inside the next
 * frame and returns how far the pass counter moved. Two tables of named changes feed the theories:
 * those in Changes must cost exactly one pass, those in NoChanges none. The remaining tests also
 * check positions, since a pass that ran could still have used old values. The counter, the
 * reference resolution and the text measurer are static, so Board restores the last two when
 * disposed.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

/// <summary>
/// The end-of-frame check lays a canvas out in exactly the frames where something its pass reads changed. Most
/// frames it only compares positions, switches and children with what it saw; everything else reaches it through
/// setters, so each kind of change is made here the way game code makes it, from inside a frame.
/// </summary>
// One change swaps the text measurer, which the process's font sets for every world: it runs alone.
[Collection(ProcessWideCollection.Name)]
public class LayoutChangeTrackingTests
{
    /// <summary>
    /// A canvas with a column (an image, a label with a layout element, an image), a grid of two cells, a label
    /// its fitter sizes, a free panel, a timer label nothing sizes and a switched-off panel; beside it a world
    /// object no canvas holds.
    /// </summary>
    private sealed class Board : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the scene exists by the time the
        /// constructor adds objects to it.
        /// </summary>
        public readonly CanvasScene s = new();
        public readonly RectTransform column, grid, fitted, free, timer, hidden, inner;
        public readonly RectTransform[] rows = new RectTransform[3];
        public readonly RectTransform[] cells = new RectTransform[2];
        public readonly VerticalLayoutGroup group;
        public readonly GridLayoutGroup gridGroup;
        public readonly LayoutElement element;
        public readonly ContentSizeFitter fitter;
        public readonly Text label, fittedLabel, timerLabel;
        public readonly GameObject world;
        /// <summary>
        /// Lives outside the canvas, so that running a change does not itself touch anything a pass
        /// reads.
        /// </summary>
        private readonly FrameChanger changer;
        /// <summary>
        /// Read when the board is created, before any change can replace it, so that Dispose can
        /// put the static value back.
        /// </summary>
        private readonly Vector2 resolution = Canvas.referenceResolution;

        public Board()
        {
            column = s.Rect("column", s.root, new Vector2(0, 300), new Vector2(400, 600));
            group = column.gameObject.AddComponent<VerticalLayoutGroup>();
            group.childForceExpandHeight = false;
            // The group sets the height of its rows, so the label's words and the layout element's
            // numbers affect where the rows below them go.
            group.childControlHeight = true;
            rows[0] = s.Image("row0", column, Vector2.Zero, new Vector2(400, 100)).rectTransform;
            rows[1] = s.Rect("row1", column, Vector2.Zero, new Vector2(400, 100));
            label = rows[1].gameObject.AddComponent<Text>();
            label.text = "one line";
            // Shares an object with the label, so its numbers can override the height that the
            // text asks for.
            element = rows[1].gameObject.AddComponent<LayoutElement>();
            rows[2] = s.Image("row2", column, Vector2.Zero, new Vector2(400, 100)).rectTransform;

            grid = s.Rect("grid", s.root, new Vector2(0, -300), new Vector2(400, 200));
            gridGroup = grid.gameObject.AddComponent<GridLayoutGroup>();
            // The 10 by 10 size is only a starting value, because the grid gives its cells their
            // size.
            for (var i = 0; i < cells.Length; i++) cells[i] = s.Image("cell" + i, grid, Vector2.Zero, new Vector2(10, 10)).rectTransform;

            fitted = s.Rect("fitted", s.root, new Vector2(0, -600), new Vector2(100, 50));
            fittedLabel = fitted.gameObject.AddComponent<Text>();
            fittedLabel.text = "fits";
            fitter = fitted.gameObject.AddComponent<ContentSizeFitter>();
            // Only the width is fitted here, which leaves the vertical mode free to be the change
            // in the "fitter mode" case.
            fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

            free = s.Image("free", s.root, new Vector2(300, 0), new Vector2(50, 50)).rectTransform;
            timer = s.Rect("timer", s.root, new Vector2(-300, 0), new Vector2(60, 50));
            // Neither a group nor a fitter uses this label's size, so new words in it must not
            // cost a pass.
            timerLabel = timer.gameObject.AddComponent<Text>();
            timerLabel.text = "59";

            hidden = s.Rect("hidden", s.root, new Vector2(0, -800), new Vector2(200, 100));
            inner = s.Image("inner", hidden, Vector2.Zero, new Vector2(50, 50)).rectTransform;
            // Switched off only after its child is built, so the panel holds content that the
            // passes leave out until it is switched on.
            hidden.gameObject.SetActive(false);

            world = new GameObject("world");
            new GameObject("world child").transform.SetParent(world.transform);
            changer = new GameObject("changer").AddComponent<FrameChanger>();
            // These two frames absorb the passes caused by building the board. Without them, the
            // first measurement would count construction as well as the change.
            s.host.Step();
            s.host.Step();
        }

        /// <summary>Makes the change inside the next frame and gives the passes that frame ran.</summary>
        public int PassesIn(Action<Board> change)
        {
            changer.next = () => change(this);
            var before = CanvasDrawing.layoutPasses;
            s.host.Step();
            return CanvasDrawing.layoutPasses - before;
        }

        /// <summary>
        /// Goes through the same path with an empty change, so the result differs from a real
        /// change only by what was changed.
        /// </summary>
        public int PassesInSteadyFrame() => PassesIn(static _ => { });

        /// <summary>
        /// The resolution and the measurer outlive the scene, so leaving them changed would carry
        /// over into later tests.
        /// </summary>
        public void Dispose()
        {
            Canvas.referenceResolution = resolution;
            TextMetrics.measurer = null!;
            s.Dispose();
        }
    }

    /// <summary>
    /// Gives each character the full font size as its width, so four characters at size 10 measure
    /// 40. Installing it alters measured widths while the text and font settings of the labels stay
    /// the same.
    /// </summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, int start, int length, float fontSize, bool bold) => length * fontSize;
    }

    /// <summary>
    /// Each entry must write something different from what the board holds, because writing an
    /// equal value costs no pass and the case would fail. The lambdas are static and reach the
    /// scene through their argument, so an entry cannot keep state from one board to the next. A
    /// new property that affects layout needs an entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> Changes = new()
    {
        ["position field"] = static b => b.free.localPosition += new Vector3(0, 1, 0),
        ["position of a placed row"] = static b => b.rows[2].localPosition += new Vector3(30, 0, 0),
        ["anchor min"] = static b => b.free.anchorMin = new Vector2(0.4f, 0.5f),
        ["anchor max"] = static b => b.free.anchorMax = new Vector2(0.6f, 0.5f),
        ["pivot"] = static b => b.free.pivot = Vector2.Zero,
        ["size"] = static b => b.free.sizeDelta = new Vector2(60, 50),
        ["anchored position"] = static b => b.free.anchoredPosition += new Vector2(5, 0),
        ["offset min"] = static b => b.free.offsetMin += new Vector2(-5, 0),
        ["offset max"] = static b => b.free.offsetMax += new Vector2(5, 0),
        ["size along an axis"] = static b => b.free.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 80),
        ["stretch"] = static b => b.free.Stretch(),
        ["switched off"] = static b => b.rows[0].gameObject.SetActive(false),
        ["switched on"] = static b => b.hidden.gameObject.SetActive(true),
        ["new child"] = static b => b.s.Rect("extra", b.column, Vector2.Zero, new Vector2(400, 50)),
        ["child moved to another parent"] = static b => b.rows[2].SetParent(b.grid, false),
        // The column keeps its count: only which children it holds tells the change.
        ["one child out, another in"] = static b =>
        {
            // The column goes from three children to two and back to three, while the grid drops
            // from two to one. Both belong to one canvas, so the frame still owes a single pass.
            b.rows[0].SetParent(null, false);
            b.cells[0].SetParent(b.column, false);
        },
        // A pooled row given back and taken again in one frame comes back last.
        ["taken out and put back"] = static b =>
        {
            // Parent and child count end up as they began. Only the order differs: row0, row1,
            // row2 becomes row1, row2, row0.
            b.rows[0].SetParent(null, false);
            b.rows[0].SetParent(b.column, false);
        },
        ["sibling order"] = static b => b.rows[2].SetAsFirstSibling(),
        ["component added"] = static b => b.free.gameObject.AddComponent<LayoutElement>(),
        ["component removed"] = static b => EngineObject.Destroy(b.element),
        ["object destroyed"] = static b => EngineObject.Destroy(b.rows[2].gameObject),
        ["padding replaced"] = static b => b.group.padding = new RectOffset(5, 5, 5, 5),
        ["padding number"] = static b => b.group.padding.top = 12,
        ["child alignment"] = static b => b.group.childAlignment = TextAnchor.MiddleCenter,
        ["spacing"] = static b => b.group.spacing = 8,
        ["force expand"] = static b => b.group.childForceExpandWidth = false,
        ["child control"] = static b => b.group.childControlWidth = true,
        ["reverse"] = static b => b.group.reverseArrangement = true,
        ["group switched off"] = static b => b.group.enabled = false,
        ["grid cell size"] = static b => b.gridGroup.cellSize = new Vector2(120, 80),
        ["grid spacing"] = static b => b.gridGroup.spacing = new Vector2(4, 4),
        ["grid start axis"] = static b => b.gridGroup.startAxis = GridLayoutGroup.Axis.Vertical,
        ["grid constraint"] = static b => b.gridGroup.constraint = GridLayoutGroup.Constraint.FixedColumnCount,
        ["grid constraint count"] = static b => b.gridGroup.constraintCount = 3,
        ["element ignores layout"] = static b => b.element.ignoreLayout = true,
        ["element min"] = static b => b.element.minHeight = 150,
        ["element preferred"] = static b => b.element.preferredHeight = 150,
        ["element flexible"] = static b => b.element.flexibleHeight = 1,
        ["element switched off"] = static b => b.element.enabled = false,
        ["fitter mode"] = static b => b.fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize,
        ["fitter switched off"] = static b => b.fitter.enabled = false,
        ["fitted words"] = static b => b.fittedLabel.text = "a longer line",
        ["grouped words"] = static b => b.label.text = "other words",
        ["font size"] = static b => b.fittedLabel.fontSize = 50,
        ["font style"] = static b => b.fittedLabel.fontStyle = FontStyle.Bold,
        ["rich text"] = static b => b.fittedLabel.richText = false,
        ["word wrapping"] = static b => b.label.enableWordWrapping = false,
        ["label switched off"] = static b => b.fittedLabel.enabled = false,
        ["text measurer"] = static _ => TextMetrics.measurer = new WideMeasurer(),
        ["render mode"] = static b => b.s.canvas.renderMode = RenderMode.ScreenSpaceCamera,
        ["reference resolution"] = static _ => Canvas.referenceResolution = new Vector2(1080, 2000),
    };

    /// <summary>
    /// The theory receives names instead of delegates, so each case has a readable label and looks
    /// its action up in the table.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Each_change_a_pass_reads_lays_the_canvas_out_in_its_frame_and_the_next_frame_is_steady(string change)
    {
        using var b = new Board();
        // Exactly one pass is expected: zero would mean the change was missed, and two that the
        // canvas was laid out twice in one frame.
        Assert.Equal(1, b.PassesIn(Changes[change]));
        // A pass writes positions and sizes itself. If those writes counted as changes, this frame
        // would run another pass.
        Assert.Equal(0, b.PassesInSteadyFrame());
    }

    /// <summary>
    /// These are the counterpart of Changes: writes that look like changes but leave what a pass
    /// reads as it was. They guard against detection that marks a canvas for layout on any setter
    /// call.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> NoChanges = new()
    {
        ["nothing"] = static _ => { },
        ["values written again"] = static b =>
        {
            // Writes back the value just read, so a setter that does not compare first would be
            // caught. The lines below do the same for sizes, switches, layout numbers and words.
            var at = b.free.localPosition;
            b.free.localPosition = at;
            b.free.sizeDelta = b.free.sizeDelta;
            b.free.anchorMin = b.free.anchorMin;
            b.free.anchoredPosition = b.free.anchoredPosition;
            b.rows[0].gameObject.SetActive(true);
            b.group.spacing = b.group.spacing;
            b.group.padding = b.group.padding;
            b.element.preferredHeight = b.element.preferredHeight;
            b.fitter.enabled = true;
            b.fittedLabel.text = "fits";
            b.fittedLabel.fontSize = b.fittedLabel.fontSize;
        },
        ["words of a label nothing sizes"] = static b => b.timerLabel.text = "58",
        ["a world object switched, moved, parented and given parts"] = static b =>
        {
            // Off and on again in one frame, on an object outside any canvas. The new child and
            // the LayoutElement likewise have no canvas they could affect.
            b.world.SetActive(false);
            b.world.SetActive(true);
            b.world.transform.localPosition += Vector3.One;
            new GameObject("shot").transform.SetParent(b.world.transform);
            b.world.AddComponent<LayoutElement>();
        },
        ["a switched-off panel changed"] = static b =>
        {
            // The parent panel is off, so its child takes no part in a pass, and these writes can
            // wait until the panel is switched on.
            b.inner.sizeDelta = new Vector2(80, 80);
            b.inner.localPosition += new Vector3(10, 0, 0);
            b.inner.gameObject.SetActive(false);
        },
    };

    public static TheoryData<string> NoChangeNames => new(NoChanges.Keys);

    [Theory]
    [MemberData(nameof(NoChangeNames))]
    public void A_frame_that_changes_nothing_a_pass_reads_lays_nothing_out(string change)
    {
        using var b = new Board();
        // Each case gets a fresh, settled board, so a pass counted here can only come from the
        // change itself.
        Assert.Equal(0, b.PassesIn(NoChanges[change]));
    }

    [Fact]
    public void A_panel_changed_while_switched_off_is_laid_out_as_it_now_stands_when_switched_on()
    {
        using var b = new Board();
        var group = b.hidden.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Without forced expansion the children are packed one after another, which makes the
        // second one's position easy to calculate.
        group.childForceExpandWidth = false;
        var second = b.s.Image("second", b.hidden, Vector2.Zero, new Vector2(50, 50)).rectTransform;
        // Both writes must be kept although no pass follows them, since the next step relies on
        // them.
        Assert.Equal(0, b.PassesIn(_ => { group.spacing = 30; b.inner.sizeDelta = new Vector2(70, 50); }));

        // In this pass the first image takes 70 and the gap 30, and half of the second image's
        // width of 50 is 25. Its centre therefore lies 125 from the panel's left edge.
        Assert.Equal(1, b.PassesIn(x => x.hidden.gameObject.SetActive(true)));
        // Laid out with the values written while it was off: the second image starts after the first and the gap.
        Assert.Equal(70 + 30 + 25, second.anchoredPosition.X, 2);
    }

    [Fact]
    public void A_canvas_changed_while_switched_off_is_laid_out_as_it_now_stands_when_switched_on()
    {
        using var b = new Board();
        // Kept to prove that the later pass moved the row, because a count of one pass alone would
        // not show that it used the new height.
        var before = b.rows[2].anchoredPosition;
        var canvas = b.s.canvas.gameObject;
        Assert.Equal(0, b.PassesIn(_ => canvas.SetActive(false)));
        // Raises the label row's height to 300 while the canvas is off. The change costs nothing
        // now but must show once the canvas returns.
        Assert.Equal(0, b.PassesIn(x => x.element.preferredHeight = 300));

        Assert.Equal(1, b.PassesIn(_ => canvas.SetActive(true)));
        var laidOut = b.rows[2].anchoredPosition;
        Assert.NotEqual(before, laidOut);
        // What the frame left is what a full layout of the canvas gives.
        Canvas.ForceUpdateCanvases();
        // A forced full layout moves the row no further, so the pass at switch-on had left nothing
        // half done.
        Assert.Equal(laidOut, b.rows[2].anchoredPosition);
        Assert.Equal(0, b.PassesInSteadyFrame());
    }

    [Fact]
    public void A_row_given_back_and_taken_again_in_one_frame_is_placed_last()
    {
        using var b = new Board();
        // Higher on the canvas means a larger Y, so this confirms that row0 starts above the
        // label.
        Assert.True(b.rows[0].anchoredPosition.Y > b.rows[1].anchoredPosition.Y);
        // The returned count is ignored, because the "taken out and put back" case already checks
        // it. Here only the resulting places matter.
        b.PassesIn(x =>
        {
            x.rows[0].SetParent(null, false);
            x.rows[0].SetParent(x.column, false);
        });
        // The column now runs label, image, image: the label at the top, the row put back at the bottom.
        Assert.Equal(-b.label.preferredHeight / 2f, b.rows[1].anchoredPosition.Y, 2);
        // Row0 began at the top and now lies below row2, so the pass followed the new sibling
        // order.
        Assert.True(b.rows[2].anchoredPosition.Y > b.rows[0].anchoredPosition.Y);
    }
}
