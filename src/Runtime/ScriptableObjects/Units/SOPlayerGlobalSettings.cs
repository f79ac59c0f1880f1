namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOPlayerGlobalSettings
{
    public PlayerGlobalSettings data = new();

    /// <summary>
    /// The starting keys of each dungeon. An asset that lists none gets an all-zero array sized by the
    /// dungeon count, kept for the rest of the run.
    /// </summary>
    public int[] GetBaseDungeonKeys(int dungeonCount)
    {
        if (data.baseDungeonKeys == null || data.baseDungeonKeys.Length == 0)
            data.baseDungeonKeys = new int[Math.Max(0, dungeonCount)];
        return data.baseDungeonKeys;
    }

    /// <summary>Adds n tickets of a 1-based ticket kind to a count, within 0 and that kind's cap.</summary>
    public int AddSummonTickets(int kind, int count, int n)
    {
        var caps = data.maxBasicSummonTickets;
        var total = (long)count + n;
        if (total < 0) total = 0;
        if (caps != null && kind >= 1 && kind <= caps.Length && total > caps[kind - 1]) total = caps[kind - 1];
        return (int)Math.Min(total, int.MaxValue);
    }
}
