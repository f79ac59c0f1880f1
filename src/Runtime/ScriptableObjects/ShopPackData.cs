namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One shop pack; its purchase limit counts against the profile's per-day purchase counts.</summary>
public sealed class ShopPackData
{
    public string packName = "";
    public int purchaseLimit;
}
