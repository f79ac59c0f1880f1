namespace Services.TheBackend;

/// <summary>One condition of a <see cref="BackndWhere"/>: two values for Between, one otherwise.</summary>
public readonly record struct BackndWhereEntry(string column, BackndWhereOperator kind, Type valueType, object?[] values);
