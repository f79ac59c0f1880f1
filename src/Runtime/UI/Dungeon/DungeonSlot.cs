/*
 * Builds one row of the dungeon list in code and keeps its texts, pictures, notice dot and lock up
 * to date. Create lays out the row and fills its fields, Awake hooks the enter button, and the
 * owning list then calls UpdateUI for a full refresh or the narrower update methods when just the
 * keys changed. Clicks go the other way: the button calls EnterClicked or LockedClicked, which
 * pass them to the two delegates the list sets. The row holds no dungeon data of its own, so the
 * caller must supply the counts each time.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One dungeon on the dungeon list: its banner, name, keys held out of the daily cap and the enter button.</summary>
public class DungeonSlot : MonoBehaviour
{
    public const float Width = 960f;
    public const float Height = 300f;
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public Text? txtDungeonName;
    public Text? txtDungeonKey;
    public Image? imgDungeonKeyIcon;
    public Image? imgDungeonBackground;
    public UINotification? uiDungeonNotification;
    public CustomButton? btnEnter;

    /// <summary>
    /// Null while nobody listens, which makes a click do nothing. DungeonView adds closures here on
    /// subscribing and clears both delegates to null on unsubscribing.
    /// </summary>
    public Action? OnBtnEnterClickedEvent { get; set; }
    public Action? OnLockedInputClickedEvent { get; set; }

    public static DungeonSlot Create(Transform parent, string name, Vector2 position)
    {
        var rt = UIFactory.Rect(name, parent, UIFactory.Top, position, new Vector2(Width, Height));
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium);
        var slot = rt.gameObject.AddComponent<DungeonSlot>();
        // 16 less than the row each way, so 8 of the panel shows round the banner as a frame; the
        // corner radius below shrinks by 4 to follow it.
        var banner = UIFactory.Rect("Banner", rt, UIFactory.Centre, Vector2.Zero, new Vector2(Width - 16f, Height - 16f));
        slot.imgDungeonBackground = UIFactory.Fill(banner, UITheme.Panel, UITheme.CornerMedium - 4f);
        slot.imgDungeonBackground.raycastTarget = false;
        // Centred 58 above the bottom and 100 high, it covers 8 to 108, starting level with the
        // banner's lower edge. The key icon, key count and enter button share the same 58, so
        // moving one means moving all four.
        var shade = UIFactory.Rect("Shade", rt, UIFactory.Bottom, new Vector2(0f, 58f), new Vector2(Width - 16f, 100f));
        UIFactory.Fill(shade, new Color(0.05f, 0.04f, 0.1f, 0.55f), UITheme.CornerSmall).raycastTarget = false;
        var nameShade = UIFactory.Rect("NameShade", rt, UIFactory.TopLeft, new Vector2(330f, -60f), new Vector2(620f, 84f));
        // Solid: through a shade the banner's sun and clouds ran under the letters.
        UIFactory.Fill(nameShade, new Color(0.08f, 0.07f, 0.15f, 1f), UITheme.CornerSmall).raycastTarget = false;
        slot.txtDungeonName = UIFactory.Label("Name", rt, UIFactory.TopLeft, new Vector2(330f, -60f), new Vector2(600f, 70f), "", UITheme.HeadingSize,
            UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.imgDungeonKeyIcon = UIFactory.Icon("KeyIcon", rt, BottomLeft, new Vector2(70f, 58f), new Vector2(70f, 70f),
            IconPainters.Get(IconPainters.IconKind.DungeonKey));
        slot.txtDungeonKey = UIFactory.Label("Keys", rt, BottomLeft, new Vector2(230f, 58f), new Vector2(220f, 70f), "0/0", UITheme.BodySize,
            UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.btnEnter = UIFactory.Button("BtnEnter", rt, BottomRight, new Vector2(-150f, 58f), new Vector2(250f, 90f), "Enter", UITheme.Primary);
        slot.uiDungeonNotification = UINotification.Create((RectTransform)slot.btnEnter.transform, null, 36f);
        return slot;
    }

    private readonly ListenKey buttonEvents = new();

    protected override void Awake() => Listen(buttonEvents, () =>
    {
        if (btnEnter == null) return;
        Hook(() => btnEnter.OnClicked, callback => btnEnter.OnClicked = callback, EnterClicked);
        Hook(() => btnEnter.OnLockedInputClicked, callback => btnEnter.OnLockedInputClicked = callback, LockedClicked);
    });

    private void EnterClicked() => OnBtnEnterClickedEvent?.Invoke();

    private void LockedClicked() => OnLockedInputClickedEvent?.Invoke();

    public void UpdateUI(string dungeonName, Sprite? banner, Sprite? keyIcon, int maxKey, int currentKey)
    {
        if (txtDungeonName != null) txtDungeonName.text = dungeonName;
        // Without a banner the slot keeps the picture it has. With one, the panel tint given in
        // Create is replaced by white, so the sprite shows in its own colours.
        if (imgDungeonBackground != null && banner != null)
        {
            imgDungeonBackground.sprite = banner;
            imgDungeonBackground.color = Color.white;
        }
        if (imgDungeonKeyIcon != null && keyIcon != null) imgDungeonKeyIcon.sprite = keyIcon;
        // The two methods take the counts in opposite order, maximum first in UpdateUI and held
        // first here. Both are ints, so the compiler would not notice a swap.
        UpdateCurrentKey(currentKey, maxKey);
        UpdateUINotification(currentKey);
    }

    public void UpdateCurrentKey(int currentKey, int maxKey)
    {
        if (txtDungeonKey != null) txtDungeonKey.text = View.NumberText(currentKey) + View.SlashText + View.NumberText(maxKey);
    }

    /// <summary>The dot is on while a key is held, so a run can be played.</summary>
    public void UpdateUINotification(int currentKey)
    {
        if (uiDungeonNotification == null) return;
        if (currentKey >= 1) uiDungeonNotification.ActivateNoticeIndicator();
        else uiDungeonNotification.TryRemoveActiveNotice(uiDungeonNotification);
    }

    public void SetIsLocked(bool isLocked) => btnEnter?.SetIsLocked(isLocked);
}
