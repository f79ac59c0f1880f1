namespace Ziradodu.Platform.SignIn;

/// <summary>Whether a sign-in may show the account chooser.</summary>
public enum SignInInteractivity
{
    NoPrompt = 0,
    CanPromptAlways = 1,
    CanPromptOnce = 2,
}
