namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>How the player last signed in; stored on the device so the next start can sign in alone.</summary>
public enum LoginMethod : byte
{
    None = 0,
    Guest = 1,
    Google = 2,
    Apple = 3,
}
