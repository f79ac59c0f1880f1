using System.Diagnostics;
using System.Globalization;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// Plays a new guest from the start screen to the end of the tutorial line as a player who follows the guide:
/// taps where the guiding arrow points, claims quests, takes what is offered, and otherwise lets the fight run.
/// It hands the player nothing: every tap goes through the pointer onto what is drawn, and it taps only what a
/// player sees. Given a way to restart the game, it quits partway as a player does and comes back.
/// The caller composes the game on the host (a fresh data folder, the intro not yet seen) and owns the statics.
/// </summary>
public sealed partial class PlayThroughBot
{
    /// <summary>The frame step of the fast-forward benchmark: the loop's delta cap.</summary>
    public const float FrameStep = 1f / 3f;
    /// <summary>Repeatable quests played after the line's last one, to see the quest panel carry on past its end.</summary>
    public const int RepeatablesAfterTheLine = 1;
    public static readonly TimeSpan StallLimit = TimeSpan.FromHours(2);
    /// <summary>How long the game is left closed at the first restart, for its offline reward.</summary>
    public static readonly TimeSpan TimeAway = TimeSpan.FromHours(1);
    /// <summary>Game seconds between two decisions of the player.</summary>
    private const float DecisionSeconds = 1f;
    /// <summary>How long the player waits before asking the guide again about an unfinished quest.</summary>
    private const float AskAgainSeconds = 20f;

    private readonly Pointer pointer;
    private readonly ScriptedInput input = new();
    private readonly List<string> trace = new();
    private readonly Action<string>? log;
    private readonly float frameStep;
    private readonly int seed;
    private readonly Func<TimeSpan, HeadlessHost>? restart;
    private double lastAsked = double.NegativeInfinity;

    /// <param name="frameStep">Game seconds per frame while the line is played: <see cref="FrameStep"/>, or a player's 1/60 s.</param>
    /// <param name="restart">Quits the game the way its window's close button does and starts it again on the same data folder after the given time away; null plays in one go.</param>
    public PlayThroughBot(HeadlessHost host, Action<string>? log = null, float frameStep = FrameStep, Func<TimeSpan, HeadlessHost>? restart = null)
    {
        this.log = log;
        this.frameStep = frameStep;
        this.restart = restart;
        seed = Ziradodu.Engine.Random.seed;
        Input.source = input;
        pointer = new Pointer(host, input);
        origin = host.clock.UtcNow;
        pointer.Now = () => Now;
    }

    private readonly DateTime origin;

    private HeadlessHost host => pointer.Host;

    /// <summary>Game seconds since the bot began: the host's clock moves with the frames, and on across restarts.</summary>
    private double Now => (host.clock.UtcNow - origin).TotalSeconds;

