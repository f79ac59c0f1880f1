namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Formats large amounts for the screens and animates number labels towards new values.</summary>
public class NumberCounterManager
{
    public int CountFPS = 30;
    public string NumberFormat = "N0";

    /// <summary>The abbreviated format of every screen: 12,300 shows as "12.3 k", 2,500,000 as "2.5 M".</summary>
    public static string ConvertToStaticFormattedNumber(float value) => NumberFormatting.Abbreviate(value);

    public string ConvertToFormattedNumber(float value) => NumberFormatting.Abbreviate(value);
}
