using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo;

/// <summary>
/// One slot of a skill preset: the skill placed in it (drawn by an embedded <see cref="SkillSlot"/>), a lock
/// while the player's level has not opened it, and the cool-down dial and seconds the battle HUD shows.
/// </summary>
public class SkillPresetSlot : MonoBehaviour
{
    public const string CooldownFormat = "F0";
    public const string CooldownSuffix = "s";

    public SOSkill? curSOSkill;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public int skillPresetSlotID;
    public SkillSlot? skillSlot;
    public CustomButton? btnSkillPresetSlot;
    public GameObject? lockedIndicatorGO;
    public Image? imgCooldownProgressBar;
    public Text? txtCooldown;

    public SOSkill? CurSOSkill => curSOSkill;
    public Action? OnBtnSkillPresetClickedEvent { get; set; }
    public Action? OnBtnSkillPresetLockedInputClickedEvent { get; set; }

    public bool IsLocked => btnSkillPresetSlot != null && btnSkillPresetSlot.isLocked;

    public static SkillPresetSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 190f, int id = 0)
    {
        var rt = UIFactory.Rect("SkillPresetSlot" + id.ToString(CultureInfo.InvariantCulture), parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<SkillPresetSlot>();
        slot.skillPresetSlotID = id;
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        UIFactory.Panel(rt, UITheme.BarBack, UITheme.CornerSmall);
        UIFactory.Label(UIFactory.Stretched("Empty", rt), "+", side * 0.4f, UITheme.TextDim, TextAnchor.MiddleCenter, true);
        var cell = SkillSlot.Create(rt, UIFactory.Centre, Vector2.Zero, side, false);
        // The embedded cell only draws; the slot's own button takes the taps.
        if (cell.btnSkill != null) cell.btnSkill.enabled = false;
        cell.gameObject.SetActive(false);
        slot.skillSlot = cell;
        var fill = UIFactory.Fill(UIFactory.Stretched("Cooldown", rt), new Color(0.02f, 0.02f, 0.06f, 0.62f), UITheme.CornerSmall);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.raycastTarget = false;
        fill.gameObject.SetActive(false);
        slot.imgCooldownProgressBar = fill;
        // The seconds left stand on a dark chip inside the skill's icon, not across its frame line.
        var icon = side * 0.42f;
        var size = MathF.Max(24f, MathF.Min(side * 0.26f, icon * 0.42f));
        var chip = UIFactory.Rect("CooldownChip", fill.rectTransform, UIFactory.Centre, new Vector2(0f, side * 0.16f), new Vector2(icon * 0.9f, size * 1.2f));
        UIFactory.Fill(chip, UITheme.BarBack, UITheme.CornerSmall).raycastTarget = false;
        slot.txtCooldown = UIFactory.Label(UIFactory.Stretched("CooldownText", chip), "", size, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.txtCooldown.enableWordWrapping = false;
        slot.txtCooldown.enableAutoSizing = true;
        slot.txtCooldown.fontSizeMin = 24f;
        slot.txtCooldown.fontSizeMax = size;
        chip.gameObject.SetActive(false);
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        button.lockedIndicatorGO = UIFactory.LockBadge(rt, new Vector2(side, side));
        button.isUsingLockedIndicator = true;
        slot.btnSkillPresetSlot = button;
        slot.lockedIndicatorGO = button.lockedIndicatorGO;
        return slot;
    }

    protected override void Awake() => BindButton();

    protected override void Start() => BindButton();

    private readonly ListenKey buttonEvents = new();

    private void BindButton() => Listen(buttonEvents, () =>
    {
        if (btnSkillPresetSlot == null) return;
        Hook(() => btnSkillPresetSlot.OnClicked, callback => btnSkillPresetSlot.OnClicked = callback, PresetClicked);
        Hook(() => btnSkillPresetSlot.OnLockedInputClicked, callback => btnSkillPresetSlot.OnLockedInputClicked = callback, LockedClicked);
    });

    private void PresetClicked() => OnBtnSkillPresetClickedEvent?.Invoke();

    private void LockedClicked() => OnBtnSkillPresetLockedInputClickedEvent?.Invoke();

    /// <summary>Shows the skill in the slot; a locked slot keeps what it shows.</summary>
    public void SetPlayerSkill(PlayerSkill skill)
    {
        if (IsLocked) return;
        curSOSkill = skill.soSkill;
        if (skillSlot == null) return;
        skillSlot.gameObject.SetActive(true);
        skillSlot.UpdateUI(skill, true);
        skillSlot.SetActiveEquippedIndicator(false);
    }

    public void RemovePlayerSkill()
    {
        curSOSkill = null;
        skillSlot?.gameObject.SetActive(false);
    }

    public void SetIsLocked(bool value) => btnSkillPresetSlot?.SetIsLocked(value);

    public void SetActiveCooldownIndicator(bool show)
    {
        imgCooldownProgressBar?.gameObject.SetActive(show);
        txtCooldown?.transform.parent?.gameObject.SetActive(show);
    }

    public void UpdateCooldownImageFill(float fraction)
    {
        if (imgCooldownProgressBar != null) imgCooldownProgressBar.fillAmount = Math.Clamp(fraction, 0f, 1f);
    }

    /// <summary>Seconds left, rounded ("4s" for 3.6); nothing once the skill is ready.</summary>
    public void UpdateCooldownText(float seconds) => UpdateCooldownText(CooldownText(seconds));

    // Every slot's seconds are written again while the hero fights: the usual short waits take a kept text.
    private static readonly string[] ShortCooldownTexts = BuildShortCooldownTexts();

    private static string[] BuildShortCooldownTexts()
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + CooldownSuffix;
        return texts;
    }

    /// <summary>The text for <paramref name="seconds"/> left: rounded to whole seconds as number formatting does (halves to even); empty when ready.</summary>
    public static string CooldownText(float seconds)
    {
        if (!(seconds > 0f)) return string.Empty;
        var whole = MathF.Round(seconds, MidpointRounding.ToEven);
        return whole < ShortCooldownTexts.Length
            ? ShortCooldownTexts[(int)whole]
            : seconds.ToString(CooldownFormat, CultureInfo.InvariantCulture) + CooldownSuffix;
    }

    public void UpdateCooldownText(string text)
    {
        if (txtCooldown != null) txtCooldown.text = text;
    }
}
