using System.Collections;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// Sign in with Apple, which this platform does not offer: every request says so. A sign-in still ends with a
/// failure for its caller, once, so nothing waits for an answer that never comes.
/// </summary>
public class AppleServicesManager : MonoBehaviour
{
    public const string NotSupported = "not supported platform.";

    public Action? CredentialRevokedCallback;

    protected override void Awake() => ServiceLocator.Register(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ServiceLocator.Get<AppleServicesManager>(), this)) ServiceLocator.Unregister<AppleServicesManager>();
    }

    public bool IsAuthenticated
    {
        get
        {
            ServicesLog.Write(NotSupported);
            return false;
        }
    }

    public Task<bool> IsAuthenticatedAsync()
    {
        ServicesLog.Write(NotSupported);
        return Task.FromResult(false);
    }

    public string GetTokens() => string.Empty;

    public IEnumerator Login(Func<bool>? preAuthenticationCallback, Func<bool>? authenticationCallback, Action<bool>? returnValueCallback)
    {
        ServicesLog.Write(NotSupported);
        returnValueCallback?.Invoke(false);
        yield break;
    }

    public IEnumerator SeamlessLogin(Func<bool>? preAuthenticationCallback, Action<bool>? returnValueCallback)
    {
        ServicesLog.Write(NotSupported);
        returnValueCallback?.Invoke(false);
        yield break;
    }
}
