/*
 * Runs the cut scene view and the nickname editor together on one headless canvas, by direct calls
 * and stepped frames. The constructor replaces the static progression sender with one that records
 * into a list, and counts gameplay loads instead of performing them. Dispose puts the former
 * sender back, so the recording does not outlast the test. The tests then read the scene index,
 * the recorded events, the pictures and the profile's played flag after skips, timer steps and
 * replays.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public sealed class CutSceneViewTests : IDisposable
{
    private readonly ProfileFixture f = new(null, new DateTime(2026, 3, 10, 12, 0, 0));
    private readonly CutSceneView view;
    private readonly ChangeNicknameView editor;
    private readonly List<string> sent = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the sender that was in
    /// place before the constructor replaces it.
    /// </summary>
    private readonly Action<int, string, string> previous = CutSceneView.sendProgression;
    private int loads;

    public CutSceneViewTests()
    {
        CutSceneView.sendProgression = (s, c, sub) => sent.Add(c + " " + sub);
        var root = new GameObject("Canvas").AddComponent<Canvas>().transform;
        editor = ChangeNicknameView.Create(root);
        view = CutSceneView.Create(root, editor);
        view.loadGameplayScenes = () => loads++;
        // Starting from 0 lets the intro test see the flag turn to 1 and the replay test see it
        // stay untouched.
        f.profile.isCutScenePlayed = 0;
        f.host.Step();
    }

    public void Dispose()
    {
        CutSceneView.sendProgression = previous;
        f.Dispose();
    }

    /// <summary>
    /// One scene takes two calls: the first completes its picture, the second moves on. Three skips
    /// therefore run through three scenes.
    /// </summary>
    private void Skip() { view.NextScene(); view.NextScene(); }

    [Fact]
    public void A_skip_first_finishes_the_picture_then_moves_on_and_the_timer_moves_on_by_itself()
    {
        view.PlayCutScene(false);
        view.NextScene();
        Assert.Equal(0, view.currentScene);
        view.NextScene();
        Assert.Equal(1, view.currentScene);
        // Counts sixty frames to the second, with one second of margin so the scene timer has
        // surely run out.
        f.host.Step((int)(60 * (view.timeForNextScene + 1f)));
        Assert.Equal(2, view.currentScene);
        Assert.Equal(new[] { "CutScene Index_0", "CutScene Index_1", "CutScene Index_2" }, sent);
    }

    [Fact]
    public void Every_scene_shows_a_picture_of_its_own_that_comes_in_with_the_scene()
    {
        Assert.Equal(view.sceneNames.Count, view.scenePictures.Count);
        // Equal counts mean that no two pictures share a sprite. A single missing sprite would
        // still count as distinct, hence the null check that follows.
        Assert.Equal(view.scenePictures.Count, view.scenePictures.Select(p => p.sprite).Distinct().Count());
        Assert.All(view.scenePictures, p => Assert.NotNull(p.sprite));
        view.PlayCutScene(false);
        var first = view.scenePictures[0];
        Assert.True(first.color.a < 0.5f);
        view.NextScene(); // a tap completes the picture first
        Assert.Equal(1f, first.color.a);
        Assert.True(first.gameObject.activeInHierarchy);
        Assert.False(view.scenePictures[1].gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_intro_asks_for_a_free_first_name_and_only_its_own_step_listens_to_the_editor()
    {
        // Before the nickname step the editor's confirm is not the intro's business.
        ChangeNicknameView.OnConfirmButtonClickedEvent?.Invoke("Early");
        Assert.Equal(0, loads);

        view.PlayCutScene(false);
        Skip(); Skip(); Skip();
        Assert.Equal(1, f.profile.isCutScenePlayed);
        Assert.True(editor.IsFreeChange);
        Assert.True(editor.ViewHolder!.activeSelf);
        f.profile.currentPremium1Currency = 0;
        editor.UpdateButtons();
        Assert.True(editor.btnConfirm!.IsInteractable); // the rename cost does not hold the first name back

        ChangeNicknameView.OnCancelButtonClickedEvent?.Invoke();
        // The first cancel ends the step and detaches the intro, so this second one must leave the
        // load count at 1.
        ChangeNicknameView.OnCancelButtonClickedEvent?.Invoke();
        Assert.Equal(1, loads);
        Assert.False(editor.IsFreeChange);
        Assert.Null(ChangeNicknameView.OnConfirmButtonClickedEvent);
    }

    [Fact]
    public void A_replay_plays_the_scenes_only_and_never_opens_the_nickname_step()
    {
        view.PlayCutScene(true);
        Skip(); Skip(); Skip();
        Assert.False(editor.ViewHolder!.activeSelf);
        Assert.Null(ChangeNicknameView.OnConfirmButtonClickedEvent);
        Assert.Equal(0, view.currentScene); // ended and reset for another play
        Assert.DoesNotContain(sent, s => s.StartsWith("CutScene Index_1"));
        Assert.Equal(0, f.profile.isCutScenePlayed);
    }
}
