/*
 * Covers the base View through a probe that logs its hooks: showing and hiding with and without an
 * animator, paged views with tabs, event binding and trigger buttons. Views are built in
 * SceneBuilder.Build, shown or hidden, and then time is run on the scene's host, because most
 * hides finish some frames after IsOpened has turned false. IsOpened therefore tells the logical
 * state and ViewHolder's active flag tells what is still on the canvas. The fixed frame step of an
 * eighth of a second decides how far a motion has come after one step.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class ViewTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Logs each hook in call order so that tests can compare whole sequences, and counts clicks on
    /// an optional button.
    /// </summary>
    internal sealed class ProbeView : View
    {
        public readonly List<string> hooks = new();
        public CustomButton? button;
        public int clicks;

        protected override void OnShow() => hooks.Add("show");
        protected override void OnHide() => hooks.Add("hide");
        protected override void OnActivePageChanged(bool isShown, int pageIndex) => hooks.Add("page" + pageIndex);

        protected override void SubscribeEvents()
        {
            base.SubscribeEvents();
            // Hook takes a way to read the delegate, a way to write it back and the callback, so
            // it can replace an earlier binding instead of adding a second. The button stays null
            // in tests that don't need it.
            if (button != null) Hook(() => button.OnClicked, callback => button.OnClicked = callback, Clicked);
        }

        private void Clicked() => clicks++;
    }

    // Binds a button it does not own each time it is switched on, as a screen's list runs again on every enable.
    internal sealed class EnableProbe : MonoBehaviour
    {
        public CustomButton? button;
        public int taps;
        /// <summary>
        /// The same key goes to Listen and StopListening, which ties the removal to what this
        /// component has bound.
        /// </summary>
        private readonly ListenKey buttons = new();

        protected override void OnEnable() => Listen(buttons, () => Handlers.AddClickAndHold(button, Tapped));
        protected override void OnDisable() => StopListening(buttons);

        private void Tapped() => taps++;
    }

    private ProbeView Probe(string name, Transform? parent = null) =>
        SceneBuilder.Build(() => UIFactory.ViewRoot<ProbeView>(name, parent ?? scene.root));

    [Fact]
    public void Show_and_hide_run_the_hooks_and_the_sounds_and_a_view_without_an_animator_still_goes_away()
    {
        var view = Probe("probe");
        scene.host.Step();
        view.Show(true, ViewAnimationType.Custom);
        Assert.True(view.IsOpened);
        Assert.True(view.ViewHolder!.activeInHierarchy);

        view.Hide(true, ViewAnimationType.Custom);
        Assert.False(view.IsOpened);
        Assert.True(view.ViewHolder.activeSelf); // its hide motion is still playing
        // Half a second is longer than the hide motion, after which the holder must be switched
        // off.
        scene.host.RunSeconds(0.5f);
        Assert.False(view.ViewHolder.activeSelf);

        view.Hide(true, ViewAnimationType.Custom); // not open: only the sound and the hook
        Assert.Equal(new[] { "show", "hide", "hide" }, view.hooks);
        Assert.Equal(new[] { 0, 1, 1 }, scene.sounds.Select(s => s.sound));
        Assert.All(scene.sounds, s => Assert.Equal(SFXType.UI, s.type));
    }

    [Theory]
    [InlineData(ViewAnimationType.Disappear)]
    [InlineData(ViewAnimationType.Nothing)]
    public void An_instant_hide_switches_the_view_off_at_once(ViewAnimationType kind)
    {
        var view = Probe("probe");
        scene.host.Step();
        // The slide in has not had a single frame when the hide comes, so an instant hide must
        // also win over a motion that is under way.
        view.Show(false, ViewAnimationType.SlideInFromDown);
        view.Hide(false, kind);
        Assert.False(view.ViewHolder!.activeSelf);
        Assert.False(view.IsOpened);
    }

    [Fact]
    public void The_show_motion_ends_at_rest_and_a_show_during_a_hide_keeps_the_view()
    {
        var view = Probe("probe");
        scene.host.Step();
        // Taken before the first show, since the motion moves the holder away and has to bring it
        // back to exactly this place.
        var rest = ((RectTransform)view.ViewHolder!.transform).anchoredPosition;
        view.Show(false, ViewAnimationType.SlideInFromRight);
        scene.host.Step();
        Assert.NotEqual(rest, ((RectTransform)view.ViewHolder.transform).anchoredPosition);
        scene.host.RunSeconds(0.5f);
        Assert.Equal(rest, ((RectTransform)view.ViewHolder.transform).anchoredPosition);

        // The hide is one frame in when the show cuts it short. Its pending switch-off must not
        // fire later, and the alpha and scale it has begun to change must return to 1.
        view.Hide(false, ViewAnimationType.Custom);
        scene.host.Step();
        view.Show(false, ViewAnimationType.Custom);
        scene.host.RunSeconds(0.5f);
        Assert.True(view.ViewHolder.activeSelf);
        Assert.Equal(1f, view.ViewHolder.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(1f, view.ViewHolder.transform.localScale.X);
    }

    /// <summary>
    /// Builds an opened parent with three pages and three tabs, paired by index, with the tabs at x
    /// -300, 0 and 300. Opening it selects page 0 and already runs hooks, so the logs are cleared
    /// before the test gets them.
    /// </summary>
    private (ProbeView parent, ProbeView[] pages) Paged(bool slides)
    {
        var parent = SceneBuilder.Build(() =>
        {
            var p = UIFactory.ViewRoot<ProbeView>("parent", scene.root);
            var content = UIFactory.Content(p);
            p.NestedViews = Enumerable.Range(0, 3).Select(i => (View?)UIFactory.ViewRoot<ProbeView>("page" + i, content)).ToArray();
            p.TglViewTabs = Enumerable.Range(0, 3)
                .Select(i => (CustomToggle?)UIFactory.Toggle("tab" + i, content, UIFactory.Bottom, new Vector2(-300f + 300f * i, 80f), new Vector2(260f, 100f), "Tab " + i))
                .ToArray();
            p.IsUsingPageSystem = true;
            p.IsUsingSlideAnimation = slides;
            return p;
        });
        parent.Show(false, ViewAnimationType.Nothing);
        scene.host.Step();
        var pages = parent.NestedViews!.Cast<ProbeView>().ToArray();
        foreach (var page in pages) page.hooks.Clear();
        parent.hooks.Clear();
        return (parent, pages);
    }

    [Fact]
    public void Pages_slide_the_way_of_the_move_and_reselecting_the_shown_page_does_nothing()
    {
        var (parent, pages) = Paged(slides: true);
        Assert.Equal(0, parent.ActivePageIndex);
        Assert.True(pages[0].IsOpened);

        parent.SetActivePageByPageIndex(true, 2, false);
        Assert.Equal(2, parent.ActivePageIndex);
        Assert.False(pages[0].IsOpened);
        Assert.True(pages[2].IsOpened);
        Assert.Equal(new[] { "page2", "page2", "page2" }, parent.hooks); // once per non-empty page
        // Read before any frame has run, so this is the place where the incoming page starts.
        // Going from 0 to 2 is a move forward, hence a positive x.
        var from = ((RectTransform)pages[2].ViewHolder!.transform).anchoredPosition;
        Assert.True(from.X > 0f); // came in from the right

        parent.hooks.Clear();
        parent.SetActivePageByPageIndex(true, 2, false);
        Assert.Empty(parent.hooks);

        // Lets the first slide end, so that the way back starts from pages at rest.
        scene.host.RunSeconds(0.5f);
        parent.SetActivePageByPageIndex(true, 0, false);
        scene.host.Step();
        Assert.True(((RectTransform)pages[0].ViewHolder!.transform).anchoredPosition.X < 0f); // in from the left
        scene.host.RunSeconds(0.5f);
        Assert.False(pages[2].ViewHolder!.activeSelf);
        Assert.True(pages[0].ViewHolder!.activeSelf);
    }

    [Fact]
    public void Opening_a_page_through_its_tab_switches_the_tabs_and_the_page()
    {
        var (parent, pages) = Paged(slides: false);
        parent.ForceShowPageByPageIndex(1, false);
        Assert.Equal(1, parent.ActivePageIndex);
        Assert.True(parent.TglViewTabs![1]!.IsOn);
        Assert.True(pages[1].ViewHolder!.activeSelf);
        Assert.False(pages[0].ViewHolder!.activeSelf); // without slides the old page disappears at once
        // The lookup goes by type and returns the first match. All three pages are ProbeViews, so
        // it gives page 0 although page 1 is showing.
        Assert.Same(pages[0], parent.GetNestedView<ProbeView>());
    }

    [Fact]
    public void In_a_tab_group_the_tab_going_off_after_the_next_came_on_keeps_the_new_page()
    {
        var (parent, pages) = Paged(slides: false);
        // The tab handler is called directly to fix the order of the two events. When tab 0
        // reports off, page 2 is already active, and the late report must not close it or change
        // the index.
        parent.OnViewTabToggled(true, 2);
        parent.OnViewTabToggled(false, 0); // a group switches the old tab off once the new one is on
        Assert.Equal(2, parent.ActivePageIndex);
        Assert.True(pages[2].ViewHolder!.activeSelf);
        Assert.False(pages[0].ViewHolder!.activeSelf);
    }

    [Fact]
    public void Subscribing_again_never_doubles_a_handler()
    {
        var view = SceneBuilder.Build(() =>
        {
            var v = UIFactory.ViewRoot<ProbeView>("probe", scene.root);
            v.button = UIFactory.Button("Btn", UIFactory.Content(v), UIFactory.Centre, Vector2.Zero, new Vector2(300f, 120f), "Go", UITheme.Primary);
            return v;
        });
        scene.host.Step();
        // Two more subscriptions on top of the view's own. Each has to take the old handler off
        // first, or one click would count more than once.
        view.ForceSubscribeEvents();
        view.ForceSubscribeEvents();
        view.button!.OnPointerClick();
        Assert.Equal(1, view.clicks);
    }

    [Fact]
    public void A_tap_after_the_owner_is_switched_on_again_runs_once_and_none_reaches_it_while_off_or_gone()
    {
        var button = scene.Button();
        var probe = SceneBuilder.Build(() =>
        {
            var go = new GameObject("probe");
            // Switched off before the component is added, so OnEnable does not run until the
            // button has been assigned.
            go.SetActive(false);
            var p = go.AddComponent<EnableProbe>();
            p.button = button;
            return p;
        });
        // Each round binds and unbinds once. If unbinding failed, the next tap would count four
        // times: three left-over handlers and the current one.
        for (var i = 0; i < 3; i++)
        {
            probe.gameObject.SetActive(true);
            probe.gameObject.SetActive(false);
        }
        probe.gameObject.SetActive(true);
        Utils.Taps.Tap(button);
        Assert.Equal(1, probe.taps);

        probe.gameObject.SetActive(false);
        Utils.Taps.Tap(button);
        Assert.Equal(1, probe.taps);

        probe.gameObject.SetActive(true);
        // Destroyed while still switched on, so the handlers have to come off as part of the
        // destruction. Both delegates end up null, which shows that nothing is left on the button,
        // which lives on.
        EngineObject.DestroyImmediate(probe.gameObject);
        Utils.Taps.Tap(button);
        Assert.Equal(1, probe.taps);
        Assert.Null(button.OnClicked);
        Assert.Null(button.OnHold);
    }

    [Fact]
    public void A_view_with_an_animator_hides_when_its_clip_says_the_hide_ended()
    {
        var view = SceneBuilder.Build(() =>
        {
            var v = UIFactory.ViewRoot<ProbeView>("animated", scene.root);
            v.gameObject.AddComponent<UIAnimationEvents>();
            var controller = new AnimatorController();
            // The view drives its animator through this bool, which follows Show and Hide at once.
            controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
            var animator = v.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            v.ViewAnimator = animator;
            return v;
        });
        scene.host.Step();
        view.Show(false, ViewAnimationType.Custom);
        Assert.True(view.ViewAnimator!.GetBool("Visible"));
        view.Hide(false, ViewAnimationType.Custom);
        Assert.False(view.ViewAnimator.GetBool("Visible"));
        // A full second is twice what the hide without an animator needs, so no timer is closing
        // the view here. The holder goes off when the animation event is raised, as the clip would
        // do at its end.
        scene.host.RunSeconds(1f);
        Assert.True(view.ViewHolder!.activeSelf); // the clip has not ended yet
        view.GetComponent<UIAnimationEvents>()!.InvokeOnHideAnimationEnded();
        Assert.False(view.ViewHolder.activeSelf);
    }

    [Fact]
    public void Trigger_buttons_open_and_close_their_views_once_and_show_or_hide_records_wire_nothing()
    {
        var target = Probe("target");
        var opener = scene.Button("open", new Vector2(0f, 300f));
        var closer = scene.Button("close", new Vector2(0f, -300f));
        var toggler = scene.Button("toggle", new Vector2(0f, 600f));
        var owner = Probe("owner");
        // One record for each trigger type, all aimed at the same target. Show and Hide put a
        // handler on their button; ShowOrHide must leave its button without one.
        owner.ViewTriggerButtonDatas = new[]
        {
            new ViewTriggerButtonData { triggerButton = opener, views = new View?[] { target }, triggerType = ViewTriggerType.Show },
            new ViewTriggerButtonData { triggerButton = closer, views = new View?[] { target }, triggerType = ViewTriggerType.Hide },
            new ViewTriggerButtonData { triggerButton = toggler, views = new View?[] { target }, triggerType = ViewTriggerType.ShowOrHide },
        };
        scene.host.Step();
        owner.Initialize();
        // The repeated call must not bind again, which is why the opener's delegate is checked for
        // a single entry.
        owner.Initialize();
        Assert.Null(toggler.OnClicked);
        Assert.Single(opener.OnClicked!.GetInvocationList());

        opener.OnPointerClick();
        Assert.True(target.IsOpened);
        closer.OnPointerClick();
        Assert.False(target.IsOpened);
        Assert.Equal(new[] { "show", "hide" }, target.hooks);
    }
}
