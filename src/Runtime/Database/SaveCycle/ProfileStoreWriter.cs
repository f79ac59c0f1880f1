using System.Globalization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The four ways a profile value reaches the device store, and the save that follows each. A write made inside a
/// frame asks the store for a save, which the store writes at the frame's end, at most about once a second; a
/// crash loses no more than that much play. A write outside a frame, at pause and at quit is written at once. A
/// pass that writes hundreds of values holds the saves back and asks once at its end: one atomic file write, and
/// a crash in between still leaves the whole previous file.
/// </summary>
internal static class ProfileStoreWriter
{
    private static int batchDepth { get => batchDepthSlot.value; set => batchDepthSlot.value = value; }
    private static readonly WorldSlot<int> batchDepthSlot = new();

    internal static void Write(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        Save();
    }

    /// <summary>64-bit amounts do not fit the store's integers, so they travel as plain decimal digits.</summary>
    internal static void Write(string key, ulong value)
    {
        // An amount that did not change keeps its stored text: a save-all of unchanged amounts formats no strings.
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        if (!PlayerPrefs.GetString(key, "").AsSpan().SequenceEqual(digits[..length]) || !PlayerPrefs.HasKey(key))
            PlayerPrefs.SetString(key, new string(digits[..length]));
        Save();
    }

    internal static void Write(string key, string value)
    {
        PlayerPrefs.SetString(key, value ?? string.Empty);
        Save();
    }

    internal static void Write(string key, float value)
    {
        PlayerPrefs.SetFloat(key, RoundToOneDecimal(value));
        Save();
    }

    /// <summary>Volumes keep one decimal; halves go to the even neighbour, worked out in double precision.</summary>
    internal static float RoundToOneDecimal(float value) => (float)Math.Round((double)value, 1, MidpointRounding.ToEven);

    internal static void Save()
    {
        if (batchDepth == 0) PlayerPrefs.Save();
    }

    private static bool throughAsked { get => throughAskedSlot.value; set => throughAskedSlot.value = value; }
    private static readonly WorldSlot<bool> throughAskedSlot = new();

    /// <summary>
    /// For what the player is shown as done (a claim, a purchase, a spend, a win): the store is on disk before the
    /// frame is drawn, not at the next paced save a second later, so a crash after it was seen does not undo it.
    /// </summary>
    internal static void WriteThrough()
    {
        if (batchDepth == 0) PlayerPrefs.SaveThrough();
        else throughAsked = true;
    }

    /// <summary>Runs the writes with one save at the end, even when a write throws.</summary>
    internal static void WriteInOneSave(Action writes)
    {
        batchDepth++;
        try
        {
            writes();
        }
        finally
        {
            batchDepth--;
            if (batchDepth == 0)
            {
                if (throughAsked) PlayerPrefs.SaveThrough();
                else PlayerPrefs.Save();
                throughAsked = false;
            }
        }
    }
}
