using System.Diagnostics;
using System.Numerics;
using System.Globalization;
using Ziradodu.Dovozovo.Runtime;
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
    /// <summary>Game time the quest panel and the stage may show nothing new before the player counts as stuck.</summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(15);
    /// <summary>How long the game is left closed at the first restart, for its offline reward.</summary>
    public static readonly TimeSpan TimeAway = TimeSpan.FromHours(1);
    /// <summary>Game seconds after an asking that brought nothing before the player asks once more.</summary>
    private const float AskRetrySeconds = 30f;
    private double askedTime;
    private bool askRetried;
    private double claimedTime;
    private bool claimRetried;

    /// <summary>Game seconds between two decisions of the player.</summary>
    private const float DecisionSeconds = 1f;

    private readonly Pointer pointer;
    private readonly ScriptedInput input = new();
    private readonly List<string> trace = new();
    private readonly Action<string>? log;
    private readonly float frameStep;
    private readonly int seed;
    private readonly Func<TimeSpan, HeadlessHost>? restart;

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
            failure = $"{stuck.Message}; {Screen()}";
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
        if (!RunUntil(() => ControlSaying("next") != null || ControlSaying(NicknameHint) != null, 60f))
            return "the intro did not start after guest sign-in";
        // The story is read on by its Next until a box asks for a nickname (its hint drawn in the empty field).
        GameObject? field = null;
        for (var i = 0; i < 40 && (field = ControlSaying(NicknameHint)) == null; i++)
        {
            if (ControlSaying("next") is { } next) pointer.Tap(next);
            else pointer.Step(10);
        }
        if (field == null && !RunUntil(() => (field = ControlSaying(NicknameHint)) != null, 10f)) return "the nickname step did not come after the intro";
        pointer.Tap(field!);
        pointer.Type("Whiskers");
        GameObject? confirm = null;
        if (!RunUntil(() => (confirm = ControlSaying("confirm")) != null, 10f)) return "the nickname step shows no Confirm to press";
        pointer.Tap(confirm!);
        return WaitForTheFight();
    }

    private string? SignInAsGuest()
    {
        GameObject? guest = null;
        if (!RunUntil(() => (guest = ControlSaying(GuestWords)) != null, 30f))
            return "the start screen never offered guest play";
        pointer.Tap(guest!);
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
        var end = Now + limit.TotalSeconds;
        NoteQuest();
        ResetProgress(QuestPanel.Read());
        while (Now < end)
        {
            var main = TutorialQuestManager.Instance!.soTutorialQuestMain!;
            if (main.curTutorialQuestIndex >= main.mainTutorialQuestList.Count + RepeatablesAfterTheLine)
            {
                if (!AllTabsOpen()) return $"the line is done but a bottom tab is still locked; {Screen()}";
                // Past the line the panel goes on with repeatable quests; an empty panel would leave the player without a goal.
                if (!QuestPanel.Read().Readable) return $"past the line's end the quest panel shows no quest; {Screen()}";
                return null;
            }
            if (RestartIfDue(QuestPanel.Read()) is { } failure) return failure;
            pointer.RunSeconds(DecisionSeconds);
            var before = main.curTutorialQuestIndex;
            Decide();
            if (TutorialQuestManager.Instance!.soTutorialQuestMain!.curTutorialQuestIndex != before) NoteQuest();
            // The powers are read off the screen: looked for again while a gate's quest stands and they were not drawn.
            else if (!PastTheLine()) CheckGate(QuestPanel.Read());
            if (Stalled() is { } stall) return stall;
        }
        return $"the line was not done within {limit.TotalHours:0.#} simulated hours, at {QuestName()}; {Screen()}";
    }

    private void NoteQuest()
    {
        Note(QuestName());
        if (!PastTheLine()) CheckGate(QuestPanel.Read());
    }

    /// <summary>The current quest as the panel numbers it (from 1), with its goal and progress.</summary>
    private static string QuestName()
    {
        var quests = TutorialQuestManager.Instance;
        var index = quests?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
        return quests == null ? "before the first quest" : $"quest {index + 1} ({Describe(quests.CurTutorialQuestInfo)})";
    }

    /// <summary>The bottom menu's tabs by their words; Explore stays a placeholder past the line.</summary>
    private static readonly string[] BottomTabs = { "growth", "bag", "party", "dungeon", "shop" };

    /// <summary>Whether every tab of the bottom menu is drawn without its padlock (a reward screen over them or not).</summary>
    private static bool AllTabsOpen() => BottomTabs.All(words => AllPlacedTexts(DrawnFrame.Current)
        .Any(t => t.opacity >= Sight.FadedIn && Says(t.text, words) && PressableAround(t.graphic.transform) is { } tab && !Padlocked(tab)));

    private static string Describe(TutorialQuestInfo q)
    {
        var value = TutorialQuestManager.Instance?.GetCurrentValueByQuestGoalType(q.questGoalType, q.typeValue) ?? 0;
        return $"{q.questGoalType} {value}/{q.requiredValue}";
    }

    /// <summary>One look at the screen and at most one thing done, as a player would.</summary>
    private void Decide()
    {
        if (TakeOffer() || CollectWaitingRewards()) return;
        var panel = QuestPanel.Read();
        Watch(panel);
        if (!panel.Readable)
        {
            waitingFor = "the quest panel to show its quest and count";
            unreadSince ??= Now;
            if (Now - unreadSince.Value > UnreadSeconds)
                throw new PlayThroughStuck($"the quest panel shows no quest title and count (it reads {panel.Key}, words drawn: \"{PanelWords()}\")");
            return;
        }
        unreadSince = null;
        // A stage quest whose stage the stage panel already shows passed, while its count still reads undone:
        // the panel no longer follows the game.
        if (!panel.Done && StageOf(panel.title) is { } goal && StageOf(StageShown()) is { } shown && shown > goal + 1)
            throw new PlayThroughStuck($"the quest panel asks for {panel.title} but the stage panel shows {StageShown()} and the count still reads {panel.count}");
        if (panel.Done)
        {
            // Claimed once for what the panel shows, and once more after a while when that brought nothing.
            if (claimedAt == panel.Key && (claimRetried || Now - claimedTime < AskRetrySeconds)) return;
            claimRetried = claimedAt == panel.Key;
            waitingFor = "the claimed quest's reward";
            // What the panel says the claim pays, and the counts it must come onto.
            if (panel.reward != null && Amount(panel.reward) is { } reward)
            {
                NoteSettledCounts();
                NoteBagBefore(panel.control!, panel.Key);
                pendingClaim = (reward.amount, Now);
            }
            if (TapOrUncover(panel.control!))
            {
                claimedAt = panel.Key;
                claimedTime = Now;
            }
            return;
        }
        if (FollowArrow(panel)) return;
        if (PastTheLine() && PlayTowardsTheRepeatable(panel)) return;
        // Asked again only once the panel or the stage shows something new since the last asking.
        var asking = AskingKey(panel);
        if (DrawnFrame.Current.Arrow() != null) return;
        // An asking that brought no arrow and nothing new is tried once more after a while, as a player does.
        if (askedAt == asking && (askRetried || Now - askedTime < AskRetrySeconds)) return;
        askRetried = askedAt == asking;
        waitingFor = "the guiding arrow after asking the quest panel";
        if (TapOrUncover(panel.control!))
        {
            askedAt = asking;
            askedTime = Now;
        }
    }

    /// <summary>What the player asked the quest panel about: its text (a move of the stage since clears it).</summary>
    private static string AskingKey(QuestPanel panel) => panel.Key;

    private static bool PastTheLine() =>
        TutorialQuestManager.Instance?.soTutorialQuestMain is { } main && main.curTutorialQuestIndex >= main.mainTutorialQuestList.Count;

    /// <summary>
    /// Taps the control, or first closes whatever screen lies over it (false then: the control waits for the next
    /// look); fails when it stays out of sight.
    /// </summary>
    private bool TapOrUncover(GameObject control)
    {
        if (!control.activeInHierarchy) return false;
        if (Pointer.Reaches(control)) return Tap(control);
        var cover = Pointer.HitAt(control);
        if (cover != null && !cover.transform.IsChildOf(control.transform) && CloseControlOf(cover) is { } close)
        {
            Tap(close, $" (over {control.name})");
            return false;
        }
        // Out of sight with nothing to close (fading in, outside the window, drawn over by what lets presses
        // through): waited for, and never seen ends the play-through with why. Something that is no screen (the
        // stage-change fade) passes by itself.
        if (cover == null || cover.transform.IsChildOf(control.transform) || Sight.WhyUnseen(control) != null) return Tap(control);
        return false;
    }

    /// <summary>Game seconds the quest panel may go unread (a screen moving over it) before that is a fault.</summary>
    private const float UnreadSeconds = 30f;
    private double? unreadSince;

    private static string PanelWords() =>
        UIManager.GetView<TutorialQuestView>() is { } view ? DrawnFrame.Current.WordsOf(view.gameObject) : "";

    private string? lastPressed;
    private string? waitingFor;
    private GameObject? lastControl;
    private string? lastSight;
    private int repeats;

    /// <summary>
    /// Every press of the bot: noted, and refused as a fault when it repeats the last press while the screen
    /// shows nothing new since (the same screens, quest panel and stage).
    /// </summary>
    private bool Tap(GameObject control, string why = "", Vector2? at = null)
    {
        var seen = Sight_();
        var sight = seen + $" {DrawnFrame.Current.WidgetsOf(control).Count()} parts drawn, looking {DrawnFrame.Current.LookOf(control)}, beside \"{ScreenWords(control)}\"";
        // A press that showed nothing is tried once more, as a player does; a third is a fault.
        repeats = control == lastControl && sight == lastSight ? repeats + 1 : 0;
        if (repeats >= 2)
            throw new PlayThroughStuck($"{Sight.Name(control)} was pressed {repeats + 1} times with nothing new shown between ({seen})");
        var name = $"{Sight.Name(control)} \"{DrawnFrame.Current.WordsOf(control)}\"{why}";
        if (log != null) Note($"tap {name}");
        lastPressed = name;
        var done = pointer.TapAt(control, at);
        (lastControl, lastSight) = (control, sight);
        return done;
    }

    /// <summary>What the screen shows a player at a glance: the screens drawn, the quest panel, the stage.</summary>
    private static string Sight_() => $"[{string.Join(", ", DrawnFrame.Current.ScreensDrawn())}] {QuestPanel.Read().Key} at {StageShown()}";

    /// <summary>The stage the stage panel shows ("1-5"), or "?" when it shows none.</summary>
    private static string StageShown() => DrawnFrame.Current.stageShown ??= ReadStage();

    private static string ReadStage()
    {
        // The stage panel's number stands alone at the top of the screen; a stage list's rows lie below it.
        var best = "?";
        var top = float.MinValue;
        foreach (var (text, opacity, middle, _) in AllPlacedTexts(DrawnFrame.Current))
            if (opacity >= Sight.FadedIn && middle.Y > top && StageText(text.Trim())) (best, top) = (text.Trim(), middle.Y);
        return best;
    }

    private static bool StageText(string text)
    {
        var dash = text.IndexOf('-');
        return dash > 0 && dash < text.Length - 1 && text.AsSpan(0, dash).IndexOfAnyExceptInRange('0', '9') < 0 && text.AsSpan(dash + 1).IndexOfAnyExceptInRange('0', '9') < 0;
    }

    /// <summary>What the player saw, for a failure: the screens open and drawn, the quest panel, the arrow, the last press and what was awaited.</summary>
    private string Screen()
    {
        var frame = DrawnFrame.Current;
        var drawn = frame.ScreensDrawn();
        var open = pointer.Views().Where(v => EngineObject.IsAlive(v) && v.IsOpened && v.gameObject.activeInHierarchy).Select(v => v.GetType().Name)
            .Where(n => !drawn.Contains(n)).Distinct();
        var arrow = frame.Arrow() is { } a
            ? $"the arrow drawn at ({a.point.X:F0}, {a.point.Y:F0}) opacity {a.opacity:F2}, pointing at {(a.Pointed() is { } p ? Sight.Name(p.control) : "nothing that takes a press")}"
            : "no arrow drawn";
        var panel = QuestPanel.Read();
        return $"screens drawn: [{string.Join(", ", drawn)}]; open but not drawn: [{string.Join(", ", open)}]; quest panel {panel.Key} reward {panel.reward}; {arrow}; "
            + $"stage {StageShown()}; last pressed {lastPressed ?? "nothing"}; waiting for {waitingFor ?? "nothing"}; {pointer.Taps} taps";
    }
}
