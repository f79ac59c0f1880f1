namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The version the service expects of the client.</summary>
public readonly struct VersionData
{
    /// <summary>A version string.</summary>
    public string? Value { get; }

    public VersionData(string? value)
    {
        Value = value;
    }
}
