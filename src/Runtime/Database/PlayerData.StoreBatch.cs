using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Every single write saves the store file, so a crash right after a purchase loses nothing. A pass that writes
/// hundreds of values at once holds the saves back and saves once at its end instead: one atomic file write,
/// and a crash in between still leaves the whole previous file.
/// </summary>
public partial class PlayerData
{
    private static int storeBatchDepth { get => storeBatchDepthSlot.value; set => storeBatchDepthSlot.value = value; }
    private static readonly WorldSlot<int> storeBatchDepthSlot = new();

    private static void SaveStore()
    {
        if (storeBatchDepth == 0) PlayerPrefs.Save();
    }

    /// <summary>Runs the writes with one save at the end, even when a write throws.</summary>
    internal static void WriteInOneSave(Action writes)
    {
        storeBatchDepth++;
        try
        {
            writes();
        }
        finally
        {
            storeBatchDepth--;
            if (storeBatchDepth == 0) PlayerPrefs.Save();
        }
    }
}
