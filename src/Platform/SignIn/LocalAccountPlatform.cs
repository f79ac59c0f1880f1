using Ziradodu.Engine;

namespace Ziradodu.Platform.SignIn;

/// <summary>
/// The desktop's platform accounts: the player signs in with an account of this device, picked in an account
/// chooser of our own, and the game gets an identity token for it that the game server signs in with. An
/// account stays signed in between runs until it signs out, so a sign-in without the chooser can continue it.
/// </summary>
public sealed class LocalAccountPlatform
{
    private Action<SignInStatus>? pending;
    private string? signedIn;

    private LocalAccountPlatform(LocalAccountConfiguration configuration)
    {
        Configuration = configuration;
        Accounts = new LocalAccountStore(configuration.dataFolder ?? Application.persistentDataPath);
        chooser = new WindowAccountChooser();
    }

    /// <summary>The provider the game started; null before <see cref="InitializeInstance"/>.</summary>
    public static LocalAccountPlatform? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<LocalAccountPlatform?> instanceSlot = new();

    public static bool DebugLogEnabled { get => debugLogEnabledSlot.value; set => debugLogEnabledSlot.value = value; }
    private static readonly WorldSlot<bool> debugLogEnabledSlot = new();

    /// <summary>Starts the provider on a configuration; a second call starts a fresh one (another data folder).</summary>
    public static LocalAccountPlatform InitializeInstance(LocalAccountConfiguration configuration)
    {
        Instance?.CancelPending();
        Instance = new LocalAccountPlatform(configuration);
        return Instance;
    }

    public LocalAccountConfiguration Configuration { get; }
    public LocalAccountStore Accounts { get; }
    public PlatformAccountFaults Faults { get; } = new();

    /// <summary>Where the player picks an account; tests may put a scripted one in its place.</summary>
    public IAccountChooser? chooser;

    /// <summary>Raised when an account's access is withdrawn outside the game (the chooser's sign-out of all).</summary>
    public event Action? CredentialRevoked;

    public bool IsAuthenticated => signedIn != null;

    /// <summary>The signed-in account's name, or null.</summary>
    public string? UserName => signedIn;

    public string GetUserEmail() => signedIn == null || !Configuration.requestEmail ? string.Empty : LocalAccountToken.EmailFor(signedIn);

    /// <summary>The identity token of the signed-in account; empty when no one is signed in or no token was asked for.</summary>
    public string GetIdToken() => signedIn == null || !Configuration.requestIdToken ? string.Empty : LocalAccountToken.For(signedIn);

    /// <summary>True while an attempt waits for the player or for an answer.</summary>
    public bool IsAttemptPending => pending != null;

    /// <summary>
    /// Signs in. Without a prompt only the account remembered from an earlier run can sign in; with one, the
    /// chooser opens unless that account can continue (always, for <see cref="SignInInteractivity.CanPromptAlways"/>).
    /// The callback runs once, when the attempt ends.
    /// </summary>
    public void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> callback)
    {
        if (pending != null)
        {
            callback(SignInStatus.AlreadyInProgress);
            return;
        }
        if (Faults.neverCompletes)
        {
            pending = callback;
            Log("an attempt was accepted and will not be answered");
            return;
        }
        if (Faults.failWith is { } failure and not SignInStatus.Success)
        {
            Log("an attempt failed with " + failure);
            callback(failure);
            return;
        }
        if (signedIn != null && interactivity != SignInInteractivity.CanPromptAlways)
        {
            callback(SignInStatus.Success);
            return;
        }
        if (Accounts.Remembered is { } remembered && interactivity != SignInInteractivity.CanPromptAlways)
        {
            signedIn = remembered;
            Log("continued the signed-in account");
            callback(SignInStatus.Success);
            return;
        }
        if (interactivity == SignInInteractivity.NoPrompt || chooser == null)
        {
            callback(SignInStatus.UiSignInRequired);
            return;
        }
        pending = callback;
        chooser.Show(Accounts.Accounts, OnChosen);
    }

    /// <summary>Ends a waiting attempt without answering it (the caller gave up) and closes the chooser.</summary>
    public void CancelPending()
    {
        if (pending == null) return;
        pending = null;
        chooser?.Close();
    }

    public void SignOut()
    {
        signedIn = null;
        Accounts.Remember(null);
    }

    /// <summary>Signs out and tells the game that the account's access was withdrawn.</summary>
    public void RevokeAccess()
    {
        SignOut();
        CredentialRevoked?.Invoke();
    }

    private void OnChosen(string? name)
    {
        var callback = pending;
        if (callback == null) return;
        pending = null;
        var account = name == null ? null : Accounts.Add(name);
        if (account == null)
        {
            callback(SignInStatus.Canceled);
            return;
        }
        signedIn = account;
        Accounts.Remember(account);
        Log("signed in with a chosen account");
        callback(SignInStatus.Success);
    }

    private static void Log(string text)
    {
        if (DebugLogEnabled) Debug.Log("[sign-in] " + text);
    }
}
