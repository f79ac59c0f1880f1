namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Collection-book tuning: how many claim steps a companion has and what a milestone pays.</summary>
public sealed class SOZadIreGlobalSettings
{
    public ZadIreGlobalSettings data = new();
}
