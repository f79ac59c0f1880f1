using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One row of the experience table: the experience needed to pass a level.</summary>
public struct Exp
{
    public int level;
    public ulong experiences;
    /// <summary>Running total, kept with the table for reference.</summary>
    public ulong culmulative;

    [JsonIgnore] public int Level => level;
    [JsonIgnore] public ulong Experiences => experiences;
}
