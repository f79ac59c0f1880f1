namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>How often each special offer was taken; kept on the device so an offer's limit holds across restarts.</summary>
public partial class PlayerData
{
    public const string SpecialOfferPurchaseAmountKeyInString = "Shop_SpecialOffer_{0}_PurchaseAmount";

    private static string SpecialOfferKey(string productID) => string.Format(System.Globalization.CultureInfo.InvariantCulture, SpecialOfferPurchaseAmountKeyInString, productID);

    public int GetSpecialOfferPurchaseAmount(string productID) => ReadCount(SpecialOfferKey(productID));

    public void AddSpecialOfferPurchaseAmount(string productID) =>
        UpdateValueToDatabase(SpecialOfferKey(productID), GetSpecialOfferPurchaseAmount(productID) + 1);
}
