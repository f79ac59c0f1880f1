/*
 * Draws one companion card and passes its presses on. Create builds the widgets, BindButtons
 * attaches the clicks, and the owner then fills the card through one of the two
 * UpdateCompanionData overloads. The overload for an owned companion refreshes the whole card
 * through the smaller Update methods; the one for a definition sets only name, icon and role
 * colour, after which HideOwnedCompanionParts and ShowWholeName adapt the rest. The card does not
 * watch its data, so a change to the companion shows only after another update call.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A companion card: name, icon, rarity, role, level, stars, copies owned against the copies the next ascension
/// needs, owned and in-party marks, a red dot, and an options panel with details, equip and remove. Its presses go
/// to the screen that owns it through the callbacks; it changes nothing itself.
/// </summary>
public class PartyCompanionSlot : MonoBehaviour
{
    public const int StarCount = 5;
    /// <summary>
    /// UpdateStars uses these three colours: empty against filled for the first round of grades,
    /// then second tier over filled for the grades above.
    /// </summary>
    public static readonly Color FilledStar = new(1f, 0.82f, 0.25f, 1f);
    public static readonly Color SecondTierStar = new(1f, 0.36f, 0.52f, 1f);
    public static readonly Color EmptyStar = new(0.3f, 0.28f, 0.38f, 1f);
    private static readonly Color CaptionBacking = new(0.07f, 0.06f, 0.13f, 0.85f);

    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();

    public SOItemGlobalSettings? soItemGlobalSettings;
    public Image? imgIcon, imgRarityIndicator, imgRoleIcon;
    public Image[] imgStars = Array.Empty<Image>();
    public Image? imgCountBarFill;
    public GameObject? pnlOptionsGO, levelHolderGO, lockedIndicatorGO, equippedIndicatorGO, selectedIndicatorGO;
    public Text? txtName, txtLevel, txtCount;
    public CustomButton? btnDetails, btnEquip, btnRemove, btnSlot;
    public UINotification? uiNotification;

    private PlayerCompanionData? curPlayerCompanionData;
    /// <summary>
    /// Filled by the definition overload alone; for an owned companion the definition is reached
    /// through curPlayerCompanionData.
    /// </summary>
    private SOCompanionData? curSOCompanionData;

    public PlayerCompanionData? CurPlayerCompanionData => curPlayerCompanionData;
    public SOCompanionData? CurSOCompanionData => curSOCompanionData;
    public Action<PartyCompanionSlot>? OnBtnSlotClicked { get; set; }
    public Action<PartyCompanionSlot>? OnBtnDetailsClicked { get; set; }
    public Action<PartyCompanionSlot>? OnBtnEquipClicked { get; set; }
    public Action<PartyCompanionSlot>? OnBtnRemoveClicked { get; set; }

    public static PartyCompanionSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 180f, bool withOptions = true)
    {
        // The card is 40 taller than it is wide, 180 by 220 at the default side. The portrait is
        // raised by 20 to leave room for the stars, count and name below it.
        var rt = UIFactory.Rect("PartyCompanionSlot", parent, anchor, position, new Vector2(side, side + 40f));
        var slot = rt.gameObject.AddComponent<PartyCompanionSlot>();
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        slot.imgRarityIndicator = UIFactory.Panel(rt, UITheme.RarityColor(0), UITheme.CornerSmall);
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, 20f), new Vector2(side * 0.6f, side * 0.6f), IconPainters.Get(IconPainters.IconKind.Companion));
        // The role's dot sits under the corner the red dot takes, beside the portrait, so neither covers the other.
        slot.imgRoleIcon = UIFactory.Fill(UIFactory.Rect("Role", rt, UIFactory.TopRight, new Vector2(-20f, -58f), new Vector2(28f, 28f)), UITheme.Info, 14f);
        // Taken out of hit-testing so that a press on the dot is left to the card's own button.
        slot.imgRoleIcon.raycastTarget = false;
        var level = UIFactory.Rect("LevelHolder", rt, UIFactory.TopLeft, new Vector2(side * 0.3f, -22f), new Vector2(side * 0.56f, 36f));
        slot.levelHolderGO = level.gameObject;
        // Dark backings keep the level and the name readable on every rarity's colour, the yellow of Legendary too.
        UIFactory.Fill(level, CaptionBacking, 18f).raycastTarget = false;
        slot.txtLevel = UIFactory.Label(UIFactory.Stretched("Level", level), "", 26f, UITheme.Accent, TextAnchor.MiddleCenter, true);
        slot.imgStars = new Image[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Subtracting 2 centres five stars: the offsets are -56, -28, 0, 28 and 56, with a gap
            // of 2 between stars 26 wide. A different StarCount needs a different middle index.
            slot.imgStars[i] = UIFactory.Icon("Star" + i, rt, UIFactory.Bottom, new Vector2((i - 2) * 28f, 84f), new Vector2(26f, 26f), IconPainters.Get(IconPainters.IconKind.Star));
        }
        // Bar and label share this holder. UpdateCount and HideOwnedCompanionParts reach it as the
        // label's parent, so the label has to stay its direct child.
        var countHolder = UIFactory.Rect("CountHolder", rt, UIFactory.Bottom, new Vector2(0f, 48f), new Vector2(side - 20f, 32f));
        slot.imgCountBarFill = UIFactory.Bar("CountBar", countHolder, UIFactory.Centre, Vector2.Zero, new Vector2(side - 20f, 30f), UITheme.BarFill);
        slot.txtCount = UIFactory.Label(UIFactory.Stretched("Count", countHolder), "", 24f, UITheme.Text, TextAnchor.MiddleCenter, true);
        // ShowWholeName finds this backing by the name "NameBacking", so the two strings must stay
        // equal.
        UIFactory.Fill(UIFactory.Rect("NameBacking", rt, UIFactory.Bottom, new Vector2(0f, 16f), new Vector2(side - 8f, 30f)), CaptionBacking, 10f).raycastTarget = false;
        slot.txtName = UIFactory.Label("Name", rt, UIFactory.Bottom, new Vector2(0f, 16f), new Vector2(side - 12f, 32f), "", 24f, UITheme.Text);
        // A name longer than the card ends in an ellipsis inside it.
        slot.txtName.enableWordWrapping = false;
        slot.txtName.overflowMode = TextOverflow.Ellipsis;
        var party = UIFactory.Rect("InParty", rt, UIFactory.TopLeft, new Vector2(22f, -60f), new Vector2(36f, 36f));
        UIFactory.Panel(party, UITheme.Primary, 18f, false).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("E", party), "E", 24f, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.equippedIndicatorGO = party.gameObject;
        // The chosen card wears a thick gold frame and a tick, not only a tint.
        var selected = UIFactory.Stretched("Selected", rt);
        var ring = UIFactory.Panel(selected, new Color(1f, 0.78f, 0.28f, 0.2f), UITheme.CornerSmall, false);
        ring.edgeColor = UITheme.Accent;
        ring.edgeWidth = 10f;
        ring.raycastTarget = false;
        var tick = UIFactory.Rect("Tick", selected, UIFactory.TopRight, new Vector2(-24f, -24f), new Vector2(44f, 44f));
        UIFactory.Fill(tick, UITheme.Primary, 22f).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Mark", tick), "✓", 30f, UITheme.Text, TextAnchor.MiddleCenter, true);
        selected.gameObject.SetActive(false);
        slot.selectedIndicatorGO = selected.gameObject;
        slot.lockedIndicatorGO = UIFactory.LockBadge(rt, new Vector2(side, side + 40f));
        // The button sits on the card's root object, so the whole card acts as one press area.
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        slot.btnSlot = button;
        slot.uiNotification = UINotification.Create(rt);
        // Without options the panel and its three buttons stay null, and the methods that show or
        // hide them then do nothing.
        if (withOptions)
        {
            var options = UIFactory.Rect("Options", rt, UIFactory.Bottom, new Vector2(0f, -60f), new Vector2(side + 20f, 100f));
            UIFactory.Panel(options, UITheme.PanelInner, UITheme.CornerSmall);
            slot.btnDetails = UIFactory.Button("BtnDetails", options, UIFactory.Left, new Vector2(50f, 0f), new Vector2(90f, 80f), "Info", UITheme.Secondary, 24f);
            // Add and Out occupy the same spot. UpdateButtons shows at most one of them, depending
            // on whether the companion is in the party.
            slot.btnEquip = UIFactory.Button("BtnEquip", options, UIFactory.Right, new Vector2(-50f, 0f), new Vector2(90f, 80f), "Add", UITheme.Primary, 24f);
            slot.btnRemove = UIFactory.Button("BtnRemove", options, UIFactory.Right, new Vector2(-50f, 0f), new Vector2(90f, 80f), "Out", UITheme.Danger, 24f);
            options.gameObject.SetActive(false);
            slot.pnlOptionsGO = options.gameObject;
        }
        return slot;
    }

    protected override void Awake() => BindButtons();

    // Again when it starts, for a card that woke before its buttons were given.
    protected override void Start() => BindButtons();

    private readonly ListenKey buttonEvents = new();

    private void BindButtons()
    {
        playerData ??= PlayerData.Instance;
        Listen(buttonEvents, () =>
        {
            // The button fields are read when this lambda runs, not when the component is created,
            // so buttons assigned after Awake can be picked up by the pass from Start.
            Handlers.AddClick(btnSlot, SlotClicked);
            Handlers.AddClick(btnDetails, DetailsClicked);
            Handlers.AddClick(btnEquip, EquipClicked);
            Handlers.AddClick(btnRemove, RemoveClicked);
        });
    }

    /// <summary>
    /// The card passes itself, so one handler on the owning screen can serve many cards and still
    /// know which was pressed.
    /// </summary>
    public void SlotClicked() => OnBtnSlotClicked?.Invoke(this);
    public void DetailsClicked() => OnBtnDetailsClicked?.Invoke(this);
    public void EquipClicked() => OnBtnEquipClicked?.Invoke(this);
    public void RemoveClicked() => OnBtnRemoveClicked?.Invoke(this);

    public void UpdateCompanionData(PlayerCompanionData companion, SOCompanionGlobalSettings? settings)
    {
        var data = companion.soCompanionData?.data;
        // Stays at -1 at the top grade, and also when the settings or the definition are missing;
        // UpdateCount then shows "Max". Below the top the cost asked for is that of the next
        // grade: at grade 3 with a maximum of 5 it is the cost of grade 4.
        var needed = -1;
        if (settings != null && data != null && companion.grade < settings.data.maxCompanionGrade)
            needed = settings.GetAscendCost(data.rarity, companion.grade + 1);
        // Must be stored before UpdateButtons runs at the end, because that method reads the field
        // and takes no argument.
        curPlayerCompanionData = companion;
        // With no definition at hand, the name, portrait and role colour keep what they showed
        // before.
        if (data != null)
        {
            UpdateName(data.name);
            UpdateIcon(data);
            UpdateRoleIcon(data.role);
        }
        UpdateCount(companion.count, needed, companion.isUnlocked);
        UpdateLevel(companion.level, companion.isUnlocked);
        UpdateStars(companion);
        SetActiveLockedIndicator(!companion.isUnlocked);
        SetActiveEquippedIndicator(companion.isEquipped);
        UpdateUINotification(companion);
        UpdateButtons();
    }

    /// <summary>A card that stands for a definition only (a choice of companion, not one owned).</summary>
    public void UpdateCompanionData(SOCompanionData definition)
    {
        // The level, stars, count and red dot are not touched by this overload;
        // HideOwnedCompanionParts is the method that puts them away.
        curSOCompanionData = definition;
        UpdateName(definition.data.name);
        UpdateIcon(definition.data);
        UpdateRoleIcon(definition.data.role);
    }

    public void UpdateName(string name)
    {
        if (txtName != null) txtName.text = name;
    }

    /// <summary>The companion's own portrait on its rarity's marks.</summary>
    public void UpdateIcon(CompanionData companion)
    {
        // Has to come first: the rarity overload sets a general companion sprite as well as the
        // rarity colour, and the line after it replaces that sprite with the companion's own. In
        // the other order the portrait would be lost.
        UpdateIcon(companion.rarity);
        if (imgIcon != null) imgIcon.sprite = IconPainters.ForCompanion(companion);
    }

    public void UpdateIcon(Rarity rarity)
    {
        if (imgIcon != null) imgIcon.sprite = IconPainters.For(ItemType.Companion, (int)rarity);
        if (imgRarityIndicator != null) imgRarityIndicator.color = UITheme.RarityColor((int)rarity);
    }

    public void UpdateRoleIcon(CompanionRole role)
    {
        // Roles borrow the rarity palette, with the index held to 0 to 6.
        if (imgRoleIcon != null) imgRoleIcon.color = UITheme.RarityColor(Math.Clamp((int)role, 0, 6));
    }

    /// <summary>Copies held against the next ascension's need; a negative need is the top grade ("Max", full bar).</summary>
    public void UpdateCount(int count, int needed, bool isUnlocked)
    {
        if (txtCount != null)
        {
            var holder = txtCount.transform.parent!.gameObject;
            holder.SetActive(isUnlocked);
            // A locked companion hides the holder, bar included, so there is no need to go on and
            // fill the bar.
            if (!isUnlocked) return;
            txtCount.text = NumberCounterManager.ConvertToStaticFormattedNumber(count) + View.SlashText
                            + (needed < 0 ? View.MaxText : needed.ToString(CultureInfo.InvariantCulture));
        }
        // A need of zero counts as met, which also avoids dividing by zero. The cast keeps the
        // fraction: 3 copies of 4 fill 0.75 of the bar, where whole-number division would give 0.
        if (imgCountBarFill != null) imgCountBarFill.fillAmount = needed < 0 ? 1f : needed == 0 ? 1f : count / (float)needed;
    }

    public void UpdateLevel(int level, bool isUnlocked)
    {
        if (txtLevel == null) return;
        // Only the label is switched here. The holder around it is switched by
        // SetActiveLockedIndicator, and both must be on for the level to be seen.
        txtLevel.gameObject.SetActive(isUnlocked);
        txtLevel.text = View.LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateStars(PlayerCompanionData companion)
    {
        var n = imgStars.Length;
        for (var a = 0; a < n; a++)
        {
            var star = imgStars[a];
            if (star == null) continue;
            star.gameObject.SetActive(companion.isUnlocked);
            if (!companion.isUnlocked) continue;
            var g = companion.grade;
            // With five stars, grade 3 fills stars 0 to 2 and leaves two empty, and grade 5 fills
            // all five. Above that no star is empty and the second colour takes over from the
            // left: grade 7 gives (7 - 1) % 5 = 1, so stars 0 and 1 change. Taking 1 off before
            // the remainder makes grade 10 colour all five.
            if (g <= n) star.color = a < g ? FilledStar : EmptyStar;
            else star.color = a <= (g - 1) % n ? SecondTierStar : FilledStar;
        }
    }

    public void UpdateUINotification(PlayerCompanionData companion)
    {
        if (uiNotification == null) return;
        var data = companion.soCompanionData?.data;
        // Lit for an unlocked companion that can still gain levels, or that has enough copies to
        // merge. At level 10 of 10 with 4 copies and a requirement of 4, a Rare one is lit, while
        // a Legendary one is not. A requirement of 0 or less never counts as a merge. What a level
        // costs is not looked at.
        var lit = companion.isUnlocked && data != null
                  && (companion.level < data.maxLevel || (data.rarity != Rarity.Legendary && data.mergeCountRequirement > 0 && companion.count >= data.mergeCountRequirement));
        if (lit) uiNotification.ActivateNoticeIndicator();
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    public void UpdateButtons()
    {
        // Both patterns fail on null and on a locked companion, so in those cases neither button
        // is shown.
        var c = curPlayerCompanionData;
        btnEquip?.gameObject.SetActive(c is { isUnlocked: true, isEquipped: false });
        btnRemove?.gameObject.SetActive(c is { isUnlocked: true, isEquipped: true });
    }

    /// <summary>
    /// For a card that stands for a definition, not an owned companion: the level, stars, copies and red dot have
    /// nothing to show, so none of them keeps what the card showed before (or its built-in look).
    /// </summary>
    /// <summary>
    /// The name whole, on two lines where one does not hold it, over the card's lower part: for cards that show a
    /// companion to choose, not one owned (no count bar or stars there).
    /// </summary>
    public void ShowWholeName()
    {
        var rt = (RectTransform)transform;
        var side = rt.sizeDelta.X;
        var backing = transform.Find("NameBacking") as RectTransform;
        if (backing != null)
        {
            // The backing grows from 30 to 64 high and its centre rises from 16 to 38, which takes
            // it over the count bar centred at 48. HideOwnedCompanionParts removes that bar.
            backing.sizeDelta = new Vector2(side - 8f, 64f);
            backing.anchoredPosition = new Vector2(0f, 38f);
        }
        if (txtName == null) return;
        txtName.rectTransform.sizeDelta = new Vector2(side - 14f, 62f);
        txtName.rectTransform.anchoredPosition = new Vector2(0f, 38f);
        // Reverses the single line with an ellipsis set in Create. Nothing in this class switches
        // it back, so a card stays in this layout once changed.
        txtName.enableWordWrapping = true;
        txtName.overflowMode = TextOverflow.Overflow;
    }

    public void HideOwnedCompanionParts()
    {
        // A later UpdateCompanionData with an unlocked owned companion turns the level holder,
        // stars and count back on.
        levelHolderGO?.SetActive(false);
        foreach (var star in imgStars)
            star?.gameObject.SetActive(false);
        // The label's parent holds the bar too, so hiding it covers both; the bar is hidden by
        // itself only when there is no label.
        if (txtCount != null) txtCount.transform.parent?.gameObject.SetActive(false);
        else imgCountBarFill?.gameObject.SetActive(false);
        uiNotification?.TryRemoveActiveNotice(uiNotification);
        SetActiveOptionsPanel(false);
    }

    public void SetActiveLockedIndicator(bool show)
    {
        // The lock and the level holder are opposites: showing one hides the other.
        lockedIndicatorGO?.SetActive(show);
        levelHolderGO?.SetActive(!show);
    }

    public void SetActiveEquippedIndicator(bool show) => equippedIndicatorGO?.SetActive(show);
    public void SetActiveSelectedIndicator(bool show) => selectedIndicatorGO?.SetActive(show);
    /// <summary>
    /// Flips the panel. activeInHierarchy also counts the parents, so a panel under an inactive
    /// parent is taken as closed and the call opens it.
    /// </summary>
    public void SetActiveOptionsPanel() => SetActiveOptionsPanel(pnlOptionsGO != null && !pnlOptionsGO.activeInHierarchy);
    public void SetActiveOptionsPanel(bool show) => pnlOptionsGO?.SetActive(show);
    /// <summary>
    /// Sets the button directly, without looking at the companion; the next UpdateButtons decides
    /// it again from the owned and in-party state.
    /// </summary>
    public void SetActiveEquipButton(bool show) => btnEquip?.gameObject.SetActive(show);
}
