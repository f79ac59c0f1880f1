namespace Ziradodu.Platform.SignIn;

/// <summary>
/// Trouble to put on the account provider, so tests and play-testers can see how the game copes with a sign-in
/// that is cancelled, cannot reach the network, is set up wrongly or never answers. Read when an attempt starts.
/// </summary>
public sealed class PlatformAccountFaults
{
    /// <summary>Every attempt ends with this status (Canceled, NetworkError, DeveloperError...) instead of signing in.</summary>
    public SignInStatus? failWith;

    /// <summary>Attempts are accepted and never answered.</summary>
    public bool neverCompletes;

    public void Clear()
    {
        failWith = null;
        neverCompletes = false;
    }
}
