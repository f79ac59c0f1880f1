using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class TutorialManager
{
    /// <summary>Arrow offsets are written in thousandths of the screen width, so they keep their place on any window.</summary>
    public const float OffsetUnits = 1000f;

    protected override void Update()
    {
        if (isPlayingTutorial && HasCurrentStep(out var step))
        {
            if (IsOpenedElsewise(step))
            {
                Advance();
                return;
            }
            if (curArrow == null || !curArrow.activeSelf) return;
            if (step.isFollowTarget) PlaceArrow(curArrow.transform, step);
            ShowArrowOnlyOnTop(step.arrowTarget);
            return;
        }
        if (isPlayingInitialTutorialStage && curArrow != null)
        {
            if (initialTutorialStageData.isFollowTarget) PlaceArrow(curArrow.transform, initialTutorialStageData);
            ShowArrowOnlyOnTop(initialTutorialStageData.arrowTarget);
            // The quest button of a quest whose walkthrough has nothing to press starts nothing: the arrow would
            // send the player to a press that leads nowhere, so it shows only once the reward waits there.
            if (arrowGroup != null && arrowGroup.alpha > 0f && TutorialQuestManager.Instance is { } quests
                && !quests.IsCurTutorialQuestCompleted && !HasStepToDo(quests.CurTutorialQuestInfo))
                arrowGroup.alpha = 0f;
        }
    }

    /// <summary>
    /// The arrow is seen only while its target is on the top screen: where a press at the target would land on
    /// something else (a screen opened over it), the arrow would point through that screen, so it is not drawn.
    /// </summary>
    private void ShowArrowOnlyOnTop(GameObject? target)
    {
        var arrow = curArrow;
        if (arrow == null || !arrow.activeSelf) return;
        if (arrowGroup == null || arrowGroup.gameObject != arrow)
        {
            arrowGroup = arrow.GetComponent<CanvasGroup>() ?? arrow.AddComponent<CanvasGroup>();
            arrowGroup.blocksRaycasts = false;
        }
        arrowGroup.alpha = target == null || IsOnTop(target) ? 1f : 0f;
    }

    private CanvasGroup? arrowGroup;

    /// <summary>
    /// Whether the screen the step's press opens is showing though the step is still waiting for that press: the
    /// player got there another way (a skill slot opens the growth screen on its skills page), and pressing the
    /// step's control now would rather close it again.
    /// </summary>
    private bool IsOpenedElsewise(TutorialStageData step)
    {
        var opens = step.expectedPopUpGO;
        return opens != null && step.inputTriggerNextStage != null && currentInputToTriggerNextTutorialStage == step.inputTriggerNextStage
            && IsAlive(opens) && opens.activeInHierarchy;
    }

    /// <summary>Whether a press at the middle of <paramref name="target"/> reaches it (or the screen it lies on).</summary>
    public static bool IsOnTop(GameObject target)
    {
        if (!IsAlive(target) || !target.activeInHierarchy) return false;
        var hit = UIRaycaster.Raycast(RectTransformUtility.CanvasToScreenPoint(target.transform.position));
        if (hit == null) return true;
        for (var t = hit.transform; t != null; t = t.parent)
            if (t == target.transform) return true;
        // A target that takes no presses itself is on top when what lies under it is its own screen.
        for (var t = target.transform.parent; t != null; t = t.parent)
            if (t == hit.transform) return true;
        return false;
    }

    /// <summary>Follows the visibility of the step's watched object, so the arrow never points at a closed screen.</summary>
    public void CheckArrowVisibility()
    {
        if (!isPlayingTutorial || !HasCurrentStep(out var step) || !step.isHideArrowWhenObjInactive || curArrow == null) return;
        var watched = step.hideArrowWhenObjInactiveGO;
        var shown = watched != null && IsAlive(watched) && watched.activeInHierarchy;
        if (!shown && curArrow.activeSelf) curArrow.SetActive(false);
        else if (shown && !curArrow.activeSelf) curArrow.SetActive(true);
    }

    public static Vector3 GetDirection(ArrowDirection direction) => direction switch
    {
        ArrowDirection.Left => LeftDir,
        ArrowDirection.UpLeft => UpLeftDir,
        ArrowDirection.Up => UpDir,
        ArrowDirection.UpRight => UpRightDir,
        ArrowDirection.Right => RightDir,
        ArrowDirection.DownRight => DownRightDir,
        ArrowDirection.Down => DownDir,
        ArrowDirection.DownLeft => DownLeftDir,
        _ => UpDir,
    };

    public void SetArrowTransformByTutorialStageData(GameObject arrow, TutorialStageData step)
    {
        arrow.SetActive(step.isUsingArrow);
        if (step.arrowParent != null && IsAlive(step.arrowParent)) arrow.transform.SetParent(step.arrowParent.transform, true);
        ChoosePlacement(arrow.transform, step);
        PlaceArrow(arrow.transform, step);
    }

    /// <summary>Puts the arrow where its step's placement has it, turned and sized as chosen for the step.</summary>
    private void PlaceArrow(Transform arrow, TutorialStageData step)
    {
        if (placedFor != step || TargetMoved(step)) ChoosePlacement(arrow, step);
        arrow.localScale = new Vector3(placedScale, placedScale, 1f);
        arrow.eulerAngles = GetDirection(placedDirection);
        if (step.arrowTarget is { } target && IsAlive(target) && target.transform is RectTransform rect && arrow is RectTransform drawn)
        {
            if (step.arrowParent != null && IsAlive(step.arrowParent) && arrow.parent != step.arrowParent.transform) arrow.SetParent(step.arrowParent.transform, true);
            arrow.position = BesidePosition(rect, drawn.rect.height * placedScale, placedDirection);
            return;
        }
        SetArrowPositionByTutorialStageData(arrow, step);
    }

    /// <summary>
    /// How far the arrow's point reaches in over its control's edge, in canvas units: a press just past the point
    /// lands on the control, not on a card or row round it that takes presses of its own.
    /// </summary>
    public const float PointInset = 10f;
    /// <summary>Where the arrow's point lies along its picture, from its tail: nine tenths of the way.</summary>
    public const float PointAlong = 0.9f;

    /// <summary>
    /// Puts the arrow under the step's parent, beside its target: its point just over the target's edge on the
    /// side it comes from, so it covers none of the words written on the control. A target without a rectangle
    /// takes the arrow at its place moved by the step's offset.
    /// </summary>
    public static void SetArrowPositionByTutorialStageData(Transform arrow, TutorialStageData step)
    {
        if (step.arrowParent != null && IsAlive(step.arrowParent)) arrow.SetParent(step.arrowParent.transform, true);
        if (step.arrowTarget == null || !IsAlive(step.arrowTarget)) return;
        if (step.arrowTarget.transform is RectTransform target && arrow is RectTransform drawn)
        {
            arrow.position = BesidePosition(target, drawn.rect.height * MathF.Abs(drawn.localScale.Y), step.arrowDirection);
            return;
        }
        // The interface is laid out in reference units, whose width is the same on every window.
        var w = Canvas.referenceResolution.X;
        var h = Canvas.referenceResolution.Y;
        arrow.position = step.arrowTarget.transform.position + new Vector3(step.arrowOffset.X * w / OffsetUnits, step.arrowOffset.Y * (w / h) * h / OffsetUnits, 0f);
    }

    // Scratch for one placement at a time: one per thread, as worlds on other threads place their arrows at the
    // same moment and a shared buffer would hand one world another's corners.
    [ProcessWide("scratch of one thread's arrow placement, read right after it is filled")]
    [ThreadStatic] private static Vector3[]? targetCorners;

    /// <summary>Where an arrow <paramref name="length"/> long pointing <paramref name="direction"/> stands with its point at <paramref name="target"/>'s edge.</summary>
    public static Vector3 BesidePosition(RectTransform target, float length, ArrowDirection direction)
    {
        var corners = targetCorners ??= new Vector3[4];
        target.GetWorldCorners(corners);
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var c in corners)
        {
            (x0, y0) = (MathF.Min(x0, c.X), MathF.Min(y0, c.Y));
            (x1, y1) = (MathF.Max(x1, c.X), MathF.Max(y1, c.Y));
        }
        var along = PointingWay(direction);
        var centre = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        var (halfWidth, halfHeight) = ((x1 - x0) / 2f, (y1 - y0) / 2f);
        // From the middle back against the arrow's way, to the edge it comes in over.
        var reach = MathF.Min(along.X == 0f ? float.PositiveInfinity : halfWidth / MathF.Abs(along.X), along.Y == 0f ? float.PositiveInfinity : halfHeight / MathF.Abs(along.Y));
        var point = centre - along * (reach - PointInset);
        var middle = point - along * (length * (PointAlong - 0.5f));
        return new Vector3(middle.X, middle.Y, target.position.Z);
    }

    /// <summary>The way an arrow of <paramref name="direction"/> points, as a unit vector on the canvas (y up).</summary>
    public static Vector2 PointingWay(ArrowDirection direction)
    {
        const float d = 0.70710677f;
        return direction switch
        {
            ArrowDirection.Left => new Vector2(-1f, 0f),
            ArrowDirection.UpLeft => new Vector2(-d, d),
            ArrowDirection.Up => new Vector2(0f, 1f),
            ArrowDirection.UpRight => new Vector2(d, d),
            ArrowDirection.Right => new Vector2(1f, 0f),
            ArrowDirection.DownRight => new Vector2(d, -d),
            ArrowDirection.Down => new Vector2(0f, -1f),
            ArrowDirection.DownLeft => new Vector2(-d, -d),
            _ => new Vector2(0f, 1f),
        };
    }

    public int GetTutorialScrollRectDataIndex(QuestGoalType type)
    {
        for (var i = 0; i < tutorialScrollRectDatas.Length; i++)
            if (tutorialScrollRectDatas[i] != null && Array.IndexOf(tutorialScrollRectDatas[i].questGoalType, type) >= 0) return i;
        return -1;
    }

    public void ScrollTo(QuestGoalType type, GameObject? target)
    {
        var index = GetTutorialScrollRectDataIndex(type);
        if (index < 0 || target == null) return;
        var data = tutorialScrollRectDatas[index];
        if (data.scrollRect != null && data.contentRectTransform != null) ScrollTo(data.scrollRect, data.contentRectTransform, target.transform);
    }

    /// <summary>Scrolls the list so the target shows, unless it already lies within the visible band.</summary>
    public void ScrollTo(ScrollRect scrollRect, RectTransform content, Transform target)
    {
        Canvas.ForceUpdateCanvases();
        var viewport = scrollRect.viewRectOrSelf;
        var half = viewport.rect.height / 2f;
        var viewY = viewport.position.Y;
        if (target.position.Y >= viewY - half && target.position.Y <= viewY + half) return;
        var scroll = scrollRect.transform;
        var contentY = scroll.InverseTransformPoint(content.position).Y;
        var targetY = scroll.InverseTransformPoint(target.position).Y;
        content.anchoredPosition = new Vector2(0f, contentY + scrollToOffset - targetY);
    }
}
