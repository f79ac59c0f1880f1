/*
 * Builds the account picker from engine objects and turns a row click, Add, a submitted name,
 * Cancel or the back key into a single call of the caller's callback. Show takes down an open
 * chooser, has Build lay out the controls, and keeps the panel and its root object for Close. The
 * controls share one Answer closure, which closes the chooser before it calls back. Close alone
 * gives no answer, which is how LocalAccountPlatform withdraws a waiting attempt. Storing the
 * chosen name is left to the caller.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Platform.SignIn;

/// <summary>
/// The account chooser drawn in the game's window, over everything else: one row per known account, a field to
/// add an account by name, and Cancel. It is made when shown and destroyed when it answers.
/// </summary>
public sealed class WindowAccountChooser : IAccountChooser
{
    public const int SortingOrder = 5000;
    public const int MaxListedAccounts = 6;

    private GameObject? root;

    public bool IsOpen => EngineObject.IsAlive(root);

    /// <summary>The chooser's controls while it is open, so tests and the gallery can reach them.</summary>
    public AccountChooserPanel? Panel { get; private set; }

    public void Show(IReadOnlyList<string> accounts, Action<string?> done)
    {
        Close();
        // Belongs to this one Show and is set before anything else runs, so a second click, or
        // Escape after a click, cannot call done twice.
        var answered = false;
        void Answer(string? name)
        {
            if (answered) return;
            answered = true;
            // Closing comes before done, because done may call Show again; closing afterwards
            // would destroy that new chooser.
            Close();
            done(name);
        }
        Panel = Build(accounts, Answer);
        root = Panel.gameObject;
    }

    public void Close()
    {
        if (EngineObject.IsAlive(root)) EngineObject.Destroy(root!);
        root = null;
        Panel = null;
    }

    private static AccountChooserPanel Build(IReadOnlyList<string> accounts, Action<string?> answer)
    {
        var go = new GameObject("AccountChooser");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        // The chooser must outlive a scene change: if it vanished unanswered, the attempt would
        // stay pending and later sign-ins would get AlreadyInProgress.
        EngineObject.DontDestroyOnLoad(go);
        var panel = go.AddComponent<AccountChooserPanel>();

        var shade = Rect("Shade", go.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        shade.Stretch();
        Fill(shade, new Color(0f, 0f, 0f, 0.6f));

        var centre = new Vector2(0.5f, 0.5f);
        // Accounts past the sixth get no row, but typing such a name still reaches it, since
        // LocalAccountStore.Add matches known names without regard to case.
        var shown = Math.Min(accounts.Count, MaxListedAccounts);
        // Positions are offsets from the card's centre. Two accounts give a height of 820 and a
        // top of 410: rows at 160 and 30, the name field at -100, Cancel at -320.
        var height = 560f + shown * 130f;
        var card = Rect("Card", go.transform, centre, centre, Vector2.Zero, new Vector2(900, height));
        Fill(card, new Color(0.97f, 0.97f, 1f)).cornerRadius = 36f;

        var top = height / 2f;
        Label(Rect("Title", card, centre, centre, new Vector2(0, top - 80), new Vector2(820, 90)), "Choose an account", 56f, new Color(0.15f, 0.15f, 0.25f));
        Label(Rect("Subtitle", card, centre, centre, new Vector2(0, top - 150), new Vector2(820, 60)), "to continue to " + Application.productName, 36f,
            new Color(0.4f, 0.4f, 0.5f));

        var y = top - 250f;
        for (var i = 0; i < shown; i++)
        {
            // A local of the loop body, so each row's click handler keeps its own name; capturing
            // i would leave them all with its final value.
            var name = accounts[i];
            var row = ButtonRow("Account" + i, card, new Vector2(0, y), name, new Color(0.88f, 0.9f, 0.98f), () => answer(name));
            panel.accountButtons.Add(row);
            y -= 130f;
        }

        var field = Rect("NewAccount", card, centre, centre, new Vector2(-130, y), new Vector2(540, 100));
        Fill(field, Color.white).cornerRadius = 20f;
        var input = field.gameObject.AddComponent<InputField>();
        input.characterLimit = LocalAccountStore.MaxNameLength;
        var typed = Label(Rect("Text", field, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40, 0)), string.Empty, 40f, new Color(0.1f, 0.1f, 0.2f));
        typed.alignment = TextAnchor.MiddleLeft;
        input.textComponent = typed;
        var hint = Label(Rect("Placeholder", field, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40, 0)), "New account name", 40f,
            new Color(0.40f, 0.40f, 0.46f));
        hint.alignment = TextAnchor.MiddleLeft;
        input.placeholder = hint;
        panel.nameField = input;
        panel.addButton = ButtonRow("Add", card, new Vector2(300, y), "Add", new Color(0.45f, 0.75f, 0.45f), () =>
        {
            // A blank or otherwise unusable name leaves the chooser open; passed on, it would be
            // refused by the store and end the attempt as Canceled.
            if (LocalAccountStore.CleanName(input.text) is { } typedName) answer(typedName);
        }, 220f);
        input.onSubmit.AddListener(text =>
        {
            if (LocalAccountStore.CleanName(text) is { } typedName) answer(typedName);
        });

        panel.cancelButton = ButtonRow("Cancel", card, new Vector2(0, -top + 90), "Cancel", new Color(0.9f, 0.8f, 0.8f), () => answer(null), 400f);
        // Lets the panel's Pick, Cancel and Escape key go through the same once-only answer as the
        // buttons.
        panel.answer = answer;
        return panel;
    }

    private static Button ButtonRow(string name, Transform parent, Vector2 position, string caption, Color color, Action onClick, float width = 820f)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var rt = Rect(name, parent, centre, centre, position, new Vector2(width, 110));
        Fill(rt, color).cornerRadius = 24f;
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var label = Label(Rect("Label", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), caption, 44f, new Color(0.12f, 0.12f, 0.2f));
        // The label covers the whole button, so it stays out of hit tests and leaves the click to
        // the button.
        label.raycastTarget = false;
        return button;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, position, size);

    private static Image Fill(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Text Label(RectTransform rt, string text, float size, Color color)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // Account names are drawn as the letters typed: a tag in one is letters, not a change of look.
        label.richText = false;
        return label;
    }
}
