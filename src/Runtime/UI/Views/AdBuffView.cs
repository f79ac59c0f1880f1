/*
 * Draws the state of each ad buff from the settings and the player's watch counts, matching slots,
 * settings and counts by buff index. Showing the view redraws every slot through UpdateUI and
 * UpdateAdBuffSlot, which also refreshes the extra-buff box, and then calls OnViewOpened.
 * Remaining time isn't read here: callers pass it in seconds to UpdateAdBuffSlot or
 * UpdateAdBuffTimer. A press on a watch button leaves through OnWatchAdBuffButtonClickedEvent with
 * the buff's index. Create must have filled the slots before events are subscribed.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The ad buff panel: one slot per buff, the extra-buff box lit while every buff runs (the game speeds up), and
/// an information panel. It only shows and forwards presses; the ads manager keeps the buffs.
/// </summary>
public class AdBuffView : View
{
    public const string ExtraBuffPrefix = "x";

    /// <summary>A slot's watch button (the buff index).</summary>
    public static Action<int>? OnWatchAdBuffButtonClickedEvent { get => onWatchAdBuffButtonClickedEventSlot.value; set => onWatchAdBuffButtonClickedEventSlot.value = value; }
    private static readonly WorldSlot<Action<int>?> onWatchAdBuffButtonClickedEventSlot = new();
    /// <summary>
    /// A settable property rather than an event: assigning replaces the handlers already there, and
    /// += adds to them. When it is called, the slots have just been drawn with zero seconds.
    /// </summary>
    public static Action? OnViewOpened { get => onViewOpenedSlot.value; set => onViewOpenedSlot.value = value; }
    private static readonly WorldSlot<Action?> onViewOpenedSlot = new();

    public SOAdBuffGlobalSettings? soAdBuffGlobalSettings;
    public AdBuffSlot?[] adBuffSlots = Array.Empty<AdBuffSlot?>();
    public CustomButton? btnInfoPanel;
    public CustomButton? btnCloseInfoPanel;
    public Image? imgExtraBuffBackground;
    public Text? txtExtraBuffRewardValue;
    public GameObject? infoPanelGO;
    /// <summary>
    /// Entry i belongs to buff i, and the entry after the last slot to the extra-buff box. Empty
    /// entries are skipped.
    /// </summary>
    public GameObject?[] adBuffShineFXGOs = Array.Empty<GameObject?>();

    /// <summary>
    /// One list reused for all slots: it is refilled on each update, so a slot that kept the
    /// reference would later see another buff's values.
    /// </summary>
    private readonly List<float> values = new();
    private readonly List<Action<AdBuffSlot>> slotHandlers = new();

    public bool IsExtraBuffLit { get; private set; }

    private static PlayerData? Profile => PlayerData.Instance;

    public void UpdateUI()
    {
        for (var i = 0; i < adBuffSlots.Length; i++) UpdateAdBuffSlot(i, 0f);
        // Before the buffs open, each watch button shows the padlock and a press says when they open, as the HUD's
        // buff button does.
        var locked = Profile is { } p && !AdsManager.IsAdBuffUnlocked(p);
        // Without player data locked is false and the buttons show no padlock.
        foreach (var slot in adBuffSlots) slot?.btnAdBuffSlot?.SetIsLocked(locked);
    }

    public void UpdateAdBuffSlot(int buff, float seconds)
    {
        var settings = soAdBuffGlobalSettings;
        // A buff needs both a slot and a settings entry; any other index is ignored.
        if (settings == null || buff < 0 || buff >= adBuffSlots.Length || adBuffSlots[buff] == null || buff >= settings.adBuffSettings.Length) return;
        // A buff with no stored count is drawn as never watched.
        var counts = Profile?.totalWatchedAdBuffCounts ?? Array.Empty<int>();
        var count = buff < counts.Length ? counts[buff] : 0;
        int lower = 0, upper = 0;
        // The callback hands out the level's bounds, which are read right after this call, so it
        // has to run before GetAdBuffLevel returns. Both start at 0 in case it isn't called.
        var level = settings.GetAdBuffLevel(buff, count, (lo, up) => { lower = lo; upper = up; });
        var progress = count;
        var start = 0;
        // From level 2 on, progress is counted from the level's lower bound. With 12 watched and
        // bounds 10 and 15, the slot shows 2 of 5; at level 1, with 3 watched and an upper bound
        // of 5, it shows 3 of 5.
        if (level >= 2)
        {
            start = lower;
            progress = count - lower;
        }
        values.Clear();
        for (var k = 0; k < settings.adBuffSettings[buff].statOperations.Count; k++) values.Add(settings.GetAdBuffStatValue(buff, k, level));
        adBuffSlots[buff]!.UpdateUI(level, progress, upper - start, values, seconds);
        UpdateExtraBuff();
    }

    /// <summary>
    /// The light update for a running clock: only the time and the shine change, while level,
    /// values and the extra-buff box stay as last drawn.
    /// </summary>
    public void UpdateAdBuffTimer(int buff, float seconds)
    {
        if (buff < 0 || buff >= adBuffSlots.Length) return;
        adBuffSlots[buff]?.UpdateTimer(seconds);
        if (buff < adBuffShineFXGOs.Length) adBuffShineFXGOs[buff]?.SetActive(seconds > 0f);
    }

    public void UpdateExtraBuff()
    {
        // The length check keeps the box dark when there is no player data or no buff at all,
        // whatever the ads manager answers.
        IsExtraBuffLit = AdsManager.IsAllAdBuffsActive() && (Profile?.isAdBuffsActive.Length ?? 0) > 0;
        if (imgExtraBuffBackground != null) imgExtraBuffBackground.color = IsExtraBuffLit ? UITheme.Accent : UITheme.Locked;
        // The index after the last slot is the extra-buff box's place in the shine array.
        var extra = adBuffSlots.Length;
        if (extra < adBuffShineFXGOs.Length) adBuffShineFXGOs[extra]?.SetActive(IsExtraBuffLit);
        // A modifier of 1.5 reads "x1.5" with a point in any system language; without settings it
        // reads "x1".
        if (txtExtraBuffRewardValue != null)
            txtExtraBuffRewardValue.text = ExtraBuffPrefix + (soAdBuffGlobalSettings?.extraBuffTimeModifier ?? 1f).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Closed first, so a view left with its information open starts again without it.
        infoPanelGO?.SetActive(false);
        UpdateUI();
        OnViewOpened?.Invoke();
    }

    /// <summary>The panel closes at once, with its sound.</summary>
    public override void Hide(bool playSfx, ViewAnimationType animation)
    {
        // The requested animation is not used.
        if (playSfx) TriggerHideSFX();
        ForceHide();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        // Clears the slots first, so subscribing twice in a row leaves one handler per slot.
        UnsubscribeSlots();
        for (var i = 0; i < adBuffSlots.Length; i++)
        {
            if (adBuffSlots[i] == null) continue;
            // Each handler needs its own copy; the shared loop variable would send the slot count
            // for every button.
            var index = i;
            Action<AdBuffSlot> handler = _ =>
            {
                // The static handler is looked up at the press, so one assigned after this wiring
                // is still called.
                OnWatchAdBuffButtonClickedEvent?.Invoke(index);
                TriggerButtonSFX(2, 0);
            };
            slotHandlers.Add(handler);
            adBuffSlots[i]!.OnBtnAdBuffSlotClickedEvent = handler;
            if (adBuffSlots[i]!.btnAdBuffSlot is { } watch) watch.OnLockedInputClicked = TellWhenTheBuffsOpen;
        }
        Handlers.AddClick(btnInfoPanel, ShowInfo);
        Handlers.AddClick(btnCloseInfoPanel, HideInfo);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        UnsubscribeSlots();
    }

    private static void TellWhenTheBuffsOpen() => TopHUDView.TriggerUnlockInfo(TopHUDView.AdBuffFeatureName, UnlockInfoView.AdBuffUnlockQuestID);

    /// <summary>
    /// Clears whatever handler a slot holds, without checking who set it. It runs both when events
    /// are released and before they are attached.
    /// </summary>
    private void UnsubscribeSlots()
    {
        foreach (var slot in adBuffSlots)
        {
            if (slot == null) continue;
            slot.OnBtnAdBuffSlotClickedEvent = null;
            if (slot.btnAdBuffSlot != null) slot.btnAdBuffSlot.OnLockedInputClicked = null;
        }
        slotHandlers.Clear();
    }

    private void ShowInfo()
    {
        infoPanelGO?.SetActive(true);
        TriggerShowSFX();
    }

    private void HideInfo()
    {
        infoPanelGO?.SetActive(false);
        TriggerHideSFX();
    }

    public static AdBuffView Create(Transform parent, SOAdBuffGlobalSettings settings) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<AdBuffView>("AdBuffView", parent);
        view.ViewType = ViewType.AdBuff;
        view.soAdBuffGlobalSettings = settings;
        // Each buff takes 210 units, in the window's height and in the slots' spacing, so the two
        // numbers have to change together. Three buffs give a height of 970 and slots at -250,
        // -460 and -670.
        var n = settings.adBuffSettings.Length;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(960f, 340f + n * 210f), "AD BUFFS");
        view.PnlViewBackground = window.GetComponent<Image>();
        view.adBuffSlots = new AdBuffSlot?[n];
        // One more than the buffs, for the extra-buff box.
        view.adBuffShineFXGOs = new GameObject?[n + 1];
        for (var i = 0; i < n; i++)
        {
            var s = settings.adBuffSettings[i];
            var slot = AdBuffSlot.Create(window, i, -250f - i * 210f, s.name, s.statOperations.Count);
            slot.soAdBuffGlobalSettings = settings;
            // The stat names follow the order of statOperations, the same order in which
            // UpdateAdBuffSlot lists the values, so name k belongs to value k.
            slot.Describe(s.statOperations.Select(o => ItemDetailsPageParts.StatName(GameAssets.StatusCalculationConfig, o.statusType)).ToList(), s.buffDuration);
            view.adBuffSlots[i] = slot;
        }
        var extra = UIFactory.Rect("ExtraBuff", window, UIFactory.Bottom, new Vector2(-160f, 100f), new Vector2(420f, 110f));
        view.imgExtraBuffBackground = UIFactory.Fill(extra, UITheme.Locked, UITheme.CornerSmall);
        UIFactory.Label("ExtraLabel", extra, UIFactory.Left, new Vector2(130f, 0f), new Vector2(240f, 60f), "All buffs", UITheme.SmallSize);
        view.txtExtraBuffRewardValue = UIFactory.Label("ExtraValue", extra, UIFactory.Right, new Vector2(-80f, 0f), new Vector2(140f, 60f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.btnInfoPanel = UIFactory.Button("BtnInfo", window, UIFactory.Bottom, new Vector2(240f, 100f), new Vector2(200f, 100f), "Info", UITheme.Info, UITheme.SmallSize);
        var info = UIFactory.Rect("InfoPanel", window, UIFactory.Centre, Vector2.Zero, new Vector2(860f, 520f));
        UIFactory.Panel(info, UITheme.Panel);
        UIFactory.Label("InfoText", info, UIFactory.Centre, new Vector2(0f, 40f), new Vector2(780f, 380f),
            "Each buff runs for its time, also while the game is closed. Every start counts towards its next level. With every buff running, the game plays faster.", UITheme.SmallSize);
        view.btnCloseInfoPanel = UIFactory.Button("BtnCloseInfo", info, UIFactory.Bottom, new Vector2(0f, 70f), new Vector2(260f, 100f), "OK", UITheme.Secondary, UITheme.SmallSize);
        info.gameObject.SetActive(false);
        view.infoPanelGO = info.gameObject;
        var close = UIFactory.CloseButton(window);
        // The close button has no handler here: this entry ties it to hiding the view.
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
