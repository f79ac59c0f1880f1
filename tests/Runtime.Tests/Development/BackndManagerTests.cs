/*
 * Runs the testing sign-in and the example components against a testing server while a guest stays
 * signed in on a separate game server. The constructor sets up the game server and the guest;
 * Manager then builds the component under test and, unless told not to, signs up its account on
 * the testing server. Stepping the host runs the components, and the tests judge them by the
 * captured log and the state of both servers. Backend is static, so the server it points at is
 * shared by all of this: calls reach the testing server only inside a UseTestingServer or
 * TestingGameServer.Use scope, and the game server outside it.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Examples;
using Ziradodu.Dovozovo.Runtime.Testing;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Development;

/// <summary>The testing sign-in and friend list, on a testing server beside a game server with a player signed in.</summary>
[Collection(Utils.ProcessWideCollection.Name)]
public sealed class BackndManagerTests : HeadlessTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the capture object exists before
    /// HeadlessTest does its own setup.
    /// </summary>
    private readonly LogCapture capture = new();
    private readonly LocalGameServer game;
    /// <summary>
    /// The guest's id as it was after setup. Tests compare it with the server's current id to prove
    /// that the player's session was not replaced.
    /// </summary>
    private readonly string gamer;

    /// <summary>
    /// UseServer comes first because Initialize and GuestLogin act on whichever server Backend
    /// currently holds. The server keeps its data under the host's directory and runs on the host's
    /// clock, so it depends on the host for its whole life.
    /// </summary>
    public BackndManagerTests()
    {
        game = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
        Backend.UseServer(game);
        Assert.True(Backend.Initialize(true).IsSuccess());
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        gamer = game.SignedInGamerId!;
    }

    /// <summary>
    /// Undoes the setup in dependency order. Backend lets go of the game server before that server
    /// is disposed, so the static reference does not outlive it, and the base comes last because
    /// the server's data lies in the host's directory.
    /// </summary>
    public override void Dispose()
    {
        TestingGameServer.Close();
        Backend.UseServer(null);
        game.Dispose();
        capture.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Builds the manager with the given credentials. The account is signed up with a fixed
    /// password whatever the caller passes, so Manager("tester", "wrong") yields an existing
    /// account with a wrong password rather than an unknown one.
    /// </summary>
    private BackndManager Manager(string id, string password, bool signUp = true) => SceneBuilder.Build(() =>
    {
        var manager = new GameObject("BackndManager").AddComponent<BackndManager>();
        manager.testAccountId = id;
        manager.testAccountPassword = password;
        if (signUp)
            using (manager.UseTestingServer())
            {
                Backend.Initialize(true);
                Backend.BMember.CustomSignUp("tester", "right horse battery");
            }
        return manager;
    });

    /// <summary>
    /// Queried afresh on each use, so an assertion sees the lines logged up to that moment,
    /// including those from earlier steps of the same test.
    /// </summary>
    private IEnumerable<(string message, LogType type)> Lines => capture.log.lines.Select(l => (l.message, l.type));

    [Fact]
    public void The_test_signs_in_on_its_own_server_and_leaves_the_players_session_alone()
    {
        var manager = Manager("tester", "right horse battery");
        host.Step(2);
        Assert.True(manager.IsTestComplete);
        Assert.Contains(Lines, l => l.message.StartsWith("Login successful: ", StringComparison.Ordinal));
        // Comparing the pair checks the severity as well as the text: an empty friend list is an
        // ordinary log line, not a warning.
        Assert.Contains(("There are no friends.", LogType.Log), Lines);
        Assert.DoesNotContain(Lines, l => l.message.StartsWith("Friends List", StringComparison.Ordinal));
        Assert.Contains(("Test complete.", LogType.Log), Lines);

        // The game's server is the one the calls reach again, with the player still signed in.
        Assert.Same(game, Backend.Server);
        Assert.Equal(gamer, game.SignedInGamerId);
        // The testing server keeps its files in its own folder under the persistent data path,
        // apart from the game server's directory.
        Assert.True(Directory.Exists(Path.Combine(Application.persistentDataPath, BackndManager.FolderName)));
    }

    [Fact]
    public void A_refused_sign_in_is_logged_as_a_result_and_no_friends_are_asked()
    {
        Manager("tester", "wrong");
        host.Step(2);
        // Single also fails on a second match, so a refused sign-in must be reported once and not
        // retried with another report.
        var failed = Assert.Single(Lines, l => l.message.StartsWith("Login failed: ", StringComparison.Ordinal));
        Assert.Equal(LogType.Log, failed.type);
        Assert.DoesNotContain(Lines, l => l.message.Contains("friends list", StringComparison.Ordinal));
        Assert.Equal(gamer, game.SignedInGamerId);
    }

    [Fact]
    public void Without_a_test_account_nothing_signs_in()
    {
        // The account can also be named through the environment, so both variables are cleared
        // along with the fields; a value set on the machine could otherwise supply one.
        Environment.SetEnvironmentVariable(BackndManager.IdVariable, null);
        Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, null);
        var manager = Manager("", "", signUp: false);
        host.Step(2);
        Assert.False(manager.IsTestComplete);
        Assert.Contains(Lines, l => l.type == LogType.Warning && l.message.Contains(BackndManager.IdVariable, StringComparison.Ordinal));
        Assert.DoesNotContain(Lines, l => l.message == "Requesting login.");
    }

    /// <summary>
    /// The second row has no nickname and must still take its number, with an empty name between
    /// the two spaces: "1.  - ...". Each line, the last included, ends in a line break.
    /// </summary>
    [Fact]
    public void Friends_are_listed_one_line_each_numbered_from_zero()
    {
        var rows = new JsonArray(
            new JsonObject { ["nickname"] = "Mittens", ["inDate"] = "2026-03-01T09:00:00.000Z" },
            new JsonObject { ["inDate"] = "2026-03-02T09:00:00.000Z" });
        Assert.Equal("Friends List\n0. Mittens - 2026-03-01T09:00:00.000Z\n1.  - 2026-03-02T09:00:00.000Z\n", BackndFriend.FriendsText(rows));
    }

    [Fact]
    public void The_mail_example_lists_and_claims_the_test_accounts_mail_and_never_indexes_an_empty_list()
    {
        // Called for the account it signs up on the testing server. The mail example gets no
        // credentials of its own here, so the environment variables name that same account.
        Manager("tester", "right horse battery");
        Environment.SetEnvironmentVariable(BackndManager.IdVariable, "tester");
        Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, "right horse battery");
        // Environment variables belong to the whole process, so the finally block clears them even
        // after a failed assertion; left behind, they would reach tests that expect no account.
        try
        {
            var button = UIFactory.Button("BtnGetMailList", new GameObject("root").transform, UIFactory.Centre, System.Numerics.Vector2.Zero,
                new System.Numerics.Vector2(300f, 100f), "Get mail", UITheme.Primary);
            var mail = SceneBuilder.Build(() =>
            {
                var m = new GameObject("ExampleBackndMail").AddComponent<ExampleBackndMail>();
                m.btnGetMailList = button;
                return m;
            });
            host.Step(2);

            mail.GetMailList();
            Assert.Contains(Lines, l => l.message == "<color=yellow> Inbox is Empty </color>");
            // With an empty inbox, claiming one mail must return quietly and leave lastClaimed
            // empty instead of reading index 0.
            mail.ClaimOneMail();
            Assert.Empty(mail.lastClaimed);

            // Posts are added inside the scope because Backend.Server means the game server
            // outside it, and that one must end the test with no posts.
            using (TestingGameServer.Use())
            {
                Backend.Server.Settings.posts.Add(new OperatorPost { inDate = "p1", title = "Welcome", items = { new OperatorItem { itemType = "Gold", itemName = "Gold", itemCount = 100 } } });
                Backend.Server.Settings.posts.Add(new OperatorPost { inDate = "p2", title = "Event", items = { new OperatorItem { itemType = "Premium1", itemCount = 5 } } });
            }
            mail.GetMailList();
            Assert.Equal(new[] { "p1", "p2" }, mail.postInDates);
            // Once mail has been listed, the same button changes its label and its click claims
            // what is left.
            Assert.Equal("Claim all Mail", button.GetComponentInChildren<Text>()!.text);

            // Claims go from the front: p1 with the Gold leaves the list, and p2 remains for the
            // button click below.
            mail.ClaimOneMail();
            Assert.Equal("Gold", Assert.Single(mail.lastClaimed)["item"]!["itemType"]!.ToString());
            Assert.Equal(new[] { "p2" }, mail.postInDates);
            // Claiming all finds only p2, so lastClaimed holds the single Premium1 item; the Gold
            // from the previous claim must not still be in it.
            button.OnClicked!.Invoke();
            Assert.Equal("Premium1", Assert.Single(mail.lastClaimed)["item"]!["itemType"]!.ToString());

            // The player's server and session were never reached.
            Assert.Same(game, Backend.Server);
            Assert.Equal(gamer, game.SignedInGamerId);
            Assert.Empty(game.Settings.posts);
        }
        finally
        {
            Environment.SetEnvironmentVariable(BackndManager.IdVariable, null);
            Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, null);
        }
    }

    [Fact]
    public void The_function_example_logs_a_result_only_when_the_call_succeeded()
    {
        Manager("tester", "right horse battery");
        Environment.SetEnvironmentVariable(BackndManager.IdVariable, "tester");
        Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, "right horse battery");
        try
        {
            var example = SceneBuilder.Build(() => new GameObject("ExampleBackndFunction").AddComponent<ExampleBackndFunction>());
            host.Step(2);
            // No function is registered on the testing server yet, so this call fails and must not
            // log a result line.
            example.Publish();
            Assert.DoesNotContain(Lines, l => l.message.StartsWith("call function publish with result: ", StringComparison.Ordinal));
            using (TestingGameServer.Use()) Backend.Server.Settings.functions.Add(new OperatorFunction { name = "publish2", reply = "ok" });
            example.Publish2();
            Assert.Contains(Lines, l => l.message == "call function publish2 with result: " + example.lastResult);
            // The line above would also match an empty result, since joining null to a string adds
            // nothing. This rules that case out.
            Assert.NotNull(example.lastResult);
            Assert.Same(game, Backend.Server);
        }
        finally
        {
            Environment.SetEnvironmentVariable(BackndManager.IdVariable, null);
            Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, null);
        }
    }

    [Fact]
    public void The_user_data_example_writes_the_test_accounts_rows_and_reports_success_only_when_taken()
    {
        Manager("tester", "right horse battery");
        Environment.SetEnvironmentVariable(BackndManager.IdVariable, "tester");
        Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, "right horse battery");
        try
        {
            var example = SceneBuilder.Build(() => new GameObject("ExampleBackndUserDataManagement").AddComponent<ExampleBackndUserDataManagement>());
            host.Step(2);
            example.InsertDataTest();
            Assert.Contains(Lines, l => l.message.StartsWith("My playerInfo's indate : ", StringComparison.Ordinal));

            JsonArray rows;
            using (TestingGameServer.Use()) rows = Backend.GameData.GetMyData(ExampleBackndUserDataManagement.UserDataTable, new Where()).FlattenRows();
            // Rebuilding the object from the stored row checks the round trip, not just that a row
            // was inserted. The money value of 100,000,000,000 is beyond the range of a 32-bit
            // integer, so it also guards the wider type.
            var read = new SampleUserData(Assert.Single(rows)!);
            Assert.Equal((1000, 0, 231.23f, 100_000_000_000L), (read.hp, read.mp, read.atk, read.money));
            Assert.Equal("itemID337", read.equip["body"]);
            Assert.Equal(8, read.items.Count);
            Assert.Contains("-head : itemID231\n", read.ToString());

            // Removing the table makes the next insert fail. The absence check has to run before
            // InsertCompanionsTest, because both use the same success line and the log keeps
            // everything.
            using (TestingGameServer.Use()) Backend.Server.Settings.tables.Remove("Items");
            example.InsertNestedDictionaryTest();
            Assert.DoesNotContain(Lines, l => l.message == "<color=green> data insert success </color>");
            example.InsertCompanionsTest();
            Assert.Contains(Lines, l => l.message == "<color=green> data insert success </color>");

            // Nothing reached the player's rows.
            Assert.Empty(Backend.GameData.GetMyData(ExampleBackndUserDataManagement.UserDataTable, new Where()).FlattenRows());
            Assert.Equal(gamer, game.SignedInGamerId);
        }
        finally
        {
            Environment.SetEnvironmentVariable(BackndManager.IdVariable, null);
            Environment.SetEnvironmentVariable(BackndManager.PasswordVariable, null);
        }
    }
}
