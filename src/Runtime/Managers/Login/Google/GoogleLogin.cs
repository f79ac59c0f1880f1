namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Google sign-in of the REST layer. The desktop build has no Google sign-in, so it always fails and hands back no data.</summary>
public class GoogleLogin : ILogin
{
    public void Initialize() { }

    public void Tick() { }

    public Task<(bool isSuccess, LoginData? data)> Authenticate() => Task.FromResult<(bool, LoginData?)>((false, null));
}
