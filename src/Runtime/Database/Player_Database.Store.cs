using System.Globalization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The four ways a profile value reaches the device store, written by <see cref="ProfileStoreWriter"/>, and the
/// reads that take it back.
/// </summary>
public partial class PlayerData
{
    public static void UpdateValueToDatabase(string key, int value) => ProfileStoreWriter.Write(key, value);

    /// <summary>64-bit amounts do not fit the store's integers, so they travel as plain decimal digits.</summary>
    public static void UpdateValueToDatabase(string key, ulong value) => ProfileStoreWriter.Write(key, value);

    public static void UpdateValueToDatabase(string key, string value) => ProfileStoreWriter.Write(key, value);

    public static void UpdateValueToDatabase(string key, float value) => ProfileStoreWriter.Write(key, value);

    /// <summary>Volumes keep one decimal; halves go to the even neighbour, worked out in double precision.</summary>
    public static float RoundToOneDecimal(float value) => ProfileStoreWriter.RoundToOneDecimal(value);

    public static int GetIntValueFromDatabase(string key) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key, -1) : -1;

    public static float GetFloatValueFromDatabase(string key) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetFloat(key, -1f) : -1f;

    public static string GetStringValueFromDatabase(string key) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetString(key, string.Empty) : string.Empty;

    /// <summary>
    /// A stored 64-bit amount, or null when there is none to use: absent, blank, negative, or damaged.
    /// The text is read as unsigned so that balances of 2^63 and above come back whole.
    /// </summary>
    public static ulong? GetUlongValueFromDatabase(string key)
    {
        var text = GetStringValueFromDatabase(key);
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)) return value;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var signed) && signed < 0) return null;
        Debug.LogWarning($"[ServerDB] stored amount under \"{key}\" is not a number (\"{text}\"); the starting value is used");
        return null;
    }

    /// <summary>Absent or negative reads as the fallback; the common rule for counts.</summary>
    private static int ReadCount(string key, int fallback = 0)
    {
        var value = GetIntValueFromDatabase(key);
        return value < 0 ? fallback : value;
    }

    private static bool ReadFlag(string key) => GetIntValueFromDatabase(key) > 0;

    private static void WriteFlag(string key, bool value) => UpdateValueToDatabase(key, ConvertBoolToInt(value));
}
