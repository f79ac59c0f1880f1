/*
 * Drives the sign-in of BackndServicesManager from the platform account through to the server
 * account. The button road is PlatformLogin and may show the account chooser; the automatic road
 * is AutomateSeamlessLogin and continues a remembered account. Both are coroutines that SignIn
 * runs to their end while it collects the callback results, so a one-element list proves a single
 * answer. The login method and the gamer id kept in PlayerPrefs decide what a later start can
 * continue, so many tests prepare or check them.
 */
using System.Collections;
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;
using Ziradodu.Platform.SignIn;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Services;

/// <summary>The platform sign-in, Apple's answer and the services manager's sign-in roads on a real local server.</summary>
public sealed class SignInServicesTests : IDisposable
{
    /// <summary>
    /// Answers inside Show itself, so a sign-in never waits for a player. The count in shown tells
    /// a test whether the chooser was needed at all.
    /// </summary>
    private sealed class Picks : IAccountChooser
    {
        public string? answer = "Mika";
        public int shown;

        public void Show(IReadOnlyList<string> accounts, Action<string?> done)
        {
            shown++;
            done(answer);
        }

        public void Close() { }
    }

    /// <summary>
    /// The fixture is told not to start its own services, because the constructor adds the
    /// components to a game object that the tests can reach.
    /// </summary>
    private readonly ServerMirrorFixture m = new(fill: false, startServices: false);
    private readonly GooglePlayServicesManager google;
    private readonly AppleServicesManager apple;
    private readonly BackndServicesManager services;
    private readonly Picks chooser = new();

    public SignInServicesTests()
    {
        var root = new GameObject("services");
        google = root.AddComponent<GooglePlayServicesManager>();
        apple = root.AddComponent<AppleServicesManager>();
        services = root.AddComponent<BackndServicesManager>();
        m.services = services;
        // Platform dereferences LocalAccountPlatform.Instance, so an instance must exist by now.
        // The chooser is in place before the first frame runs and before any sign-in can ask for
        // it.
        Platform.chooser = chooser;
        m.host.Step();
    }

    private static LocalAccountPlatform Platform => LocalAccountPlatform.Instance!;

    public void Dispose()
    {
        m.Dispose();
    }

    /// <summary>Runs a routine on a component until it ends; every callback lands in the list.</summary>
    private void Run(MonoBehaviour owner, IEnumerator routine, int maxFrames = 600)
    {
        // The coroutine is started from the loop's own context, so co stays null until a frame has
        // handled the post. The pattern is false for null, which makes the wait cover the start as
        // well as the run.
        Coroutine? co = null;
        m.host.loop.context.Post(() => co = owner.StartCoroutine(routine));
        Assert.True(m.host.RunUntil(() => co is { isDone: true }, maxFrames), "the routine did not end");
    }

    /// <summary>
    /// The list is returned whole instead of its last value, so that a test comparing it with one
    /// element also catches a missing or repeated callback.
    /// </summary>
    private List<bool> SignIn(bool seamless)
    {
        var results = new List<bool>();
        Run(services, seamless
            ? services.AutomateSeamlessLogin(_ => true, results.Add, null)
            : services.PlatformLogin(_ => true, results.Add, null));
        return results;
    }

    [Fact]
    public void The_button_road_signs_in_once_with_the_chosen_account_and_stores_the_method()
    {
        Assert.Equal(new[] { true }, SignIn(false));
        Assert.Equal(1, chooser.shown);
        Assert.Equal(LoginMethod.Google, BackndServicesManager.GetCurrentLoginMethodOnPref());
        // Kept so that the second sign-in can be shown to reach the same server account and not a
        // new one.
        var gamerId = m.server.SignedInGamerId;
        Assert.NotNull(gamerId);

        // Already signed in to the platform: no chooser, the same server account.
        Assert.Equal(new[] { true }, SignIn(false));
        Assert.Equal(1, chooser.shown);
        Assert.Equal(gamerId, m.server.SignedInGamerId);
        Assert.Contains(m.log.lines, l => l.message.Contains("user is authenticated."));
    }

