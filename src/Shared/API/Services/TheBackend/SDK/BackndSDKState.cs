/*
 * Marks whether the server SDK has started, so BackndSDK can skip a repeated start-up.
 */
namespace Services.TheBackend;

public enum BackndSDKState
{
    NotInitialize = 0,
    Initialize = 1,
}
