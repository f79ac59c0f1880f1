/*
 * Builds and runs a dialog with a grid of picture buttons, one for each avatar, and a larger view
 * of the current one. Create lays the grid out, then Initialize walks its children, gives each
 * button its picture and ties its tap to SelectAvatar. That method writes the index to the
 * profile, passes it to UpdateAvatarToDB and refreshes the large picture. One number links it all:
 * a button's place among the children is also its place in sprAvatars and the value stored.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The avatar picker of the player profile: one button per picture; the choice is stored with the profile.</summary>
public class ChangeAvatarView : View
{
    public const int AvatarCount = 12;
    public const int Columns = 4;

    /// <summary>
    /// The profile stores a position in this list, so reordering the pictures changes what an
    /// already stored choice shows.
    /// </summary>
    public List<Sprite> sprAvatars = new();
    public GameObject? contentAvatar;
    public List<CustomButton> btnAvatars = new();
    /// <summary>
    /// Create fills entry 0 alone; UpdateAvatarUI skips null entries.
    /// </summary>
    public Image?[] imgAvatarProfiles = new Image?[2];
    public CustomButton? btnClose;

    /// <summary>The twelve avatar pictures, drawn as companion faces of every rarity.</summary>
    public static List<Sprite> DefaultAvatars() =>
        Enumerable.Range(0, AvatarCount).Select(i => IconPainters.Get(IconPainters.IconKind.Avatar, i % 6 + 1, i)).ToList();

    public static ChangeAvatarView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ChangeAvatarView>("ChangeAvatarView", parent);
        view.sprAvatars = DefaultAvatars();
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(900f, 1040f), "CHANGE AVATAR");
        view.btnClose = UIFactory.CloseButton(window);
        var current = UIFactory.Panel(UIFactory.Rect("Current", window, UIFactory.Top, new Vector2(0f, -230f), new Vector2(180f, 180f)), UITheme.PanelInner, UITheme.CornerMedium);
        view.imgAvatarProfiles[0] = UIFactory.Icon("Avatar", current.transform, UIFactory.Centre, Vector2.Zero, new Vector2(150f, 150f), view.sprAvatars[0]);
        var content = UIFactory.Rect("Avatars", window, UIFactory.Top, new Vector2(0f, -680f), new Vector2(800f, 600f));
        view.contentAvatar = content.gameObject;
        for (var i = 0; i < AvatarCount; i++)
        {
            // Integer division picks the row and the remainder the column: button 5 is in column 1
            // of row 1, at x 100 + 200 = 300 and y -90 - 200 = -290.
            var button = UIFactory.Button("Avatar" + i, content, UIFactory.TopLeft, new Vector2(100f + i % Columns * 200f, -90f - i / Columns * 200f), new Vector2(170f, 170f), "", UITheme.Secondary);
            // The picture must be the first child because Initialize finds it with GetChild(0). It
            // starts on sprite 0 and gets its own there.
            UIFactory.Icon("Picture", button.transform, UIFactory.Centre, Vector2.Zero, new Vector2(140f, 140f), view.sprAvatars[0]).transform.SetAsFirstSibling();
        }
        return view;
    });

    public override void Initialize()
    {
        base.Initialize();
        btnAvatars.Clear();
        if (contentAvatar == null) return;
        var content = contentAvatar.transform;
        for (var i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i);
            var button = child.GetComponent<CustomButton>();
            if (button == null) continue;
            btnAvatars.Add(button);
            if (child.childCount > 0 && child.GetChild(0).GetComponent<Image>() is { } picture && i < sprAvatars.Count) picture.sprite = sprAvatars[i];
            // A for loop has one variable that its lambdas share, so without this copy each tap
            // would select childCount, the value left when the loop ends.
            var index = i;
            button.OnClicked += () => SelectAvatar(index);
        }
        UpdateAvatarUI();
    }

    protected override void BindEvents() => Handlers.AddClick(btnClose, CloseClicked);

    protected override void OnShow() => UpdateAvatarUI();

    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);

    public void SelectAvatar(int index)
    {
        var profile = playerData ?? PlayerData.Instance;
        if (profile == null) return;
        profile.avatar = index;
        // The field is set before this, and UpdateAvatarUI comes after, because it reads the
        // choice back from the profile.
        profile.UpdateAvatarToDB(index);
        UpdateAvatarUI();
    }

    /// <summary>Every profile picture shows the stored avatar; an index outside the pictures shows the first.</summary>
    public void UpdateAvatarUI()
    {
        if (sprAvatars.Count == 0) return;
        var index = (playerData ?? PlayerData.Instance)?.avatar ?? 0;
        // With 12 pictures, a stored 12 or -1 shows picture 0; the stored value itself stays as it
        // is.
        if (index < 0 || index >= sprAvatars.Count) index = 0;
        foreach (var image in imgAvatarProfiles)
            if (image != null) image.sprite = sprAvatars[index];
    }
}