    [Theory]
    [InlineData(SignInStatus.Canceled)]
    [InlineData(SignInStatus.NetworkError)]
    [InlineData(SignInStatus.DeveloperError)]
    public void A_platform_failure_reaches_the_caller_once_as_false(SignInStatus failure)
    {
        Platform.Faults.failWith = failure;
        Assert.Equal(new[] { false }, SignIn(false));
        Assert.Contains(m.log.lines, l => l.message.Contains("Login failed for some reason: " + failure));
        // The login method is stored only on success; a failed first attempt leaves no key behind
        // for the next start to act on.
        Assert.False(BackndServicesManager.HasPrefLoginMethod());
    }

    [Fact]
    public void A_platform_that_never_answers_times_out_and_a_late_answer_is_dropped()
    {
        // The shortened timeout must run out within the 400 frames allowed below, or Run fails
        // first. Timing out also has to end the pending attempt on the platform, not just report
        // false.
        google.authenticationTimeoutSeconds = 2f;
        Platform.Faults.neverCompletes = true;
        var results = new List<bool>();
        Run(services, services.PlatformLogin(_ => true, results.Add, null), 400);
        Assert.Equal(new[] { false }, results);
        Assert.False(Platform.IsAttemptPending);
        Assert.Contains(m.log.lines, l => l.message.Contains("Login failed for some reason: timed out"));

        Platform.Faults.Clear();
        // The next attempt gives exactly one true, so the one that timed out neither blocks it nor
        // adds an answer to it.
        Assert.Equal(new[] { true }, SignIn(false));
    }

    [Fact]
    public void After_sign_out_there_is_no_token_and_the_stored_method_is_reset()
    {
        SignIn(false);
        Assert.NotEmpty(google.GetTokens());
        // Logging out through the Google component also resets the method that
        // BackndServicesManager reads, so the next start does not try to continue this account.
        google.Logout();
        Assert.Equal(string.Empty, google.GetTokens());
        Assert.Equal(LoginMethod.None, BackndServicesManager.GetCurrentLoginMethodOnPref());
        Assert.Contains(m.log.lines, l => l.message.Contains("credential revoked callback called."));
    }

    [Fact]
    public void Apple_says_it_is_not_supported_and_calls_back_with_failure_once()
    {
        // Both roads write to the same list, which must hold one false from each. The conditions
        // passed in return true, so they are not what turns the login down.
        var results = new List<bool>();
        Run(apple, apple.Login(() => true, () => true, results.Add));
        Run(apple, apple.SeamlessLogin(() => true, results.Add));
        Assert.Equal(new[] { false, false }, results);
        Assert.Equal(string.Empty, apple.GetTokens());
        Assert.False(apple.IsAuthenticated);
        Assert.Contains(m.log.lines, l => l.message.Contains(AppleServicesManager.NotSupported));
    }

    [Fact]
    public void The_automatic_road_continues_the_remembered_account_without_the_chooser()
    {
        SignIn(false);
        var gamerId = m.server.SignedInGamerId;
        // Signing out makes the platform forget the account, as the last part of this test shows,
        // so Remember has to come after it. Unlike google.Logout, this leaves the stored login
        // method in place, which the automatic road needs. The server session is closed separately
        // below.
        Platform.SignOut();
        Platform.Accounts.Remember("Mika");
        Assert.True(Backnd.Logout(BackndAPIType.Sync));

        Assert.Equal(new[] { true }, SignIn(true));
        // The one showing comes from the first sign-in; the automatic road added none.
        Assert.Equal(1, chooser.shown);
        Assert.Equal(gamerId, m.server.SignedInGamerId);

        // Nothing to continue: the automatic road fails and the method is reset for the next start.
        Platform.SignOut();
        Assert.Equal(new[] { false }, SignIn(true));
        Assert.Equal(LoginMethod.None, BackndServicesManager.GetCurrentLoginMethodOnPref());
    }

