/*
 * Runs the Backend account calls against a game server held by ServerFixture: guest, federated and
 * custom sign-in, nicknames, country, logout and withdrawal. The calls act on whichever account is
 * signed in at the time, so their order matters, and a successful sign-up or sign-in changes who
 * that is. Results are told apart by status codes given as strings, and the fixture offers the
 * server, its folder and a clock the test can move.
 */
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

public class AccountTests
{
    [Fact]
    public void Guest_sign_in_keeps_one_account_per_device_until_its_guest_id_is_deleted()
    {
        using var f = new ServerFixture();
        Assert.Equal("", Backend.BMember.GetGuestID());
        // 201 means the account was created by this call; the second sign-in finds it by the
        // stored guest ID and gives 200.
        Assert.Equal("201", Backend.BMember.GuestLogin().GetStatusCode());
        var first = f.Server.SignedInGamerId;
        Assert.NotEqual("", Backend.BMember.GetGuestID());
        Assert.Equal("200", Backend.BMember.GuestLogin().GetStatusCode());
        Assert.Equal(first, f.Server.SignedInGamerId);

        // Once the device has forgotten its guest ID, the next guest sign-in has nothing to name
        // the earlier account with and makes a new one.
        Backend.BMember.DeleteGuestInfo();
        Backend.BMember.GuestLogin();
        Assert.NotEqual(first, f.Server.SignedInGamerId);
    }

