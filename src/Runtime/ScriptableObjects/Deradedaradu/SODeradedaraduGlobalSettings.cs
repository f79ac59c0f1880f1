namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The tower's trials, bottom first.</summary>
public sealed class SODeradedaraduGlobalSettings
{
    public DeradedaraduGlobalData data = new();
}
