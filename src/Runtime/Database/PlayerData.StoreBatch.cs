namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The store's batches of writes; <see cref="ProfileStoreWriter"/> holds them.</summary>
public partial class PlayerData
{
    /// <summary>Runs the writes with one save at the end, even when a write throws.</summary>
    internal static void WriteInOneSave(Action writes) => ProfileStoreWriter.WriteInOneSave(writes);

    /// <summary>The store is on disk before this frame is drawn: for what the player is shown as done.</summary>
    internal static void WriteThrough() => ProfileStoreWriter.WriteThrough();
}
