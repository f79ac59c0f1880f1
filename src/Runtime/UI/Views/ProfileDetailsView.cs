/*
 * Builds the profile window and fills it from two sources: HUDText.Profile gives nickname, level
 * and the gain and drop bonuses, and the shared CurrentStatus gives the combat stats. Create makes
 * one row per entry of Rows; OnShow then calls UpdateUI, which refreshes the texts and sends each
 * row's type through UpdateStatusSlotValuesByStatusType. That method writes the row itself and
 * then the rows RelatedRows ties to it. CurrentStatus has to be set beforehand, as PlayerHUDView
 * does once it finds the hero; until then the rows that depend on it show 0.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The profile: avatar, nickname and level, the hero's stats, and the buttons to the avatar and nickname editors.</summary>
public class ProfileDetailsView : View
{
    public Text? txtPlayerNickname, txtPlayerLevel, txtGuildName, txtPlayerTitle;
    public Image? imgProfilePicture;
    public ScrollRect? scrollRect;
    public ProfileDetailsStatusInfo?[] profileDetailsStatusInfos = Array.Empty<ProfileDetailsStatusInfo?>();
    /// <summary>
    /// Create leaves both editor views null; until they are assigned, the edit buttons do nothing.
    /// </summary>
    public ChangeNicknameView? changeNicknameView;
    public View? changeAvatarView;
    public CustomButton? btnEditNickname, btnEditAvatar;
    private readonly WaitForSeconds scrollResetDelay = new(0.1f);

    /// <summary>
    /// Static, so it does not belong to one profile window. It is read afresh on each update, and
    /// code outside this class changes it through SetCurrentStatus, which also accepts null.
    /// </summary>
    public static Status? CurrentStatus { get => currentStatusSlot.value; private set => currentStatusSlot.value = value; }
    private static readonly WorldSlot<Status?> currentStatusSlot = new();
    public static void SetCurrentStatus(Status? status) => CurrentStatus = status;

    /// <summary>
    /// The order here is the order on screen from top to bottom. The percent flag becomes
    /// isUsingPercentageValue and picks the number format, except for types that
    /// UpdateStatusSlotValuesByStatusType handles in its switch.
    /// </summary>
    private static readonly (StatusType type, string name, bool percent)[] Rows =
    {
        (StatusType.CombatPower, "Combat Power", false), (StatusType.Attack, "Attack", false), (StatusType.Defense, "Defense", false),
        (StatusType.FinalHp, "HP", false), (StatusType.CritDamage, "Crit Damage", true), (StatusType.FinalAttackSpeed, "Attack Speed", false),
        (StatusType.FinalMovementSpeed, "Move Speed", false), (StatusType.IncreaseGoldGain, "Gold Gain", true), (StatusType.IncreaseExpGain, "Exp Gain", true),
    };

    public static ProfileDetailsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ProfileDetailsView>("ProfileDetailsView", parent);
        view.ViewType = ViewType.ProfileDetails;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(900f, 1240f), out var backdrop, out _, "Profile");
        view.PnlBackgroundOverlay = backdrop;
        view.btnEditAvatar = UIFactory.Button("BtnEditAvatar", window, UIFactory.TopLeft, new Vector2(125f, -230f), new Vector2(150f, 150f), "", UITheme.PanelInner);
        view.imgProfilePicture = UIFactory.Icon("Avatar", view.btnEditAvatar.transform, UIFactory.Centre, Vector2.Zero, new Vector2(126f, 126f), IconPainters.Get(IconPainters.IconKind.Companion));
        // Siblings are drawn in order, so as the first one the picture stays behind the button's
        // other children.
        view.imgProfilePicture.transform.SetAsFirstSibling();
        view.txtPlayerNickname = UIFactory.Label("Nickname", window, UIFactory.Top, new Vector2(-5f, -190f), new Vector2(430f, 70f), "", UITheme.HeadingSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        view.txtPlayerNickname.richText = false;
        view.txtPlayerLevel = UIFactory.Label("Level", window, UIFactory.Top, new Vector2(-5f, -260f), new Vector2(430f, 56f), "1", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.btnEditNickname = UIFactory.Button("BtnEditNickname", window, UIFactory.TopRight, new Vector2(-130f, -200f), new Vector2(180f, 80f), "Rename", UITheme.Secondary, UITheme.SmallSize);
        var rows = new List<ProfileDetailsStatusInfo?>();
        for (var i = 0; i < Rows.Length; i++)
        {
            // Rows are 95 apart and 84 high, leaving gaps of 11. The ninth row (i = 8) sits at
            // -360 - 760 = -1120 in a window 1240 high, so another row needs a taller window or
            // tighter spacing.
            var rt = UIFactory.Rect("Stat" + Rows[i].type, window, UIFactory.Top, new Vector2(0f, -360f - 95f * i), new Vector2(780f, 84f));
            UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerSmall, false);
            var info = rt.gameObject.AddComponent<ProfileDetailsStatusInfo>();
            info.statusType = Rows[i].type;
            info.isUsingPercentageValue = Rows[i].percent;
            info.txtStatusName = UIFactory.Label("Name", rt, UIFactory.Left, new Vector2(200f, 0f), new Vector2(360f, 70f), Rows[i].name, UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
            info.txtStatusValue = UIFactory.Label("Value", rt, UIFactory.Right, new Vector2(-170f, 0f), new Vector2(300f, 70f), "0", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleRight, true);
            rows.Add(info);
        }
        view.profileDetailsStatusInfos = rows.ToArray();
        var close = UIFactory.CloseButton(window);
        close.OnClicked = () => view.Hide(true, ViewAnimationType.Custom);
        return view;
    });

    protected override void BindEvents()
    {
        Handlers.AddClick(btnEditNickname, EditNickname);
        Handlers.AddClick(btnEditAvatar, EditAvatar);
    }

    private void EditNickname() => changeNicknameView?.Show(true, ViewAnimationType.Custom);
    private void EditAvatar() => changeAvatarView?.Show(true, ViewAnimationType.Custom);

    protected override void OnShow()
    {
        UpdateUI();
        StartCoroutine(ResetScroll());
    }

    private IEnumerator ResetScroll()
    {
        // The reset comes 0.1 seconds after the view is shown; a normalized position of 1 is the
        // top of the list.
        yield return scrollResetDelay;
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
    }

    public void UpdateUI()
    {
        UpdateInfoTexts();
        // Rows are looked up again by type, so each type should appear once: with two rows of one
        // type, only the first would be written.
        foreach (var row in profileDetailsStatusInfos)
            if (row != null) UpdateStatusSlotValuesByStatusType(row.statusType);
    }

    public void UpdateInfoTexts()
    {
        var p = HUDText.Profile;
        if (txtPlayerNickname != null) txtPlayerNickname.text = p?.playerNickname ?? string.Empty;
        if (txtPlayerLevel != null) txtPlayerLevel.text = (p?.currentLevel ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives the first row of the type, or null when the profile has none; callers take null as
    /// nothing to write.
    /// </summary>
    public ProfileDetailsStatusInfo? GetStatusInfoByStatusType(StatusType type) => profileDetailsStatusInfos.FirstOrDefault(r => r != null && r.statusType == type);

    public void UpdateStatusSlotValuesByStatusType(StatusType type)
    {
        var row = GetStatusInfoByStatusType(type);
        if (row == null) return;
        var p = HUDText.Profile;
        switch (type)
        {
            // These four bonuses live in the profile, not in the status, and are written as
            // percentages whatever the row's flag says. Each case returns, so no related rows
            // follow.
            case StatusType.IncreaseGoldGain: row.UpdatePercentageStatusValue(p?.incGoldGain.FinalValue ?? 0f); return;
            case StatusType.IncreaseExpGain: row.UpdatePercentageStatusValue(p?.incExpGain.FinalValue ?? 0f); return;
            case StatusType.IncreaseStageDrop: row.UpdatePercentageStatusValue(p?.incStageDrop.FinalValue ?? 0f); return;
            case StatusType.IncreaseSkillBookDrop: row.UpdatePercentageStatusValue(p?.incSkillBookDrop.FinalValue ?? 0f); return;
            // Combat power is a plain number on the status, so it is read directly instead of
            // through ValueOf.
            case StatusType.CombatPower: row.UpdateIntStatusValue(CurrentStatus?.combatPower ?? 0); return;
        }
        var status = CurrentStatus;
        // A first write for any other stat; the loop below may write the same row again in a
        // better fitting format. FinalHp, for example, has no entry in RelatedRows and keeps this
        // one.
        var value = ValueOf(status, type);
        if (row.isUsingPercentageValue) row.UpdatePercentageStatusValue(value);
        else row.UpdateFloatStatusValue(value);
        // The rows computed from this stat follow it, each written as what it holds: a whole-number stat as a
        // whole number (attack 249, not 249.00), a fraction as a percentage where its row says so.
        if (status == null || !RelatedRows.TryGetValue(type, out var related)) return;
        // With the rows Create builds, Attack rewrites its own row from its typed stat, while
        // FinalDamage and FinalCritDamage have no row and are skipped.
        foreach (var t in related)
        {
            if (GetStatusInfoByStatusType(t) is not { } r) continue;
            // Defense and FinalAccuracy are read from their own fields, ahead of the lookups by
            // type. For the rest, the first stat class that yields a record decides the format.
            if (t == StatusType.Defense) r.UpdateFloatStatusValue(status.defense.FinalValue);
            else if (t == StatusType.FinalAccuracy) r.UpdateIntStatusValue(status.finalAccuracy.FinalValue);
            else if (status.GetStatusByType<IntStatus>(t) is { } i) r.UpdateIntStatusValue(i.FinalValue);
            else if (status.GetStatusByType<UlongStatus>(t) is { } u) r.UpdateIntStatusValue(u.FinalValue);
            else if (status.GetStatusByType<FloatStatus>(t) is { } f)
            {
                // Only fractional stats consult the flag; whole-number ones were written as
                // integers above.
                if (r.isUsingPercentageValue) r.UpdatePercentageStatusValue(f.FinalValue);
                else r.UpdateFloatStatusValue(f.FinalValue);
            }
        }
    }

    /// <summary>The rows a stat's row brings along, in the order they are written.</summary>
    [ProcessWide("a fixed table of which rows a stat moves")]
    private static readonly Dictionary<StatusType, StatusType[]> RelatedRows = new()
    {
        [StatusType.Attack] = new[] { StatusType.Attack, StatusType.FinalDamage, StatusType.FinalCritDamage },
        [StatusType.IncreaseAttack] = new[] { StatusType.Attack, StatusType.FinalDamage, StatusType.FinalCritDamage },
        [StatusType.Defense] = new[] { StatusType.Defense, StatusType.FinalDef },
        [StatusType.CritDamage] = new[] { StatusType.CritDamage, StatusType.FinalCritDamage },
        [StatusType.AttackSpeed] = new[] { StatusType.FinalAttackSpeed },
        [StatusType.MovementSpeed] = new[] { StatusType.FinalMovementSpeed },
        [StatusType.Accuracy] = new[] { StatusType.Accuracy, StatusType.FinalAccuracy },
        [StatusType.IncreaseFinalDamage] = new[] { StatusType.IncreaseFinalDamage, StatusType.FinalDamage, StatusType.FinalCritDamage },
        [StatusType.IncreaseDefense] = new[] { StatusType.IncreaseDefense, StatusType.FinalDef },
        [StatusType.IncreaseHp] = new[] { StatusType.IncreaseHp, StatusType.FinalHp },
        [StatusType.IncreaseAttackSpeed] = new[] { StatusType.IncreaseAttackSpeed, StatusType.FinalAttackSpeed },
        [StatusType.IncreaseSkillDamage] = new[] { StatusType.IncreaseSkillDamage, StatusType.FinalDamage, StatusType.FinalCritDamage },
        [StatusType.IncreaseFinalHp] = new[] { StatusType.IncreaseFinalHp, StatusType.FinalHp },
        [StatusType.IncreaseFinalDef] = new[] { StatusType.IncreaseFinalDef, StatusType.FinalDef },
        [StatusType.IncreaseMovementSpeed] = new[] { StatusType.IncreaseMovementSpeed, StatusType.FinalMovementSpeed },
        [StatusType.IncreaseAccuracy] = new[] { StatusType.IncreaseAccuracy, StatusType.FinalAccuracy },
        [StatusType.FinalAccuracy] = new[] { StatusType.FinalAccuracy },
    };

    /// <summary>The final value of a stat of the record; 0 for a type the record has no stat of.</summary>
    public static float ValueOf(Status? status, StatusType type)
    {
        if (status == null) return 0f;
        // GetStatusByType is tried for one stat class after another, and a null result falls
        // through to the next.
        if (status.GetStatusByType<IntStatus>(type) is { } i) return i.FinalValue;
        if (status.GetStatusByType<FloatStatus>(type) is { } f) return f.FinalValue;
        if (status.GetStatusByType<UlongStatus>(type) is { } u) return u.FinalValue;
        // FinalAccuracy is read from its field when no lookup found it; any other type left over
        // gives 0.
        return type == StatusType.FinalAccuracy ? status.finalAccuracy.FinalValue : 0f;
    }
}
