namespace Services.TheBackend;

/// <summary>The test a <see cref="BackndWhere"/> condition applies (there is no 0).</summary>
public enum BackndWhereOperator
{
    Equal = 1,
    NotEqual = 2,
    Greater = 3,
    GreaterOrEqual = 4,
    Less = 5,
    LessOrEqual = 6,
    Between = 7,
    NotNull = 8,
    Null = 9,
    Contains = 10,
    NotContains = 11,
    BeginsWith = 12,
}
