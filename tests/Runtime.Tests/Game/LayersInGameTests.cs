using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// In the running game, the screen opened last is the one in front, a prompt stands over the screen that raised it,
/// the fade and the banners keep their layer, the guiding arrow never points through a screen, and a window of
/// another shape keeps the whole game in its portrait frame.
/// </summary>
public class LayersInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public LayersInGameTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
        Ziradodu.Engine.Screen.width = 540;
        Ziradodu.Engine.Screen.height = 960;
    }

    private UIManager Ui => UIManager.Instance!;
    private T Screen<T>() where T : View => View.GetView<T>(Ui.views)!;

    /// <summary>The open screen nearest the front of the main canvas.</summary>
    private View? Frontmost()
    {
        var root = Ui.cnvMain!.transform;
        for (var i = root.childCount - 1; i >= 0; i--)
            if (root.GetChild(i).GetComponent<View>() is { IsOpened: true } view && view.gameObject.activeInHierarchy) return view;
        return null;
    }

    /// <summary>What a click at the middle of <paramref name="widget"/> lands on.</summary>
    private static GameObject? HitAt(Component widget) =>
        PointerEventSystem.RaycastAt(RectTransformUtility.CanvasToScreenPoint(widget.transform.position));

    private static bool Within(GameObject? hit, Component owner)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
            if (t == owner.transform) return true;
        return false;
    }

    private void Open(View view)
    {
        view.Show(false, ViewAnimationType.Custom);
        f.host.Step(30);
    }

    private void CloseAll(params View[] views)
    {
        foreach (var v in views) v.Hide(false, ViewAnimationType.Custom);
        f.host.Step(30);
    }

    [Fact]
    public void A_screen_or_prompt_opened_over_another_stands_in_front_of_it_and_takes_the_clicks()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);

        // Settings > Account > support: the prompt comes up over Settings, not behind it.
        var settings = Screen<SettingsView>();
        var prompt = settings.promptView!;
        Open(settings);
        f.Click(settings.btnInquiryAccount!);
        f.host.Step(30);
        Assert.Same(prompt, Frontmost());
        Assert.True(Within(HitAt(prompt.btnConfirm!), prompt), "a click on the prompt's button does not reach it");
        CloseAll(prompt, settings);

        // The AD badge's buff list is a dialog over the HUD, not a panel under it.
        var buffs = Screen<PlayerBuffView>();
        f.Click(View.GetView<TopHUDView>(Ui.views)!.GetNestedView<PlayerHUDView>()!.btnAdRemovalEffect!);
        f.host.Step(30);
        Assert.Same(buffs, Frontmost());
        Assert.True(buffs.transform.GetSiblingIndex() > Screen<TopHUDView>().transform.GetSiblingIndex());
        CloseAll(buffs);

        // Opening a screen that was opened before brings it back to the front.
        Open(settings);
        Open(Screen<ProfileDetailsView>());
        Open(settings);
        Assert.Same(settings, Frontmost());
    }

    [Fact]
    public void Claiming_all_missions_shows_the_summary_once_over_the_missions_screen()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var missions = Screen<MissionView>();
        var rewards = Screen<RewardScreenView>();
        var manager = Find<MissionManager>();
        foreach (var quest in manager.curDailyQuestGroup!.quests) quest.SetIsCompleted(true, false);
        Open(missions);
        missions.tglMissionTabs[1].UpdateToggleState(true);
        missions.UpdateClaimAllMissionRewardsButton();
        f.host.Step();

        var shows = 0;
        var wasOpen = false;
        void Count()
        {
            if (rewards.IsOpened && !wasOpen) shows++;
            wasOpen = rewards.IsOpened;
        }
        f.Click(missions.btnClaimAll!);
        for (var i = 0; i < 60; i++) { f.host.Step(); Count(); }
        Assert.Same(rewards, Frontmost());
        Assert.True(Within(HitAt(rewards.btnConfirm!), rewards), "the summary's Confirm is covered");

        f.Click(rewards.btnConfirm!);
        for (var i = 0; i < 60; i++) { f.host.Step(); Count(); }
        CloseAll(missions);
        for (var i = 0; i < 120; i++) { f.host.Step(); Count(); }
        Assert.Equal(1, shows);
        Assert.False(rewards.IsOpened);
    }

    [Fact]
    public void The_stage_banners_and_the_combat_power_pop_up_lie_over_the_hud_and_under_the_screens_and_the_arrow_over_all()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var root = Ui.cnvMain!.transform;
        int At(string name) => Enumerable.Range(0, root.childCount).Single(i => root.GetChild(i).gameObject.name == name);
        var hud = new[] { "TopHUDView", "TutorialQuestView", "BtnMissions", "StageInfoHUDView", "BottomHUDView" }.Max(At);
        foreach (var banner in new[] { Ui.pnlStageStartAndClear!, Ui.pnlBossWarning!, Screen<CombatPowerPopUpView>().gameObject })
        {
            Assert.True(banner.transform.GetSiblingIndex() > hud, banner.name + " lies under the HUD");
            Assert.True(banner.transform.GetSiblingIndex() < Screen<InventoryView>().transform.GetSiblingIndex(), banner.name + " lies over the bag");
        }
        // Both come up at a stage's end in the same place: "STAGE CLEAR" stays readable.
        Assert.True(Ui.pnlStageStartAndClear!.transform.GetSiblingIndex() > Screen<CombatPowerPopUpView>().transform.GetSiblingIndex());
        Open(Screen<SettingsView>());
        Assert.Equal("TutorialArrow", root.GetChild(root.childCount - 1).gameObject.name);
    }

    [Fact]
    public void The_stage_change_fade_covers_the_battlefield_only_and_a_screen_over_it_takes_a_real_click()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var input = ScriptedInput.Install();
        var settings = Screen<SettingsView>();
        Open(settings);
        var fade = Find<Ziradodu.Dovozovo.Runtime.Utils.FadeInOutManager>();
        fade.ScreenFadeOut();
        Assert.True(f.host.RunUntil(() => fade.pnlScreenFade!.alpha >= 1f, 300), "the fade did not cover");

        Assert.True(fade.GetComponent<Canvas>()!.sortingOrder < Ui.cnvMain!.sortingOrder, "the fade lies over the screens");
        var close = settings.GetComponentsInChildren<CustomButton>().First(b => b.gameObject.name == "BtnClose");
        var at = RectTransformUtility.CanvasToScreenPoint(close.transform.position);
        input.Click(at.X, at.Y, f.host);
        f.host.Step(30);
        Assert.False(settings.IsOpened, "the click on Settings' X during the fade was lost");
        // Where no screen is, the fade takes no clicks either: the HUD under the pointer answers.
        Assert.NotEqual(fade.pnlScreenFade!.gameObject, PointerEventSystem.RaycastAt(new System.Numerics.Vector2(at.X, at.Y)));
    }

    [Fact]
    public void The_guiding_arrow_is_seen_only_while_its_target_is_on_the_top_screen()
    {
        f.SignInAsGuestAndPlay();
        var guide = Find<TutorialManager>();
        // The first quest asks for nothing to press: its arrow shows once the quest is done, at the claim.
        Assert.True(f.host.RunUntil(() => guide.curArrow is { activeInHierarchy: true } a && (a.GetComponent<CanvasGroup>()?.alpha ?? 1f) > 0f, 60 * 180), "the first quest's arrow never showed");
        var arrow = guide.curArrow!;
        bool Seen()
        {
            f.host.Step(2);
            return arrow.activeInHierarchy && (arrow.GetComponent<CanvasGroup>()?.alpha ?? 1f) > 0f;
        }
        Assert.True(Seen(), "the arrow is hidden over its own target");
        foreach (var cover in new View[] { Screen<SettingsView>(), Screen<OfflineRewardView>(), Screen<InventoryView>() })
        {
            Open(cover);
            Assert.False(Seen(), "the arrow points through " + cover.GetType().Name);
            CloseAll(cover);
            Assert.True(Seen(), "the arrow stayed hidden after " + cover.GetType().Name + " closed");
        }
    }

    [Fact]
    public void A_wide_window_letterboxes_the_battlefield_with_the_screens()
    {
        Ziradodu.Engine.Screen.width = 900;
        Ziradodu.Engine.Screen.height = 600;
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var frame = CanvasLetterbox.Current.pixelRect;
        Assert.Equal((281.25f, 337.5f), (frame.x, frame.width));
        Assert.Equal(frame, Camera.main!.pixelRect);

        // The field, its sky and its ground are drawn inside the frame only; the bars are black.
        var pipeline = new RenderPipeline(new RecordingRenderer());
        pipeline.BuildFrame();
        var commands = pipeline.list.commands;
        Assert.Equal((DrawKind.Clear, Color.black), (commands[0].kind, commands[0].color));
        var clip = Enumerable.Range(0, commands.Count).First(i => commands[i].kind == DrawKind.PushClip);
        Assert.Equal(frame, commands[clip].rect);
        Assert.All(commands.Take(clip).Skip(1), c => Assert.Equal(frame, c.rect));
    }

    private T Find<T>() where T : EngineObject => f.Find<T>();
}
