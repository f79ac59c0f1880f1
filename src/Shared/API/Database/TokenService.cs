using Ziradodu.Engine;
using Ziradodu.Engine.Net;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Asks the token page for a token for a Facebook user on this device and hands back the page's answer as text.
/// Only a successful answer counts: an error page, a failed or timed-out transfer all give the empty text.
/// </summary>
public static class TokenService
{
    /// <summary>Where the token page is; a blank address gives the empty text without a request.</summary>
    public static string TokenPageAddress { get => tokenPageAddressSlot.value; set => tokenPageAddressSlot.value = value; }
    private static readonly WorldSlot<string> tokenPageAddressSlot = new(() => "");

    /// <summary>A token page that does not answer within this many seconds gives the empty text.</summary>
    public static int TimeOutSeconds { get => timeOutSecondsSlot.value; set => timeOutSecondsSlot.value = value; }
    private static readonly WorldSlot<int> timeOutSecondsSlot = new(() => 10);

    public static async Task<string> GetToken(string facebookID)
    {
        var form = new WebForm();
        form.AddField("uniqueID", SystemInfo.deviceUniqueIdentifier);
        form.AddField("facebookID", facebookID);
        var address = TokenPageAddress;
        if (string.IsNullOrWhiteSpace(address)) return string.Empty;
        try
        {
            using var request = EngineWebRequest.Post(address, form);
            request.timeout = TimeOutSeconds;
            // The page is served by the database service: the same pinned key vouches for it.
            request.certificateHandler = new AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey();
            await request.SendWebRequest();
            return request.responseCode is >= 200 and < 300 ? request.downloadHandler?.text ?? string.Empty : string.Empty;
        }
        catch (Exception)
        {
            return string.Empty;
        }
    }
}
