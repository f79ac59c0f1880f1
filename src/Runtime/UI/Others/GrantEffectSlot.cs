/*
 * Shows one of three panels for a grant slot and carries its keep switch. Create builds the panels
 * and starts on the active one; UpdateEffect then picks the panel and, for an open slot with an
 * effect, fills in text, colour and rarity. The switch works in two directions: a change reported
 * by the toggle goes through RollLockToggled, which stores it and tells the listener, while
 * SetRollLocked pushes a state in silently. UpdateEffect does not touch isRollLocked, so a caller
 * showing another effect sets it separately.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One grant slot of a companion: locked until a grade (with the grade named), open with its rarity and bonus and
/// a switch that keeps it through re-rolls, or disabled where the companion's rarity has no such slot.
/// </summary>
public class GrantEffectSlot : MonoBehaviour
{
    public const float Width = 900f;
    public const float Height = 120f;

    public string lockedDescFormat = "Unlocks at Grade {0}";
    public SOItemGlobalSettings? soItemGlobalSettings;
    public GameObject? pnlLockedGO, pnlActiveGO, pnlDisabledGO;
    public Image? imgRarityBackground;
    public Text? txtRarityName, txtLockedDesc, txtEffect, txtNoEffect;
    public CustomToggle? tglRollLockSlot;
    public bool isRollLocked;

    public bool IsRollLocked => isRollLocked;
    public Action<bool>? OnTglRollLockSlotUpdatedEvent { get; set; }

    private readonly ListenKey toggleEvents = new();

    protected override void Awake()
    {
        Listen(toggleEvents, () =>
        {
            if (tglRollLockSlot != null) Hook(() => tglRollLockSlot.OnToggleUpdated, callback => tglRollLockSlot.OnToggleUpdated = callback, RollLockToggled);
        });
    }

    private void RollLockToggled(bool isOn)
    {
        // Stored before the event is raised, so a listener that reads IsRollLocked already sees
        // the new value.
        isRollLocked = isOn;
        OnTglRollLockSlotUpdatedEvent?.Invoke(isOn);
    }

    public void UpdateEffect(Rarity rarity, string effectText, bool isUnlocked, int gradeToUnlock, bool isDisabled)
    {
        // Exactly one panel is meant to be on. isDisabled outranks isUnlocked: disabled and
        // unlocked together show only the disabled panel.
        pnlLockedGO?.SetActive(!isDisabled && !isUnlocked);
        pnlActiveGO?.SetActive(!isDisabled && isUnlocked);
        pnlDisabledGO?.SetActive(isDisabled);
        // Written only when the locked panel shows; a gradeToUnlock of 3 gives "Unlocks at Grade
        // 3" with the default format.
        if (!isUnlocked && !isDisabled && txtLockedDesc != null)
            txtLockedDesc.text = string.Format(CultureInfo.InvariantCulture, lockedDescFormat, gradeToUnlock);
        // An open slot still counts as empty when its rarity is Nothing or its text is blank; it
        // then shows the no-effect label in place of text, badge and switch.
        var hasEffect = rarity != Rarity.Nothing && !string.IsNullOrWhiteSpace(effectText);
        var shown = !isDisabled && isUnlocked && hasEffect;
        txtNoEffect?.gameObject.SetActive(!shown);
        txtEffect?.gameObject.SetActive(shown);
        // The rarity name built by Create is a child of this badge, so it hides and shows along
        // with it.
        imgRarityBackground?.gameObject.SetActive(shown);
        tglRollLockSlot?.gameObject.SetActive(shown);
        // Past this point there is a real rarity to write; on an early return the hidden widgets
        // keep their old contents.
        if (!shown) return;
        if (txtEffect != null) txtEffect.text = effectText;
        if (imgRarityBackground != null) imgRarityBackground.color = UITheme.RarityColor((int)rarity);
        if (txtRarityName != null) txtRarityName.text = rarity.ToString();
    }

    /// <summary>Sets the keep switch without telling the listeners: the shown companion already holds that state.</summary>
    public void SetRollLocked(bool locked)
    {
        // Set by hand because the silent toggle update does not go through RollLockToggled, which
        // otherwise stores the state.
        isRollLocked = locked;
        tglRollLockSlot?.ForceUpdateToggleStateWithoutInvoke(locked);
    }

    public static GrantEffectSlot Create(Transform parent, string name, Vector2 position)
    {
        var rt = UIFactory.Rect(name, parent, UIFactory.Top, position, new Vector2(Width, Height));
        var slot = rt.gameObject.AddComponent<GrantEffectSlot>();
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var active = UIFactory.Stretched("Active", rt);
        UIFactory.Panel(active, UITheme.PanelInner, UITheme.CornerMedium);
        var badge = UIFactory.Rect("Rarity", active, UIFactory.Left, new Vector2(110f, 0f), new Vector2(180f, 84f));
        // Starting colour only: UpdateEffect sets the real one whenever it shows the badge.
        slot.imgRarityBackground = UIFactory.Fill(badge, UITheme.RarityColor(1), UITheme.CornerSmall);
        slot.txtRarityName = UIFactory.Label(UIFactory.Stretched("Name", badge), "", UITheme.SmallSize - 4f, new Color(0.05f, 0.04f, 0.08f, 1f), TextAnchor.MiddleCenter, true);
        slot.txtEffect = UIFactory.Label("Effect", active, UIFactory.Left, new Vector2(480f, 0f), new Vector2(520f, 70f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.txtNoEffect = UIFactory.Label("NoEffect", active, UIFactory.Centre, Vector2.Zero, new Vector2(700f, 70f), "No effect yet", UITheme.SmallSize, UITheme.TextDim);
        slot.tglRollLockSlot = UIFactory.Toggle("TglKeep", active, UIFactory.Right, new Vector2(-90f, 0f), new Vector2(140f, 80f), "Keep");
        slot.tglRollLockSlot.SetAllowSwitchOff(true);
        slot.pnlActiveGO = active.gameObject;
        var locked = UIFactory.Stretched("Locked", rt);
        UIFactory.Panel(locked, UITheme.Locked, UITheme.CornerMedium, false);
        UIFactory.Icon("Padlock", locked, UIFactory.Left, new Vector2(70f, 0f), new Vector2(64f, 64f), IconPainters.Get(IconPainters.IconKind.Lock));
        slot.txtLockedDesc = UIFactory.Label("LockedDesc", locked, UIFactory.Centre, new Vector2(40f, 0f), new Vector2(700f, 70f), "", UITheme.SmallSize, UITheme.Text);
        slot.pnlLockedGO = locked.gameObject;
        locked.gameObject.SetActive(false);
        var disabled = UIFactory.Stretched("Disabled", rt);
        UIFactory.Fill(disabled, new Color(0.12f, 0.1f, 0.18f, 0.8f), UITheme.CornerMedium);
        UIFactory.Label("DisabledText", disabled, UIFactory.Centre, Vector2.Zero, new Vector2(700f, 70f), "Not available for this rarity", UITheme.SmallSize - 4f, UITheme.TextDim);
        slot.pnlDisabledGO = disabled.gameObject;
        disabled.gameObject.SetActive(false);
        return slot;
    }
}
