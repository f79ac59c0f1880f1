/*
 * Takes LocalAccountPlatform through signing in, continuing on a later run, failing by switch,
 * being given up, being revoked and starting from a spoiled list, with real files in a temporary
 * folder. Start builds a platform on that folder with a ScriptedChooser, and Authenticate collects
 * each status the callback gets, so one list tells both what was answered and how often. Calling
 * Start again in the same test plays the next run, because both platforms use the same folder. The
 * window tests run the real chooser under a HeadlessHost, and the temporary file test works on
 * LocalAccountStore directly.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.SignIn;

namespace Ziradodu.Platform.Tests.SignIn;

public sealed class LocalAccountPlatformTests : IDisposable
{
    /// <summary>Answers the chooser as a player would, and counts how often it was shown.</summary>
    private sealed class ScriptedChooser : IAccountChooser
    {
        /// <summary>
        /// Null plays a player who cancels; a name of spaces only is also expected to end as
        /// Canceled.
        /// </summary>
        public string? answer;
        public bool holdAnswer;
        public int shown;
        public IReadOnlyList<string>? listed;
        /// <summary>
        /// The callback kept back while holdAnswer is set, for a test to call after the attempt has
        /// been given up.
        /// </summary>
        public Action<string?>? open;

        public void Show(IReadOnlyList<string> accounts, Action<string?> done)
        {
            shown++;
            // Copied, so that a later change to the accounts cannot alter what the test compares.
            listed = accounts.ToList();
            // Unless held, the answer is given inside Show, so it has already arrived when
            // Authenticate returns.
            if (holdAnswer) open = done;
            else done(answer);
        }

        /// <summary>
        /// Drops the held callback: a test that means to answer late must take its own reference
        /// first.
        /// </summary>
        public void Close() => open = null;
    }

    /// <summary>
    /// Not created up front, so a test that puts something in it before a store has written calls
    /// Directory.CreateDirectory itself.
    /// </summary>
    private readonly TempFolder temp = new("dovozovo-accounts", create: false);
    private string folder => temp.path;

    public void Dispose()
    {
        temp.Dispose();
    }

    private (LocalAccountPlatform platform, ScriptedChooser chooser) Start(string? answer = null)
    {
        var platform = LocalAccountPlatform.InitializeInstance(new LocalAccountConfiguration.Builder().RequestEmail().RequestIdToken().InFolder(folder).Build());
        var chooser = new ScriptedChooser { answer = answer };
        platform.chooser = chooser;
        return (platform, chooser);
    }

    /// <summary>
    /// Returns the same list the callback adds to, so a status that came after the return would
    /// still show up in it. An empty list means no status has arrived.
    /// </summary>
    private static List<SignInStatus> Authenticate(LocalAccountPlatform platform, SignInInteractivity interactivity)
    {
        var answers = new List<SignInStatus>();
        platform.Authenticate(interactivity, answers.Add);
        return answers;
    }

    [Fact]
    public void An_account_has_one_token_on_every_run_and_device_and_none_when_signed_out()
    {
        var (platform, _) = Start("Mika");
        Assert.Equal(string.Empty, platform.GetIdToken());
        Assert.Equal(new[] { SignInStatus.Success }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
        var token = platform.GetIdToken();
        Assert.StartsWith(LocalAccountToken.Prefix, token);

        // Another device: its own folder, the same account name typed in another case.
        var other = LocalAccountPlatform.InitializeInstance(new LocalAccountConfiguration.Builder().RequestIdToken().InFolder(folder + "-b").Build());
        // Surrounding spaces are tried along with the case: " mika " must give the same token as
        // "Mika".
        other.chooser = new ScriptedChooser { answer = " mika " };
        Authenticate(other, SignInInteractivity.CanPromptOnce);
        Assert.Equal(token, other.GetIdToken());
        // This folder lies beside the temporary one, not inside it, so disposing temp would not
        // remove it.
        Directory.Delete(folder + "-b", true);

        // A longer name that begins with the same letters has a token of its own.
        Assert.NotEqual(token, LocalAccountToken.For("Mikael"));
        other.SignOut();
        Assert.Equal(string.Empty, other.GetIdToken());
    }

    [Fact]
    public void Without_a_prompt_only_the_account_kept_from_an_earlier_run_signs_in()
    {
        var (platform, chooser) = Start("Mika");
        Assert.Equal(new[] { SignInStatus.UiSignInRequired }, Authenticate(platform, SignInInteractivity.NoPrompt));
        Assert.Equal(0, chooser.shown);

        Authenticate(platform, SignInInteractivity.CanPromptOnce);
        Assert.Equal(1, chooser.shown);

        // The next run continues the account without showing anything.
        var (again, againChooser) = Start();
        // Building the platform signs no one in, even with an account kept on disk; that takes a
        // call to Authenticate.
        Assert.False(again.IsAuthenticated);
        Assert.Equal(new[] { SignInStatus.Success }, Authenticate(again, SignInInteractivity.NoPrompt));
        Assert.Equal("Mika", again.UserName);
        Assert.Equal(0, againChooser.shown);
        Assert.Equal(new[] { "Mika" }, again.Accounts.Accounts);

        // Signed out, it no longer continues; the account stays in the chooser's list.
        again.SignOut();
        var (third, thirdChooser) = Start();
        Assert.Equal(new[] { SignInStatus.UiSignInRequired }, Authenticate(third, SignInInteractivity.NoPrompt));
        // This chooser has no answer, so the attempt is cancelled; it is made only to have the
        // list shown and recorded.
        Authenticate(third, SignInInteractivity.CanPromptOnce);
        Assert.Equal(new[] { "Mika" }, thirdChooser.listed);
    }

    [Theory]
    [InlineData(SignInStatus.Canceled)]
    [InlineData(SignInStatus.NetworkError)]
    [InlineData(SignInStatus.DeveloperError)]
    public void A_failure_switch_ends_every_attempt_once_with_its_status(SignInStatus failure)
    {
        var (platform, chooser) = Start("Mika");
        platform.Faults.failWith = failure;
        Assert.Equal(new[] { failure }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
        Assert.False(platform.IsAuthenticated);
        // The switch acts before the chooser is reached, although an answer was ready there.
        Assert.Equal(0, chooser.shown);
        platform.Faults.Clear();
        // Success here also shows that the failed attempt was closed: one still pending would give
        // AlreadyInProgress.
        Assert.Equal(new[] { SignInStatus.Success }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
    }

    [Fact]
    public void An_attempt_that_never_completes_holds_the_next_one_off_until_it_is_given_up()
    {
        var (platform, _) = Start("Mika");
        platform.Faults.neverCompletes = true;
        Assert.Empty(Authenticate(platform, SignInInteractivity.CanPromptOnce));
        Assert.True(platform.IsAttemptPending);
        // Clearing the switch does not revive the attempt already begun. It stays pending, and the
        // next one is turned away with a status of its own instead of waiting.
        platform.Faults.Clear();
        Assert.Equal(new[] { SignInStatus.AlreadyInProgress }, Authenticate(platform, SignInInteractivity.CanPromptOnce));

        platform.CancelPending();
        Assert.False(platform.IsAttemptPending);
        Assert.Equal(new[] { SignInStatus.Success }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
    }

    [Fact]
    public void Cancelling_the_chooser_or_giving_a_blank_name_signs_no_one_in()
    {
        var (platform, chooser) = Start(null);
        Assert.Equal(new[] { SignInStatus.Canceled }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
        chooser.answer = "   ";
        Assert.Equal(new[] { SignInStatus.Canceled }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
        Assert.Empty(platform.Accounts.Accounts);

        // Given up while open: a late answer reaches no one.
        chooser.holdAnswer = true;
        var answers = Authenticate(platform, SignInInteractivity.CanPromptOnce);
        // Taken before CancelPending, since closing the chooser would clear open.
        var late = chooser.open!;
        // Giving up reports no status, not even Canceled: the list is still empty after this call
        // and the late name.
        platform.CancelPending();
        late("Mika");
        Assert.Empty(answers);
        Assert.False(platform.IsAuthenticated);
    }

    [Fact]
    public void Revoking_access_signs_out_and_tells_the_game()
    {
        var (platform, _) = Start("Mika");
        Authenticate(platform, SignInInteractivity.CanPromptOnce);
        var told = 0;
        platform.CredentialRevoked += () => told++;
        platform.RevokeAccess();
        Assert.Equal(1, told);
        Assert.False(platform.IsAuthenticated);
        Assert.Null(platform.Accounts.Remembered);
    }

    /// <summary>
    /// "not json" is written as text by Spoil; the other values are kinds that UnfitFile.Make puts
    /// in the list's place.
    /// </summary>
    public static TheoryData<string> UnreadableLists => new() { "not json", UnfitFile.Folder, UnfitFile.EndlessDevice, UnfitFile.Pipe, UnfitFile.TooLarge };

    [Theory]
    [MemberData(nameof(UnreadableLists))]
    public void An_unreadable_account_list_is_kept_aside_unread_under_a_new_name_each_time_and_the_provider_starts_empty(string how)
    {
        Directory.CreateDirectory(folder);
        var list = Path.Combine(folder, LocalAccountStore.FileName);
        void Spoil()
        {
            if (how == "not json") File.WriteAllText(list, "{ not json");
            else UnfitFile.Make(list, how, DataFile.SmallStoreLimit);
        }
        // The first round ends with a good list saved, which the second spoils again. One kept
        // copy must be found after round 1 and two after round 2, so a fixed name for the copy
        // would fail.
        for (var round = 1; round <= 2; round++)
        {
            // File.Delete does not remove a directory, and does nothing when the file is missing,
            // as in the first round.
            if (Directory.Exists(list)) Directory.Delete(list, true);
            else File.Delete(list);
            Spoil();
            // Memory allocated on this thread during Start tells whether the list was loaded:
            // reading in content as large as the limit would take at least that much, so the total
            // must stay under half of it.
            var read = GC.GetAllocatedBytesForCurrentThread();
            var (platform, _) = Start("Mika");
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - read < DataFile.SmallStoreLimit / 2, "the list was read");
            Assert.Empty(platform.Accounts.Accounts);
            // The copy kept the first time is still there the second time.
            Assert.Equal(round, Directory.GetFileSystemEntries(folder, LocalAccountStore.FileName + ".damaged-*").Length);
            Assert.Equal(new[] { SignInStatus.Success }, Authenticate(platform, SignInInteractivity.CanPromptOnce));
            // A fresh platform reads the list from disk, so this shows that a good one was saved
            // where the spoiled one stood.
            Assert.Equal(new[] { "Mika" }, Start().platform.Accounts.Accounts);
        }
    }

    [Fact]
    public void The_window_chooser_lists_the_accounts_and_answers_with_the_row_pressed_or_cancel()
    {
        using var host = new HeadlessHost(dataDirectory: folder);
        // The chooser is not replaced here as Start does, so the panel found below is the
        // platform's own.
        var platform = LocalAccountPlatform.InitializeInstance(new LocalAccountConfiguration.Builder().RequestIdToken().InFolder(folder).Build());
        platform.Accounts.Add("Mika");
        platform.Accounts.Add("Tom");

        var answers = new List<SignInStatus>();
        platform.Authenticate(SignInInteractivity.CanPromptOnce, answers.Add);
        host.Step();
        var panel = EngineObject.FindFirstObjectByType<AccountChooserPanel>()!;
        Assert.NotNull(panel);
        Assert.Equal(2, panel.accountButtons.Count);
        // Rows follow the order in which the accounts were added, so index 1 is Tom.
        panel.accountButtons[1].onClick.Invoke();
        host.Step();
        Assert.Equal(new[] { SignInStatus.Success }, answers);
        Assert.Equal("Tom", platform.UserName);
        Assert.False(EngineObject.IsAlive(panel));

        platform.SignOut();
        answers.Clear();
        platform.Authenticate(SignInInteractivity.CanPromptAlways, answers.Add);
        host.Step();
        panel = EngineObject.FindFirstObjectByType<AccountChooserPanel>()!;
        panel.nameField!.text = "Ann";
        panel.addButton!.onClick.Invoke();
        Assert.Equal("Ann", platform.UserName);

        // Ann is still signed in, yet CanPromptAlways shows the chooser again; cancelling it adds
        // a second status after her Success.
        platform.Authenticate(SignInInteractivity.CanPromptAlways, answers.Add);
        host.Step();
        EngineObject.FindFirstObjectByType<AccountChooserPanel>()!.cancelButton!.onClick.Invoke();
        Assert.Equal(new[] { SignInStatus.Success, SignInStatus.Canceled }, answers);
    }

    [Theory]
    [InlineData(UnfitFile.Pipe)]
    [InlineData(UnfitFile.DanglingLink)]
    [InlineData(UnfitFile.FullDevice)]
    [InlineData(UnfitFile.Folder)]
    public void Whatever_stands_at_the_accounts_temporary_file_is_set_aside_and_the_list_is_saved(string how)
    {
        // The case needs Unix kinds of file, such as a named pipe.
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(temp.path);
        var store = new LocalAccountStore(temp.path);
        var temporary = Path.Combine(temp.path, LocalAccountStore.FileName + ".tmp");
        UnfitFile.Make(temporary, how);
        using var log = new LogCapture();
        store.Add("Mimi");
        // The first Add meets the unfit entry at the temporary path; the second shows that saving
        // goes on working afterwards.
        store.Add("Momo");
        // Read through a new store, so the names come from the saved file and not from the first
        // store's memory.
        Assert.Equal(new[] { "Mimi", "Momo" }, new LocalAccountStore(temp.path).Accounts);
        Assert.False(log.Contains("could not write"));
        Assert.NotEmpty(Directory.GetFileSystemEntries(temp.path, LocalAccountStore.FileName + ".tmp.*"));
    }

    [Fact]
    public void The_window_chooser_draws_account_names_as_the_letters_typed()
    {
        using var host = new HeadlessHost(dataDirectory: folder);
        var chooser = new WindowAccountChooser();
        chooser.Show(new[] { "<color=red>x</color>" }, _ => { });
        var row = chooser.Panel!.accountButtons[0].GetComponentInChildren<Text>()!;
        var spans = new List<TextSpan>();
        // Parsed with the row's own richText setting. Read as markup, the name would come out as a
        // red "x"; one uncoloured span holding the whole string shows that the tags stayed plain
        // letters.
        RichText.Parse(row.text, row.fontSize, row.richText, spans);
        Assert.Equal("<color=red>x</color>", Assert.Single(spans).text);
        Assert.Null(spans[0].color);
        Assert.False(chooser.Panel.nameField!.textComponent!.richText);
        chooser.Close();
    }
}
