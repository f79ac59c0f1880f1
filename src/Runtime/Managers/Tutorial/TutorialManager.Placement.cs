using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class TutorialManager
{
    /// <summary>The arrow's size where the full one finds no free side: small enough for the gap between list rows.</summary>
    public const float SmallArrow = 0.6f;

    private static readonly ArrowDirection[] SideWays = { ArrowDirection.Down, ArrowDirection.Left, ArrowDirection.Right, ArrowDirection.Up };
    private readonly List<Rect> wordBoxes = new(128);
    private TutorialStageData? placedFor;
    private ArrowDirection placedDirection = ArrowDirection.Up;
    private float placedScale = 1f;
    // Where the target stood when its side was chosen, and when: a screen still sliding in is chosen for again.
    private Vector3 placedAt;
    private float placedTime;
    private static readonly float[] Sizes = { 1f, SmallArrow };
    private readonly Vector3[] wordCorners = new Vector3[4];

    /// <summary>Whether the target has moved since its side was chosen (its screen was still sliding in), a moment ago.</summary>
    private bool TargetMoved(TutorialStageData step) =>
        step.arrowTarget is { } target && IsAlive(target) && Vector3.Distance(target.transform.position, placedAt) > 1f
        && Time.unscaledTime - placedTime > 0.2f;

    /// <summary>
    /// Picks the side the arrow comes from and its size, once a step starts: the step's own way first, then any
    /// other side, then the same at a smaller size, taking the first where the arrow stays on the screen and lies
    /// over no words shown on top (the control's label, a neighbour's, a count written beside it); where every
    /// side covers some, the one that covers least.
    /// </summary>
    private void ChoosePlacement(Transform arrow, TutorialStageData step)
    {
        placedFor = step;
        placedTime = Time.unscaledTime;
        (placedDirection, placedScale) = (step.arrowDirection, 1f);
        if (step.arrowTarget is not { } target || !IsAlive(target) || target.transform is not RectTransform rect || arrow is not RectTransform drawn) return;
        placedAt = target.transform.position;
        var length = drawn.rect.height;
        CollectWords(arrow, Reach(rect, length, step.arrowDirection));
        var screen = new Rect(0f, 0f, Canvas.referenceResolution.X, Canvas.referenceResolution.Y);
        // Where every side covers some words, the one covering least.
        var least = float.PositiveInfinity;
        foreach (var scale in Sizes)
            for (var i = -1; i < SideWays.Length; i++)
            {
                var way = i < 0 ? step.arrowDirection : SideWays[i];
                if (i >= 0 && way == step.arrowDirection) continue;
                var covered = Covered(rect, screen, length * scale, way);
                if (covered == 0f)
                {
                    (placedDirection, placedScale) = (way, scale);
                    return;
                }
                if (covered < least) (least, placedDirection, placedScale) = (covered, way, scale);
            }
    }

    /// <summary>The box round every place the arrow may take beside its target, at every size: words outside it cannot be covered.</summary>
    private static Rect Reach(RectTransform target, float length, ArrowDirection own)
    {
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var scale in Sizes)
            for (var i = -1; i < SideWays.Length; i++)
            {
                var way = i < 0 ? own : SideWays[i];
                var shape = ShapeBox(BesidePosition(target, length * scale, way), length * scale, way);
                (x0, y0, x1, y1) = (MathF.Min(x0, shape.xMin), MathF.Min(y0, shape.yMin), MathF.Max(x1, shape.xMax), MathF.Max(y1, shape.yMax));
            }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>How much of the words the arrow covers on this side at this length; off the screen counts as everything.</summary>
    private float Covered(RectTransform target, Rect screen, float length, ArrowDirection way)
    {
        var shape = ShapeBox(BesidePosition(target, length, way), length, way);
        if (shape.xMin < screen.xMin || shape.yMin < screen.yMin || shape.xMax > screen.xMax || shape.yMax > screen.yMax) return float.PositiveInfinity;
        var covered = 0f;
        foreach (var words in wordBoxes)
        {
            var w = MathF.Min(words.xMax, shape.xMax) - MathF.Max(words.xMin, shape.xMin);
            var h = MathF.Min(words.yMax, shape.yMax) - MathF.Max(words.yMin, shape.yMin);
            if (w > 0f && h > 0f) covered += w * h;
        }
        return covered;
    }

    /// <summary>What the arrow's drawing covers: its head and stem fill the middle of its square, along its way.</summary>
    public static Rect ShapeBox(Vector3 middle, float length, ArrowDirection way)
    {
        var along = PointingWay(way);
        var (halfAlong, halfAcross) = (length * (PointAlong - 0.5f), length * 0.35f);
        var halfX = MathF.Abs(along.X) * halfAlong + MathF.Abs(along.Y) * halfAcross;
        var halfY = MathF.Abs(along.Y) * halfAlong + MathF.Abs(along.X) * halfAcross;
        return new Rect(middle.X - halfX, middle.Y - halfY, halfX * 2f, halfY * 2f);
    }

    /// <summary>
    /// The words drawn on top of the screen the arrow is on, each as the box its letters fill, of the labels within
    /// <paramref name="reach"/>: whether a label is on top takes a press's search of the whole interface, and a
    /// screen full of cells holds hundreds of labels the arrow is nowhere near.
    /// </summary>
    private void CollectWords(Transform arrow, Rect reach)
    {
        wordBoxes.Clear();
        var root = arrow.root;
        var corners = wordCorners;
        foreach (var label in root.GetComponentsInChildren<Text>())
        {
            if (!label.gameObject.activeInHierarchy || label.text.Length == 0 || label.color.a <= 0.05f || label.transform.IsChildOf(arrow)) continue;
            label.rectTransform.GetWorldCorners(corners);
            float x0 = MathF.Min(corners[0].X, corners[2].X), x1 = MathF.Max(corners[0].X, corners[2].X);
            float y0 = MathF.Min(corners[0].Y, corners[2].Y), y1 = MathF.Max(corners[0].Y, corners[2].Y);
            // The letters lie within the label's rectangle, so a rectangle outside the reach holds none the arrow covers.
            if (x1 <= reach.xMin || x0 >= reach.xMax || y1 <= reach.yMin || y0 >= reach.yMax) continue;
            if (!WordsOnTop(label)) continue;
            var layout = label.GetLayout();
            var scale = label.rectTransform.rect.width > 0f ? (x1 - x0) / label.rectTransform.rect.width : 1f;
            var (w, h) = (MathF.Min(layout.width * scale, x1 - x0), MathF.Min(layout.height * scale, y1 - y0));
            var a = label.alignment;
            var left = a is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? x0
                : a is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? x1 - w : (x0 + x1 - w) / 2f;
            var bottom = a is TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight ? y1 - h
                : a is TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight ? y0 : (y0 + y1 - h) / 2f;
            wordBoxes.Add(new Rect(left, bottom, w, h));
        }
    }

    /// <summary>
    /// Whether a press at the middle of <paramref name="label"/> meets it or its own control: a label takes no
    /// presses itself, and the part of its control that does may be beside it (a toggle's background).
    /// </summary>
    public static bool WordsOnTop(Text label)
    {
        var hit = UIRaycaster.Raycast(RectTransformUtility.CanvasToScreenPoint(label.transform.position));
        if (hit == null) return true;
        var parent = label.transform.parent;
        return label.transform.IsChildOf(hit.transform) || (parent != null && hit.transform.IsChildOf(parent));
    }
}
