/*
 * Keeps the game's own time and decides from it when a new day begins. GetServerTime asks the back
 * end when the clock is unset or a refresh is forced, and otherwise answers from
 * ServerTimeInSeconds, which AdvanceGameClock moves on by frame time. UpdateGameTimer counts down
 * to the midnight after lastLoginDateTime; when the countdown runs out,
 * TriggerOnDayChangedWhileGameRunning confirms the new date, stamps the login and starts the next
 * countdown. The login stamp must therefore be brought up to date before the countdown is
 * restarted. Stamps are stored as text in one fixed format.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The game clock: the back end's time less a fixed offset, advanced locally by real frame time, so day-based
/// features never trust the device clock. A game day starts at 07:00 of the back end's clock.
/// </summary>
public partial class PlayerData
{
    public const string DateFormat = "dd/MM/yyyy";
    /// <summary>
    /// Both the writer and the exact parser use this format, so changing it would make stamps
    /// already stored unreadable. Fractions of a second are lost in the text.
    /// </summary>
    public const string DateTimeFormat = "dd/MM/yyyy HH:mm:ss";
    /// <summary>
    /// The slash and colon in a custom date format are replaced by the culture's own separators; a
    /// fixed culture keeps stamps the same whatever the device's language.
    /// </summary>
    private static readonly CultureInfo _curCultureInfo = CultureInfo.GetCultureInfo("en-US");

    private const string Success = "<color=green>SUCCESS</color>";
    private const string Failed = "<color=red>FAILED</color>";

    public static float GameTimer { get => gameTimerSlot.value; private set => gameTimerSlot.value = value; }
    private static readonly WorldSlot<float> gameTimerSlot = new();
    public static bool IsGameTimerRunning { get => isGameTimerRunningSlot.value; private set => isGameTimerRunningSlot.value = value; }
    private static readonly WorldSlot<bool> isGameTimerRunningSlot = new();
    public static Action<float>? OnGameTimerUpdateUI { get => onGameTimerUpdateUISlot.value; set => onGameTimerUpdateUISlot.value = value; }
    private static readonly WorldSlot<Action<float>?> onGameTimerUpdateUISlot = new();
    private static float gameTimerUiTick { get => gameTimerUiTickSlot.value; set => gameTimerUiTickSlot.value = value; }
    private static readonly WorldSlot<float> gameTimerUiTickSlot = new();
    private static DateTime lastServerTimeSyncDateTime { get => lastServerTimeSyncDateTimeSlot.value; set => lastServerTimeSyncDateTimeSlot.value = value; }
    /// <summary>
    /// The minimum date lies so far back that, until a sync is recorded, ResyncServerTimeOnFocus
    /// finds its threshold exceeded and asks the back end.
    /// </summary>
    private static readonly WorldSlot<DateTime> lastServerTimeSyncDateTimeSlot = new(() => DateTime.MinValue);

    public DateTime unixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    /// <summary>
    /// Moves 07:00 of the back end to midnight here, so plain date comparisons follow the game day:
    /// 06:59 becomes 23:59 of the day before, and 07:30 becomes 00:30 of the same date.
    /// </summary>
    public TimeSpan serverTimeOffset = TimeSpan.FromHours(7);
    /// <summary>
    /// Seconds from unixEpoch to the current game time, with the offset already taken off; 0 means
    /// the clock is unset. It must stay a double: near 1.7 billion seconds a float moves in steps
    /// of 128, so adding a frame's time would change nothing.
    /// </summary>
    public double ServerTimeInSeconds;
    public float serverTimeResyncThresholdInSeconds = 3f;

    /// <summary>
    /// These two texts keep the stamps as LoadDateTimesFromLocalDB read them.
    /// UpdateLastLoginDateTime writes a new stamp to the store without changing the text here.
    /// </summary>
    public string? lastLoginDateTimeInString;
    public string? lastPlayDateTimeInString;
    public DateTime lastLoginDateTime = DateTime.MinValue;
    public DateTime curLastPlayedDateTime = DateTime.MinValue;
    public DateTime prevLastPlayedDateTime = DateTime.MinValue;
    public bool isDifferentDay;

    /// <summary>
    /// The static readers give a default when no instance exists: false, the minimum date or null.
    /// </summary>
    public static bool IsDifferentDay => Instance?.isDifferentDay ?? false;
    public static DateTime CurLastPlayedDateTime => Instance?.curLastPlayedDateTime ?? DateTime.MinValue;
    public static DateTime PrevLastPlayedDateTime => Instance?.prevLastPlayedDateTime ?? DateTime.MinValue;
    public static string? LastPlayDateTimeInString => Instance?.lastPlayDateTimeInString;

    /// <summary>
    /// Turns false only while the clock is unset and the back end has failed to answer, so the
    /// cached path in GetServerTime has no need to touch it.
    /// </summary>
    private bool isServerTimeKnown = true;

    /// <summary>False after a read that had to stand in for the server's time (the back end gave none).</summary>
    public bool IsServerTimeKnown => isServerTimeKnown;

    /// <summary>
    /// Without forceRefresh a clock that is set answers at once, with no call to the back end. A
    /// successful call sets the clock again, which also corrects any drift from adding frame times.
    /// </summary>
    public DateTime GetServerTime(bool forceRefresh)
    {
        var result = Clock.UtcNow;
        string status;
        if (!forceRefresh && ServerTimeInSeconds > 0)
        {
            result = unixEpoch.AddSeconds(ServerTimeInSeconds);
            status = Success;
        }
        else
        {
            _backndServices ??= ServiceLocator.Get<IBackndServicesManager>();
            if (_backndServices != null)
            {
                var serverTime = _backndServices.ServerTime();
                // Also guards the subtraction below: a DateTime cannot go under its minimum, so
                // taking 7 hours from a time within the first 7 hours of year 1 would throw.
                if (serverTime - DateTime.MinValue < serverTimeOffset)
                {
                    // The back end gave no usable time. An unknown time stays unknown: the last good time (or the
                    // device's) stands in for it, the clock is left unset so the next read asks again, and
                    // nothing is stamped with it.
                    Debug.LogError("<color=magenta>[server time] PlayerData.GetServerTime() --> ERROR : <color=red>the back end did not give its time</color></color>");
                    status = ServerTimeInSeconds > 0 ? Success : Failed;
                    result = ServerTimeInSeconds > 0 ? unixEpoch.AddSeconds(ServerTimeInSeconds) : Clock.UtcNow;
                    // A failed forced refresh still counts as known when an earlier answer is
                    // running on; only a clock that was never set makes the time unknown.
                    isServerTimeKnown = ServerTimeInSeconds > 0;
                    Debug.Log($"<color=magenta>[server time] PlayerData.GetServerTime() <<{status}>> --> get date time = {result}</color>");
                    return result;
                }
                else
                {
                    result = serverTime - serverTimeOffset;
                    ServerTimeInSeconds = (result - unixEpoch).TotalSeconds;
                    status = Success;
                }
            }
            else
            {
                Debug.LogError("<color=magenta>[server time] PlayerData.GetServerTime() --> ERROR : <color=red>_backndServices is NULL REFERENCE!</color></color>");
                status = Failed;
            }
            // With no back end at all the device's clock is the game's clock, as it always was.
            isServerTimeKnown = true;
        }
        Debug.Log($"<color=magenta>[server time] PlayerData.GetServerTime() <<{status}>> --> get date time = {result}</color>");
        return result;
    }

    public static string TryConvertDateTimeToString(DateTime dateTime) => dateTime.ToString(DateTimeFormat, _curCultureInfo);

    /// <summary>
    /// A failed parse gives the minimum date. Callers that ignore the return value then see a login
    /// long ago, which CheckIfDateIsDifferent reports as a new day.
    /// </summary>
    public static bool TryConvertStringToDateTimeWithFormat(string? text, out DateTime result)
    {
        var ok = DateTime.TryParseExact(text ?? string.Empty, DateTimeFormat, _curCultureInfo, DateTimeStyles.None, out result);
        if (!ok) result = DateTime.MinValue;
        Debug.Log($"<color=magenta>[server time] TryConvertStringToDateTime, text = {text}, result = {result}</color>");
        return ok;
    }

    /// <summary>True when today's game-clock date is later than the date given; a clock set back is no new day.</summary>
    public bool CheckIfDateIsDifferent(DateTime dateTime)
    {
        // The trip through text drops only fractions of a second, which cannot alter the date
        // compared below.
        var todayText = TryConvertDateTimeToString(GetServerTime(false));
        Debug.Log("<color=magenta>[server time] CheckIfDateIsDifferent, todayDateInString = " + todayText + "</color>");
        TryConvertStringToDateTimeWithFormat(todayText, out var today);
        // Only dates count: 23:59 against 00:01 of the next date is a new day, though two minutes
        // apart, while 00:01 against 23:59 of the same date is not.
        var isDifferent = today.Date > dateTime.Date;
        Debug.Log($"<color=magenta>[login] [last login] CheckIfDateIsDifferent() --> Today = <color=cyan>{today.Date}</color>, Last Login = <color=cyan>{dateTime.Date}</color>, IsDifferent = <color=cyan>{isDifferent}</color></color>");
        return isDifferent;
    }

    public bool GetIsDifferentDay() => CheckIfDateIsDifferent(lastLoginDateTime);

    /// <summary>Starts the countdown to the game clock's next midnight after the last login.</summary>
    public void UpdateGameTimer()
    {
        // The target follows the last login, not the present: with a login at 22:00 and the clock
        // at 23:30, 1800 seconds remain. If that midnight has passed the result is negative, and
        // the next AdvanceGameClock checks for a new day. The guard avoids the exception AddDays
        // would throw on the last date a DateTime can hold.
        var target = lastLoginDateTime.Date < DateTime.MaxValue.Date ? lastLoginDateTime.Date.AddDays(1) : DateTime.MaxValue;
        GameTimer = (float)(target - GetServerTime(false)).TotalSeconds;
        IsGameTimerRunning = true;
        OnGameTimerUpdateUI?.Invoke(GameTimer);
    }

    private void AdvanceGameClock(float unscaledDeltaTime)
    {
        // An unset clock stays at 0; adding frame time to it would make GetServerTime take it for
        // a real time just after 1970.
        if (ServerTimeInSeconds > 0) ServerTimeInSeconds += unscaledDeltaTime;
        if (!IsGameTimerRunning) return;
        // The timer is left at or below zero here, so the day check repeats each frame until it
        // succeeds and restarts the countdown.
        if (GameTimer <= 0f)
        {
            TriggerOnDayChangedWhileGameRunning();
            return;
        }
        GameTimer -= unscaledDeltaTime;
        // Spaces the UI event about a second apart, while the timer itself moves every frame.
        if (gameTimerUiTick > 0f) gameTimerUiTick -= unscaledDeltaTime;
        else
        {
            gameTimerUiTick = 1f;
            OnGameTimerUpdateUI?.Invoke(GameTimer);
        }
    }

    private void ResyncServerTimeOnFocus()
    {
        // Both times are on the game clock, so the difference is the game time since the last
        // sync. The threshold keeps quick focus changes from calling the back end each time.
        if ((GetServerTime(false) - lastServerTimeSyncDateTime).TotalSeconds > serverTimeResyncThresholdInSeconds)
            lastServerTimeSyncDateTime = GetServerTime(true);
        // The clock may have jumped in the refresh, so the remaining time is worked out again.
        UpdateGameTimer();
    }

    public void TriggerOnDayChangedWhileGameRunning()
    {
        isDifferentDay = CheckIfDateIsDifferent(lastLoginDateTime);
        // The countdown can reach zero a little before the clock's date moves on: stay armed and look again next frame.
        if (!isDifferentDay) return;
        Debug.Log($"<color=magenta>[last login] PlayerData.TriggerOnDayChangedWhileGameRunning() --> Update Last Login from <color=yellow>{lastLoginDateTime},   isDifferentDay = {isDifferentDay}</color></color>");
        // The order matters. The countdown is halted and the login stamp moved to today before the
        // handlers run, so they see the new login date with isDifferentDay still true. The restart
        // comes last and needs the new stamp: with the old one the target midnight would already
        // have passed.
        IsGameTimerRunning = false;
        UpdateLastLoginDateTime();
        onDayChangedWhileGameRunningHandlers.value?.Invoke();
        ResetShopPurchaseAmounts();
        UpdateGameTimer();
    }

    public void UpdateLastLoginDateTime()
    {
        // The stamp changes in memory first, then in the store, and the player-info table is
        // marked as changed.
        lastLoginDateTime = GetServerTime(false);
        UpdateValueToDatabase(LastLoginDateTimeKeyInString, TryConvertDateTimeToString(lastLoginDateTime));
        Mirror.SetChanged(ServerTableType.PlayerInfo, true);
    }

    public void UpdateCurLastPlayDateTime(bool refresh = false)
    {
        if (refresh)
        {
            // GetServerTime has to run before the flag is tested, since it is the call that sets
            // it. An unknown time leaves the earlier stamp in place.
            var now = GetServerTime(false);
            if (isServerTimeKnown) curLastPlayedDateTime = now;
        }
        // A stamp of a time nobody knows would read as a visit long ago (or in year 1) on the next start.
        if (!isServerTimeKnown || curLastPlayedDateTime.Year < 2000)
        {
            Debug.LogWarning("[server time] the last play time is not stamped: the server's time is unknown");
            return;
        }
        UpdateValueToDatabase(LastPlayDateTimeKeyInString, TryConvertDateTimeToString(curLastPlayedDateTime));
        Mirror.SetChanged(ServerTableType.PlayerInfo, true);
    }

    /// <summary>
    /// Changes only the value in memory; nothing is stored.
    /// </summary>
    public void UpdatePrevLastPlayDateTime() => prevLastPlayedDateTime = GetServerTime(false);

    /// <summary>
    /// Without an argument the text last loaded is written back, or an empty one if there is none.
    /// Unlike the stamp methods above, this and the login version do not mark the player-info table
    /// as changed.
    /// </summary>
    public void UpdateLastPlayDateTimeInString(string? text = null) =>
        UpdateValueToDatabase(LastPlayDateTimeKeyInString, text ?? lastPlayDateTimeInString ?? string.Empty);

    public void UpdateLastLoginDateTimeInString(string? text = null) =>
        UpdateValueToDatabase(LastLoginDateTimeKeyInString, text ?? lastLoginDateTimeInString ?? string.Empty);

    public static string GetLastPlayDateTimeInString() => GetStringValueFromDatabase(LastPlayDateTimeKeyInString);

    public static string GetLastLoginDateTimeInString() => GetStringValueFromDatabase(LastLoginDateTimeKeyInString);
}
