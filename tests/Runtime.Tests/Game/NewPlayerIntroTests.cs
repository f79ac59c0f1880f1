using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The road from the start screen to the first fight: a player new on the device watches the intro and picks a
/// nickname first; the next start on the same device goes straight to the fight.
/// </summary>
public sealed class NewPlayerIntroTests : IDisposable
{
    private readonly TempFolder temp = new("dovozovo-intro", create: false);
    private string root => temp.path;
    private GameSceneFixture? current;

    public void Dispose()
    {
        current?.Dispose();
        temp.Dispose();
    }

    /// <summary>A start of the game on the one device, signed in as a guest, with nothing marked beforehand.</summary>
    private GameSceneFixture SignIn()
    {
        current?.Dispose();
        current = new GameSceneFixture(Path.Combine(root, "server"), dataDirectory: Path.Combine(root, "phone"), introPlayed: false);
        current.SignInAsGuestAndPlay();
        return current;
    }

    private static bool IntroLoaded => SceneManager.GetSceneByBuildIndex(SceneIndex.CutScene) != null;
    private static bool Fighting => StageManager.Instance is { IsStageStarted: true };

    [Fact]
    public void A_new_player_sees_the_intro_and_names_the_hero_before_the_first_fight_and_the_next_start_skips_it()
    {
        var f = SignIn();
        Assert.True(IntroLoaded);
        Assert.Null(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay));
        var intro = f.Find<CutSceneView>();
        Assert.True(intro.IsOpened);
        var editor = f.Find<ChangeNicknameView>();

        // Taps move through the story (each first completes the picture); no fight starts meanwhile.
        for (var taps = 0; taps < 20 && !editor.IsOpened; taps++)
        {
            f.Click(intro.btnNext!);
            f.host.Step();
        }
        Assert.True(editor.IsOpened, "the nickname step did not come after the story");
        Assert.Null(StageManager.Instance);
        Assert.Equal(1, PlayerData.GetIsCutScenePlayedFromDB()); // stored before the name, so quitting here skips the story next time

        // A refused name keeps the player on the step; nothing loads.
        editor.inputField!.text = "ab";
        f.Click(editor.btnConfirm!);
        f.host.Step(30);
        Assert.NotEqual("", editor.txtErrorMsg!.text);
        Assert.False(intro.IsLoadingGameplay);

        editor.inputField.text = "Whiskers";
        f.Click(editor.btnConfirm!);
        Assert.True(f.host.RunUntil(() => Fighting, 1500), "the first fight did not start after the intro: " + string.Join("; ", f.Errors()));
        Assert.Equal("Whiskers", PlayerData.Instance!.PlayerNickname);
        Assert.False(IntroLoaded);
        Assert.Equal(SceneIndex.Gameplay, SceneManager.GetActiveScene().buildIndex);
        Assert.Empty(f.Errors());

        f = SignIn();
        Assert.False(IntroLoaded);
        Assert.True(f.host.RunUntil(() => Fighting, 1500), "a returning player's fight did not start");
        Assert.False(f.Find<CutSceneView>().IsOpened); // only the settings' replay copy is in the battlefield
        Assert.Equal("Whiskers", PlayerData.Instance!.PlayerNickname);
    }
}
