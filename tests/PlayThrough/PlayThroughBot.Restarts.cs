using System.Globalization;
using System.Text.RegularExpressions;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>
    /// Where the player closes the game partway, by the quest the panel shows: once the first dungeon level's quest
    /// comes up ("Clear Crystal Hollow Lv. 1", left closed for <see cref="TimeAway"/>, so an offline reward waits), and
    /// once the tower's ("Reach Deradedaradu Lv. 1", back at once). Stage quests read "Clear Stage 1-5", the hero's
    /// level "Reach Player Lv. 5".
    /// </summary>
    private static readonly (Regex title, bool away)[] RestartPoints = { (DungeonLevelTitle(), true), (TowerFloorTitle(), false) };

    [GeneratedRegex(@"^\d+\. Clear (?!Stage )\S.* Lv\. \d+$")]
    private static partial Regex DungeonLevelTitle();

    [GeneratedRegex(@"^\d+\. Reach (?!Player )\S.* Lv\. \d+$")]
    private static partial Regex TowerFloorTitle();

    private readonly HashSet<int> restartedAt = new();
    private bool offlineRewardTaken;

    /// <summary>Raised with each screen whose offer the player took, and whether that was a claim (not a close).</summary>
    private Action<OfferKind, bool>? Taken;

    public int Restarts => restartedAt.Count;

    /// <summary>Quits now and comes back after the time away, as at a restart of the line; the failure, or null.</summary>
    public string? ComeBackAfter(TimeSpan away)
    {
        try { return QuitAndComeBack(away); }
        catch (PlayThroughStuck stuck) { return $"{stuck.Message}; {Screen()}"; }
    }

    private string? RestartIfDue(QuestPanel panel)
    {
        if (restart == null || PastTheLine() || panel.title == null) return null;
        for (var i = 0; i < RestartPoints.Length; i++)
            if (RestartPoints[i].title.IsMatch(panel.title) && restartedAt.Add(i)) return QuitAndComeBack(RestartPoints[i].away ? TimeAway : TimeSpan.Zero);
        return null;
    }

    /// <summary>
    /// Quits as a player does (the window's close, which saves), starts the game again on the same data folder,
    /// signs in through the start screen and checks that the line goes on where it stopped and that nothing
    /// claimed before comes back claimable. After time away the offline reward must be offered, and is taken.
    /// </summary>
    private string? QuitAndComeBack(TimeSpan away)
    {
        var before = Claims();
        Note($"quit at {QuestName()}, back after {away.TotalMinutes:F0} min");
        // The top counts as the player left them: what comes on while away is checked against them.
        NoteCounts();
        holdCounts = true;
        var next = restart!(away);
        Input.source = input;
        pointer.Attach(next);
        askedAt = null;
        claimedAt = null;
        arrowAmissSince = null;
        nextRound = 0;
        if (SignInAsGuest() is { } signIn) return signIn + " after the restart";
        if (WaitForTheFight() is { } fight) return fight + " after the restart";
        next.frameStep = frameStep;
        // The quest the panel shows, once it is drawn again.
        RunUntil(() => QuestPanel.Read().number != null, UnreadSeconds);
        var after = Claims();
        if (after.quest != before.quest)
            return $"after the restart the quest panel showed quest {after.quest?.ToString(CultureInfo.InvariantCulture) ?? "none"}, not quest {before.quest} where it stopped";
        if (before.missions.Intersect(after.claimable).ToArray() is { Length: > 0 } again)
            return $"daily missions {string.Join(", ", again)}, claimed before the restart, are claimable again";
        var offered = false;
        void Seen(OfferKind kind, bool claimed) => offered |= kind == OfferKind.Offline && claimed;
        Taken += Seen;
        // The offers of the start (the offline reward, the day's login reward) are taken as they come.
        RunUntil(() => TakeOffer() && false, 20f);
        Taken -= Seen;
        if (away >= TimeAway && !offered) return $"no offline reward was offered after {away.TotalHours:F0} simulated hour away";
        if (away < TimeAway && offered && offlineRewardTaken) return "the offline reward taken before was offered again at a restart straight after";
        offlineRewardTaken |= offered;
        holdCounts = false;
        Note($"back at {QuestName()}{(offered ? ", took the offline reward" : "")}");
        // The time away is no stall: the player starts looking at the panel afresh.
        ResetProgress(QuestPanel.Read());
        (lastControl, lastSight, arrowPressed) = (null, null, null);
        return null;
    }

    /// <summary>
    /// What the player has claimed: the quest the panel shows (each claim moves it on), and the day's missions taken
    /// or waiting. The missions are read from the saved game, a check of what the restart kept, not a thing the
    /// player acts on.
    /// </summary>
    private static (int? quest, HashSet<int> missions, HashSet<int> claimable) Claims()
    {
        var daily = MissionManager.Instance?.curDailyQuestGroup?.quests ?? Array.Empty<SOQuest>();
        return (QuestPanel.Read().number,
            daily.Where(q => q.IsClaimed).Select(q => q.info.questID).ToHashSet(),
            daily.Where(q => q.IsCompleted && !q.IsClaimed).Select(q => q.info.questID).ToHashSet());
    }
}
