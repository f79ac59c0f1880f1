namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One phone platform's sign-in as the REST sign-in layer drives it.</summary>
public interface ILogin
{
    void Initialize();
    void Tick();
    Task<(bool isSuccess, LoginData? data)> Authenticate();
}
