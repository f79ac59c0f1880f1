/*
 * Lets the player choose how many of the next item to make and shows what that costs in copies of
 * the current one. UpdateUI fills both sides and resets the choice, then the four buttons change
 * it through UpdateAddedMergeCount, the one place that writes the two counts and their labels. The
 * upper limit comes from InventoryManager and is asked for again on use, so it follows the copies
 * held. The details view reads CurMergeCount when its merge button is pressed.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The merge page of the item details: the item and the next item of its kind side by side, and how many of the
/// next item to make. The amounts follow the merge rule's own requirement, so the page never offers more than the
/// copies held can make.
/// </summary>
public class InventoryItemDetailsMergeView : ItemDetailsPage
{
    /// <summary>
    /// Ceiling on the number made in one merge, applied in Mergeable even when the copies held
    /// would allow more.
    /// </summary>
    public const int MaxTarget = 999;
    public static readonly Color ShortTargetColor = new(1f, 0f, 0.56f, 1f);

    public Image? imgCurItemIcon, imgCurItemRarity, imgNextItemIcon, imgNextItemRarity;
    public Text? txtCurItemName, txtCurItemGrade, txtCurItemCount, txtCurItemCountChanges;
    public Text? txtNextItemName, txtNextItemGrade, txtNextItemCount, txtNextItemCountChanges;
    public Text? txtTargetCount;
    public CustomButton? btnMinMergeCount, btnMaxMergeCount, btnSubtractMergeCount, btnAddMergeCount;

    /// <summary>
    /// Copies of the current item to be used up. It is the target times the requirement, so it must
    /// change together with curAddedCount.
    /// </summary>
    private int curMergeCount;
    /// <summary>
    /// Number of the next item to be made, which is the figure between the minus and plus buttons.
    /// </summary>
    private int curAddedCount;
    /// <summary>
    /// Normal colour of the target label, taken from the label in Create and put back once the
    /// target is above zero.
    /// </summary>
    private Color targetCountColor = UITheme.Text;

    public int CurMergeCount => curMergeCount;
    public int CurAddedCount => curAddedCount;
    /// <summary>
    /// For the last item, index + 1 equals the array's length, so the index goes through Clamp
    /// before the lookup.
    /// </summary>
    public PlayerItem? NextPlayerItem => curPlayerItems == null ? null : ItemDetailsPageParts.At(curPlayerItems, ItemDetailsPageParts.Clamp(curPlayerItems, curPlayerItemIndex + 1));

    public static InventoryItemDetailsMergeView Create(Transform parent)
    {
        var view = Build<InventoryItemDetailsMergeView>("MergePage", parent, out var page);
        Side(page, -220f, out view.imgCurItemRarity, out view.imgCurItemIcon, out view.txtCurItemName, out view.txtCurItemGrade, out view.txtCurItemCount, out view.txtCurItemCountChanges);
        Side(page, 220f, out view.imgNextItemRarity, out view.imgNextItemIcon, out view.txtNextItemName, out view.txtNextItemGrade, out view.txtNextItemCount, out view.txtNextItemCountChanges);
        // The arrow points from the pieces given to the piece made, left to right.
        UIFactory.Icon("Arrow", page, UIFactory.Top, new Vector2(0f, -300f), new Vector2(90f, 90f), IconPainters.Get(IconPainters.IconKind.Arrow)).rectTransform.localRotation = -90f;
        var row = UIFactory.Rect("TargetRow", page, UIFactory.Top, new Vector2(0f, -720f), new Vector2(820f, 120f));
        view.btnMinMergeCount = UIFactory.Button("BtnMin", row, UIFactory.Left, new Vector2(70f, 0f), new Vector2(130f, 100f), "MIN", UITheme.Secondary, UITheme.SmallSize);
        view.btnSubtractMergeCount = UIFactory.Button("BtnSubtract", row, UIFactory.Left, new Vector2(220f, 0f), new Vector2(110f, 100f), "-", UITheme.Secondary, UITheme.HeadingSize);
        var target = UIFactory.Rect("Target", row, UIFactory.Centre, Vector2.Zero, new Vector2(160f, 100f));
        UIFactory.Panel(target, UITheme.PanelInner, UITheme.CornerSmall, false).raycastTarget = false;
        view.txtTargetCount = UIFactory.Label(UIFactory.Stretched("TargetCount", target), "0", UITheme.HeadingSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.btnAddMergeCount = UIFactory.Button("BtnAdd", row, UIFactory.Right, new Vector2(-220f, 0f), new Vector2(110f, 100f), "+", UITheme.Secondary, UITheme.HeadingSize);
        view.btnMaxMergeCount = UIFactory.Button("BtnMax", row, UIFactory.Right, new Vector2(-70f, 0f), new Vector2(130f, 100f), "MAX", UITheme.Secondary, UITheme.SmallSize);
        // Goes with AddClickAndHold in BindEvents: minus and plus can be held down, while MIN and
        // MAX take single clicks.
        view.btnSubtractMergeCount.canHold = view.btnAddMergeCount.canHold = true;
        view.targetCountColor = view.txtTargetCount.color;
        return view;
    }

    /// <summary>
    /// Builds one column centred on x, called once for each item. The labels are 380 wide, so at
    /// -220 and 220 they span -410 to -30 and 30 to 410, leaving a gap of 60 between the columns.
    /// Icon and texts stay blank until Show fills them.
    /// </summary>
    private static void Side(Transform page, float x, out Image? frame, out Image? icon, out Text? name, out Text? grade, out Text? count, out Text? changes)
    {
        var f = UIFactory.Panel(UIFactory.Rect("Frame", page, UIFactory.Top, new Vector2(x, -300f), new Vector2(220f, 220f)), UITheme.RarityColor(0), UITheme.CornerMedium);
        frame = f;
        icon = UIFactory.Icon("Icon", f.transform, UIFactory.Centre, Vector2.Zero, new Vector2(150f, 150f), IconPainters.Get(IconPainters.IconKind.None));
        name = UIFactory.Label("Name", page, UIFactory.Top, new Vector2(x, -450f), new Vector2(380f, 56f), "", UITheme.BodySize * 0.85f, UITheme.Text, TextAnchor.MiddleCenter, true);
        grade = UIFactory.Label("Grade", page, UIFactory.Top, new Vector2(x, -505f), new Vector2(380f, 48f), "", UITheme.SmallSize, UITheme.TextDim);
        count = UIFactory.Label("Count", page, UIFactory.Top, new Vector2(x, -560f), new Vector2(380f, 48f), "", UITheme.SmallSize, UITheme.Text);
        changes = UIFactory.Label("Changes", page, UIFactory.Top, new Vector2(x, -612f), new Vector2(380f, 48f), "", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
    }

    protected override void BindEvents()
    {
        Handlers.AddClickAndHold(btnSubtractMergeCount, SubtractClicked);
        Handlers.AddClickAndHold(btnAddMergeCount, AddClicked);
        Handlers.AddClick(btnMinMergeCount, MinClicked);
        Handlers.AddClick(btnMaxMergeCount, MaxClicked);
    }

    /// <summary>
    /// Redraws both sides and starts the choice afresh, so a number picked earlier is lost on a
    /// refresh. Without a definition for the current item nothing is touched.
    /// </summary>
    public override void UpdateUI()
    {
        var item = CurPlayerItem;
        var next = NextPlayerItem;
        if (item?.item.soItemData == null) return;
        Show(item, imgCurItemRarity, imgCurItemIcon, txtCurItemName, txtCurItemGrade, txtCurItemCount);
        if (next?.item.soItemData != null) Show(next, imgNextItemRarity, imgNextItemIcon, txtNextItemName, txtNextItemGrade, txtNextItemCount);
        // Starts at 1 when a merge is possible and at 0 when the copies held are too few.
        UpdateAddedMergeCount(Math.Min(1, Mergeable));
    }

    /// <summary>
    /// Shared by both sides. The caller must have checked soItemData, which is read here without a
    /// test.
    /// </summary>
    private static void Show(PlayerItem item, Image? frame, Image? icon, Text? name, Text? grade, Text? count)
    {
        var data = item.item.soItemData!.data;
        ItemDetailsPageParts.ShowItem(frame, icon, data);
        if (name != null) name.text = data.name;
        if (grade != null) grade.text = GradePrefix + data.grade.ToString(CultureInfo.InvariantCulture);
        if (count != null) count.text = item.item.itemCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How many of the next item the copies held make under the merge rule.</summary>
    private int Mergeable => Math.Min(MaxTarget, InventoryManager.GetMergeableCount(curPlayerItems, curPlayerItemIndex));

    /// <summary>
    /// Copies of the current item needed for one of the next. It is computed on each read, so it
    /// follows a change of item.
    /// </summary>
    private int Requirement => InventoryManager.GetMergeRequirement(curPlayerItems, curPlayerItemIndex);

    /// <summary>
    /// Takes the number to make and derives the rest. It does not check the limit, so callers pass
    /// a target already held within Mergeable.
    /// </summary>
    public void UpdateAddedMergeCount(int target)
    {
        curAddedCount = target;
        var required = Requirement;
        // With a requirement of 5, a target of 3 uses 15 copies, and the labels read (-15) and
        // (+3).
        curMergeCount = target * required;
        if (txtTargetCount != null)
        {
            txtTargetCount.text = target.ToString(CultureInfo.InvariantCulture);
            // A target of 0 means no merge can be made, and the label's colour says so.
            txtTargetCount.color = target <= 0 ? ShortTargetColor : targetCountColor;
        }
        if (txtCurItemCountChanges != null) txtCurItemCountChanges.text = "(-" + curMergeCount.ToString(CultureInfo.InvariantCulture) + ")";
        if (txtNextItemCountChanges != null) txtNextItemCountChanges.text = "(+" + target.ToString(CultureInfo.InvariantCulture) + ")";
    }

    public void SubtractClicked()
    {
        // Stops at 1, so minus cannot bring the target down to 0. A press that changes nothing
        // also makes no sound.
        if (curAddedCount <= 1) return;
        TriggerButtonSFX(0, 0);
        UpdateAddedMergeCount(Math.Clamp(curAddedCount - 1, 1, MaxTarget));
    }

    public void AddClicked()
    {
        // The limit is read at the moment of the press: with 4 possible and 4 chosen, 5 is over it
        // and the press is ignored. This test matters more than the clamp below, since Mergeable
        // is at most MaxTarget.
        if (curAddedCount + 1 > Mergeable) return;
        TriggerButtonSFX(0, 0);
        UpdateAddedMergeCount(Math.Clamp(curAddedCount + 1, 1, MaxTarget));
    }

    public void MinClicked()
    {
        TriggerButtonSFX(0, 0);
        // The same starting value as in UpdateUI, so MIN gives 0 when nothing can be made.
        UpdateAddedMergeCount(Math.Min(1, Mergeable));
    }

    public void MaxClicked()
    {
        TriggerButtonSFX(0, 0);
        // Gives 0, in the short colour, when the copies held make none.
        UpdateAddedMergeCount(Mergeable);
    }
}
