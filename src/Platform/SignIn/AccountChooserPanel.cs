using Ziradodu.Engine;

namespace Ziradodu.Platform.SignIn;

/// <summary>The open account chooser's controls. The back key cancels, as on a phone.</summary>
public sealed class AccountChooserPanel : MonoBehaviour
{
    public readonly List<Button> accountButtons = new();
    public InputField? nameField;
    public Button? addButton;
    public Button? cancelButton;
    internal Action<string?>? answer;

    /// <summary>Answers as a click on the account's row or on Add with that name would.</summary>
    public void Pick(string name) => answer?.Invoke(name);

    public void Cancel() => answer?.Invoke(null);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Cancel();
    }
}
