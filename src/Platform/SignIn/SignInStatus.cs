/*
 * Names the outcomes that LocalAccountPlatform hands to a sign-in callback, each with a fixed
 * number.
 */
namespace Ziradodu.Platform.SignIn;

/// <summary>How a sign-in attempt ended.</summary>
public enum SignInStatus
{
    Success = 0,
    UiSignInRequired = 1,
    DeveloperError = 2,
    NetworkError = 3,
    InternalError = 4,
    Canceled = 5,
    AlreadyInProgress = 6,
    Failed = 7,
    NotAuthenticated = 8,
}