    /// <summary>
    /// Only the guest method depends on an id on the device. Google and Apple count as able to
    /// continue from the stored value alone, and 9, which is no known method, is treated like 0.
    /// </summary>
    public static TheoryData<int?, bool, bool, LoginMethod?> StoredMethods => new()
    {
        // stored value (null: no key), guest id on the device, can continue, method afterwards (null: no key)
        { null, false, false, null },
        { 0, false, false, LoginMethod.None },
        { 1, true, true, LoginMethod.Guest },
        { 1, false, false, LoginMethod.None },
        { 2, false, true, LoginMethod.Google },
        { 3, false, true, LoginMethod.Apple },
        { 9, false, false, LoginMethod.None },
    };

    [Theory]
    [MemberData(nameof(StoredMethods))]
    public void The_stored_method_decides_whether_the_last_sign_in_can_continue(int? stored, bool guestId, bool expected, LoginMethod? after)
    {
        // The guest login is made directly on Backnd only to leave a guest id on the device. The
        // login method key is then deleted and set by hand, so that the null row really starts
        // without one.
        if (guestId) Assert.True(Backnd.GuestLogin(BackndAPIType.Sync));
        else Backnd.DeleteGuestInfo();
        PlayerPrefs.DeleteKey(BackndServicesManager.LoginMethodKey);
        if (stored != null) PlayerPrefs.SetInt(BackndServicesManager.LoginMethodKey, stored.Value);

        // Reading this property can change the stored method: a guest entry without a guest id, or
        // an unknown value, becomes None. The checks on the preferences must therefore follow it.
        Assert.Equal(expected, services.IsPreviousLoginSuccess);
        Assert.Equal(after != null, BackndServicesManager.HasPrefLoginMethod());
        if (after != null) Assert.Equal(after, BackndServicesManager.GetCurrentLoginMethodOnPref());
    }

    /// <summary>
    /// Value 3 passes IsPreviousLoginSuccess but then fails because Apple sign-in is not supported;
    /// 0 and 9 name nothing to continue. The three cases end with one false and the method reset to
    /// None.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(0)]
    public void A_stored_method_that_cannot_continue_here_reports_failure_instead_of_never_answering(int stored)
    {
        PlayerPrefs.SetInt(BackndServicesManager.LoginMethodKey, stored);
        Assert.Equal(new[] { false }, SignIn(true));
        Assert.Equal(LoginMethod.None, BackndServicesManager.GetCurrentLoginMethodOnPref());
    }

    [Fact]
    public void A_platform_account_with_its_own_game_on_the_server_asks_for_the_sync_prompt_on_both_roads()
    {
        // The account plays first and gets its gamer id on the server.
        SignIn(false);
        var accountId = m.server.SignedInGamerId!;

        // This device then holds another (guest) game.
        BackndServicesManager.SaveToPrefPlayerGamerID("guest-game-of-this-device");
        Platform.SignOut();
        Platform.Accounts.Remember("Mika");
        (bool ask, string? id)? seen = null;

        Assert.Equal(new[] { true }, SignIn(true));
        Assert.True(services.ShouldCheckGamerID);
        Assert.True(services.GetUserInfo((info, ask) => seen = (ask, info.gamerId)));
        Assert.Equal((true, accountId), seen);
        // The conflict is only reported to the caller. The id of this device's game stays stored,
        // so the player's choice is still open.
        Assert.Equal("guest-game-of-this-device", BackndServicesManager.GetPrefPlayerGamerID());
    }

    /// <summary>
    /// With no gamer id stored there is nothing to compare, so GetUserInfo takes over the id from
    /// the server and does not ask. Offline it returns false and skips the callback, which makes
    /// the return value the only sign of failure for a caller.
    /// </summary>
    [Fact]
    public void A_first_sign_in_stores_the_gamer_id_and_a_failed_user_info_calls_nothing_back()
    {
        Assert.True(services.GuestLogin(null));
        var called = 0;
        Assert.True(services.GetUserInfo((_, ask) => { called++; Assert.False(ask); }));
        Assert.Equal(m.server.SignedInGamerId, BackndServicesManager.GetPrefPlayerGamerID());
        Assert.True(m.profile.isTotallyNewPlayer);

        m.server.Faults.Offline = true;
        Assert.False(services.GetUserInfo((_, _) => called++));
        Assert.Equal(1, called);
        Assert.Contains(m.log.lines, l => l.message.Contains("failed to get user info from Server."));
    }
}
