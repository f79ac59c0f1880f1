namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The tower's floors, bottom first.</summary>
public sealed class SODeradedaraduGlobalSettings
{
    public DeradedaraduGlobalSettings data = new();
}
