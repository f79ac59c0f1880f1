using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>
/// The game's own list of column values and calculations, turned into the server's parameter set just
/// before a call. Entries keep their order; a key added twice is sent twice.
/// </summary>
public sealed class BackndParam
{
    public readonly List<BackndParamEntry> entries = new();

    /// <summary>Appends a plain value. A record (a value type) is copied here, so later changes do not travel.</summary>
    public BackndParam Add<T>(string key, T value)
    {
        entries.Add(new BackndParamEntry(key, BackndCalculationType.None, typeof(T), value));
        return this;
    }

    /// <summary>Appends a calculation for 32-bit, 64-bit and double values; any other type is not added.</summary>
    public BackndParam AddCalculation<T>(string key, BackndCalculationType calculation, T value, out bool added)
    {
        added = typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(double);
        if (added) entries.Add(new BackndParamEntry(key, calculation, typeof(T), value));
        return this;
    }

    public Param ToParam()
    {
        var param = new Param();
        foreach (var entry in entries)
        {
            if (entry.calculation == BackndCalculationType.None)
            {
                param.Add(entry.key, entry.value);
                continue;
            }
            if (entry.calculation < BackndCalculationType.Addition || entry.calculation > BackndCalculationType.Division)
                throw new ArgumentOutOfRangeException(nameof(entry.calculation), entry.calculation, "unknown column calculation");
            var op = (GameInfoOperator)(int)entry.calculation;
            if (entry.valueType == typeof(double)) param.AddCalculation(entry.key, op, (double)entry.value!);
            else if (entry.valueType == typeof(long)) param.AddCalculation(entry.key, op, (long)entry.value!);
            else if (entry.valueType == typeof(int)) param.AddCalculation(entry.key, op, (int)entry.value!);
        }
        return param;
    }
}