    [Fact]
    public void Federation_tokens_name_accounts_and_are_not_stored_in_the_clear()
    {
        using var f = new ServerFixture();
        const string token = "google-token-of-mia";
        // The check only looks the token up: an unknown one gives an empty result and creates no
        // account.
        Assert.False(Backend.BMember.CheckUserInBackend(token, FederationType.Google).HasReturnValue());
        Backend.BMember.AuthorizeFederation(token, FederationType.Google);
        var mia = f.Server.SignedInGamerId;
        var check = Backend.BMember.CheckUserInBackend(token, FederationType.Google);
        Assert.Equal(mia, (string)check.GetReturnValuetoJSON()!["gamer"]!["gamerId"]!);
        // The provider is part of the identity, so the same token under Apple names nobody.
        Assert.False(Backend.BMember.CheckUserInBackend(token, FederationType.Apple).HasReturnValue());

        Backend.BMember.AuthorizeFederation("another-token", FederationType.Google);
        Assert.NotEqual(mia, f.Server.SignedInGamerId);
        Backend.BMember.AuthorizeFederation(token, FederationType.Google);
        Assert.Equal(mia, f.Server.SignedInGamerId);

        // The server is closed before its database files are read from disk.
        f.Server.Dispose();
        var bytes = File.ReadAllBytes(Path.Combine(f.Folder, "game-server.db"));
        // Recent writes may still be in the write-ahead log and not in the main file, so both are
        // searched. The token is plain ASCII and would survive the decoding of binary data
        // unchanged.
        var wal = Path.Combine(f.Folder, "game-server.db-wal");
        var text = System.Text.Encoding.UTF8.GetString(bytes) + (File.Exists(wal) ? System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(wal)) : "");
        Assert.DoesNotContain(token, text);
        f.Reopen();
    }

    [Fact]
    public void Custom_sign_in_checks_the_password()
    {
        using var f = new ServerFixture();
        Assert.True(Backend.BMember.CustomSignUp("tester", "secret").IsSuccess());
        // A taken name gives 409 and leaves the first password in force, as the last sign-in
        // shows.
        Assert.Equal("409", Backend.BMember.CustomSignUp("tester", "other").GetStatusCode());
        Assert.Equal("401", Backend.BMember.CustomLogin("tester", "wrong").GetStatusCode());
        Assert.True(Backend.BMember.CustomLogin("tester", "secret").IsSuccess());
    }

    /// <summary>
    /// The server answers 409 when another account holds the name and 400 when the name itself is
    /// not acceptable: empty or blank, a space at either end, 21 characters, or invisible and
    /// direction marks.
    /// </summary>
    [Fact]
    public void Nicknames_are_unique_and_checked_by_the_server()
    {
        using var f = new ServerFixture();
        Backend.BMember.CustomSignUp("a", "1");
        Assert.True(Backend.BMember.CheckNicknameDuplication("Whiskers").IsSuccess());
        Assert.True(Backend.BMember.CreateNickname("Whiskers").IsSuccess());
        Assert.Equal("Whiskers", Backend.UserNickName);
        Assert.True(Backend.BMember.CreateNickname("Whiskers").IsSuccess()); // own name again

        // Signing up also signs in, so the calls below come from the second account.
        Backend.BMember.CustomSignUp("b", "2");
        Assert.Equal("409", Backend.BMember.CheckNicknameDuplication("Whiskers").GetStatusCode());
        Assert.Equal("409", Backend.BMember.CreateNickname("Whiskers").GetStatusCode());
        // Marks drawn as nothing or turning the text around: "Whiskers" again to the eye.
        foreach (var bad in new[] { "", "   ", " lead", "trail ", new string('n', 21), "Whis\u200Bkers", "Whiskers\u200F", "\u202EsrekihW", "Whis\u2060kers", "\uFEFFWhiskers" })
            Assert.Equal("400", Backend.BMember.CreateNickname(bad).GetStatusCode());
    }

    [Fact]
    public void Country_user_info_and_logout()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        // A new account has no country yet, and asking for it gives 404, not an empty value.
        Assert.Equal("404", Backend.BMember.GetMyCountryCode().GetStatusCode());
        Assert.True(Backend.BMember.UpdateCountryCode(CountryCode.SouthKorea).IsSuccess());
        // The value sits one level down, under the key S, and is the ISO code, not the enum name.
        Assert.Equal("KR", (string)Backend.BMember.GetMyCountryCode().GetReturnValuetoJSON()!["country"]!["S"]!);
        Assert.Equal("KR", (string)Backend.BMember.GetCountryCodeByIndate(Backend.UserInDate).GetReturnValuetoJSON()!["country"]!["S"]!);

        var row = Backend.BMember.GetUserInfo().GetReturnValuetoJSON()!["row"]!;
        Assert.Equal(f.Server.SignedInGamerId, (string)row["gamerId"]!);
        // The nickname is null in the row until one has been created.
        Assert.Null(row["nickname"]);
        Assert.Equal("guest", (string)row["subscriptionType"]!);

        Assert.True(Backend.BMember.Logout().IsSuccess());
        // After logout, calls that need an account give 401, and the cached user date is emptied
        // too.
        Assert.Equal("401", Backend.BMember.GetUserInfo().GetStatusCode());
        Assert.Equal("", Backend.UserInDate);
    }

    [Fact]
    public void Withdrawal_removes_the_account_at_once_or_after_its_grace_time()
    {
        using var f = new ServerFixture();
        Backend.BMember.CustomSignUp("now", "pw");
        // Gives the account a stored row, so the withdrawal has game data to deal with as well.
        Backend.GameData.Insert("Items", new Param().Add("consumable", 1));
        Assert.True(Backend.BMember.WithdrawAccount(0).IsSuccess());
        // A removed account answers with the same 401 as a wrong password.
        Assert.Equal("401", Backend.BMember.CustomLogin("now", "pw").GetStatusCode());

        Backend.BMember.CustomSignUp("later", "pw");
        Backend.BMember.WithdrawAccount(24);
        // Signing in during the grace time works but does not call the withdrawal off: the account
        // is still gone afterwards.
        Assert.True(Backend.BMember.CustomLogin("later", "pw").IsSuccess());
        // Moves the fixture's clock past the 24 hours without any waiting.
        f.Clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal("401", Backend.BMember.CustomLogin("later", "pw").GetStatusCode());
    }

    [Fact]
    public void Country_list_maps_numbers_to_iso_codes_both_ways()
    {
        Assert.Equal(197, CountryCodeDic.Count);
        // The enum has 196 countries and NONE, which is why Hungary, at 196, fits a total of 197.
        Assert.Equal(197, Enum.GetValues<CountryCode>().Length);
        Assert.Equal("GH", CountryCodeDic.GetCountryCode(CountryCode.Ghana));
        Assert.Equal(1, (int)CountryCode.Ghana);
        Assert.Equal(196, (int)CountryCode.Hungary);
        // Going to the code and back would fail if two countries shared a code. NONE is left out
        // here and is what an unknown code gives below.
        foreach (var code in Enum.GetValues<CountryCode>().Where(c => c != CountryCode.NONE))
            Assert.Equal(code, CountryCodeDic.GetCountryName(CountryCodeDic.GetCountryCode(code)));
        Assert.Equal(CountryCode.NONE, CountryCodeDic.GetCountryName("zz"));
    }
}
