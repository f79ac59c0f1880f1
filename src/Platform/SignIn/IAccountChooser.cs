namespace Ziradodu.Platform.SignIn;

/// <summary>Asks the player which account to sign in with.</summary>
public interface IAccountChooser
{
    /// <summary>
    /// Shows the known accounts and lets the player pick one or add one; <paramref name="done"/> gets the chosen
    /// name, or null when the player cancelled. Called at most once per <see cref="Show"/>.
    /// </summary>
    void Show(IReadOnlyList<string> accounts, Action<string?> done);

    /// <summary>Closes a chooser that is still open without answering.</summary>
    void Close();
}
