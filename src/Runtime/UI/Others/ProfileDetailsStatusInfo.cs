/*
 * Formats a raw number as text for one value label: the typed update methods only choose the
 * format, and each ends in UpdateStatusValue, which does nothing when no label is assigned.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One stat row of the profile: which stat it shows and how its value reads.</summary>
public class ProfileDetailsStatusInfo : MonoBehaviour
{
    public const string PercentText = "%";
    public StatusType statusType;
    public bool isUsingPercentageValue;
    public Text? txtStatusName, txtStatusValue;

    public StatusType StatusType => statusType;
    public bool IsUsingPercentageValue => isUsingPercentageValue;

    /// <summary>
    /// The percentage flag is tested before size, so with it set 1500 reads "150000.00%". Without
    /// it, values from 1000 up go to the shared formatter and smaller ones, negatives included,
    /// keep two decimals: 12.5 reads "12.50".
    /// </summary>
    public void UpdateFloatStatusValue(float v)
    {
        if (isUsingPercentageValue) UpdatePercentageStatusValue(v);
        else UpdateStatusValue(v >= 1000f ? NumberCounterManager.ConvertToStaticFormattedNumber(v) : v.ToString("F2", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Expects a fraction: 0.25 reads "25.00%".
    /// </summary>
    public void UpdatePercentageStatusValue(float v) => UpdateStatusValue((v * 100f).ToString("F2", CultureInfo.InvariantCulture) + PercentText);
    public void UpdateIntStatusValue(ulong v) => UpdateStatusValue(NumberCounterManager.ConvertToStaticFormattedNumber(v));
    public void UpdateIntStatusValue(int v) => UpdateStatusValue(NumberCounterManager.ConvertToStaticFormattedNumber(v));

    public void UpdateStatusValue(string text)
    {
        if (txtStatusValue != null) txtStatusValue.text = text;
    }
}
