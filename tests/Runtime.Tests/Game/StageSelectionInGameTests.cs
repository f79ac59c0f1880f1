/*
 * Drives the stage selection screen inside a full guest session and checks its scrolling, its
 * browsing and the stage start it triggers. Tests that need real progress go through Open, which
 * signs in, waits for the first stage, writes the progress into the player data and clicks the
 * menu button. The settings test signs in too but builds its own view from empty settings. Stage
 * starts arrive through a StageManager event into a list that Open and the entering test poll, so
 * the handler has to be attached before sign-in.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The stage selection in the running game: browsing chapters, what each stage offers, and entering one.</summary>
public sealed class StageSelectionInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Grows for the whole test and is not cleared, so the opening stage stays in it; look for a
    /// particular entry instead of counting.
    /// </summary>
    private readonly List<(GameMode mode, int chapter, int stage)> starts = new();

    public StageSelectionInGameTests()
    {
        StageManager.OnStageStarted += Started;
    }

    public void Dispose()
    {
        // The event belongs to the StageManager type, not to this fixture, so a handler left
        // attached would outlive the test and keep its list reachable.
        StageManager.OnStageStarted -= Started;
        f.Dispose();
    }

    private void Started(GameMode m, int c, int s) => starts.Add((m, c, s));

    /// <summary>
    /// Progress is written only once the first stage is running and before the click, so the screen
    /// opens on these values. The given stage is the frontier, still enterable: with (2, 30), stage
    /// 2-30 offers E and 2-31 offers nothing.
    /// </summary>
    private StageSelectionView Open(int highestChapter, int highestStage)
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => starts.Count > 0, 1500), "the first stage did not start");
        var p = PlayerData.Instance!;
        p.highestClearedChapter = highestChapter;
        p.highestClearedStageLevel = highestStage;
        f.Click(EngineObject.FindObjectsByType<CustomButton>().Single(b => b.gameObject.name == "BtnStageSelection"));
        f.host.Step(2);
        var view = UIManager.Instance!.StageSelectionView!;
        Assert.True(view.IsOpened);
        return view;
    }

    // For each stage of the chapter on view: E enter, C cleared marker, - neither.
    private static string Offers(StageSelectionView view) =>
        string.Concat(view.stageSlots.Select(s => s!.CanEnter ? (s.IsCleared ? '?' : 'E') : s.IsCleared ? 'C' : '-'));

    /// <summary>The wheel scrolls the list wherever the pointer is over it, a gap between two rows as well as a row.</summary>
    [Fact]
    public void The_wheel_scrolls_the_stage_list_wherever_the_pointer_is_over_it()
    {
        var view = Open(1, 1);
        f.host.Step(60);
        var scroll = view.GetComponentsInChildren<ScrollRect>().Single();
        var list = (RectTransform)scroll.transform;
        var input = ScriptedInput.Install();
        try
        {
            var corners = new System.Numerics.Vector3[4];
            list.GetWorldCorners(corners);
            // Down the list's middle, and down its right end, where the rows leave room.
            for (var k = 0; k < 2; k++)
                for (var i = 1; i < 8; i++)
                {
                    var x = k == 0 ? (corners[0].X + corners[2].X) / 2f : corners[2].X - 4f;
                    // Heights run from 1/8 to 7/8 of the list, so no probe sits on its top or
                    // bottom edge. The corners are in canvas space while the pointer takes screen
                    // positions, hence the conversion.
                    var at = CanvasLetterbox.Current.CanvasToScreen(new System.Numerics.Vector2(x, corners[0].Y + (corners[2].Y - corners[0].Y) * i / 8f));
                    input.MoveTo(at.X, at.Y);
                    f.host.Step(2);
                    // Recentred before each of the 14 probes; otherwise earlier scrolls could
                    // leave the list at its end, where a working wheel moves nothing.
                    scroll.verticalNormalizedPosition = 0.5f;
                    var before = scroll.content!.anchoredPosition.Y;
                    input.Scroll(-1f);
                    f.host.Step(2);
                    Assert.True(scroll.content.anchoredPosition.Y != before, $"the wheel did nothing at {x},{at.Y} over {PointerEventSystem.hoveredObject?.name}");
                }
        }
        finally { Input.source = null; }
    }

    [Fact]
    public void Browsing_shows_the_cleared_farming_and_frontier_stages_of_each_chapter_and_stops_at_the_ends()
    {
        var view = Open(2, 30);
        var farming = GameAssets.ChapterGlobalSettings.data.farmingStageMultiple;
        // Pinned because the expected strings below are spelled out for farming stages at 25 and
        // 50.
        Assert.Equal(25, farming);
        Assert.Equal(1, view.CurViewedChapter);
        Assert.False(view.btnPrevChapter!.isInteractable);
        // 24 + 1 + 24 + 1 covers the 50 slots. Farming stages stay enterable in a chapter already
        // passed, where the others only show as cleared.
        Assert.Equal(new string('C', 24) + "E" + new string('C', 24) + "E", Offers(view));
        // The stage being played (1-1) carries the marker and shows its rewards.
        Assert.True(view.stageSlots[0]!.IsSelected && view.stageSlots[0]!.IsDropDownActive);
        // Slots count from 0 and stages from 1, so stage 25 is slot 24.
        Assert.True(view.stageSlots[24]!.IsFarmingStage && view.stageSlots[49]!.IsFarmingStage && !view.stageSlots[23]!.IsFarmingStage);

        view.btnNextChapter!.OnPointerClick();
        Assert.Equal(2, view.CurViewedChapter);
        Assert.Equal("Chapter 2", view.txtCurrentChapter!.text);
        // Stages 26 to 29 are cleared, 30 is the frontier and the last 20 are locked.
        Assert.Equal(new string('C', 24) + "E" + "CCCC" + "E" + new string('-', 20), Offers(view));
        Assert.DoesNotContain(view.stageSlots, s => s!.IsSelected);
        view.btnNextChapter.OnPointerClick();
        // Chapter 3 lies past the frontier, so even its farming stages are closed.
        Assert.Equal(new string('-', 50), Offers(view));

        // From chapter 3, seven clicks reach chapter 10; the other 13 must change nothing.
        for (var i = 0; i < 20; i++) view.btnNextChapter.OnPointerClick();
        Assert.Equal(view.MaxChapter, view.CurViewedChapter);
        Assert.Equal(10, view.MaxChapter);
        Assert.False(view.btnNextChapter.isInteractable);
        for (var i = 0; i < 20; i++) view.btnPrevChapter.OnPointerClick();
        Assert.Equal(1, view.CurViewedChapter);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Entering_a_stage_closes_the_screen_and_plays_that_stage()
    {
        var view = Open(2, 30);
        view.btnNextChapter!.OnPointerClick();
        var slot = view.stageSlots[29]!;
        Assert.True(slot.CanEnter);
        var recommended = slot.CurrentStageData.recommendedCp;
        Assert.Equal(StageManager.GetStageData(2, 30).recommendedCp, recommended);
        // The new hero falls short of it: the value is shown in the warning colour.
        Assert.True((ulong)View.GameManagerReference!.GetPlayerStatus()!.combatPower < recommended);
        Assert.Equal(slot.belowRecomCpColor, slot.txtRecommendedCP!.color);
        slot.btnEnterStage!.OnPointerClick();
        f.host.Step(2);
        Assert.False(view.IsOpened);
        Assert.True(f.host.RunUntil(() => starts.Contains((GameMode.Normal, 2, 30)), 60 * 20), "stage 2-30 did not start");
        // Shown again, the screen keeps the chapter it was on and marks the stage now played.
        f.OnMainThread(() => view.Show(false, ViewAnimationType.Custom));
        Assert.Equal(2, view.CurViewedChapter);
        Assert.True(view.stageSlots[29]!.IsSelected);
        Assert.Equal(29, view.SelectedSlotIndex);
        // The slot opened while the list was closed; the frame lays the shown list out as an immediate rebuild would.
        f.host.Step(1);
        var list = view.stageSlots[0]!.rectTransformVertLayout!;
        // Taken before the forced rebuild, since a snapshot made after it would match trivially.
        // The tuples compare by value, slot by slot.
        var shown = view.stageSlots.Select(s => (((RectTransform)s!.transform).anchoredPosition, ((RectTransform)s.transform).rect)).ToArray();
        Assert.Equal(StageSlot.HeaderHeight + StageSlot.DropDownHeight, shown[29].rect.height);
        Assert.Equal(StageSlot.HeaderHeight, shown[28].rect.height);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(shown, view.stageSlots.Select(s => (((RectTransform)s!.transform).anchoredPosition, ((RectTransform)s.transform).rect)).ToArray());
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Without_chapter_settings_or_farming_stages_browsing_stays_on_chapter_one_instead_of_failing()
    {
        f.SignInAsGuestAndPlay();
        var empty = new SOChapterGlobalSettings();
        empty.data.farmingStageMultiple = 0;
        var view = SceneBuilder.Build(() => StageSelectionView.Create(UIManager.Instance!.cnvMain!.transform, empty));
        f.host.Step(2);
        f.OnMainThread(() => view.Show(false, ViewAnimationType.Custom));
        // No chapters gives a maximum of 0, yet the viewed chapter must hold at 1 through both
        // clicks.
        Assert.Equal(0, view.MaxChapter);
        view.btnNextChapter!.OnPointerClick();
        view.btnPrevChapter!.OnPointerClick();
        Assert.Equal(1, view.CurViewedChapter);
        Assert.False(view.btnNextChapter.isInteractable);
        // Stage 99 has no slot, so the selection clamps to the last one.
        view.SetCurrentStage(1, 99);
        Assert.Equal(view.stageSlots.Length - 1, view.SelectedSlotIndex);
        Assert.DoesNotContain(view.stageSlots, s => s!.CanEnter || s.IsCleared);
        // The zero multiple has to be reported in the log without counting among the fixture's
        // errors, which the next check requires to be empty.
        Assert.Contains(f.log.lines, l => l.message.Contains("farming stage multiple is 0"));
        Assert.Empty(f.Errors());
    }
}
