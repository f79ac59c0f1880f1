/*
 * Runs the game headlessly through a scene fixture and checks the way from the title screen to the
 * gameplay scene. Three tests share RunToReady, which signs in as a guest and plays, and then look
 * at the saved profile, the gameplay managers, and saving, sound and the frame counter. The
 * failing sign-in takes another path: it stops at the sign-in screen, so the server can be cut off
 * before the click. After the start, a test advances frames itself through the fixture's host
 * wherever a result needs time to appear.
 */
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class GameFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own fixture,
    /// and Dispose ends it.
    /// </summary>
    private readonly GameSceneFixture f = new();

    public void Dispose() => f.Dispose();

    private GameStartMenuManager RunToReady() => f.SignInAsGuestAndPlay();

    [Fact]
    public void TheTitleSignsInAsAGuestAndAddsTheGameplaySceneOnceTheProfileHasLoaded()
    {
        RunToReady();

        Assert.True(PlayerData.IsGetLocalDataFinished);
        var profile = PlayerData.Instance!;
        Assert.False(profile.IsLoadSequenceRunning);
        Assert.False(string.IsNullOrWhiteSpace(profile.playerNickname));
        Assert.Equal(LoginMethod.Guest, BackndServicesManager.GetCurrentLoginMethodOnPref());
        // The id kept in the preferences must be the one the server signed in, which ties the
        // local record to the server's account.
        Assert.Equal(f.server.SignedInGamerId, BackndServicesManager.GetPrefPlayerGamerID());

        // The loading manager added the field; once the profile is whole the title goes and the field is the scene.
        f.host.Step(3);
        Assert.Null(SceneManager.GetSceneByBuildIndex(SceneIndex.Title));
        Assert.Equal(SceneIndex.Gameplay, SceneManager.GetActiveScene().buildIndex);
        Assert.Same(ServiceLocator.Get<LoadingManager>(), f.Find<LoadingManager>());
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void EveryGameplayManagerIsAliveAndFoundTheWayItsCallersLookForIt()
    {
        RunToReady();
        f.host.Step(5);

        var gameplay = SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay)!;
        // Being alive is not enough: the scene comparison also fails a manager that lives in
        // another scene, such as the title.
        void InGameplay(Component? c, string what)
        {
            Assert.True(EngineObject.IsAlive(c), what + " is missing");
            Assert.Equal(gameplay, c!.gameObject.scene);
        }
        InGameplay(EventManager.Instance, nameof(EventManager));
        InGameplay(ObjectPoolerManager.Instance, nameof(ObjectPoolerManager));
        InGameplay(AudioManager.instance, nameof(AudioManager));
        Assert.Same(AudioManager.instance, ServiceLocator.Get<AudioManager>());
        InGameplay(StatusCalculationHandler.Instance, nameof(StatusCalculationHandler));
        // A non-empty list shows that the configuration data was loaded, not just that the
        // component exists.
        Assert.NotEmpty(StatusCalculationHandler.Instance!.GetSoStatusCalculationConfig().data.upgradableStatus);
        InGameplay(NumberCounterManager.Instance, nameof(NumberCounterManager));
        InGameplay(FadeInOutManager.Instance, nameof(FadeInOutManager));
        InGameplay(f.Find<FPSCounter>(), nameof(FPSCounter));
        // The player's game: the counter sets the target rate but shows nothing unless the development aids are asked for.
        Assert.Null(f.Find<FPSCounter>().fpsCounterText);
        InGameplay(Camera.main, "main camera");
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void TheRunningGameSavesToTheServerAndItsManagersWork()
    {
        // Set before the game starts, because without the aids the frame counter has no text and
        // the label read below would be null.
        DevelopmentTools.enabled = true;
        RunToReady();
        f.log.Clear();
        var profile = PlayerData.Instance!;
        profile.AddGold(500);
        // Checked first, since the wait below would pass at once on a table that was never marked.
        Assert.True(profile.GetIsAnyLocalDataChanged(ServerTableType.Resources));

        // Within one push period the changed table goes out and its mark is cleared (the stages being played
        // may mark it again later).
        var frames = (int)((profile.updateToServerDBIntervalInSeconds + 1) / f.host.frameStep);
        // The limit is the push interval plus one second, in frames: 9 seconds at 0.5 seconds a
        // frame would give 20.
        Assert.True(f.host.RunUntil(() => !profile.GetIsAnyLocalDataChanged(ServerTableType.Resources), frames));

        var fade = FadeInOutManager.Instance!;
        Assert.False(fade.pnlScreenFade!.gameObject.activeSelf);

        var audio = AudioManager.instance!;
        audio.PlaySfx(2, 0, SFXType.UI);
        Assert.True(audio.uiSFXAudioSource!.isPlaying);
        // Only the mixer's knowledge of each name is checked; the volume is discarded, and the
        // name serves as the failure message.
        foreach (var parameter in new[] { AudioManager.BgmVolumeParameter, AudioManager.SfxVolumeParameter, AudioManager.OtherSfxVolumeParameter })
            Assert.True(audio.SOAudioData.audioMixer!.GetFloat(parameter, out _), parameter);

        var label = f.Find<FPSCounter>().fpsCounterText!;
        Assert.EndsWith(" FPS", label.text);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void AFailedSignInKeepsThePlayerOnTheTitleAndSaysSo()
    {
        var menu = f.ComposeToSignIn();
        // The server goes away after the start screen checked it, before the player signs in.
        f.server.Faults.Offline = true;
        f.Click(menu.btnGuestLogin!);
        f.host.Step(30);
        Assert.Null(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay));
        Assert.False(PlayerData.Instance!.IsLoadSequenceRunning);
        Assert.True(menu.goLoginFailedResult!.activeSelf);
        Assert.Equal(GameStartMenuManager.GuestSignInFailedText, menu.txtLoginFailedResult!.text);
        // The guest button must still be showing, so the player can try again.
        Assert.True(menu.btnGuestLogin!.gameObject.activeInHierarchy);
        Assert.True(f.log.Contains("failed guest login."));
    }
}
