namespace Services.TheBackend;

/// <summary>One column of a <see cref="BackndParam"/>.</summary>
public readonly record struct BackndParamEntry(string key, BackndCalculationType calculation, Type valueType, object? value);
