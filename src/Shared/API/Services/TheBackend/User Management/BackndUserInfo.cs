/*
 * Carries the account details that BackndUserManagement reads from a reply, and prints them for
 * display or logging.
 */
using System.Text;

namespace Services.TheBackend;

/// <summary>The signed-in account as the server describes it; any field may be missing.</summary>
public sealed class BackndUserInfo
{
    /// <summary>
    /// The callback and queued reads fill these fields by name, ignoring case, so renaming one cuts
    /// it off from its JSON key and leaves it null.
    /// </summary>
    public string? gamerId;
    public string? countryCode;
    public string? nickname;
    public string? inDate;
    public string? emailForFindPassword;
    public string? subscriptionType;
    public string? federationId;

    /// <summary>
    /// Appending a null string adds nothing, so a missing field still prints its label with an
    /// empty value.
    /// </summary>
    public override string ToString() =>
        new StringBuilder()
            .Append("gamerId: ").Append(gamerId)
            .Append("\ncountryCode: ").Append(countryCode)
            .Append("\nnickname: ").Append(nickname)
            .Append("\ninDate: ").Append(inDate)
            .Append("\nemailForFindPassword: ").Append(emailForFindPassword)
            .Append("\nsubscriptionType: ").Append(subscriptionType)
            .Append("\nfederationId: ").Append(federationId)
            .Append('\n')
            .ToString();
}
