/*
 * Checks how TokenService asks the token page for a token: the form it posts, and the empty text
 * it gives back when the page refuses, cannot be reached, stays silent or has no address. The
 * device ID, page address and time-out are static, so the constructor sets up what the tests need
 * and Dispose puts values back after each one.
 */
using System.Text;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

[Collection(RestDatabaseCollection.Name)]
public sealed class TokenServiceTests : IDisposable
{
    private readonly RestDatabaseFixture fixture;
    public TokenServiceTests(RestDatabaseFixture fixture)
    {
        this.fixture = fixture;
        SystemInfo.deviceUniqueIdentifier = "device-1234";
        TokenService.TokenPageAddress = fixture.service.tokenPageAddress;
    }

    public void Dispose()
    {
        fixture.service.faults.Clear();
        TokenService.TokenPageAddress = "";
        TokenService.TimeOutSeconds = 10;
        // Forget the stand-in ID: the next reader takes the installation's own again.
        SystemInfo.deviceUniqueIdentifier = null!;
    }

    /// <summary>
    /// The form keeps a fixed order, and an empty facebook ID still sends its field. In the last
    /// case &amp; and = are escaped, as they would otherwise split the form into other fields.
    /// </summary>
    [Theory]
    [InlineData("fb-77", "uniqueID=device-1234&facebookID=fb-77")]
    [InlineData("", "uniqueID=device-1234&facebookID=")]
    [InlineData("a&b=c", "uniqueID=device-1234&facebookID=a%26b%3Dc")]
    public void The_form_holds_the_device_then_the_facebook_ID(string facebookID, string form)
    {
        // The fixture records requests for the whole collection, so earlier ones must go before
        // Assert.Single can count this call's.
        fixture.ClearSeen();
        var token = MainThread.Run(() => TokenService.GetToken(facebookID));
        var seen = Assert.Single(fixture.Seen);
        Assert.Equal(("POST", "/token", "application/x-www-form-urlencoded"), (seen.method, seen.path, seen.Header("Content-Type")));
        Assert.Equal(form, Encoding.UTF8.GetString(seen.body));
        // 43 characters of the URL-safe base64 alphabet are what 32 bytes make without padding.
        Assert.Matches("^[A-Za-z0-9_-]{43}$", token);
    }

    [Fact]
    public void An_error_page_is_not_a_token()
    {
        // The page refuses a request without the device's ID with 400 and a text.
        SystemInfo.deviceUniqueIdentifier = " ";
        Assert.Equal("", MainThread.Run(() => TokenService.GetToken("fb-77")));
    }

    [Fact]
    public void An_unreachable_or_silent_page_gives_the_empty_text()
    {
        TokenService.TokenPageAddress = "https://127.0.0.1:1/token";
        Assert.Equal("", MainThread.Run(() => TokenService.GetToken("fb-77")));

        TokenService.TokenPageAddress = fixture.service.tokenPageAddress;
        // The reply is held back for 4 seconds against a time-out of 1. Ending below 3.5 seconds
        // shows that the time-out ended the call and not the reply; lasting over 0.5 shows that it
        // did wait.
        TokenService.TimeOutSeconds = 1;
        fixture.service.faults.replyDelayMilliseconds = 4000;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal("", MainThread.Run(() => TokenService.GetToken("fb-77")));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.5, 3.5);
    }

    [Fact]
    public void A_blank_address_sends_nothing()
    {
        TokenService.TokenPageAddress = " ";
        fixture.ClearSeen();
        Assert.Equal("", MainThread.Run(() => TokenService.GetToken("fb-77")));
        Assert.Empty(fixture.Seen);
    }
}
