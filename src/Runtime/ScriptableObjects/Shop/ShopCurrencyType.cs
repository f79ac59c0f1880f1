namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>How a shop pack is paid for. Stored in tuning data, so the numbers are fixed.</summary>
public enum ShopCurrencyType : byte
{
    /// <summary>Cannot be bought.</summary>
    Nothing = 0,
    Diamond = 1,
    /// <summary>Given for a watched rewarded advert.</summary>
    Ads = 2,
    /// <summary>Its goods are given outright, as a product of the catalogue.</summary>
    Grant = 3,
    Any = 254,
}
