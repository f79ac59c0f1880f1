/*
 * Runs a platform sign-in as a coroutine and reports its outcome through callbacks. Login and
 * SeamlessLogin differ only in the interactivity they hand to Authenticate. That method asks the
 * pre-authentication callback first and then the authentication callback, in which the caller
 * signs in to the game server with the token from GetTokens. Awake creates the platform object, so
 * it has to run before an attempt can succeed. The two login flags are fields and hold the state
 * of one attempt at a time.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Ziradodu.Engine;
using Ziradodu.Platform.SignIn;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// The platform sign-in: signs the player in to a platform account (with or without the account chooser) and
/// hands out the account's identity token, which the game server's federated sign-in takes.
/// </summary>
public class GooglePlayServicesManager : MonoBehaviour
{
    /// <summary>Called by <see cref="Logout"/> and when the platform withdraws the account's access.</summary>
    public Action? CredentialRevokedCallback;

    /// <summary>How long an attempt waits for the platform before it counts as failed; 0 waits for ever.</summary>
    public float authenticationTimeoutSeconds = 120f;

    private bool isSuccessLogin;
    /// <summary>
    /// Keeps the wait loop in Authenticate running; the platform's answer or the timeout clears it.
    /// </summary>
    private bool waitingProcessAuthentication;
    private LocalAccountPlatform? platform;

    protected LocalAccountPlatform? Platform => platform;

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        var configuration = new LocalAccountConfiguration.Builder().RequestEmail().RequestIdToken().Build();
        platform = LocalAccountPlatform.InitializeInstance(configuration);
        LocalAccountPlatform.DebugLogEnabled = true;
        platform.CredentialRevoked += OnPlatformRevoked;
    }

    protected override void OnDestroy()
    {
        // Without this the platform's event would keep the destroyed component reachable and go on
        // calling it.
        if (platform != null) platform.CredentialRevoked -= OnPlatformRevoked;
        if (ReferenceEquals(ServiceLocator.Get<GooglePlayServicesManager>(), this)) ServiceLocator.Unregister<GooglePlayServicesManager>();
    }

    /// <summary>
    /// Reading this writes a log line, so polling it once a frame would fill the log.
    /// </summary>
    public bool IsAuthenticated
    {
        get
        {
            var authenticated = platform?.IsAuthenticated == true;
            Log("google status authenticated: " + (authenticated ? "True" : "False"));
            return authenticated;
        }
    }

    /// <summary>
    /// Gives an empty string when nobody is signed in; the server sign-in treats a blank token as a
    /// failed attempt.
    /// </summary>
    public string GetTokens()
    {
        if (platform?.IsAuthenticated == true) return platform.GetIdToken();
        Log("Not connected. PlayGamesPlatform.Instance.localUser.authenticated: fail");
        return string.Empty;
    }

    public IEnumerator Login(Func<bool> preAuthenticationCallback, Func<bool> authenticationCallback, Action<bool> returnValueCallback) =>
        Authenticate(SignInInteractivity.CanPromptOnce, preAuthenticationCallback, authenticationCallback, returnValueCallback);

    public IEnumerator SeamlessLogin(Func<bool> preAuthenticationCallback, Func<bool> authenticationCallback, Action<bool> returnValueCallback) =>
        Authenticate(SignInInteractivity.NoPrompt, preAuthenticationCallback, authenticationCallback, returnValueCallback);

    /// <summary>
    /// One attempt. The result reaches <paramref name="returnValueCallback"/> exactly once: when the platform
    /// answers, or, when it does not answer within <see cref="authenticationTimeoutSeconds"/>, as a failure
    /// (a late answer is then dropped).
    /// </summary>
    public IEnumerator Authenticate(SignInInteractivity signInInteractivity, Func<bool> preAuthenticationCallback, Func<bool> authenticationCallback,
        Action<bool> returnValueCallback)
    {
        Log("checking is authenticated or not.");
        if (platform == null)
        {
            Log("Login failed for some reason: " + SignInStatus.DeveloperError);
            returnValueCallback(false);
            yield break;
        }
        // An account that is already signed in is settled before the first yield: the platform is
        // not asked again and the timeout plays no part.
        if (platform.IsAuthenticated)
        {
            Log("user is authenticated.");
            if (preAuthenticationCallback())
            {
                Log("success pre-authentication.");
                returnValueCallback(authenticationCallback());
            }
            else
            {
                Log("failed pre-authentication.");
                returnValueCallback(false);
            }
            yield break;
        }

        Log("user not authenticated.");
        // Local to this attempt and captured by the callback, so a late answer still finds its own
        // attempt closed even after a new one has begun.
        var answered = false;
        // Both flags are set before the platform is called, because it may answer inside that
        // call; set afterwards, they would overwrite the answer and leave the loop waiting.
        waitingProcessAuthentication = true;
        isSuccessLogin = false;
        platform.Authenticate(signInInteractivity, status =>
        {
            if (answered) return;
            answered = true;
            if (status != SignInStatus.Success)
            {
                Log("Login failed for some reason: " + status);
                isSuccessLogin = false;
            }
            else if (preAuthenticationCallback())
            {
                Log("success pre-authentication.");
                // The server has the last word: a platform success whose server sign-in is refused
                // is reported as false.
                isSuccessLogin = authenticationCallback();
                Log("Login success");
            }
            else
            {
                Log("failed pre-authentication.");
                isSuccessLogin = false;
            }
            Log("process authentication is finish.");
            // Lowered before the result is passed on, so the wait loop ends even if the receiver
            // throws.
            waitingProcessAuthentication = false;
            returnValueCallback(isSuccessLogin);
        });
        Log("waiting process authentication...");
        var waited = 0f;
        while (waitingProcessAuthentication)
        {
            yield return null;
            // Unscaled time keeps the limit counting while the game's time scale is 0.
            waited += Time.unscaledDeltaTime;
            // With a limit of 120, an unanswered attempt runs until the summed frame times reach
            // 120 seconds; a limit of 0 or less continues here until the platform answers.
            if (answered || authenticationTimeoutSeconds <= 0f || waited < authenticationTimeoutSeconds) continue;
            // Closed before CancelPending, so an answer that the cancelling itself sets off is
            // dropped and the caller is not told twice.
            answered = true;
            waitingProcessAuthentication = false;
            platform.CancelPending();
            Log("Login failed for some reason: timed out after " + authenticationTimeoutSeconds + " s");
            returnValueCallback(false);
        }
    }

    /// <summary>
    /// Calls the revoked callback itself after signing out. The server manager hooks its reset of
    /// the stored login method there, so the next start does not sign in alone.
    /// </summary>
    public void Logout()
    {
        platform?.SignOut();
        if (CredentialRevokedCallback == null) return;
        CredentialRevokedCallback();
        Log("credential revoked callback called.");
    }

    private void OnPlatformRevoked()
    {
        if (CredentialRevokedCallback == null) return;
        CredentialRevokedCallback();
        Log("credential revoked callback called.");
    }

    /// <summary>
    /// Takes the caller's name here and passes it on; otherwise the log would name this wrapper as
    /// the member.
    /// </summary>
    private static void Log(string text, [CallerMemberName] string member = "") => ServicesLog.Write(text, member: member);
}
