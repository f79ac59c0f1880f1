namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The action word of a server-copy log line.</summary>
public enum ServerDBAction : byte
{
    Insert = 0,
    Get = 1,
    Update = 2,
    Delete = 3,
    SetDataRuntime = 4,
}
