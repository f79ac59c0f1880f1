namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Settings asset: the database service's base address and the path segments after it.</summary>
public class BaseURL
{
    public string address = string.Empty;
    public string[] additionalAddress = Array.Empty<string>();
    /// <summary>When set, the version segment is left out of every URL.</summary>
    public bool hash;
}
