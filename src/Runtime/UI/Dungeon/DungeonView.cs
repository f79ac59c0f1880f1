/*
 * Drives the dungeon list from the settings, the player's keys and the tutorial quest index. One
 * position ties everything together: slot p shows dungeon p, reads key count p and unlocks at
 * threshold p, so these arrays must keep the same order. Initialize fills the slots once, and
 * OnShow refreshes keys, dots and locks on each opening. While subscribed, the game timer feeds
 * the countdown, an enter click opens the details panel, and a click on a locked slot raises the
 * unlock info event.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The dungeon list: one slot per dungeon with its keys, the countdown to the daily key refill, and the details
/// panel a slot opens. A slot's enter button is locked again on every showing and unlocked from the tutorial
/// quest reached, so the lock follows the quest line without being stored.
/// </summary>
public partial class DungeonView : View
{
    public const string Title = "DUNGEON";
    public const string ResetTimeFormat = "{0:00}:{1:00}:{2:00}";

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SODungeonGlobalSettings? soDungeonGlobalSettings;
    public DungeonSlot[] dungeonSlots = Array.Empty<DungeonSlot>();
    public Text? txtResetTime;
    public DungeonDetailsView? dungeonDetailsView;
    public CustomButton? btnClose;
    /// <summary>The picture of a banner name; the scene gives the painter, a test may leave it empty.</summary>
    public Func<string, Sprite?>? bannerSprites;

    public string noQuestNumberText = "???";
    private Action<float>? resetTimerHandler;

    public override ViewType ViewType { get; set; } = ViewType.Dungeon;

    /// <summary>The close button; the bottom menu switches its tab off on it. With nobody listening the screen hides itself.</summary>
    public Action? OnBtnCloseClickedEvent { get; set; }

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    /// <summary>
    /// Falls back to an empty array when no settings are set, so the loops and range checks below
    /// need no null check for the list itself. Single entries can still be null and are tested
    /// where used.
    /// </summary>
    private SODungeonData[] Dungeons => soDungeonGlobalSettings?.data.soDungeonDatas ?? Array.Empty<SODungeonData>();
    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    /// <summary>The unlock thresholds of the first four slots; a slot beyond them is never unlocked here.</summary>
    private static readonly int[] SlotUnlockQuestIDs =
    {
        UnlockInfoView.Dungeon1UnlockQuestID, UnlockInfoView.Dungeon2UnlockQuestID, UnlockInfoView.Dungeon3UnlockQuestID, UnlockInfoView.Dungeon4UnlockQuestID,
    };

    public override void Initialize()
    {
        base.Initialize();
        UpdateDungeonSlots();
    }

    public void UpdateDungeonSlots()
    {
        var dungeons = Dungeons;
        for (var p = 0; p < dungeonSlots.Length; p++)
        {
            var slot = dungeonSlots[p];
            if (slot == null) continue;
            // A slot with no dungeon behind it is switched off, and switched on again below if a
            // later call finds one.
            if (p >= dungeons.Length || dungeons[p] == null)
            {
                slot.gameObject.SetActive(false);
                continue;
            }
            slot.gameObject.SetActive(true);
            var info = dungeons[p].data.dungeonInfo;
            slot.UpdateUI(info.dungeonName, BannerOf(info.dungeonBanner), IconPainters.For(info.usedResourceType), info.maxKey, KeysAt(p));
        }
    }

    /// <summary>
    /// Refreshes just the counts, leaving names and pictures as UpdateDungeonSlots set them. The
    /// loop stops at the shorter of the two arrays.
    /// </summary>
    public void UpdateDungeonSlotsCurrentKey()
    {
        var dungeons = Dungeons;
        for (var p = 0; p < dungeonSlots.Length && p < dungeons.Length; p++)
            if (dungeonSlots[p] != null && dungeons[p] != null) dungeonSlots[p].UpdateCurrentKey(KeysAt(p), dungeons[p].data.dungeonInfo.maxKey);
    }

    public void UpdateAllUINotifications()
    {
        var dungeons = Dungeons;
        for (var p = 0; p < dungeonSlots.Length && p < dungeons.Length; p++)
            if (dungeonSlots[p] != null && dungeons[p] != null) dungeonSlots[p].UpdateUINotification(KeysAt(p));
    }

    public void UnlockDungeonSlotEnterButton(int position)
    {
        if (position >= 0 && position < dungeonSlots.Length) dungeonSlots[position]?.SetIsLocked(false);
    }

    public void CheckAnyUnlockableToggles(int questIndex)
    {
        // The comparison is strict: a slot with threshold 10 stays locked at quest index 10 and
        // opens at 11. This loop can only unlock, so locking is left to OnShow.
        for (var p = 0; p < SlotUnlockQuestIDs.Length; p++)
            if (SlotUnlockQuestIDs[p] < questIndex) UnlockDungeonSlotEnterButton(p);
    }

    /// <summary>The countdown to the daily refill, from the game clock's seconds left in the day; whole days are dropped.</summary>
    public void UpdateDungeonResetTimer(float secondsLeft)
    {
        // Skips the text work while the screen is hidden; the next tick after showing brings the
        // text up to date. A view without a holder counts as visible.
        if (ViewHolder != null && !ViewHolder.activeInHierarchy) return;
        if (txtResetTime == null) return;
        // Halves go to the even second, so 2.5 gives 2 and 3.5 gives 4.
        var seconds = Math.Round((double)secondsLeft, MidpointRounding.ToEven);
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        // TimeSpan.FromSeconds throws on NaN and on values beyond its range, so the line above
        // turns NaN and negatives into 0 and this one caps the top. For example, 3661 seconds
        // shows as 01:01:01, and 90061, a day more, shows the same.
        var span = TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds - 1));
        txtResetTime.text = string.Format(CultureInfo.InvariantCulture, ResetTimeFormat,
            Mathf.Clamp(span.Hours, 0, 24), Mathf.Clamp(span.Minutes, 0, 60), Mathf.Clamp(span.Seconds, 0, 60));
    }

    public void TriggerUnlockInfo(int position, int questNumber)
    {
        var dungeons = Dungeons;
        var name = position >= 0 && position < dungeons.Length && dungeons[position] != null ? dungeons[position].data.dungeonInfo.dungeonName : string.Empty;
        // A negative number means the quest is not known, and the text then shows
        // noQuestNumberText in its place. A position without a dungeon likewise gives an empty
        // name, so the event is still raised.
        var number = questNumber < 0 ? noQuestNumberText : questNumber.ToString(CultureInfo.InvariantCulture);
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(string.Empty, SafeFormat.Fill(UnlockInfoView.DefaultDescriptionFormat, name, number)));
    }

    public void ShowDungeonDetails(int position)
    {
        var dungeons = Dungeons;
        // Checked before Show, so a position without a dungeon never opens a panel with nothing to
        // fill it.
        if (position < 0 || position >= dungeons.Length || dungeons[position] == null || dungeonDetailsView == null) return;
        dungeonDetailsView.Show(true, ViewAnimationType.Custom);
        dungeonDetailsView.UpdateDungeonData(dungeons[position]);
    }

    protected override void OnShow()
    {
        base.OnShow();
        UpdateDungeonSlotsCurrentKey();
        UpdateAllUINotifications();
        // Locking must come before the unlock check: in the other order every slot would end up
        // locked. Without a profile the quest index counts as 0.
        foreach (var slot in dungeonSlots) slot?.SetIsLocked(true);
        CheckAnyUnlockableToggles(Profile?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0);
    }

    private readonly ListenKey timerHook = new();

    // The slots' handlers are closures, so a second subscribe is stopped before it could add them again.
    protected override void SubscribeEvents()
    {
        if (isEventsSubscribed) return;
        base.SubscribeEvents();
        resetTimerHandler ??= UpdateDungeonResetTimer;
        Listen(timerHook, () => Hook(() => PlayerData.OnGameTimerUpdateUI, hook => PlayerData.OnGameTimerUpdateUI = hook, resetTimerHandler));
        for (var p = 0; p < dungeonSlots.Length; p++)
        {
            // A for loop has one variable shared by all closures made in it. Without this copy
            // each handler would see the value p has after the loop, 4 with four slots, and no
            // click would open its own dungeon.
            var position = p;
            if (dungeonSlots[p] == null) continue;
            dungeonSlots[p].OnBtnEnterClickedEvent += () => ShowDungeonDetails(position);
            if (p >= SlotUnlockQuestIDs.Length) continue;
            // The first quest index that passes the strict test in CheckAnyUnlockableToggles, so
            // the number shown to the player agrees with the moment the slot opens.
            var quest = SlotUnlockQuestIDs[p] + 1;
            dungeonSlots[p].OnLockedInputClickedEvent += () => TriggerUnlockInfo(position, quest);
        }
        Handlers.AddClick(btnClose, CloseClicked);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListening(timerHook);
        foreach (var slot in dungeonSlots)
        {
            if (slot == null) continue;
            // The closures were not kept, so they cannot be removed one by one; clearing the
            // delegate drops them together with any other handler added to it.
            slot.OnBtnEnterClickedEvent = null;
            slot.OnLockedInputClickedEvent = null;
        }
    }

    private void CloseClicked()
    {
        if (OnBtnCloseClickedEvent != null) OnBtnCloseClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }

    /// <summary>
    /// Gives null for an empty name or when no picture source is set, and the slot then leaves its
    /// banner as it is.
    /// </summary>
    private Sprite? BannerOf(string name) => string.IsNullOrEmpty(name) ? null : bannerSprites?.Invoke(name);

    /// <summary>
    /// Looks the count up by list position, not by dungeon ID. A missing profile, a missing array
    /// or a position past its end counts as no keys, so the slot shows 0 and no dot.
    /// </summary>
    private static int KeysAt(int position)
    {
        var keys = Profile?.currentDungeonKeys;
        return keys != null && position >= 0 && position < keys.Length ? keys[position] : 0;
    }
}
