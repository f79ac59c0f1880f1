using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The base of every screen, panel, pop-up and HUD block. It shows and hides the screen (through its animator
/// when it has one, otherwise through its own fade, scale and slide motion), switches pages of nested views or
/// plain objects from a row of tab toggles, wires trigger buttons that open and close other views, and holds
/// the references to the game's services that the screens use.
/// A screen builds its widgets in one place and attaches its handlers in <see cref="SubscribeEvents"/>, which runs
/// inside the view's Listen call: what it attaches comes off in <see cref="UnsubscribeEvents"/> and on destruction.
/// It holds no rule of a manager.
/// </summary>
public abstract partial class View : MonoBehaviour
{
    protected readonly string[] digitStrings = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    public SOUIGlobalSettings? globalSettings;
    protected bool isPageSystemActive;
    protected bool isEventsSubscribed;
    protected bool isTriggerButtonsSetup;
    protected int activePageIndex = -1;
    protected UIAnimationEvents? uiAnimationEvents;
    protected ViewData viewData;

    public virtual ViewType ViewType { get; set; }
    public virtual string ViewTitleName { get; set; } = string.Empty;
    public virtual Sprite? ViewIconSprite { get; set; }
    public virtual Canvas? ViewCanvas { get; set; }
    public virtual GameObject? ViewHolder { get; set; }
    public virtual Image? PnlBackgroundOverlay { get; set; }
    public virtual Image? PnlViewBackground { get; set; }
    public virtual Text? TxtViewTitle { get; set; }
    public virtual Image? ImgViewIcon { get; set; }
    public virtual CustomToggle?[]? TglViewTabs { get; set; }
    public virtual Animator? ViewAnimator { get; set; }
    public virtual bool IsUsingCustomAnimation { get; set; }
    public virtual bool IsUsingPageSystem { get; set; }
    public virtual bool IsUsingSlideAnimation { get; set; }
    public virtual bool IsUsingGameObjectPageSystem { get; set; }
    public virtual View?[]? NestedViews { get; set; }
    public virtual GameObject?[]? PageSlideGOs { get; set; }
    public virtual SOUIViewSpecificData? ViewSpecificData { get; set; }
    public virtual ViewTriggerButtonData[]? ViewTriggerButtonDatas { get; set; }

    public bool IsOpened { get; protected set; }
    public virtual float HideAnimationTimer { get; set; }
    public virtual bool IsHideAnimationTimerRunning { get; set; }
    public bool IsUsingHolder { get; protected set; }
    public int CurrentPageIndex { get; protected set; }
    public bool IsInitialized { get; protected set; }

    /// <summary>The page now shown; -1 while none is.</summary>
    public int ActivePageIndex => activePageIndex;

    /// <summary>What show and hide switch on and off: the holder when there is one, else the canvas's object, else the view's own.</summary>
    protected GameObject HideTarget =>
        ViewHolder != null ? ViewHolder : ViewCanvas != null ? ViewCanvas.gameObject : gameObject;

    protected override void Awake()
    {
        BuildNumberStrings();
        uiAnimationEvents = GetComponent<UIAnimationEvents>();
        if (!isEventsSubscribed) Listen(viewEvents, SubscribeEvents);
        isTriggerButtonsSetup = false;
    }

    protected override void Start() => TryInitialize();

    protected override void OnDestroy() => UnsubscribeEvents();

    public virtual void TryInitialize()
    {
        if (!IsInitialized) Initialize();
    }

    public virtual void Initialize()
    {
        viewData = SOUIViewSpecificData.Resolve(globalSettings, ViewSpecificData);
        GetManagerScriptReferences();
        SetupViewTabs();
        SetupPageSystem();
        SetupViewTriggerButtons();
        IsUsingHolder = ViewHolder != null;
        IsInitialized = true;
    }

    /// <summary>The UI settings of a screen built before they were read; what the view took from them is taken again.</summary>
    public void TakeGlobalSettings(SOUIGlobalSettings settings)
    {
        globalSettings = settings;
        if (IsInitialized) viewData = SOUIViewSpecificData.Resolve(globalSettings, ViewSpecificData);
    }

    /// <summary>Runs <see cref="SubscribeEvents"/> again: handlers already attached are skipped, new ones are added.</summary>
    public virtual void ForceSubscribeEvents() => ListenMore(viewEvents, SubscribeEvents);

    // What SubscribeEvents attached: static events, hooks and the controls' callbacks (see Handlers).
    private readonly ListenKey viewEvents = new();

    /// <summary>Attaches the view's handlers, inside the view's Listen call. Overrides call the base first.</summary>
    protected virtual void SubscribeEvents()
    {
        // The view's own list runs on every call, like the code of an override after its base call, so a forced
        // subscription reaches controls made since; its handlers attach once however often it runs.
        if (!isEventsSubscribed)
        {
            isEventsSubscribed = true;
            uiAnimationEvents ??= GetComponent<UIAnimationEvents>();
            if (uiAnimationEvents != null)
            {
                uiAnimationEvents.OnHideAnimationEnded -= OnHideAnimationEnded;
                uiAnimationEvents.OnHideAnimationEnded += OnHideAnimationEnded;
            }
        }
        BindEvents();
    }

    protected virtual void UnsubscribeEvents()
    {
        isEventsSubscribed = false;
        if (uiAnimationEvents != null) uiAnimationEvents.OnHideAnimationEnded -= OnHideAnimationEnded;
        // With the view's own list go the lists its overrides keep under keys of their own.
        StopListening();
    }

    /// <summary>The view's own handlers, attached through <see cref="Handlers"/> as the view subscribes.</summary>
    protected virtual void BindEvents()
    {
    }

    /// <summary>The end of a hide: the screen's object goes off.</summary>
    protected virtual void OnHideAnimationEnded()
    {
        if (ViewCanvas != null) ViewCanvas.gameObject.SetActive(false);
        else HideTarget.SetActive(false);
    }

    protected virtual void OnShow() { }
    protected virtual void OnHide() { }
    protected virtual void OnActivePageChanged(bool isShown, int pageIndex) { }

    public void TriggerOnShow() => OnShow();
    public void TriggerOnHide() => OnHide();

    public virtual SOStatusCalculationConfig? GetStatusCalculationConfig() => statusCalculator?.GetSoStatusCalculationConfig();

    protected virtual void SetupViewTabs()
    {
        var tabs = TglViewTabs;
        if (tabs == null) return;
        tabHandlers ??= new Action<bool>?[tabs.Length];
        if (tabHandlers.Length < tabs.Length) Array.Resize(ref tabHandlers, tabs.Length);
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            if (tab == null) continue;
            var page = i;
            var handler = tabHandlers[i] ??= isOn => OnViewTabToggled(isOn, page);
            Hook(() => tab.OnToggleUpdated, callback => tab.OnToggleUpdated = callback, handler);
        }
    }

    private Action<bool>?[]? tabHandlers;

    protected void SetupViewTriggerButtons()
    {
        var records = ViewTriggerButtonDatas;
        if (isTriggerButtonsSetup || records == null || records.Length == 0) return;
        foreach (var record in records)
        {
            if (record.views == null || record.triggerButton == null) continue;
            foreach (var target in record.views)
            {
                if (target == null) continue;
                var view = target;
                switch (record.triggerType)
                {
                    case ViewTriggerType.Show:
                        record.triggerButton.OnClicked += () => view.Show(true, ViewAnimationType.Custom);
                        break;
                    case ViewTriggerType.Hide:
                        record.triggerButton.OnClicked += () => view.Hide(true, ViewAnimationType.Custom);
                        break;
                }
            }
        }
        isTriggerButtonsSetup = true;
    }

    /// <summary>The first view of <paramref name="views"/> that is a <typeparamref name="T"/>; none when there is none.</summary>
    public static T? GetView<T>(View?[]? views) where T : View
    {
        if (views == null) return null;
        foreach (var v in views)
            if (v is T match) return match;
        return null;
    }

    public static T? GetView<T>(List<View>? views) where T : View
    {
        if (views == null) return null;
        foreach (var v in views)
            if (v is T match) return match;
        return null;
    }

    public T? GetNestedView<T>() where T : View => GetView<T>(NestedViews);
}
