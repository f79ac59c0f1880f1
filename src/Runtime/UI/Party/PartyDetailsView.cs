/*
 * Fills the companion details screen from the player's companion data and the global settings.
 * UpdatePlayerCompanionData records the companion, its list and its index in world slots shared by
 * all instances, then UpdateUI passes the companion to UpdatePlayerCompanionInfo, which refreshes
 * portrait, texts, stats, costs, skills and stars in one pass. That pass does nothing while the
 * view is hidden, so the view must be shown before it is given data. Button requests leave through
 * static events, and page changes go through UpdateButtons, which sets the visibility of the
 * level-up and ascend buttons again.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One companion of the party list: portrait, name, level, rarity, race, role, stars, combat power, six stats,
/// skills, and the costs of the next level-up and ascension; prev and next walk the list the party screen handed
/// over. Its buttons ask the inventory manager for a level-up (click, hold and hold end), an ascension and a level
/// reset, and open the grant screen. The stats are those the companion's battle unit reports; a companion with no
/// unit on the field shows none.
/// </summary>
public partial class PartyDetailsView : View
{
    /// <summary>
    /// Row numbers into txtStatValues; they must keep the order of StatNames, from which the
    /// captions are laid out.
    /// </summary>
    public const int StatFinalDamage = 0, StatCritChance = 1, StatCritDamage = 2, StatAccuracy = 3, StatAttackSpeed = 4, StatMovementSpeed = 5;
    /// <summary>
    /// The page number that UpdateButtons compares with CurrentPageIndex before it shows the
    /// level-up button.
    /// </summary>
    public const int LevelUpPage = 1;
    public static readonly Color ShortageColor = UITheme.BadText;

    public bool isUsingPageSystem, isUsingSlideAnimation;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOStatusCalculationConfig? soStatusCalculation;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public SOCompanionUpgradeDataOld? soCompanionUpgradeDataOld;
    public CompanionGraphicsUI?[] companionGraphicsUIs = Array.Empty<CompanionGraphicsUI?>();
    public Image? imgCompanionRarityBackground, imgCompanionRoleIcon;
    public Image?[] imgStars = Array.Empty<Image?>();
    public Text? txtCombatPower, txtCompanionLevel, txtCompanionName, txtCompanionRarity, txtCompanionRole, txtCompanionRace;
    public Text? txtAscendCost, txtLevelUpCost;
    public Text?[] txtStatValues = Array.Empty<Text?>();
    public Image?[] imgSkillIcons = Array.Empty<Image?>();
    public Text?[] txtSkillNames = Array.Empty<Text?>(), txtSkillDescs = Array.Empty<Text?>(), txtSkillCoolDowns = Array.Empty<Text?>();
    public CustomButton? btnLevelUp, btnAscend, btnResetLevel, btnGrant, btnPrev, btnNext, btnClose;
    public UINotification? levelUpUINotification, ascendUINotification;
    /// <summary>The grant screen, shown over this one with the companion shown here.</summary>
    public PartyDetailsGrantView? partyDetailsGrantView;
    public PartyDetailsResetLevelView? partyDetailsResetLevelView;

    /// <summary>
    /// Zero alpha means "not yet known". UpdatePlayerCompanionInfo replaces it with the cost
    /// label's own colour, and SetCost tests the alpha before it uses the value.
    /// </summary>
    private Color defaultCostColor = new(0f, 0f, 0f, 0f);
    private int holdEndedFrame = -1;

    /// <summary>
    /// This companion, the list and the page index describe one selection and have to change
    /// together: the prev and next limits are worked out from the index and the list's length.
    /// </summary>
    public static PlayerCompanionData? CurPlayerCompanionData { get => curPlayerCompanionDataSlot.value; private set => curPlayerCompanionDataSlot.value = value; }
    private static readonly WorldSlot<PlayerCompanionData?> curPlayerCompanionDataSlot = new();
    public static PlayerCompanionData[] CurPlayerCompanionDatas { get => curPlayerCompanionDatasSlot.value; private set => curPlayerCompanionDatasSlot.value = value; }
    /// <summary>
    /// The slot starts with an empty array, so the length can be read before any companion has been
    /// chosen.
    /// </summary>
    private static readonly WorldSlot<PlayerCompanionData[]> curPlayerCompanionDatasSlot = new(() => Array.Empty<PlayerCompanionData>());
    public static int CurPageIndex { get => curPageIndexSlot.value; private set => curPageIndexSlot.value = value; }
    private static readonly WorldSlot<int> curPageIndexSlot = new();

    /// <summary>
    /// The events keep no handlers of their own: add and remove pass them to a WorldEvent, so
    /// subscriptions live in the same kind of world storage as the selection.
    /// </summary>
    public static event Action<PlayerCompanionData>? OnUpgradeButtonClickedEvent { add => onUpgradeButtonClickedEventHandlers.Add(value); remove => onUpgradeButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onUpgradeButtonClickedEventHandlers = new();
    public static event Action<PlayerCompanionData>? OnUpgradeButtonHoldEvent { add => onUpgradeButtonHoldEventHandlers.Add(value); remove => onUpgradeButtonHoldEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onUpgradeButtonHoldEventHandlers = new();
    public static event Action<PlayerCompanionData>? OnUpgradeButtonEndHoldEvent { add => onUpgradeButtonEndHoldEventHandlers.Add(value); remove => onUpgradeButtonEndHoldEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onUpgradeButtonEndHoldEventHandlers = new();
    public static event Action<PlayerCompanionData>? OnAscendButtonClickedEvent { add => onAscendButtonClickedEventHandlers.Add(value); remove => onAscendButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onAscendButtonClickedEventHandlers = new();
    public static event Action<PlayerCompanionData>? OnResetPlayerCompanionLevelConfirmedEvent { add => onResetPlayerCompanionLevelConfirmedEventHandlers.Add(value); remove => onResetPlayerCompanionLevelConfirmedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onResetPlayerCompanionLevelConfirmedEventHandlers = new();
    /// <summary>Declared with the screen's other requests; nothing raises or listens to it (the party screen takes a companion out).</summary>
    public static event Action<PlayerCompanionData>? OnUnequipButtonClickedEvent { add => onUnequipButtonClickedEventHandlers.Add(value); remove => onUnequipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onUnequipButtonClickedEventHandlers = new();
#pragma warning restore CS0414

    public override ViewType ViewType { get; set; } = ViewType.PartyDetails;

    public Color DefaultCostColor => defaultCostColor;

    /// <summary>
    /// The first settings found win: those set on the view, then those inside its item settings,
    /// then the player's. The result is null when all three are missing, and UpdateCostsAndButtons
    /// then stops before it works out a cost.
    /// </summary>
    private SOCompanionGlobalSettings? CompanionSettings =>
        soCompanionGlobalSettings ?? soItemGlobalSettings?.data.soCompanionGlobalSettings ?? PlayerData.Instance?.soItemGlobalSettings?.data.soCompanionGlobalSettings;

    protected override void Awake()
    {
        base.Awake();
        // Looks among the nested views only when the dialog has not already been assigned.
        partyDetailsResetLevelView ??= GetNestedView<PartyDetailsResetLevelView>();
    }

    /// <summary>The party screen's details button: the companion at <paramref name="index"/> of the list it shows.</summary>
    public void UpdatePlayerCompanionData(int index, PlayerCompanionData[] list)
    {
        // An empty list leaves the former selection untouched. It also has to stop here because
        // Math.Clamp throws when the upper limit, here -1, is below the lower one.
        if (list.Length == 0) return;
        // An index outside the list moves to the nearest end: 7 in a list of five becomes 4.
        index = Math.Clamp(index, 0, list.Length - 1);
        // All three are set before UpdateUI, which reads them back for the companion, the prev and
        // next buttons and the ownership test. The list is kept by reference, so the caller should
        // hand over an array it will not reorder.
        CurPlayerCompanionData = list[index];
        CurPlayerCompanionDatas = list;
        CurPageIndex = index;
        UpdateUI();
        // A new companion does not stay on page 3: the first tab is forced on instead.
        // UpdateButtons hides that page's tab as well.
        if (CurrentPageIndex == 3 && TglViewTabs is { Length: > 0 } tabs) tabs[0]?.ForceUpdateToggleState(true);
    }

    public void UpdateUI()
    {
        if (CurPlayerCompanionData != null) UpdatePlayerCompanionInfo(CurPlayerCompanionData);
    }

    public void UpdatePlayerCompanionInfo(PlayerCompanionData companion)
    {
        // While hidden, the selection is kept but nothing is drawn. A caller that sets data first
        // and shows the view afterwards must refresh again.
        if (!IsShownInHierarchy) return;
        var definition = companion.soCompanionData;
        var d = definition?.data;
        if (d == null) return;
        // Fetches the manager references first, since the next line reads gameManager. With no
        // manager the unit is null and the stats show dashes.
        GetManagerScriptReferences();
        var unit = gameManager?.GetPlayerCompanion(definition!);
        UpdatePlayerCompanionGraphicsUI(definition!);
        if (imgCompanionRarityBackground != null) imgCompanionRarityBackground.color = UITheme.RarityColor((int)d.rarity);
        Set(txtCompanionName, d.name);
        Set(txtCompanionLevel, LevelPrefix + companion.level.ToString(CultureInfo.InvariantCulture));
        Set(txtCompanionRarity, d.rarity.ToString());
        Set(txtCompanionRace, d.race.ToString());
        Set(txtCompanionRole, d.role.ToString());
        // Roles borrow the rarity colours, so the role number is kept within 0 to 6.
        if (imgCompanionRoleIcon != null) imgCompanionRoleIcon.color = UITheme.RarityColor(Math.Clamp((int)d.role, 0, 6));
        UpdateStats(unit?.GetStatus());
        // Taken once, and before UpdateCostsAndButtons can paint the label in the shortage colour.
        // Read after that, the shortage colour could be remembered as the normal one.
        if (txtLevelUpCost != null && defaultCostColor.a <= 0f) defaultCostColor = txtLevelUpCost.color;
        // The ends do not wrap round. In a list of five, index 0 disables prev, and index 4
        // disables next because 4 < 4 is false.
        btnPrev?.SetIsInteractable(CurPageIndex > 0);
        btnNext?.SetIsInteractable(CurPageIndex < CurPlayerCompanionDatas.Length - 1);
        UpdateCostsAndButtons(companion, d);
        UpdateSkillInfo(companion);
        UpdateStars(companion);
    }

    /// <summary>
    /// A view without a holder counts as shown when its own object is active; with one, both must
    /// be active.
    /// </summary>
    private bool IsShownInHierarchy => gameObject.activeInHierarchy && (ViewHolder == null || ViewHolder.activeInHierarchy);

    /// <summary>What the companion's battle unit reports; a dash for each when it has no unit on the field.</summary>
    private void UpdateStats(Status? status)
    {
        // Every value is overwritten here, so the numbers of the companion shown before do not
        // remain.
        if (status == null)
        {
            Set(txtCombatPower, CombatPowerPrefix + DashText);
            foreach (var t in txtStatValues) Set(t, DashText);
            return;
        }
        Set(txtCombatPower, CombatPowerPrefix + NumberCounterManager.ConvertToStaticFormattedNumber(status.combatPower));
        SetStat(StatFinalDamage, NumberCounterManager.ConvertToStaticFormattedNumber(status.finalDamage.FinalValue));
        // Critical chance and damage are held as fractions: 0.125 is multiplied to 12.5 before it
        // is formatted. The invariant culture keeps the decimal point the same on every device.
        SetStat(StatCritChance, (status.critChance.FinalValue * 100f).ToString(FormatF2, CultureInfo.InvariantCulture) + PercentText);
        SetStat(StatCritDamage, (status.critDamage.FinalValue * 100f).ToString(FormatF2, CultureInfo.InvariantCulture) + PercentText);
        SetStat(StatAccuracy, NumberCounterManager.ConvertToStaticFormattedNumber(status.finalAccuracy.FinalValue));
        SetStat(StatAttackSpeed, status.aspd.FinalValue.ToString(FormatF2, CultureInfo.InvariantCulture));
        SetStat(StatMovementSpeed, status.movementSpeed.FinalValue.ToString(FormatF2, CultureInfo.InvariantCulture));
    }

    private void SetStat(int row, string text)
    {
        // A layout with fewer value labels drops the stats that have no row.
        if (row < txtStatValues.Length) Set(txtStatValues[row], text);
    }

    private static void Set(Text? t, string text)
    {
        if (t != null) t.text = text;
    }

    private void UpdateCostsAndButtons(PlayerCompanionData companion, CompanionData d)
    {
        // Ownership is read from the current selection, while level, grade and copies come from
        // the argument. UpdateUI passes the selected companion, so the two agree there.
        var owned = CurPlayerCompanionData is { isUnlocked: true };
        foreach (var b in new[] { btnLevelUp, btnAscend, btnGrant, btnResetLevel }) b?.gameObject.SetActive(owned);
        var settings = CompanionSettings;
        // For a locked companion the four buttons are already hidden, so their costs are left as
        // they were.
        if (!owned || settings == null) return;
        // Without player data the balance counts as 0, and any cost above zero shows as a
        // shortage.
        var stones = (playerData ?? PlayerData.Instance)?.CurrentSoulStone ?? 0;
        if (companion.level < settings.data.maxCompanionLevel)
        {
            // The cost asked for is that of the level to be reached: a companion at level 9 is
            // charged for level 10. Having exactly the cost is enough, as the shortage test is
            // strict.
            var cost = settings.GetUpgradeCost(d.rarity, companion.level + 1);
            SetCost(txtLevelUpCost, NumberCounterManager.ConvertToStaticFormattedNumber(cost), stones < cost);
            btnLevelUp?.SetIsInteractable(stones >= cost);
        }
        else
        {
            SetCost(txtLevelUpCost, MaxText, false);
            btnLevelUp?.SetIsInteractable(false);
        }
        // Ascending spends copies of this companion: its cost shows its portrait.
        if (btnAscend?.transform.Find("CostIcon")?.GetComponent<Image>() is { } copies) copies.sprite = IconPainters.ForCompanion(d);
        if (companion.grade < settings.data.maxCompanionGrade)
        {
            // As with levels, the need is that of the next grade. With 3 copies against a need of
            // 5, both numbers are shown in the shortage colour and the button is disabled; with 5
            // it is enabled.
            var need = settings.GetAscendCost(d.rarity, companion.grade + 1);
            SetCost(txtAscendCost, companion.count.ToString(CultureInfo.InvariantCulture) + SlashText + need.ToString(CultureInfo.InvariantCulture), companion.count < need);
            btnAscend?.SetIsInteractable(companion.count >= need);
        }
        else
        {
            SetCost(txtAscendCost, MaxText, false);
            btnAscend?.SetIsInteractable(false);
        }
        // With no slot unlocked for this rarity, the button stays visible but cannot be pressed.
        btnGrant?.SetIsInteractable(settings.GetUnlockedSlotCount(d.rarity, 5) > 0);
    }

    private void SetCost(Text? t, string text, bool short_)
    {
        if (t == null) return;
        t.text = text;
        // A shortage takes the warning colour. Otherwise the remembered colour comes back, or, if
        // none has been taken yet, the label keeps the one it has.
        t.color = short_ ? ShortageColor : defaultCostColor.a > 0f ? defaultCostColor : t.color;
    }

    public void UpdatePlayerCompanionGraphicsUI(SOCompanionData definition)
    {
        // Each portrait is set on or off in the same pass, so the former one goes dark without
        // being remembered. A definition without a portrait leaves the frame empty.
        foreach (var p in companionGraphicsUIs)
            p?.gameObject.SetActive(ReferenceEquals(p.soCompanionData, definition));
    }

    public void UpdateStars(PlayerCompanionData companion)
    {
        var n = imgStars.Length;
        // Grades beyond the number of stars start a second tier over filled stars. With five
        // stars, grade 3 gives three filled and two empty. Grade 7 gives (7 - 1) % 5 = 1, so stars
        // 0 and 1 take the second-tier colour and the rest stay filled. Grade 10 gives 4, so all
        // five take it. Taking 1 off before the remainder is what keeps grade 10 from falling back
        // to a single star.
        var g = companion.grade;
        for (var a = 0; a < n; a++)
        {
            var star = imgStars[a];
            if (star == null) continue;
            // A locked companion shows no stars at all, not even empty ones.
            star.gameObject.SetActive(companion.isUnlocked);
            if (!companion.isUnlocked) continue;
            if (g <= n) star.color = a < g ? PartyCompanionSlot.FilledStar : PartyCompanionSlot.EmptyStar;
            else star.color = a <= (g - 1) % n ? PartyCompanionSlot.SecondTierStar : PartyCompanionSlot.FilledStar;
        }
    }

    public void UpdateSkillInfo(PlayerCompanionData companion)
    {
        // A missing definition, AI or skill list gives null here, and each row is then treated as
        // having no skill.
        var skills = companion.soCompanionData?.data.soAI?.skills;
        for (var i = 0; i < imgSkillIcons.Length; i++)
        {
            var skill = skills != null && i < skills.Count ? skills[i] : null;
            var icon = imgSkillIcons[i];
            // The icons set the number of rows; a shorter text array gives null, which the writes
            // below pass over.
            var name = i < txtSkillNames.Length ? txtSkillNames[i] : null;
            var desc = i < txtSkillDescs.Length ? txtSkillDescs[i] : null;
            var cool = i < txtSkillCoolDowns.Length ? txtSkillCoolDowns[i] : null;
            var coolHolder = cool?.transform.parent?.gameObject;
            // A companion has fewer skills than the screen has rows: a row with no skill is not shown at all,
            // rather than as an empty "-" line.
            var row = icon?.transform.parent?.gameObject;
            // The row is reached through the icon's parent. If the icon hung directly under the
            // view, that parent would be the whole screen, which must not be switched off.
            if (row != null && row != gameObject) row.SetActive(skill != null);
            if (skill != null)
            {
                if (icon != null)
                {
                    icon.gameObject.SetActive(true);
                    icon.sprite = IconPainters.ForSkill(skill.skillID, (int)skill.skillRarity);
                }
                Set(name, skill.skillName);
                if (desc != null) UpdateSkillDescription(desc, skill);
                // A passive skill hides the whole cool-down holder, not just its text. The holder
                // is switched on again for an active skill, because the row is reused from one
                // companion to the next.
                coolHolder?.SetActive(!skill.isPassive);
                if (!skill.isPassive) Set(cool, skill.SkillCoolDown.ToString(FormatF0, CultureInfo.InvariantCulture) + SecondsShortText);
            }
            else
            {
                // The row is cleared as well as hidden, so it cannot come back with the sprite or
                // texts of another companion's skill.
                if (icon != null)
                {
                    icon.gameObject.SetActive(false);
                    icon.sprite = null;
                }
                Set(name, DashText);
                Set(desc, DashText);
                Set(cool, DashText);
                coolHolder?.SetActive(false);
            }
        }
    }

    /// <summary>The skill's description with the values of the companion's rarity; one with no or too many values is left as it was.</summary>
    public void UpdateSkillDescription(Text text, SOSkill skill)
    {
        var indexes = skill.paramIndexesUsedInDescription;
        var n = indexes.Length;
        if (n < 1 || n > 5) return;
        // The rarity is that of the selected companion, not of the skill; with none selected,
        // Common is used.
        var rarity = (int)(CurPlayerCompanionData?.soCompanionData?.data.rarity ?? Rarity.Common);
        var values = new object[n];
        for (var k = 0; k < n; k++)
        {
            var p = indexes[k];
            // An index that points to no parameter puts a dash in its own place, so the values
            // after it keep their positions in the format.
            if (p < 0 || p >= skill.skillParameter.Count)
            {
                values[k] = DashText;
                continue;
            }
            var parameter = skill.skillParameter[p];
            var list = parameter.parameters ?? Array.Empty<float>();
            // The list is read with rarity 1 at position 0. With three entries, rarity 4 asks for
            // position 3 and gets the last, 2; rarity 0 gets the first. An empty list is tested
            // beforehand, because Math.Clamp would throw on an upper limit of -1.
            var v = list.Length == 0 ? 0f : list[Math.Clamp(rarity - 1, 0, list.Length - 1)];
            // A percentage of 0.25 is passed on as 25, with no sign added here.
            values[k] = parameter.isPercentage ? (v * 100f).ToString(FormatF0, CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);
        }
        text.text = SafeFormat.Fill(skill.skillDescription, values);
    }

    /// <summary>On the level-up page only the level-up button shows, for a companion that can still level.</summary>
    public void UpdateButtons(int page)
    {
        var c = CurPlayerCompanionData;
        if (c == null) return;
        // Tab 3 is hidden whenever the buttons are updated for a selected companion; the length
        // test must allow for four tabs.
        if (TglViewTabs is { Length: > 3 } tabs) tabs[3]?.gameObject.SetActive(false);
        // Both start hidden, and only the level-up page brings one back. UpdateCostsAndButtons
        // also sets their visibility, from ownership, so the later of the two calls decides what
        // is seen.
        btnLevelUp?.gameObject.SetActive(false);
        btnAscend?.gameObject.SetActive(false);
        if (!c.isUnlocked)
        {
            // A locked companion can neither level nor ascend, so its notices are withdrawn along
            // with the buttons.
            levelUpUINotification?.TryRemoveActiveNotice(levelUpUINotification);
            ascendUINotification?.TryRemoveActiveNotice(ascendUINotification);
            return;
        }
        if (page != LevelUpPage || btnLevelUp == null) return;
        btnLevelUp.gameObject.SetActive(true);
        // The limit here is the definition's own maxLevel, and the price is not considered. With
        // no definition the limit is 0 and the button is disabled.
        btnLevelUp.SetIsInteractable(c.level < (c.soCompanionData?.data.maxLevel ?? 0));
    }

    /// <summary>
    /// Both arguments are passed over: the page is read from CurrentPageIndex, for showing and
    /// hiding alike.
    /// </summary>
    protected override void OnActivePageChanged(bool isShown, int pageIndex) => UpdateButtons(CurrentPageIndex);
}
