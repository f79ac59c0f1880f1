using System.Diagnostics;
using System.Globalization;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// Plays a new guest from the start screen to the end of the tutorial line as a player who follows the guide:
/// taps where the walkthrough points, claims quests, takes what is offered, and otherwise lets the fight run.
/// It hands the player nothing: every tap goes through the pointer onto the real controls.
/// The caller composes the game on the host (a fresh data folder, the intro not yet seen) and owns the statics.
/// </summary>
public sealed partial class PlayThroughBot
{
    /// <summary>The frame step of the fast-forward benchmark: the loop's delta cap.</summary>
    public const float FrameStep = 1f / 3f;
    /// <summary>Repeatable quests played after the line's last one, to see the quest panel carry on past its end.</summary>
    public const int RepeatablesAfterTheLine = 1;
    public static readonly TimeSpan StallLimit = TimeSpan.FromHours(2);
    /// <summary>Game seconds between two decisions of the player.</summary>
    private const float DecisionSeconds = 1f;
    /// <summary>How long the player waits before asking the guide again about an unfinished quest.</summary>
    private const float AskAgainSeconds = 20f;

    private readonly HeadlessHost host;
    private readonly Pointer pointer;
    private readonly List<string> trace = new();
    private readonly Action<string>? log;
    private double lastAsked = double.NegativeInfinity;

    public PlayThroughBot(HeadlessHost host, Action<string>? log = null)
    {
        this.host = host;
        this.log = log;
        var input = new ScriptedInput();
        Input.source = input;
        pointer = new Pointer(host, input);
        origin = host.clock.UtcNow;
    }

    private readonly DateTime origin;

    /// <summary>Game seconds since the bot began: the host's clock moves with the frames.</summary>
    private double Now => (host.clock.UtcNow - origin).TotalSeconds;

