/*
 * Switches a screen between pages, which are either nested views or plain game objects.
 * SetupPageSystem initialises the nested views and opens page 0; after that, a tab that comes on
 * leads through OnViewTabToggled to SetActivePageByPageIndex, which hides the old page and shows
 * the new one. activePageIndex carries the state between calls, with -1 for no page yet.
 */
namespace Ziradodu.Dovozovo.Runtime.UI;

public abstract partial class View
{
    protected virtual void SetupPageSystem()
    {
        var nested = NestedViews;
        if (IsUsingPageSystem && nested != null && nested.Length > 0)
        {
            isPageSystemActive = true;
            // Must be -1 before the call for page 0, which could otherwise be taken as already
            // active and ignored.
            activePageIndex = -1;
            InitializeNestedViews();
            SetActivePageByPageIndex(true, 0, false);
            return;
        }
        isPageSystemActive = false;
        activePageIndex = -1;
    }

    protected virtual void InitializeNestedViews()
    {
        var nested = NestedViews;
        if (nested == null) return;
        foreach (var v in nested)
            if (v != null && !v.IsInitialized) v.Initialize();
    }

    public virtual void SetActivePageByPageIndex(bool isShown, int pageIndex, bool playSfx)
    {
        var objects = PageSlideGOs;
        var views = NestedViews;
        var plain = IsUsingGameObjectPageSystem;
        var count = plain ? objects?.Length ?? 0 : views?.Length ?? 0;
        if (pageIndex < 0 || pageIndex >= count) return;
        if (IsUsingPageSystem && pageIndex == activePageIndex) return;
        CurrentPageIndex = pageIndex;

        ViewAnimationType outgoing, incoming;
        if (IsUsingSlideAnimation)
        {
            // A higher index slides in from the right, a lower one from the left. Coming from -1,
            // the first page counts as forward.
            var forward = activePageIndex < pageIndex;
            outgoing = forward ? ViewAnimationType.SlideOutToLeft : ViewAnimationType.SlideOutToRight;
            incoming = forward ? ViewAnimationType.SlideInFromRight : ViewAnimationType.SlideInFromLeft;
        }
        else if (IsUsingCustomAnimation)
        {
            outgoing = incoming = ViewAnimationType.Custom;
        }
        else
        {
            outgoing = ViewAnimationType.Disappear;
            incoming = ViewAnimationType.Appear;
        }
        var others = IsUsingCustomAnimation ? ViewAnimationType.Custom : ViewAnimationType.Disappear;

        // On the first call -1 becomes 0, so page 0 is hidden even if it is the page wanted, and
        // the loop then shows it. Hiding therefore has to come before the loop.
        var previous = Math.Max(activePageIndex, 0);
        if (plain) objects![previous]?.SetActive(false);
        else views![previous]?.Hide(playSfx, outgoing);

        // Going from page 0 to page 2 of four, page 0 is already on its way out, page 2 is shown,
        // and pages 1 and 3 are hidden without sound.
        for (var i = 0; i < count; i++)
        {
            if (plain ? objects![i] == null : views![i] == null) continue;
            if (i == pageIndex)
            {
                if (isShown)
                {
                    if (plain) objects![i]!.SetActive(true);
                    else views![i]!.Show(playSfx, incoming);
                }
                // Recorded even when isShown is false, so a page can count as active without
                // having been displayed.
                activePageIndex = pageIndex;
            }
            else if (i != previous)
            {
                if (plain) objects![i]!.SetActive(false);
                else views![i]!.Hide(false, others);
            }
            OnActivePageChanged(isShown, pageIndex);
        }
    }

    /// <summary>Opens a page through its tab, so the tab row shows it too.</summary>
    public virtual void ForceShowPageByPageIndex(int pageIndex, bool playSfx)
    {
        var tabs = TglViewTabs;
        if (tabs == null || tabs.Length <= pageIndex || pageIndex < 0) return;
        // Comes before the tab is switched: page set-up running later would open page 0 over the
        // chosen page.
        TryInitialize();
        tabs[pageIndex]?.ForceUpdateToggleState(true);
    }

    /// <summary>
    /// A tab that comes on shows its page. A tab that goes off changes nothing: in a tab group it goes off after
    /// the next tab came on, and taking its page as the active one again would hide the page just shown.
    /// </summary>
    public virtual void OnViewTabToggled(bool isOn, int pageIndex)
    {
        if (isOn) SetActivePageByPageIndex(true, pageIndex, true);
    }
}
