using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>
    /// Game seconds the arrow may stay unseen, or off its step's control, before the player counts as misled: it
    /// moves on a short delay after each step, and hides while a screen lies over its control.
    /// </summary>
    private const float ArrowSettleSeconds = 5f;

    private double? arrowAmissSince;

    /// <summary>
    /// During a walkthrough step, taps where the guiding arrow is drawn: the control a tap just past its point
    /// works. The step's own control only says whether the arrow points right; the arrow must be seen, inside the
    /// window and on that control, else after a moment to settle the play-through fails with why.
    /// </summary>
    private bool FollowArrow()
    {
        var guide = TutorialManager.Instance;
        if (guide?.curArrow is not { activeInHierarchy: true } drawn)
        {
            arrowAmissSince = null;
            return false;
        }
        if (!guide.isPlayingTutorial)
        {
            CheckInitialArrow(guide, drawn);
            return false;
        }
        if (StepControl(guide) is not { } control)
        {
            arrowAmissSince = null;
            return false;
        }
        var arrow = GuideArrow.Read(drawn);
        string why;
        if (arrow.opacity < Sight.FadedIn)
        {
            // The guide hides the arrow while a screen lies over its control: the player closes that screen.
            if (Pointer.HitAt(control) is { } cover && !cover.transform.IsChildOf(control.transform) && CloseControlOf(cover) is { } close)
            {
                Tap(close, $" (over {control.name})");
                return true;
            }
            why = $"the guiding arrow for {Sight.ScreenOf(control)}'s {control.name} is drawn at opacity {arrow.opacity:F2}";
        }
        else if (!Sight.InWindow(arrow.point))
            why = $"the guiding arrow for {Sight.ScreenOf(control)}'s {control.name} points outside the window, at ({arrow.point.X:F0}, {arrow.point.Y:F0})";
        else if (arrow.Pointed() is not { } pointed)
            why = $"the guiding arrow for {Sight.ScreenOf(control)}'s {control.name} points at nothing that takes a press, at ({arrow.point.X:F0}, {arrow.point.Y:F0})";
        else if (pointed.control != control)
            why = $"the guiding arrow points at {Sight.ScreenOf(pointed.control)}'s {pointed.control.name} {Sight.Where(pointed.control)}, at ({pointed.at.X:F0}, {pointed.at.Y:F0}), not at the step's {Sight.ScreenOf(control)}'s {control.name} {Sight.Where(control)}";
        else
        {
            arrowAmissSince = null;
            if (log != null) Note($"tap {control.transform.parent?.name}/{control.name} (the arrow's point)");
            pointer.TapAt(control, pointed.at);
            return true;
        }
        arrowAmissSince ??= Now;
        if (Now - arrowAmissSince.Value > ArrowSettleSeconds) throw new PlayThroughStuck(why);
        // The player waits for the arrow to settle.
        return true;
    }

    /// <summary>
    /// The first quests' own arrow points at the quest panel, which the player taps in their own time; seen, it
    /// must point there. While a screen lies over the panel the guide hides it, which misleads nobody.
    /// </summary>
    private void CheckInitialArrow(TutorialManager guide, GameObject drawn)
    {
        var panel = UIManager.GetView<TutorialQuestView>()?.btnTutorialQuest?.gameObject;
        var arrow = GuideArrow.Read(drawn);
        if (!guide.isPlayingInitialTutorialStage || panel == null || arrow.opacity < Sight.FadedIn || !Pointer.Reaches(panel))
        {
            arrowAmissSince = null;
            return;
        }
        if (arrow.Pointed() is { } pointed && pointed.control == panel)
        {
            arrowAmissSince = null;
            return;
        }
        arrowAmissSince ??= Now;
        if (Now - arrowAmissSince.Value > ArrowSettleSeconds)
            throw new PlayThroughStuck($"the first quests' arrow points at {(arrow.Pointed() is { } p ? Sight.ScreenOf(p.control) + "'s " + p.control.name : "nothing that takes a press")}, not at the quest panel {Sight.Where(panel)}");
    }

    /// <summary>The control whose press ends the walkthrough's current step, if a step is on.</summary>
    private static GameObject? StepControl(TutorialManager guide)
    {
        var data = guide.currentTutorialIndex;
        var stage = guide.currentTutorialStageIndex;
        if (data < 0 || data >= guide.tutorialDatas.Length) return null;
        var steps = guide.tutorialDatas[data].tutorialStageDatas;
        if (stage < 0 || stage >= steps.Length || steps[stage].inputTriggerNextStage is not { } control) return null;
        return EngineObject.IsAlive(control) && control.gameObject.activeInHierarchy ? control.gameObject : null;
    }
}
