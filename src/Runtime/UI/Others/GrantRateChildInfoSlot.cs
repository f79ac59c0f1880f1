/*
 * Writes one stat bonus and its chance into two labels, turning the fractions of a RateInfoData
 * into percentages.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One stat bonus of a grant rarity: "+5.00% Attack" and its chance.</summary>
public class GrantRateChildInfoSlot : MonoBehaviour
{
    public Text? txtLabel, txtRateValue;

    public void UpdateUI(RateInfoData rateInfo, SOStatusCalculationConfig? config)
    {
        // Without a config, or with a null statName in it, the enum's own name is shown.
        var name = config != null ? config.GetStatusLevelingData(rateInfo.statType).statName ?? rateInfo.statType.ToString() : rateInfo.statType.ToString();
        if (txtLabel != null) txtLabel.text = "+" + (rateInfo.statValue * 100f).ToString("F2", CultureInfo.InvariantCulture) + "% " + name;
        // Four decimals keep small odds readable: 0.00012 shows as 0.0120%, where two would give
        // 0.01%.
        if (txtRateValue != null) txtRateValue.text = (rateInfo.rateValue * 100f).ToString("F4", CultureInfo.InvariantCulture) + "%";
    }
}
