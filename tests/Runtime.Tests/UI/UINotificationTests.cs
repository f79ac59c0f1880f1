/*
 * Checks how notification dots light up and go dark along a chain of parents. A dot that is
 * activated adds itself as a notice to its own set and to those of its ancestors, and each dot
 * stays lit while its set holds a notice. Removal takes the same way up, so the tests build small
 * trees, change the leaves and read the state of the parents.
 */
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class UINotificationTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose() => scene.Dispose();

    private UINotification Dot(string name, UINotification? parent = null) =>
        UINotification.Create(UIFactory.Rect(name, scene.root, UIFactory.Centre, default, new(100f, 100f)), parent);

    [Fact]
    public void A_parent_stays_lit_while_any_child_is()
    {
        var menu = Dot("menu");
        var tab = Dot("tab", menu);
        var mail = Dot("mail", tab);
        var quest = Dot("quest", tab);

        mail.ActivateNoticeIndicator();
        quest.ActivateNoticeIndicator();
        Assert.True(menu.noticeIndicatorGO!.activeSelf);
        // The menu counts the notices that started at the leaves, mail and quest. The tab between
        // them passes them on without adding one of its own.
        Assert.Equal(2, menu.curActiveNotices!.Count);

        mail.TryRemoveActiveNotice(mail);
        Assert.True(tab.IsLit);
        Assert.True(menu.noticeIndicatorGO.activeSelf);

        quest.TryRemoveActiveNotice(quest);
        Assert.False(tab.IsLit);
        Assert.False(menu.noticeIndicatorGO.activeSelf);
    }

    [Fact]
    public void The_same_notice_counts_once_and_one_removal_clears_it()
    {
        var parent = Dot("parent");
        var child = Dot("child", parent);
        // The result tells whether the notice was new. The second add returns false and leaves the
        // parent's count at one, so a single removal is enough.
        Assert.True(child.AddActiveNoticeIndicator(child));
        Assert.False(child.AddActiveNoticeIndicator(child));
        Assert.Single(parent.curActiveNotices!);
        child.TryRemoveActiveNotice(child);
        Assert.Empty(parent.curActiveNotices!);
        Assert.False(parent.IsLit);
    }

    [Fact]
    public void Removing_an_inactive_notice_leaves_the_parents_alone()
    {
        var parent = Dot("parent");
        var lit = Dot("lit", parent);
        var idle = Dot("idle", parent);
        lit.ActivateNoticeIndicator();
        idle.TryRemoveActiveNotice(idle);
        Assert.True(parent.IsLit);
    }

    [Fact]
    public void A_dot_without_a_graphic_still_passes_notices_up()
    {
        var parent = Dot("parent");
        var bare = new GameObject("bare").AddComponent<UINotification>();
        // Added without UINotification.Create, this dot gets its parent by hand and has no
        // indicator object to switch on.
        bare._parentNotification = parent;
        bare.ActivateNoticeIndicator();
        Assert.True(parent.IsLit);
    }

    [Fact]
    public void A_tap_clears_the_dot_only_when_it_is_interactable()
    {
        var rt = UIFactory.Rect("slot", scene.root, UIFactory.Centre, default, new(100f, 100f));
        var button = rt.gameObject.AddComponent<CustomButton>();
        var dot = UINotification.Create(rt);
        var taps = 0;
        dot.OnNoticeInteractedEvent = _ => taps++;
        dot.ActivateNoticeIndicator();

        button.OnClicked!.Invoke();
        Assert.True(dot.IsLit);
        Assert.Equal(0, taps);

        // Set after Create and after the first click, so the dot must read the flag at the time of
        // each click.
        dot.isInteractable = true;
        button.OnClicked!.Invoke();
        Assert.False(dot.IsLit);
        Assert.Equal(1, taps);
    }
}
