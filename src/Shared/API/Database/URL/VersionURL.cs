namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The version segment of the database client's resource addresses.</summary>
public sealed class VersionURL
{
    public string address = "";
}
