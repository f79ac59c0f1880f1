/*
 * Builds a dialog with one row per resource and fills in the amounts from the player's profile.
 * Create lays out the rows and keeps the amount label of each; the labels read "0" until
 * UpdateTexts writes the real numbers, which OnShow does on each opening. Nothing here listens for
 * changes, so an amount that moves while the panel is open stays old until UpdateTexts is called
 * again.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Every currency, key and ticket the player holds, read afresh each time the panel opens.</summary>
public class ResourceListView : View
{
    public Text? txtGold, txtPremium1, txtPremium2, txtVevodev, txtSoulStone, txtDice;
    public Text?[] txtDungeonKeys = new Text?[4];
    public Text?[] txtBasicSummonTickets = new Text?[3];

    public static ResourceListView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ResourceListView>("ResourceListView", parent);
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(root, new Vector2(900f, 1120f), out var backdrop, out _, "Resources");
        view.PnlBackgroundOverlay = backdrop;
        var row = 0;
        // Each call takes the next free line: row is captured from Create and counts up, so the
        // order of the calls below is the order on screen. The first row lies at -190 and the
        // twelfth at -190 - 80 * 11 = -1070, near the foot of the 1120 high window.
        Text Row(string name, RewardItemType icon)
        {
            var rt = UIFactory.Rect(name, window, UIFactory.Top, new Vector2(0f, -190f - 80f * row++), new Vector2(780f, 72f));
            UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerSmall, false);
            UIFactory.Icon("Icon", rt, UIFactory.Left, new Vector2(45f, 0f), new Vector2(60f, 60f), IconPainters.For(icon));
            UIFactory.Label("Name", rt, UIFactory.Left, new Vector2(250f, 0f), new Vector2(300f, 60f), name, UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
            return UIFactory.Label("Amount", rt, UIFactory.Right, new Vector2(-150f, 0f), new Vector2(260f, 60f), "0", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleRight, true);
        }
        view.txtGold = Row("Gold", RewardItemType.Gold);
        view.txtPremium1 = Row("Diamonds", RewardItemType.Premium1);
        view.txtVevodev = Row("Vevodev", RewardItemType.Vevodev);
        view.txtSoulStone = Row("Soul Stone", RewardItemType.SoulStone);
        view.txtDice = Row("Dice", RewardItemType.Dice);
        // Adding i to DungeonKey1 needs the four key types to follow one another in the enum;
        // index 0 is shown as "Dungeon Key 1".
        for (var i = 0; i < 4; i++) view.txtDungeonKeys[i] = Row($"Dungeon Key {i + 1}", RewardItemType.DungeonKey1 + i);
        view.txtBasicSummonTickets[0] = Row("Weapon Ticket", RewardItemType.WeaponSummonTicket);
        view.txtBasicSummonTickets[1] = Row("Armor Ticket", RewardItemType.ArmorSummonTicket);
        view.txtBasicSummonTickets[2] = Row("Companion Ticket", RewardItemType.CompanionSummonTicket);
        var close = UIFactory.CloseButton(window);
        close.OnClicked = () => view.Hide(true, ViewAnimationType.Custom);
        return view;
    });

    protected override void OnShow() => UpdateTexts();

    public void UpdateTexts()
    {
        var p = HUDText.Profile;
        // With no profile loaded the labels keep what they last showed.
        if (p == null) return;
        Set(txtGold, p.currentGold);
        Set(txtPremium1, p.currentPremium1Currency);
        Set(txtVevodev, p.currentVevodev);
        Set(txtSoulStone, p.currentSoulStone);
        Set(txtDice, p.currentDice);
        // A negative count is raised to 0 first, since ulong cannot hold it.
        for (var i = 0; i < txtDungeonKeys.Length && i < 4; i++) Set(txtDungeonKeys[i], (ulong)Math.Max(0, p.GetCurrentDungeonKeyByDungeonID(i)));
        // A ticket array shorter than three shows 0 for the missing kinds instead of reading past
        // its end.
        for (var i = 0; i < txtBasicSummonTickets.Length && i < 3; i++)
            Set(txtBasicSummonTickets[i], i < p.currentBasicSummonTickets.Length ? (ulong)Math.Max(0, p.currentBasicSummonTickets[i]) : 0);
    }

    private static void Set(Text? label, ulong value)
    {
        if (label != null) label.text = HUDText.Number(value);
    }
}
