/*
 * Plays the game headless from guest sign-in into the fight scene and checks that its screens are
 * wired to each other, to the managers and to the player's profile. Each test calls
 * SignInAsGuestAndPlay first, since the UI manager and profile it reads are reached through static
 * instances that the running game fills. It then finds a view, presses its buttons and asserts on
 * the profile, a manager or another view. Some presses go through the fixture's Click, which runs
 * them inside a frame, and others call the button directly. Frames or half seconds are run in
 * between so that screens can settle.
 */
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Runtime.Tests.UI.WidgetBoxes;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class GameplayScreensTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own engine and
    /// server, and disposing it puts the time scale back to 1 after a test that changed it.
    /// </summary>
    private readonly GameSceneFixture f = new();

    public GameplayScreensTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void The_running_game_holds_the_ui_manager_with_its_screens_and_shows_the_stage_panel()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);

        var ui = UIManager.Instance;
        Assert.True(EngineObject.IsAlive(ui));
        // The manager has to belong to the gameplay scene itself, so that it goes when that scene
        // is unloaded.
        Assert.Equal(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay), ui!.gameObject.scene);
        Assert.NotNull(ui.StageInfoHUDView);
        Assert.NotNull(ui.UnlockInfoView);
        Assert.NotNull(ui.CombatPowerPopUpView);
        Assert.True(ui.StageInfoHUDView!.IsOpened);
        Assert.False(ui.UnlockInfoView!.IsOpened);
        Assert.True(EngineObject.IsAlive(OldUIManager.Instance));
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_stage_panels_restart_button_restarts_the_stage_and_opens_again()
    {
        f.SignInAsGuestAndPlay();
        // The pattern is also false while the instance is null, so the wait covers the time before
        // the stage manager exists.
        Assert.True(f.host.RunUntil(() => StageManager.Instance is { IsStageStarted: true }, 1200), "no stage started");
        var restarts = 0;
        // Joined only once a stage has started, so the game's first start is not counted as a
        // restart. The event is static, so the handler is taken off again below.
        GameManager.OnGameRestarted += Counted;
        void Counted(GameMode mode, int a, int b) => restarts++;

        var button = UIManager.Instance!.StageInfoHUDView!.btnRestartStage!;
        button.OnPointerClick();
        // The button locks during the press itself, before any further frame runs; the wait that
        // follows is for the game to unlock it.
        Assert.True(button.isLocked);
        Assert.True(f.host.RunUntil(() => !button.isLocked, 1200), "the restart button stayed locked");
        GameManager.OnGameRestarted -= Counted;
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void Wealth_vision_raises_the_players_gold_multiplier_through_the_game_manager()
    {
        f.SignInAsGuestAndPlay();
        // The event is raised by hand below, and with no subscriber the ?. would make that a
        // silent no-op, so setup has to be finished first.
        Assert.True(f.host.RunUntil(() => GameManager.IsSetupDone, 1200), "the game was not set up");
        var profile = Ziradodu.Dovozovo.Runtime.Database.PlayerData.Instance!;
        Ziradodu.Dovozovo.Runtime.Damager.WealthVision.OnGoldMultiplierUpdated?.Invoke(2.5f);
        Assert.Equal(2.5f, profile.currentGoldMultiplier);
        Ziradodu.Dovozovo.Runtime.Damager.WealthVision.OnGoldMultiplierUpdated?.Invoke(1f);
        // Sending 1 after 2.5 shows that the value replaces the old one; had it been multiplied
        // in, 2.5 would remain.
        Assert.Equal(1f, profile.currentGoldMultiplier);
    }

    [Fact]
    public void The_shop_and_the_ad_buffs_open_from_the_battle_screen_and_play_through_their_managers()
    {
        f.SignInAsGuestAndPlay();
        // Waits until the saved buffs have been restored, so that the slots pressed further down
        // start from a settled state.
        Assert.True(f.host.RunUntil(() => AdsManager.Instance is { IsRestored: true }, 1200), "the ad buffs were not restored");
        var profile = Ziradodu.Dovozovo.Runtime.Database.PlayerData.Instance!;
        // Tutorial progress decides which tabs and buttons are unlocked; the same 40 is passed to
        // the unlock checks of the bottom menu and of the top bar.
        profile.soTutorialQuestMain!.curTutorialQuestIndex = 40;
        profile.currentPremium1Currency = 1000;
        var menu = UIManager.Instance!.TypedBottomMenuView!;
        menu.CheckAnyUnlockableToggles(40);
        menu.Tab(BottomMenuView.ShopViewIndex)!.UpdateToggleState(true);
        var shop = UIManager.GetView<ShopView>()!;
        Assert.True(shop.ViewHolder!.activeSelf);
        var before = profile.curSummonedWeaponCount;
        var summoned = 0;
        // Adds up the sizes of the lists, so the total is right whether the summon reports its
        // items in one event or in several.
        Action<List<Ziradodu.Dovozovo.Runtime.ScriptableObjects.Item>> count = items => summoned += items.Count;
        SummonManager.OnItemsSummoned += count;
        // The finally takes the handler off the static event even when the press throws, so it
        // cannot go on counting in a later test.
        try { shop.summonView!.btnSummonMany!.OnClicked!.Invoke(); }
        finally { SummonManager.OnItemsSummoned -= count; }
        Assert.Equal(before + 10, profile.curSummonedWeaponCount);
        Assert.Equal(10, summoned);
        // Ten summons cost 450 here: 1000 - 450 = 550.
        Assert.Equal(550UL, profile.currentPremium1Currency);

        var top = UIManager.Instance!.TypedTopHUDView!;
        top.CheckAnyUnlockableButtons(40);
        top.btnAdBuff!.OnClicked!.Invoke();
        var panel = UIManager.GetView<AdBuffView>()!;
        foreach (var slot in panel.adBuffSlots) slot!.btnAdBuffSlot!.OnClicked!.Invoke();
        Assert.All(profile.isAdBuffsActive, Assert.True);
        // With all the buffs running, the extra bonus applies and gameplay runs at the time scale
        // from the buff settings.
        Assert.Equal(GameAssets.AdBuffGlobalSettings.extraBuffTimeModifier, TimeManager.Instance!.curGameplayTimeScale);
        Assert.True(panel.IsExtraBuffLit);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_inventory_offers_no_way_into_the_old_bag_which_stays_built()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var screens = UIManager.Instance!.views;
        // The search below includes inactive children, so a button that was merely hidden would
        // still be found and fail the test.
        var inventory = View.GetView<InventoryView>(screens)!;
        // Nothing answers the old bag's buttons, so the player is never sent there.
        Assert.DoesNotContain(inventory.ViewHolder!.GetComponentsInChildren<CustomButton>(true), b => b.name == "BtnClassicInventory");
        var old = View.GetView<InventoryViewOld>(screens);
        // The old bag is still among the screens and can be looked up, but it stays closed.
        Assert.NotNull(old);
        Assert.False(old!.IsOpened);
    }

    [Theory]
    [InlineData("profile", "cancel")]
    [InlineData("profile", "backdrop")]
    [InlineData("settings", "cancel")]
    public void The_nickname_editor_opened_in_the_battlefield_closes_on_cancel_and_on_its_backdrop(string from, string how)
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var screens = UIManager.Instance!.views;
        var editor = View.GetView<ChangeNicknameView>(screens)!;
        // Remembered before the editor opens, to compare with at the end.
        var name = Ziradodu.Dovozovo.Runtime.Database.PlayerData.Instance!.PlayerNickname;
        if (from == "profile")
        {
            var profile = View.GetView<ProfileDetailsView>(screens)!;
            profile.Show(false, ViewAnimationType.Nothing);
            f.host.Step(2);
            f.Click(profile.btnEditNickname!);
        }
        else
        {
            var settings = View.GetView<SettingsView>(screens)!;
            settings.Show(false, ViewAnimationType.Nothing);
            f.host.Step(2);
            f.Click(settings.btnChangeNickname!);
        }
        f.host.RunSeconds(0.5f);
        Assert.True(editor.IsOpened);

        // A different name is typed first, so a close that wrongly confirmed the edit would show
        // up as a changed nickname.
        editor.inputField!.text = "Somebody";
        // The backdrop is itself a button on the overlay behind the editor, so both ways out are
        // ordinary presses.
        f.Click(how == "cancel" ? editor.btnCancel! : editor.PnlBackgroundOverlay!.GetComponent<CustomButton>()!);
        f.host.RunSeconds(0.5f);
        Assert.False(editor.IsOpened);
        Assert.Equal(name, Ziradodu.Dovozovo.Runtime.Database.PlayerData.Instance!.PlayerNickname);
        Assert.Empty(f.Errors());
    }

    /// <summary>A fault seed under which the first server call of a pair goes through and the second fails.</summary>
    private static int SeedFailingSecondCall()
    {
        // The loop has no upper bound but ends soon, since about one seed in four fits.
        for (var seed = 0; ; seed++)
        {
            var roll = new System.Random(seed);
            // Replays the server's draws, one for each call, where a draw below the failure rate
            // of 0.5 fails the call: 0.7 then 0.2 lets the first through and fails the second. If
            // the server drew its faults in another way, the seed found here would no longer fit.
            if (roll.NextDouble() >= 0.5 && roll.NextDouble() < 0.5) return seed;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rename_is_paid_only_when_the_server_takes_the_name_and_a_refusal_after_the_name_check_says_so(bool refused)
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var player = Ziradodu.Dovozovo.Runtime.Database.PlayerData.Instance!;
        var screens = UIManager.Instance!.views;
        var editor = View.GetView<ChangeNicknameView>(screens)!;
        var profile = View.GetView<ProfileDetailsView>(screens)!;
        var name = player.PlayerNickname;
        // The price plus 50, so a paid rename leaves exactly 50 and a refused one leaves the whole
        // sum.
        f.OnMainThread(() => player.currentPremium1Currency = (ulong)player.changeNicknameCost + 50);
        profile.Show(false, ViewAnimationType.Nothing);
        f.host.Step(2);
        f.Click(profile.btnEditNickname!);
        f.host.RunSeconds(0.5f);
        editor.inputField!.text = "Somebody";

        // The name check and the change are two calls in one go; with the fault the second one fails.
        f.OnMainThread(() =>
        {
            // Seeding right before the press makes the name check take the first draw and the
            // change the second; a server call in between would shift them.
            f.server.SeedFaults(SeedFailingSecondCall());
            f.server.Faults.FailureRate = refused ? 0.5 : 0;
            // Invoked directly because this action already runs inside a frame; the fixture's
            // Click would post it and step the engine again from within.
            editor.btnConfirm!.OnClicked!();
            // Set back in the same action, so only the calls made during the press can fail and
            // whatever the game sends in later frames goes through.
            f.server.Faults.FailureRate = 0;
        });
        f.host.RunSeconds(0.5f);

        Assert.Equal(refused ? name : "Somebody", player.PlayerNickname);
        // The local database is checked as well as the profile, so a refused name must not have
        // been saved on the device either.
        Assert.Equal(refused ? name : "Somebody", player.GetNicknameFromLocalDB());
        Assert.Equal(refused ? (ulong)player.changeNicknameCost + 50 : 50UL, player.currentPremium1Currency);
        // A refusal keeps the editor open with its message, so the player can try again; success
        // closes it and leaves the message empty.
        Assert.Equal(refused, editor.IsOpened);
        Assert.Equal(refused ? editor.otherNicknameErrorMsg : string.Empty, editor.txtErrorMsg!.text);
    }

    [Fact]
    public void The_profiles_avatar_button_opens_the_avatar_picker_and_shows_the_avatar_chosen()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var screens = UIManager.Instance!.views;
        var profile = View.GetView<ProfileDetailsView>(screens)!;
        var picker = View.GetView<ChangeAvatarView>(screens)!;
        profile.Show(false, ViewAnimationType.Nothing);
        f.host.Step(2);
        f.Click(profile.btnEditAvatar!);
        f.host.RunSeconds(0.5f);
        Assert.True(picker.IsOpened);

        f.Click(picker.btnAvatars[4]);
        // Buttons and sprites share their index, and Same asks for the very sprite object rather
        // than an equal one. The click has already run a frame, so no further wait is needed.
        Assert.Same(picker.sprAvatars[4], profile.imgProfilePicture!.sprite);
    }

    [Fact]
    public void The_frame_rate_counter_lies_clear_of_everything_the_battle_screen_shows()
    {
        // Set before sign-in, so the flag is already on when the gameplay scene and its counter
        // are built.
        Ziradodu.Dovozovo.Runtime.Utils.DevelopmentTools.enabled = true;
        f.SignInAsGuestAndPlay();
        f.host.Step(30);
        var counter = f.Find<Ziradodu.Dovozovo.Runtime.Utils.FPSCounter>().fpsCounterText!;
        var own = Box(counter.rectTransform);
        // Its canvas lies under the interface's: any widget of the battle screen over it would hide it.
        var over = UIManager.Instance!.cnvMain!.GetComponentsInChildren<Graphic>()
            .Where(g => g.gameObject.activeInHierarchy && g.color.a > 0.05f && Overlap(own, Box(g.rectTransform)))
            .Select(g => g.name).ToArray();
        // Only active graphics with an alpha above 0.05 were collected, so invisible touch areas
        // do not count; a failure lists the names of the widgets in the way.
        Assert.Empty(over);
    }

    [Fact]
    public void The_corner_avatar_button_covers_no_text_of_the_battle_screen()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(30);
        // Single throws when the button is missing or there are two of them, so the test cannot
        // pass by measuring nothing.
        var avatar = UIManager.Instance!.cnvMain!.GetComponentsInChildren<CustomButton>().Single(b => b.name == "BtnAvatar");
        var own = Box((RectTransform)avatar.transform);
        var covered = UIManager.Instance.cnvMain.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && !t.transform.IsChildOf(avatar.transform) && t.text.Length > 0 && Overlap(own, Box(t.rectTransform)))
            .Select(t => $"{t.name} \"{t.text}\"").ToArray();
        // The button's own label and empty texts were left out, since neither is text that the
        // button could hide from the player.
        Assert.Empty(covered);
    }

    [Fact]
    public void The_shops_resource_button_opens_the_resource_list()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var screens = UIManager.Instance!.views;
        var shop = View.GetView<ShopView>(screens)!;
        var resources = View.GetView<ResourceListView>(screens)!;
        shop.Show(false, ViewAnimationType.Nothing);
        f.host.Step(2);
        // Goes through the button's pointer handling rather than its OnClicked callback, so the
        // button itself has to pass the press on.
        shop.btnShowResourceList!.OnPointerClick();
        f.host.RunSeconds(0.5f);
        Assert.True(resources.IsOpened);
    }

    [Fact]
    public void The_rating_prompt_hands_the_rating_to_the_settings_screen()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);
        var rating = View.GetView<RatingView>(UIManager.Instance!.views)!;
        // The prompt must hold the same settings screen that the player opens, not a second one,
        // for the rating to arrive there.
        Assert.Same(View.GetView<SettingsView>(UIManager.Instance.views), rating.settingsView);
        rating.Show(false, ViewAnimationType.Nothing);
        f.host.Step(2);
        rating.btnRating!.OnClicked!.Invoke();
        // The press reaches the profile through the settings screen, which leaves 1 there as the
        // mark of a given rating.
        Assert.Equal(1, Ziradodu.Dovozovo.Runtime.Database.PlayerData.Instance!.isRateUs);
    }
}
