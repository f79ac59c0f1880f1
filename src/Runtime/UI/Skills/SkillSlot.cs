using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo;

/// <summary>
/// One hero skill's cell: icon, rarity frame, star row, lock and equipped marks and a red dot. A tap is handed to
/// the screen that owns the cell through <see cref="OnBtnSkillClickedEvent"/>; the cell changes nothing itself.
/// </summary>
public class SkillSlot : MonoBehaviour
{
    public const int MaxStarCount = 8;
    public const int StarImageCount = 5;
    /// <summary>The least side a cell writes its skill's name at; smaller cells (the battle strip's) show icon and frame only.</summary>
    public const float NamedSideMin = 170f;

    public bool isOnValidateRunning;
    public bool isEquipped;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public int skillID;
    public CustomButton? btnSkill;
    public Image? imgIcon, imgRarity;
    public Image[] imgStars = Array.Empty<Image>();
    public GameObject? lockedIndicatorGO, equippedIndicatorGO;
    public UINotification? uiNotification;
    public Text? txtName;

    public bool IsEquipped => isEquipped;
    public PlayerSkill? CurPlayerSkill { get; private set; }
    public Action<SkillSlot>? OnBtnSkillClickedEvent { get; set; }

    public static SkillSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 190f, bool withNotice = true)
    {
        var rt = UIFactory.Rect("Btn_SkillSlot", parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<SkillSlot>();
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        slot.imgRarity = UIFactory.Panel(rt, UITheme.RarityColor(0), UITheme.CornerSmall);
        var inner = UIFactory.Rect("Inner", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side - 14f, side - 14f));
        UIFactory.Fill(inner, UITheme.PanelInner, UITheme.CornerSmall - 4f).raycastTarget = false;
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, side * 0.16f), new Vector2(side * 0.42f, side * 0.42f), IconPainters.Get(IconPainters.IconKind.PlayerSkill));
        slot.txtName = UIFactory.Label("Name", rt, UIFactory.Bottom, new Vector2(0f, side * 0.29f), new Vector2(side - 16f, MathF.Max(side * 0.16f, 30f)), "", MathF.Max(24f, side * 0.11f), UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.txtName.enableWordWrapping = false;
        slot.txtName.overflowMode = TextOverflow.Ellipsis;
        // A name at a tenth of a small cell cannot be read, and the cool-down seconds would sit on it.
        if (side < NamedSideMin) slot.txtName.gameObject.SetActive(false);
        var star = side * 0.14f;
        slot.imgStars = new Image[StarImageCount];
        for (var i = 0; i < StarImageCount; i++)
            slot.imgStars[i] = UIFactory.Icon("Star" + i, rt, UIFactory.Bottom, new Vector2((i - 2) * star, star * 0.8f), new Vector2(star, star), IconPainters.Get(IconPainters.IconKind.Star));
        var equipped = UIFactory.Rect("Equipped", rt, UIFactory.TopLeft, new Vector2(side * 0.16f, -side * 0.16f), new Vector2(side * 0.22f, side * 0.22f));
        UIFactory.Panel(equipped, UITheme.Primary, side * 0.11f, false).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("E", equipped), "E", side * 0.14f, UITheme.Text, TextAnchor.MiddleCenter, true);
        equipped.gameObject.SetActive(false);
        slot.equippedIndicatorGO = equipped.gameObject;
        slot.lockedIndicatorGO = UIFactory.LockBadge(rt, new Vector2(side, side));
        // The padlock takes the icon's place, so the name under it stays readable through the cover.
        UIFactory.PlacePadlock(slot.lockedIndicatorGO, new Vector2(0f, side * 0.16f), side * 0.42f);
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        slot.btnSkill = button;
        if (withNotice) slot.uiNotification = UINotification.Create(rt);
        return slot;
    }

    protected override void Awake()
    {
        BindButton();
        SetActiveEquippedIndicator(false);
    }

    // Again when it starts, for a cell that woke before its button was given.
    protected override void Start() => BindButton();

    private readonly ListenKey buttonEvents = new();

    private void BindButton() => Listen(buttonEvents, () => Handlers.AddClick(btnSkill, SkillClicked));

    public void SkillClicked() => OnBtnSkillClickedEvent?.Invoke(this);

    public void UpdateUI(PlayerSkill skill, bool isEquipped)
    {
        CurPlayerSkill = skill;
        SetActiveLockedIndicator(!skill.isUnlocked);
        var definition = skill.soSkill;
        if (definition != null)
        {
            skillID = definition.skillID;
            UpdateIcon(IconPainters.ForSkill(definition.skillID, (int)definition.skillRarity));
            UpdateRarity(definition.skillRarity);
            if (txtName != null) txtName.text = definition.skillName;
        }
        UpdateStars(skill);
        this.isEquipped = isEquipped;
        SetActiveEquippedIndicator(isEquipped);
        UpdateUINotification(skill);
    }

    public void UpdateIcon(Sprite? sprite)
    {
        if (imgIcon != null) imgIcon.sprite = sprite;
    }

    public void UpdateRarity(Rarity rarity)
    {
        if (imgRarity != null) imgRarity.color = SkillTexts.RarityColor(soItemGlobalSettings, rarity);
    }

    /// <summary>One star per level up to the row's length; levels past it start a second pass in the second colour.</summary>
    public void UpdateStars(PlayerSkill skill)
    {
        var n = Math.Clamp(skill.level, 1, MaxStarCount);
        var m = imgStars.Length;
        for (var i = 0; i < m; i++)
        {
            var star = imgStars[i];
            if (star == null) continue;
            var shown = skill.isUnlocked && i < n;
            star.gameObject.SetActive(shown);
            if (!shown) continue;
            var second = n > m && i <= (n - 1) % m;
            star.color = SkillTexts.StarColor(soItemGlobalSettings, second ? 1 : 0);
        }
    }

    public void UpdateUINotification(PlayerSkill skill)
    {
        if (uiNotification == null) return;
        var lit = (skill.canUnlock && !skill.isUnlocked) || (skill.isUnlocked && SkillTexts.CanUpgrade(skill));
        if (lit) uiNotification.ActivateNoticeIndicator();
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    public bool IsNoticeLit => uiNotification != null && uiNotification.IsLit;

    public void SetActiveLockedIndicator(bool show) => lockedIndicatorGO?.SetActive(show);

    public void SetActiveEquippedIndicator(bool show) => equippedIndicatorGO?.SetActive(show);
}
