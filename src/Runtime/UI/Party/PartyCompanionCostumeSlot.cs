/*
 * Draws one companion as a card that can be tapped and hands itself to OnBtnSlotClicked. Create
 * builds the visuals and the button, and UpdateCompanionData fills in the icon, rarity colour and
 * lock; the equipped mark is left to the caller, through SetActiveEquippedIndicator. SlotClicked
 * does not look at the lock, so a listener that must refuse locked companions has to check
 * IsLocked.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A companion card of the customization page: icon, rarity colour, locked and equipped marks.</summary>
public class PartyCompanionCostumeSlot : MonoBehaviour
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Image? imgIcon, imgRarityIndicator;
    public GameObject? lockedIndicatorGO, equippedIndicatorGO;
    public CustomButton? btnSlot;

    public Action<PartyCompanionCostumeSlot>? OnBtnSlotClicked { get; set; }
    public bool IsLocked { get; private set; }
    public bool IsEquipped { get; private set; }

    public static PartyCompanionCostumeSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 160f)
    {
        var rt = UIFactory.Rect("PartyCompanionCostumeSlot", parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<PartyCompanionCostumeSlot>();
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        slot.imgRarityIndicator = UIFactory.Panel(rt, UITheme.RarityColor(0), UITheme.CornerSmall);
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side * 0.7f, side * 0.7f), IconPainters.Get(IconPainters.IconKind.Companion));
        // The chosen card: a bright frame around it and a tick in its corner.
        var equipped = UIFactory.Rect("Equipped", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side + 16f, side + 16f));
        var frame = UIFactory.Panel(equipped, new Color(1f, 0.78f, 0.28f, 0.3f), UITheme.CornerSmall + 6f, false);
        frame.edgeColor = UITheme.Accent;
        // Equal to the overhang: side + 16 puts the frame 8 units beyond each edge of the card.
        frame.edgeWidth = 8f;
        // The frame covers the whole card, so it is kept out of hit testing and the pointer
        // reaches the card beneath.
        frame.raycastTarget = false;
        var tick = UIFactory.Rect("Tick", equipped, UIFactory.TopRight, new Vector2(-16f, -16f), new Vector2(52f, 52f));
        UIFactory.Panel(tick, UITheme.Primary, 26f, false).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Mark", tick), "OK", 24f, UITheme.Text, TextAnchor.MiddleCenter, true);
        equipped.gameObject.SetActive(false);
        slot.equippedIndicatorGO = equipped.gameObject;
        slot.lockedIndicatorGO = UIFactory.LockBadge(rt, new Vector2(side, side));
        // Added after the slot component, so an Awake that runs as soon as the component is added
        // finds btnSlot null and the call from Start connects it.
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        slot.btnSlot = button;
        return slot;
    }

    protected override void Awake() => BindButton();

    // Again when it starts, for a card that woke before its button was given.
    protected override void Start() => BindButton();

    private readonly ListenKey buttonEvents = new();

    private void BindButton()
    {
        Listen(buttonEvents, () => Handlers.AddClick(btnSlot, SlotClicked));
        // Picks up a badge that was switched before the card woke. activeInHierarchy also needs
        // active parents, and this overwrites the flag, so badge and flag should be changed
        // together through SetActiveLockedIndicator.
        IsLocked = lockedIndicatorGO != null && lockedIndicatorGO.activeInHierarchy;
    }

    public void SlotClicked() => OnBtnSlotClicked?.Invoke(this);

    /// <summary>
    /// Without a companion definition the icon and colour stay as they were, but the lock is still
    /// updated.
    /// </summary>
    public void UpdateCompanionData(PlayerCompanionData companion)
    {
        var data = companion.soCompanionData?.data;
        if (data != null)
        {
            UpdateIcon(IconPainters.ForCompanion(data));
            var c = soItemGlobalSettings?.GetRarityColor(data.rarity) ?? default;
            // Zero alpha stands for "no colour": a missing settings object yields the default
            // colour, whose alpha is 0, and the theme's colour is used instead. Otherwise the
            // channels go from 0-255 to 0-1, so 255 becomes 1 and 51 becomes 0.2.
            UpdateRarity(c.a == 0 ? UITheme.RarityColor((int)data.rarity) : new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f));
        }
        SetActiveLockedIndicator(!companion.isUnlocked);
    }

    public void UpdateIcon(Sprite? sprite)
    {
        if (imgIcon != null) imgIcon.sprite = sprite;
    }

    public void UpdateRarity(Color color)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = color;
    }

    public void SetActiveLockedIndicator(bool show)
    {
        lockedIndicatorGO?.SetActive(show);
        IsLocked = show;
    }

    /// <summary>
    /// Touches this card only; the caller has to clear the mark on the card that was equipped
    /// before.
    /// </summary>
    public void SetActiveEquippedIndicator(bool show)
    {
        equippedIndicatorGO?.SetActive(show);
        IsEquipped = show;
    }
}
