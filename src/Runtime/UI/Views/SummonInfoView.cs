/*
 * Shows one SummonRateData at a time and steps through the array handed to Open. CurSummonType has
 * to be set before Open, because UpdateSummonRates decides by it whether a band is hidden;
 * UpdateTitle reads it too and is called separately. Open puts both indices on the player's entry.
 * The arrow handlers then move only CurRateDataIndex and redraw, so comparing the two indices
 * tells whether the level on view is the player's own.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The rarity chances of one summon level; opens on the player's level and steps to lower and higher ones.</summary>
public class SummonInfoView : View
{
    public string weaponTitleText = "Summon Weapon Rates";
    public string armorTitleText = "Summon Armor Rates";
    public string companionTitleText = "Summon Companion Rates";

    public SOSummonGlobalSettings? soSummonGlobalSettings;
    public Text?[] txtSummonRates = Array.Empty<Text?>();
    public Text? txtTitle, txtSummonLevel;
    public CustomButton? btnLeftSummonRate, btnRightSummonRate;

    public SummonType CurSummonType { get; set; }
    public int CurPlayerRateDataIndex { get; set; }
    public int CurRateDataIndex { get; set; }
    public SummonRateData[] CurSummonRateDatas { get; set; } = Array.Empty<SummonRateData>();

    public void UpdateTitle()
    {
        if (txtTitle != null)
            txtTitle.text = CurSummonType switch { SummonType.Companion => companionTitleText, SummonType.Armory => armorTitleText, SummonType.Weapon => weaponTitleText, _ => "" };
    }

    public void Open(SummonRateData[] rates, int playerIndex)
    {
        CurSummonRateDatas = rates;
        CurPlayerRateDataIndex = CurRateDataIndex = playerIndex;
        // An index past the end, as with an empty array, draws nothing, and the labels keep their
        // earlier text.
        if (playerIndex < rates.Length) UpdateSummonRates(rates[playerIndex]);
    }

    public void UpdateSummonRates(SummonRateData rate)
    {
        var bands = rate.rarityChances ?? Array.Empty<SummonRarityChanceData>();
        // Reset first, so a rarity with no band at this level reads "-" instead of the chance left
        // from the level shown before.
        foreach (var label in txtSummonRates)
            if (label != null) label.text = "-";
        for (var j = 0; j < bands.Length; j++)
        {
            // Rarity values count from 1 and rows from 0, so rarity 3 fills row 2. Values outside
            // the rows land on the nearest one: with six rows, 7 goes to row 5.
            var at = Math.Clamp((int)bands[j].rarity - 1, 0, txtSummonRates.Length - 1);
            if (txtSummonRates.Length == 0 || txtSummonRates[at] == null) continue;
            var label = txtSummonRates[at]!;
            // Companions draw the fourth band from another rarity's companions, so the panel leaves it out.
            var hidden = CurSummonType == SummonType.Companion && j == 3;
            // Set in both cases, so a label hidden for companions comes back when another summon
            // type is drawn.
            label.gameObject.SetActive(!hidden);
            // The chance is a fraction: 0.0125 reads "1.2500%", with a point as separator in every
            // locale.
            label.text = hidden ? "" : (bands[j].chance * 100f).ToString("F4", CultureInfo.InvariantCulture) + "%";
        }
        if (txtSummonLevel == null) return;
        var n = (CurRateDataIndex + 1).ToString(CultureInfo.InvariantCulture);
        // The player's level wins over the maximum. With ten entries and the player at index 3,
        // index 3 reads "Level 4 (Current)", index 4 "Level 5" and index 9 "Level 10 (Max)"; a
        // player at index 9 sees "Level 10 (Current)".
        txtSummonLevel.text = CurRateDataIndex == CurPlayerRateDataIndex ? $"Level {n} (Current)"
            : CurRateDataIndex < CurSummonRateDatas.Length - 1 ? $"Level {n}" : $"Level {n} (Max)";
    }

    public void ShowPreviousRateData()
    {
        if (CurRateDataIndex < 1) return;
        CurRateDataIndex--;
        UpdateSummonRates(CurSummonRateDatas[CurRateDataIndex]);
    }

    public void ShowNextRateData()
    {
        // With an empty array the limit is -1, so index 0 already stops here and nothing is read.
        if (CurRateDataIndex >= CurSummonRateDatas.Length - 1) return;
        CurRateDataIndex++;
        UpdateSummonRates(CurSummonRateDatas[CurRateDataIndex]);
    }

    protected override void BindEvents()
    {
        Handlers.AddClick(btnLeftSummonRate, ShowPreviousRateData);
        Handlers.AddClick(btnRightSummonRate, ShowNextRateData);
    }

    public static SummonInfoView Create(Transform parent, SOSummonGlobalSettings settings) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SummonInfoView>("SummonInfoView", parent);
        view.soSummonGlobalSettings = settings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(900f, 950f), out var backdrop, out var title, "SUMMON RATES");
        view.PnlBackgroundOverlay = backdrop;
        // The window heading doubles as the view title, so UpdateTitle replaces the text given
        // here.
        view.TxtViewTitle = view.txtTitle = title;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtSummonLevel = UIFactory.Label("Level", window, UIFactory.Top, new Vector2(0f, -190f), new Vector2(560f, 70f), "", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        view.btnLeftSummonRate = UIFactory.Button("BtnPrevious", window, UIFactory.Top, new Vector2(-360f, -190f), new Vector2(110f, 90f), "<", UITheme.Secondary);
        view.btnRightSummonRate = UIFactory.Button("BtnNext", window, UIFactory.Top, new Vector2(360f, -190f), new Vector2(110f, 90f), ">", UITheme.Secondary);
        view.txtSummonRates = new Text?[6];
        // Row r is named after rarity r + 1, which must match the rarity - 1 lookup in
        // UpdateSummonRates. Rows run from y -300 down to -800.
        for (var r = 0; r < 6; r++)
        {
            var y = -300f - r * 100f;
            UIFactory.Label($"Rarity{r}", window, UIFactory.Top, new Vector2(-180f, y), new Vector2(340f, 70f), UITheme.RarityName(r + 1), UITheme.BodySize, UITheme.RarityColor(r + 1));
            view.txtSummonRates[r] = UIFactory.Label($"Rate{r}", window, UIFactory.Top, new Vector2(200f, y), new Vector2(340f, 70f), "-", UITheme.BodySize);
        }
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
