namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Apple sign-in of the REST layer. The desktop build has no Apple sign-in, so it always fails with empty data.</summary>
public class AppleLogin : ILogin
{
    public void Initialize() { }

    public void Tick() { }

    public Task<(bool isSuccess, LoginData? data)> Authenticate() => Task.FromResult<(bool, LoginData?)>((false, new LoginData()));
}
