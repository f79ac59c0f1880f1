using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Formats large amounts for the screens and animates number labels towards new values.</summary>
public class NumberCounterManager : MonoBehaviour
{
    public static NumberCounterManager? Instance { get; private set; }

    /// <summary>Counting steps per second.</summary>
    public int CountFPS = 30;
    /// <summary>Format of the values shown while counting.</summary>
    public string NumberFormat = "N0";

    protected override void Awake() => Instance = this;

    /// <summary>The abbreviated format of every screen: 12,300 shows as "12.3 k", 2,500,000 as "2.5 M".</summary>
    public static string ConvertToStaticFormattedNumber(float value) => NumberFormatting.Abbreviate(value);

    public string ConvertToFormattedNumber(float value) => NumberFormatting.Abbreviate(value);
}
