namespace Ziradodu.Dovozovo;

/// <summary>What a platform sign-in hands back: the platform's id of the player and their name there.</summary>
public class LoginData
{
    public string? identifier;
    public string? displayName;
}
