using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Turns reward requests into rewards (an ad buff, a dungeon key, a daily-ads shop pack) and keeps the timed ad
/// buffs: their level from how often they ran, their countdown on real time, their restore from server time at
/// start-up, and the events on which the game manager applies their stats and the time manager the speed-up.
/// </summary>
public partial class AdsManager : MonoBehaviour
{
    public static AdsManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<AdsManager?> instanceSlot = new();

    public static event Action<int>? OnAdBuffRewardedSuccessEvent { add => onAdBuffRewardedSuccessEventHandlers.Add(value); remove => onAdBuffRewardedSuccessEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onAdBuffRewardedSuccessEventHandlers = new();
    public static event Action<int, float>? OnAdBuffTimerUpdatedEvent { add => onAdBuffTimerUpdatedEventHandlers.Add(value); remove => onAdBuffTimerUpdatedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, float>> onAdBuffTimerUpdatedEventHandlers = new();
    public static event Action<int>? OnAdBuffDeactivatedEvent { add => onAdBuffDeactivatedEventHandlers.Add(value); remove => onAdBuffDeactivatedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onAdBuffDeactivatedEventHandlers = new();
    public static event Action? OnAllAdBuffsActivatedAtOnceEvent { add => onAllAdBuffsActivatedAtOnceEventHandlers.Add(value); remove => onAllAdBuffsActivatedAtOnceEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onAllAdBuffsActivatedAtOnceEventHandlers = new();
    public static event Action<int>? OnDungeonAdRewardedSuccessEvent { add => onDungeonAdRewardedSuccessEventHandlers.Add(value); remove => onDungeonAdRewardedSuccessEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onDungeonAdRewardedSuccessEventHandlers = new();
    public static event Action<int>? OnShopGeneralDailyAdsProductAdRewardedSuccessEvent { add => onShopGeneralDailyAdsProductAdRewardedSuccessEventHandlers.Add(value); remove => onShopGeneralDailyAdsProductAdRewardedSuccessEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onShopGeneralDailyAdsProductAdRewardedSuccessEventHandlers = new();

    public SOAdBuffGlobalSettings? soAdBuffGlobalSettings;
    public float[] adBuffTimers = Array.Empty<float>();
    public float[] adBuffTimersInSeconds = Array.Empty<float>();
    public bool[] isAdBuffTimerRunning = Array.Empty<bool>();
    public PlayerData? playerData;
#pragma warning disable IDE0052 // cached at start-up with the manager's other references, by design
    private GameManager? gameManager;
#pragma warning restore IDE0052

    public bool IsAnyBuffActive { get; set; }
    /// <summary>True once the start-up restore has run (it waits for the game and for a known server time).</summary>
    public bool IsRestored { get; private set; }

    private PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;
    private int BuffCount => soAdBuffGlobalSettings?.adBuffSettings.Length ?? 0;

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        EnsureTimers();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        Instance = SingleInstance.Release(Instance, this);
    }

    /// <summary>The timer arrays follow the settings; a scene that sets the settings after creation gets them here.</summary>
    public void EnsureTimers()
    {
        var n = BuffCount;
        if (adBuffTimers.Length != n) Array.Resize(ref adBuffTimers, n);
        if (adBuffTimersInSeconds.Length != n) Array.Resize(ref adBuffTimersInSeconds, n);
        if (isAdBuffTimerRunning.Length != n) Array.Resize(ref isAdBuffTimerRunning, n);
    }

    private readonly ListenKey adEvents = new();

    private void Subscribe()
    {
        Listen(adEvents, () =>
        {
            Hook(() => AdBuffView.OnViewOpened, hook => AdBuffView.OnViewOpened = hook, OnAdBuffViewOpened);
            Hook(() => AdBuffView.OnWatchAdBuffButtonClickedEvent, hook => AdBuffView.OnWatchAdBuffButtonClickedEvent = hook, OnWatchAdBuffButtonClicked);
            Hook(() => UI.DungeonDetailsView.OnWatchAdBuffButtonClickedEvent,
                hook => UI.DungeonDetailsView.OnWatchAdBuffButtonClickedEvent = hook, OnWatchDungeonAdButtonClicked);
            InventoryManager.OnShopGeneralDailyAdsProductPurchased += OnShopGeneralDailyAdsProductPurchased;
            AdsMediation.AdsMediation.OnRewardedSuccess += OnAdRewardedSuccess;
        });
    }

    private void Unsubscribe()
    {
        StopListening(adEvents);
    }

    protected override void Start() => StartCoroutine(Restore());

    protected override void Update() => UpdateAdBuffTimers(Time.unscaledDeltaTime);

    private IEnumerator Restore()
    {
        gameManager = GameManager.Instance;
        _ = Profile;
        while (!GameManager.IsSetupDone) yield return null;
        // A buff is measured in server time; while that time is unknown nothing is restored (or stamped).
        while (!TryRestoreAdBuffs()) yield return new WaitForSecondsRealtime(1f);
    }

    /// <summary>
    /// Sets each buff active when its time since the last activation is within its duration, and restarts the
    /// timers of the active ones with what is left. False (nothing changed) while the server time is unknown.
    /// </summary>
    public bool TryRestoreAdBuffs()
    {
        var p = Profile;
        if (p == null || soAdBuffGlobalSettings == null) return false;
        EnsureTimers();
        var now = p.GetServerTime(false);
        if (!p.IsServerTimeKnown) return false;
        EnsureProfileArrays(p);
        for (var i = 0; i < BuffCount; i++)
        {
            var elapsed = (now - p.startWatchAdBuffDateTimes[i]).TotalSeconds;
            p.isAdBuffsActive[i] = p.totalWatchedAdBuffCounts[i] > 0 && elapsed <= soAdBuffGlobalSettings.adBuffSettings[i].buffDuration;
            Debug.Log($"<color=magenta>[ads] AdsManager.Start()   -->   setup ads data,   count = {p.totalWatchedAdBuffCounts[i]},   date = {p.startWatchAdBuffDateTimes[i]},   active = {p.isAdBuffsActive[i]}</color>");
        }
        TryActivateAdBuffs(now);
        IsRestored = true;
        return true;
    }

    private void EnsureProfileArrays(PlayerData p)
    {
        var n = BuffCount;
        if (p.isAdBuffsActive.Length < n) Array.Resize(ref p.isAdBuffsActive, n);
        if (p.totalWatchedAdBuffCounts.Length < n) Array.Resize(ref p.totalWatchedAdBuffCounts, n);
        if (p.startWatchAdBuffDateTimes.Length < n) Array.Resize(ref p.startWatchAdBuffDateTimes, n);
    }

    /// <summary>
    /// Restarts the timer of every active buff that is not running, with what is left of it. A restored buff is
    /// announced like an activation (its stats, the speed-up and the HUD marks apply again) but does not count
    /// as all buffs started at once.
    /// </summary>
    public void TryActivateAdBuffs(DateTime now)
    {
        var p = Profile;
        if (p == null || soAdBuffGlobalSettings == null) return;
        for (var i = 0; i < p.isAdBuffsActive.Length && i < BuffCount; i++)
        {
            if (!p.isAdBuffsActive[i] || adBuffTimers[i] > 0f) continue;
            var duration = soAdBuffGlobalSettings.adBuffSettings[i].buffDuration;
            var elapsed = (now - p.startWatchAdBuffDateTimes[i]).TotalSeconds;
            var remaining = (float)Math.Clamp(duration - elapsed, 0.0, duration);
            Debug.Log($"<color=magenta>[ads] TryActivateAdBuffs at start on index = {i},    get last duration = {remaining} --> server time now = {now} - start watch date = {p.startWatchAdBuffDateTimes[i]} = total second(s) = {elapsed}</color>");
            StartAdBuffTimer(i, remaining);
            onAdBuffTimerUpdatedEventHandlers.value?.Invoke(i, remaining);
            onAdBuffRewardedSuccessEventHandlers.value?.Invoke(i);
        }
    }

    public void StartAdBuffTimer(int buff) => StartAdBuffTimer(buff, soAdBuffGlobalSettings?.adBuffSettings[buff].buffDuration ?? 0f);

    public void StartAdBuffTimer(int buff, float seconds)
    {
        EnsureTimers();
        if (buff < 0 || buff >= adBuffTimers.Length) return;
        adBuffTimers[buff] = seconds;
        adBuffTimersInSeconds[buff] = 0f;
        isAdBuffTimerRunning[buff] = true;
        IsAnyBuffActive = true;
    }

    /// <summary>One frame of the countdown on real time; a timer that reaches 0 ends on the next frame.</summary>
    public void UpdateAdBuffTimers(float unscaledDeltaTime)
    {
        if (!IsAnyBuffActive) return;
        for (var i = 0; i < isAdBuffTimerRunning.Length; i++)
        {
            if (!isAdBuffTimerRunning[i]) continue;
            if (adBuffTimers[i] <= 0f)
            {
                DeactivateAdBuff(i);
                continue;
            }
            adBuffTimers[i] -= unscaledDeltaTime;
            if (adBuffTimersInSeconds[i] > 0f) adBuffTimersInSeconds[i] -= unscaledDeltaTime;
            else
            {
                adBuffTimersInSeconds[i] = 1f;
                onAdBuffTimerUpdatedEventHandlers.value?.Invoke(i, MathF.Ceiling(Math.Max(adBuffTimers[i], 0f)));
            }
        }
    }

    public void DeactivateAdBuff(int buff)
    {
        var p = Profile;
        if (p != null && buff >= 0 && buff < p.isAdBuffsActive.Length) p.isAdBuffsActive[buff] = false;
        if (buff >= 0 && buff < adBuffTimers.Length)
        {
            isAdBuffTimerRunning[buff] = false;
            adBuffTimers[buff] = 0f;
        }
        CheckActiveBuffs();
        onAdBuffTimerUpdatedEventHandlers.value?.Invoke(buff, 0f);
        onAdBuffDeactivatedEventHandlers.value?.Invoke(buff);
    }

    public void CheckActiveBuffs()
    {
        IsAnyBuffActive = false;
        for (var i = 0; i < isAdBuffTimerRunning.Length && i < adBuffTimers.Length; i++)
            if (isAdBuffTimerRunning[i] || adBuffTimers[i] > 0f) IsAnyBuffActive = true;
    }

    public bool CheckAllAdBuffsActive() => IsAllAdBuffsActive();

    public static bool IsAllAdBuffsActive()
    {
        foreach (var on in PlayerData.Instance?.isAdBuffsActive ?? Array.Empty<bool>())
            if (!on) return false;
        return true;
    }
}