    private void Note(string line)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "[{0:F2} h] {1}", Now / 3600.0, line);
        trace.Add(text);
        log?.Invoke(text);
    }

    /// <param name="playing">The game is past its start already (a test set up the fight): the bot plays on from there.</param>
    public PlayThroughResult Run(TimeSpan? limit = null, bool playing = false)
    {
        var watch = Stopwatch.StartNew();
        var start = Now;
        string? failure;
        try
        {
            failure = playing ? WaitForTheFight() : StartAsNewGuest();
            if (failure == null)
            {
                host.frameStep = frameStep;
                failure = PlayTheLine(limit ?? TimeSpan.FromHours(48));
            }
        }
        catch (PlayThroughStuck stuck)
        {
            failure = $"{stuck.Message}; the screen showed {Screen()}";
        }
        var main = TutorialQuestManager.Instance?.soTutorialQuestMain;
        var count = main?.mainTutorialQuestList.Count ?? 0;
        var quest = main?.curTutorialQuestIndex ?? 0;
        return new PlayThroughResult(failure == null, seed, frameStep, quest, count, (Now - start) / 3600.0, watch.Elapsed.TotalSeconds, failure ?? "", trace);
    }

    private bool RunUntil(Func<bool> condition, float seconds) => pointer.RunUntil(condition, seconds);

    /// <summary>The start screen's guest button, the intro story, a nickname, and the first fight.</summary>
    private string? StartAsNewGuest()
    {
        if (SignInAsGuest() is { } failure) return failure;
        CutSceneView? intro = null;
        if (!RunUntil(() => (intro = EngineObject.FindFirstObjectByType<CutSceneView>()) is { IsOpened: true }, 60f))
            return "the intro did not start after guest sign-in";
        var nickname = intro!.changeNicknameView;
        for (var i = 0; i < 40 && nickname is not { IsOpened: true }; i++)
        {
            if (intro.btnNext != null && Pointer.Reaches(intro.btnNext.gameObject)) pointer.Tap(intro.btnNext.gameObject);
            else pointer.Step(10);
            nickname = intro.changeNicknameView;
        }
        if (nickname is not { IsOpened: true, inputField: { } field, btnConfirm: { } confirm }) return "the nickname step did not come after the intro";
        pointer.Tap(field.gameObject);
        pointer.Type("Whiskers");
        pointer.Tap(confirm.gameObject);
        return WaitForTheFight();
    }

    private string? SignInAsGuest()
    {
        GameStartMenuManager? menu = null;
        if (!RunUntil(() => (menu = EngineObject.FindFirstObjectByType<GameStartMenuManager>()) is { btnGuestLogin: { } b } && Pointer.Reaches(b.gameObject), 30f))
            return "the start screen never offered guest play";
        pointer.Tap(menu!.btnGuestLogin!.gameObject);
        return null;
    }

    private string? WaitForTheFight()
    {
        if (!RunUntil(() => StageManager.Instance is { IsStageStarted: true } && GameManager.IsSetupDone && TutorialQuestManager.Instance != null, 120f))
            return "the fight did not start after signing in";
        Note("fight started");
        return null;
    }

    private string? PlayTheLine(TimeSpan limit)
    {
        var main = TutorialQuestManager.Instance!.soTutorialQuestMain!;
        var lastIndex = main.curTutorialQuestIndex;
        var lastMove = Now;
        var end = Now + limit.TotalSeconds;
        NoteQuest();
        while (Now < end)
        {
            main = TutorialQuestManager.Instance!.soTutorialQuestMain!;
            if (main.curTutorialQuestIndex >= main.mainTutorialQuestList.Count + RepeatablesAfterTheLine)
            {
                if (!AllTabsOpen()) return $"the line is done but a bottom tab is still locked; the screen showed {Screen()}";
                // Past the line the panel goes on with repeatable quests; an empty panel would leave the player without a goal.
                if (UIManager.GetView<TutorialQuestView>()?.txtQuestTitle?.text is not { Length: > 0 }) return $"past the line's end the quest panel shows no quest; the screen showed {Screen()}";
                return null;
            }
            if (RestartIfDue(main) is { } failure) return failure;
            pointer.RunSeconds(DecisionSeconds);
            Decide();
            main = TutorialQuestManager.Instance!.soTutorialQuestMain!;
            if (main.curTutorialQuestIndex != lastIndex)
            {
                lastIndex = main.curTutorialQuestIndex;
                lastMove = Now;
                lastAsked = double.NegativeInfinity;
                NoteQuest();
            }
            else if (Now - lastMove > StallLimit.TotalSeconds)
                return $"{QuestName()} made no progress for {StallLimit.TotalHours:F0} simulated hours; the screen showed {Screen()}";
        }
        return $"the line was not done within {limit.TotalHours:0.#} simulated hours, at {QuestName()}; the screen showed {Screen()}";
    }

    private void NoteQuest()
    {
        Note(QuestName());
        if (TutorialQuestManager.Instance is { } quests && !PastTheLine()) CheckGate(quests.CurTutorialQuestInfo);
    }

    /// <summary>The current quest as the panel numbers it (from 1), with its goal and progress.</summary>
    private static string QuestName()
    {
        var quests = TutorialQuestManager.Instance;
        var index = quests?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
        return quests == null ? "before the first quest" : $"quest {index + 1} ({Describe(quests.CurTutorialQuestInfo)})";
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

    private static string Describe(TutorialQuestInfo q)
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
        if (PastTheLine() && PlayTowardsTheRepeatable()) return;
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

    private static bool PastTheLine() =>
        TutorialQuestManager.Instance?.soTutorialQuestMain is { } main && main.curTutorialQuestIndex >= main.mainTutorialQuestList.Count;

    /// <summary>Taps the control, or first closes whatever screen lies over it; fails when it stays out of sight.</summary>
    private void TapOrUncover(GameObject control)
    {
        if (!control.activeInHierarchy) return;
        if (Pointer.Reaches(control))
        {
            Tap(control);
            return;
        }
        var cover = Pointer.HitAt(control);
        if (cover != null && !cover.transform.IsChildOf(control.transform) && CloseControlOf(cover) is { } close)
        {
            Tap(close, $" (over {control.name})");
            return;
        }
        // Out of sight with nothing to close (fading in, outside the window): waited for, and never seen ends the
        // play-through with why. Something that is no screen (the stage-change fade) passes by itself.
        if (cover == null || Sight.WhyUnseen(control) != null) Tap(control);
    }

    private void Tap(GameObject control, string why = "")
    {
        if (log != null) Note($"tap {control.transform.parent?.name}/{control.name}{why}");
        pointer.Tap(control);
    }

    /// <summary>What the player saw: the screens open, the quest panel, the arrow.</summary>
    private string Screen()
    {
        var open = UIManager.Instance?.FoundScreens().Where(v => v.IsOpened).Select(v => v.GetType().Name) ?? Enumerable.Empty<string>();
        var guide = TutorialManager.Instance;
        var arrow = guide?.curArrow is { activeInHierarchy: true } a
            ? $"the arrow (opacity {GuideArrow.Read(a).opacity:F2}) for {ArrowTarget(guide)}"
            : "no arrow";
        var stage = StageManager.Instance;
        var level = UIManager.GetView<StageInfoHUDView>()?.txtCurrentStageLevel?.text ?? "?";
        var quest = UIManager.GetView<TutorialQuestView>();
        return $"screens open: [{string.Join(", ", open)}]; quest panel \"{quest?.txtQuestTitle?.text}\" {quest?.txtQuestProgress?.text}; {arrow}; stage {level} ({stage?.PlayedGameMode}); {pointer.Taps} taps";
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
