namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The store's save and its batches; <see cref="ProfileStoreWriter"/> holds them.</summary>
public partial class PlayerData
{
    private static void SaveStore() => ProfileStoreWriter.Save();

    /// <summary>Runs the writes with one save at the end, even when a write throws.</summary>
    internal static void WriteInOneSave(Action writes) => ProfileStoreWriter.WriteInOneSave(writes);
}
