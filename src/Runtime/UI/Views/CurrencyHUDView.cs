/*
 * Builds two pills at the top right, gold on the left and gems on the right, each an icon with an
 * amount. The view keeps only the amount labels: UpdateGold and UpdatePremiumCurrencyMain write a
 * value at once, and the read-only properties hand the labels to code that wants to write them
 * itself.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Gold and gems at the top of the screen; the UI manager counts the labels up and down.</summary>
public class CurrencyHUDView : View
{
    public Text? txtGold;
    public Text? txtPremiumCurrencyMain;
    public Text? txtPremiumCurrencySecondary;

    public Text? TxtGold => txtGold;
    public Text? TxtPremium1 => txtPremiumCurrencyMain;

    public static CurrencyHUDView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<CurrencyHUDView>("CurrencyHUDView", parent, UIFactory.TopRight, new Vector2(-290f, -70f), new Vector2(540f, 96f));
        view.ViewType = ViewType.CurrencyHUD;
        var root = UIFactory.Content(view);
        // At 255 wide with centres 270 apart, the pills leave a gap of 15 and together take 525 of
        // the view's 540.
        view.txtGold = Pill(root, "Gold", -135f, RewardItemType.Gold);
        view.txtPremiumCurrencyMain = Pill(root, "Gems", 135f, RewardItemType.Premium1);
        return view;
    });

    /// <summary>
    /// Returns only the amount label, since the panel and the icon do not change after this.
    /// </summary>
    private static Text Pill(Transform root, string name, float x, RewardItemType icon)
    {
        var pill = UIFactory.Rect(name, root, UIFactory.Centre, new Vector2(x, 0f), new Vector2(255f, 80f));
        UIFactory.Panel(pill, UITheme.HudStrip, 40f).edgeWidth = 2f;
        UIFactory.Icon("Icon", pill, UIFactory.Left, new Vector2(40f, 0f), new Vector2(64f, 64f), IconPainters.For(icon));
        var amount = UIFactory.Label("Amount", pill, UIFactory.Centre, new Vector2(30f, 0f), new Vector2(170f, 70f), "0", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleRight, true);
        // A counter rolling up to a new amount passes through long whole numbers: one line, a little smaller.
        amount.enableWordWrapping = false;
        // With wrapping off, a long amount shrinks instead, from BodySize down to three quarters
        // of SmallSize.
        amount.enableAutoSizing = true;
        amount.fontSizeMin = UITheme.SmallSize * 0.75f;
        amount.fontSizeMax = UITheme.BodySize;
        return amount;
    }

    /// <summary>
    /// Sets the final text in one step, without rolling; a missing label is passed over.
    /// </summary>
    public void UpdateGold(ulong amount)
    {
        if (txtGold != null) txtGold.text = HUDText.Number(amount);
    }

    public void UpdatePremiumCurrencyMain(ulong amount)
    {
        if (txtPremiumCurrencyMain != null) txtPremiumCurrencyMain.text = HUDText.Number(amount);
    }
}