    private void Note(string line)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "[{0:F2} h] {1}", Now / 3600.0, line);
        trace.Add(text);
        log?.Invoke(text);
    }

    public PlayThroughResult Run(TimeSpan? limit = null)
    {
        var watch = Stopwatch.StartNew();
        var start = Now;
        var failure = StartAsNewGuest();
        var quests = TutorialQuestManager.Instance;
        var count = quests?.soTutorialQuestMain?.mainTutorialQuestList.Count ?? 0;
        if (failure == null)
        {
            host.frameStep = FrameStep;
            failure = PlayTheLine(limit ?? TimeSpan.FromHours(48));
        }
        var quest = quests?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
        return new PlayThroughResult(failure == null, quest, count, (Now - start) / 3600.0, watch.Elapsed.TotalSeconds, failure ?? "", trace);
    }

    private bool RunUntil(Func<bool> condition, float seconds)
    {
        var end = Now + seconds;
        while (Now < end)
        {
            if (condition()) return true;
            host.Step();
        }
        return condition();
    }

    /// <summary>The start screen's guest button, the intro story, a nickname, and the first fight.</summary>
    private string? StartAsNewGuest()
    {
        GameStartMenuManager? menu = null;
        if (!RunUntil(() => (menu = EngineObject.FindFirstObjectByType<GameStartMenuManager>()) is { btnGuestLogin: { } b } && Pointer.Reaches(b.gameObject), 30f))
            return "the start screen never offered guest play";
        pointer.Tap(menu!.btnGuestLogin!.gameObject);
        CutSceneView? intro = null;
        if (!RunUntil(() => (intro = EngineObject.FindFirstObjectByType<CutSceneView>()) is { IsOpened: true }, 60f))
            return "the intro did not start after guest sign-in";
        var nickname = intro!.changeNicknameView;
        for (var i = 0; i < 40 && nickname is not { IsOpened: true }; i++)
        {
            if (intro.btnNext != null && Pointer.Reaches(intro.btnNext.gameObject)) pointer.Tap(intro.btnNext.gameObject);
            else host.Step(10);
            nickname = intro.changeNicknameView;
        }
        if (nickname is not { IsOpened: true, inputField: { } field, btnConfirm: { } confirm }) return "the nickname step did not come after the intro";
        RunUntil(() => Pointer.Reaches(field.gameObject), 5f);
        pointer.Tap(field.gameObject);
        pointer.Type("Whiskers");
        pointer.Tap(confirm.gameObject);
        if (!RunUntil(() => StageManager.Instance is { IsStageStarted: true } && GameManager.IsSetupDone && TutorialQuestManager.Instance != null, 120f))
            return "the first fight did not start after the nickname";
        Note("first fight started");
        return null;
    }

    private string? PlayTheLine(TimeSpan limit)
    {
        var quests = TutorialQuestManager.Instance!;
        var main = quests.soTutorialQuestMain!;
        var lastIndex = main.curTutorialQuestIndex;
        var lastMove = Now;
        var end = Now + limit.TotalSeconds;
        Note($"quest {lastIndex}: {Describe(quests.CurTutorialQuestInfo)}");
        while (Now < end)
        {
            if (main.curTutorialQuestIndex >= main.mainTutorialQuestList.Count + RepeatablesAfterTheLine)
            {
                if (!AllTabsOpen()) return $"the line is done but a bottom tab is still locked; the screen showed {Screen()}";
                // Past the line the panel goes on with repeatable quests; an empty panel would leave the player without a goal.
                if (UIManager.GetView<TutorialQuestView>()?.txtQuestTitle?.text is not { Length: > 0 }) return $"past the line's end the quest panel shows no quest; the screen showed {Screen()}";
                return null;
            }
            host.RunSeconds(DecisionSeconds);
            Decide();
            if (main.curTutorialQuestIndex != lastIndex)
            {
                lastIndex = main.curTutorialQuestIndex;
                lastMove = Now;
                lastAsked = double.NegativeInfinity;
                Note($"quest {lastIndex}: {Describe(quests.CurTutorialQuestInfo)}");
            }
            else if (Now - lastMove > StallLimit.TotalSeconds)
                return $"quest {lastIndex} ({Describe(quests.CurTutorialQuestInfo)}) made no progress for {StallLimit.TotalHours:F0} simulated hours; the screen showed {Screen()}";
        }
        return $"the line was not done within {limit.TotalHours:F0} simulated hours, at quest {lastIndex}; the screen showed {Screen()}";
    }

    private static bool AllTabsOpen()
    {
        var menu = UIManager.Instance?.TypedBottomMenuView;
        if (menu == null) return false;
        for (var i = 0; i < BottomMenuView.TabCount; i++)
        {
            if (i == BottomMenuView.ExploreViewIndex) continue;
            if (menu.Tab(i) is not { } tab || tab.IsLocked) return false;
        }
        return true;
    }

    private static string Describe(Runtime.ScriptableObjects.TutorialQuestInfo q)
    {
        var value = TutorialQuestManager.Instance?.GetCurrentValueByQuestGoalType(q.questGoalType, q.typeValue) ?? 0;
        return $"{q.questGoalType} {value}/{q.requiredValue}";
    }

    /// <summary>One look at the screen and at most one thing done, as a player would.</summary>
    private void Decide()
    {
        if (TakeOffer() || CollectWaitingRewards()) return;
        var quests = TutorialQuestManager.Instance!;
        var panel = UIManager.GetView<TutorialQuestView>()?.btnTutorialQuest?.gameObject;
        if (quests.IsCurTutorialQuestCompleted && panel != null)
        {
            TapOrUncover(panel);
            return;
        }
        if (FollowArrow()) return;
        if (panel != null && Now - lastAsked > AskAgainSeconds)
        {
            lastAsked = Now;
            if (log != null)
            {
                var g = TutorialManager.Instance;
                Note($"ask again: playing={g?.isPlayingTutorial} walk={g?.currentTutorialIndex} step={g?.currentTutorialStageIndex} arrow={g?.curArrow?.activeInHierarchy} at {(g == null ? "" : ArrowTarget(g))}; {Screen()}");
            }
            TapOrUncover(panel);
        }
    }

    /// <summary>Taps where the walkthrough points, when its arrow is shown.</summary>
    private bool FollowArrow()
    {
        var guide = TutorialManager.Instance;
        if (guide == null || !guide.isPlayingTutorial || guide.curArrow is not { activeInHierarchy: true }) return false;
        var data = guide.currentTutorialIndex;
        var stage = guide.currentTutorialStageIndex;
        if (data < 0 || data >= guide.tutorialDatas.Length) return false;
        var steps = guide.tutorialDatas[data].tutorialStageDatas;
        if (stage < 0 || stage >= steps.Length || steps[stage].inputTriggerNextStage is not { } control) return false;
        TapOrUncover(control.gameObject);
        return true;
    }

    /// <summary>Taps the control, or first closes whatever screen lies over it.</summary>
    private void TapOrUncover(GameObject control)
    {
        if (Pointer.Reaches(control) || !control.activeInHierarchy)
        {
            if (!control.activeInHierarchy) return;
            Tap(control);
            return;
        }
        var cover = Pointer.HitAt(control);
        // Something that is no screen (the stage-change fade) passes by itself: the player waits for it.
        if (cover != null && CloseControlOf(cover) is { } close) Tap(close, $" (over {control.name})");
    }

    private void Tap(GameObject control, string why = "")
    {
        if (log != null) Note($"tap {control.transform.parent?.name}/{control.name}{why}");
        pointer.Tap(control);
    }

    /// <summary>What the player saw: the screens open, the quest panel, the arrow.</summary>
    private static string Screen()
    {
        var open = UIManager.Instance?.FoundScreens().Where(v => v.IsOpened).Select(v => v.GetType().Name) ?? Enumerable.Empty<string>();
        var guide = TutorialManager.Instance;
        var arrow = guide?.curArrow is { activeInHierarchy: true } a ? "the arrow at " + ArrowTarget(guide) : "no arrow";
        var stage = StageManager.Instance;
        var level = UIManager.GetView<StageInfoHUDView>()?.txtCurrentStageLevel?.text ?? "?";
        var quest = UIManager.GetView<TutorialQuestView>();
        return $"screens open: [{string.Join(", ", open)}]; quest panel \"{quest?.txtQuestTitle?.text}\" {quest?.txtQuestProgress?.text}; {arrow}; stage {level} ({stage?.PlayedGameMode})";
    }

    private static string ArrowTarget(TutorialManager guide)
    {
        var data = guide.currentTutorialIndex;
        var stage = guide.currentTutorialStageIndex;
        if (data < 0 || data >= guide.tutorialDatas.Length) return "nothing";
        var steps = guide.tutorialDatas[data].tutorialStageDatas;
        return stage >= 0 && stage < steps.Length ? steps[stage].arrowTarget?.name ?? "nothing" : "nothing";
    }
}
