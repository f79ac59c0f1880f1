using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The growth screen: four pages behind a row of tabs (gold upgrades, stat-point level-ups, skills and the
/// Deradedaradu tower). The skills and tower tabs stay locked until the tutorial quest line has passed their
/// quest; a tap on a locked tab says when it opens. The header shows the title and icon of the page shown.
/// Pages built elsewhere join through <see cref="AttachPage"/>.
/// </summary>
public partial class GrowthView : View, IResetsFirstPage
{
    public const int UpgradesPageIndex = 0;
    public const int LevelUpPageIndex = 1;
    public const int SkillsPageIndex = 2;
    public const int DeradedaraduPageIndex = 3;
    public const int PageCount = 4;

    /// <summary>Titles of the pages, used while a page has not been attached.</summary>
    public static readonly string[] DefaultPageTitles = { "Upgrades", "Level Up", "Skills", "Deradedaradu" };

    public View? upgradesView, levelUpView, skillsView, deradedaraduView;
    public CustomToggle?[] tglViewTabs = new CustomToggle?[PageCount];
    public CustomToggleGroup? customToggleGroup;
    public Text? txtViewTitle;
    public Image? imgViewIcon;
    public Animator? viewIconAnimator;
    public CustomButton? btnClose;
    /// <summary>The area the pages fill; a page is built under it.</summary>
    public RectTransform? pageRoot;
    /// <summary>Red dots of the tabs; the rows of a page name their tab's dot as parent.</summary>
    public UINotification?[] tabNotifications = new UINotification?[PageCount];

    private Action? skillsLockedClicked, deradedaraduLockedClicked;

    public override ViewType ViewType { get; set; } = ViewType.Growth;
    public override CustomToggle?[]? TglViewTabs { get => tglViewTabs; set => tglViewTabs = value ?? new CustomToggle?[PageCount]; }
    public override Text? TxtViewTitle { get => txtViewTitle; set => txtViewTitle = value; }
    public override Image? ImgViewIcon { get => imgViewIcon; set => imgViewIcon = value; }

    public bool isForceSetActiveFirstPage { get; set; } = true;
    public CustomToggleGroup? CustomToggleGroup => customToggleGroup;
    public Transform PageRoot => pageRoot != null ? pageRoot : UIFactory.Content(this);
    public Action? OnBtnCloseClickedEvent { get; set; }
    public event Action<ViewType>? OnViewOpened;
    public event Action<ViewType>? OnViewClosed;

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    public UpgradesView? TypedUpgradesView => upgradesView as UpgradesView;
    public LevelUpView? TypedLevelUpView => levelUpView as LevelUpView;

    /// <summary>The view on page <paramref name="index"/>; none when nothing was attached there.</summary>
    public View? PageAt(int index) => index switch
    {
        UpgradesPageIndex => upgradesView,
        LevelUpPageIndex => levelUpView,
        SkillsPageIndex => skillsView,
        DeradedaraduPageIndex => deradedaraduView,
        _ => null,
    };

    /// <summary>
    /// Puts <paramref name="page"/> on tab <paramref name="index"/>: it moves under <see cref="PageRoot"/>, joins
    /// the nested views and its tab shows. Call it while the scene is built (before the screen first starts);
    /// a page attached later is initialised and hidden here.
    /// </summary>
    public void AttachPage(int index, View page)
    {
        if (index < 0 || index >= PageCount) throw new ArgumentOutOfRangeException(nameof(index), index, "the growth screen has pages 0 to 3");
        if (page.transform.parent != PageRoot) page.transform.SetParent(PageRoot, false);
        switch (index)
        {
            case UpgradesPageIndex: upgradesView = page; break;
            case LevelUpPageIndex: levelUpView = page; break;
            case SkillsPageIndex: skillsView = page; break;
            default: deradedaraduView = page; break;
        }
        NestedViews = new[] { upgradesView, levelUpView, skillsView, deradedaraduView };
        tglViewTabs[index]?.gameObject.SetActive(true);
        if (!IsInitialized) return;
        if (!page.IsInitialized) page.Initialize();
        if (activePageIndex != index) page.Hide(false, ViewAnimationType.Disappear);
    }

    public override void Initialize()
    {
        NestedViews = new[] { upgradesView, levelUpView, skillsView, deradedaraduView };
        IsUsingPageSystem = true;
        // A tab without a page has nothing to open.
        for (var i = 0; i < tglViewTabs.Length; i++) tglViewTabs[i]?.gameObject.SetActive(PageAt(i) != null);
        base.Initialize();
        // The group sits under the hidden holder and would wake only when first shown: it starts here.
        customToggleGroup?.Initialize(UpgradesPageIndex);
        tglViewTabs[UpgradesPageIndex]?.ForceUpdateToggleState(true);
        ShowPageHeader(UpgradesPageIndex);
    }

    public void CheckAnyUnlockableToggles(int questIndex)
    {
        if (UnlockInfoView.GrowthSkillUnlockQuestID < questIndex) tglViewTabs[SkillsPageIndex]?.SetIsLocked(false);
        if (UnlockInfoView.DeradedaraduUnlockQuestID < questIndex) tglViewTabs[DeradedaraduPageIndex]?.SetIsLocked(false);
    }

    private static int CurrentQuestIndex => PlayerData.Instance?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;

    protected override void OnShow()
    {
        OnViewOpened?.Invoke(ViewType.Growth);
        TryInitialize();
        var quest = CurrentQuestIndex;
        CheckAnyUnlockableToggles(quest);
        if (isForceSetActiveFirstPage)
        {
            if (CurrentPageIndex != UpgradesPageIndex) tglViewTabs[UpgradesPageIndex]?.ForceUpdateToggleState(true);
            else TypedUpgradesView?.UpdateAllStatusSlots();
        }
        // Kept on the level-up page, it shows the experience gained while the screen was closed.
        else if (CurrentPageIndex == LevelUpPageIndex) TypedLevelUpView?.UpdateUI();
        if (UnlockInfoView.GrowthSkillUnlockQuestID >= quest) tglViewTabs[SkillsPageIndex]?.SetIsLocked(true);
        if (UnlockInfoView.DeradedaraduUnlockQuestID >= quest) tglViewTabs[DeradedaraduPageIndex]?.SetIsLocked(true);
        isForceSetActiveFirstPage = true;
    }

    protected override void OnHide()
    {
        // A reset question left open would come back with the screen.
        if (TypedLevelUpView?.resetStatPointPromptView is { IsOpened: true } prompt) prompt.Hide(false, ViewAnimationType.Disappear);
        OnViewClosed?.Invoke(ViewType.Growth);
    }

    public override void OnViewTabToggled(bool isOn, int pageIndex)
    {
        base.OnViewTabToggled(isOn, pageIndex);
        if (isOn) ShowPageHeader(pageIndex);
    }

    private void ShowPageHeader(int index)
    {
        var page = PageAt(index);
        if (txtViewTitle != null) txtViewTitle.text = PageTitle(index);
        if (imgViewIcon != null && page?.ViewIconSprite != null) imgViewIcon.sprite = page.ViewIconSprite;
        viewIconAnimator?.SetTrigger(ShowHash);
    }

    /// <summary>The title page <paramref name="index"/> shows in the header and in its unlock notice.</summary>
    public string PageTitle(int index)
    {
        var name = PageAt(index)?.ViewTitleName;
        return string.IsNullOrEmpty(name) && index >= 0 && index < DefaultPageTitles.Length ? DefaultPageTitles[index] : name ?? string.Empty;
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        skillsLockedClicked ??= SkillsTabLockedClicked;
        deradedaraduLockedClicked ??= DeradedaraduTabLockedClicked;
        if (tglViewTabs[SkillsPageIndex] is { } skills) Hook(() => skills.OnLockedInputClicked, callback => skills.OnLockedInputClicked = callback, skillsLockedClicked);
        if (tglViewTabs[DeradedaraduPageIndex] is { } tower) Hook(() => tower.OnLockedInputClicked, callback => tower.OnLockedInputClicked = callback, deradedaraduLockedClicked);
        Handlers.AddClick(btnClose, CloseClicked);
    }

    private void SkillsTabLockedClicked() => RaiseUnlockInfo(SkillsPageIndex, UnlockInfoView.GrowthSkillUnlockQuestID);
    private void DeradedaraduTabLockedClicked() => RaiseUnlockInfo(DeradedaraduPageIndex, UnlockInfoView.DeradedaraduUnlockQuestID);

    private void RaiseUnlockInfo(int page, int questID) =>
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(string.Empty,
            SafeFormat.Fill(UnlockInfoView.DefaultDescriptionFormat, PageTitle(page), NumberText(questID + 1))));

    // Until the bottom menu owns the screen, the close button hides it.
    private void CloseClicked()
    {
        if (OnBtnCloseClickedEvent != null) OnBtnCloseClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }
}
