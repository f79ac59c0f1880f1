namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A costume asset; kept with the item settings for costumes still to come.</summary>
public sealed class SOCostumeData
{
    public CostumeData data = new();
}
