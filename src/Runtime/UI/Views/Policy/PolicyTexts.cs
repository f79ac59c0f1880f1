/*
 * Holds the two legal documents and their headings as constants. ToSandPrivacyPolicyView puts each
 * body into a scrolling label and switches the heading together with it.
 */
namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The texts of the terms of service and the privacy policy shown in the game.</summary>
public static class PolicyTexts
{
    /// <summary>
    /// Also the heading the policy window is built with, before a document has been picked.
    /// </summary>
    public const string TermsHeader = "TERMS OF SERVICE";
    public const string PrivacyHeader = "PRIVACY POLICY";

    /// <summary>
    /// The pieces join into one string at compile time. A single line break ends a section heading,
    /// a double one ends a section, and a piece without a break runs on into the next, so it needs
    /// its trailing space.
    /// </summary>
    public const string Terms =
        "1. About these terms\n" +
        "These terms apply when you play this game. By playing you accept them. If you do not accept them, please do not play.\n\n" +
        "2. Your account\n" +
        "You may play as a guest or with a platform account. Keep your device and account safe: what happens on your account is your responsibility. " +
        "A guest account lives on this device only; if you remove the game, a guest account cannot be brought back.\n\n" +
        "3. Game items and currencies\n" +
        "Gold, diamonds, items, companions and other game content have no value outside the game and cannot be exchanged for money. " +
        "We may rebalance game content to keep the game fair and fun.\n\n" +
        "4. Coupons\n" +
        "A coupon code can be redeemed once per account, before its end date. Codes are not for sale.\n\n" +
        "5. Fair play\n" +
        "Do not cheat, use unauthorised tools, exploit faults or interfere with the game servers. We may suspend accounts that do.\n\n" +
        "6. Changes and end of service\n" +
        "We may change the game or these terms. We will tell you about important changes in the game before they apply.\n\n" +
        "7. Contact\n" +
        "Questions about these terms can be sent through the support option in the settings.";

    /// <summary>
    /// Storage, guest accounts, coupons and the support option are touched on in both documents, so
    /// a change to one should be checked against the other. The view gives each body a fixed
    /// content height of 3200; after adding text, check that the end can still be scrolled to.
    /// </summary>
    public const string Privacy =
        "1. What we keep\n" +
        "To save your progress we keep a player id, your nickname, your game progress and the times you played. " +
        "Signing in with a platform account also keeps the id that platform gives us for you.\n\n" +
        "2. Why we keep it\n" +
        "We use this data only to run the game: to save and restore your progress, to deliver mail and coupon rewards, " +
        "and to find and fix faults.\n\n" +
        "3. Where it is kept\n" +
        "Your progress is kept on this device and, once you sign in, on the game's servers.\n\n" +
        "4. Sharing\n" +
        "We do not sell your data. We share it only when the law requires it.\n\n" +
        "5. How long\n" +
        "We keep your data while your account exists. To have it removed from the servers, ask through the support option in the settings.\n\n" +
        "6. Your choices\n" +
        "You can ask to see, correct or delete your data through the support option in the settings.\n\n" +
        "7. Children\n" +
        "The game is not meant for children under the age their country sets for agreeing to this policy on their own.";
}
