using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime.Testing;

/// <summary>
/// Tries the game server's sign-in and friend list with a test account. It works on a game server of its own,
/// kept in its own folder, so a player's account and rows are never reached; the game's server is put back at
/// once. The account comes from settings that hold no value in the code: the fields, or the environment
/// variables <see cref="IdVariable"/> and <see cref="PasswordVariable"/>.
/// </summary>
public class BackndManager : MonoBehaviour
{
    public const string IdVariable = "DOVOZOVO_TEST_ACCOUNT_ID";
    public const string PasswordVariable = "DOVOZOVO_TEST_ACCOUNT_PASSWORD";
    public const string FolderName = "testing-game-server";

    public string testAccountId = string.Empty;
    public string testAccountPassword = string.Empty;

    /// <summary>Where the testing server keeps its database; a folder of the data directory by default.</summary>
    public string? dataFolder;

    private LocalGameServer? testingServer;

    /// <summary>True once <see cref="Test"/> has run to its end.</summary>
    public bool IsTestComplete { get; private set; }

    protected override void Start()
    {
        using (UseTestingServer())
        {
            var reply = Backend.Initialize(true);
            if (reply.IsSuccess()) ServicesLog.Write("initialization successful: " + reply);
            else ServicesLog.Write("initialization failed: " + reply, Level.Error);
        }
        Test();
    }

    /// <summary>Signs in and lists the friends, on the main thread: the server is not called from another thread.</summary>
    public void Test()
    {
        var id = string.IsNullOrEmpty(testAccountId) ? Environment.GetEnvironmentVariable(IdVariable) ?? string.Empty : testAccountId;
        var password = string.IsNullOrEmpty(testAccountPassword) ? Environment.GetEnvironmentVariable(PasswordVariable) ?? string.Empty : testAccountPassword;
        if (string.IsNullOrWhiteSpace(id) || string.IsNullOrEmpty(password))
        {
            ServicesLog.Write($"no test account: set {IdVariable} and {PasswordVariable}", Level.Warning);
            return;
        }
        using (UseTestingServer())
        {
            if (BackndLogin.Instance.CustomLogin(id, password)) BackndFriend.Instance.GetFriendList();
        }
        IsTestComplete = true;
        ServicesLog.Write("Test complete.");
    }

    /// <summary>Makes the testing server the one the server calls reach until the scope ends.</summary>
    public IDisposable UseTestingServer()
    {
        testingServer ??= new LocalGameServer(dataFolder ?? Path.Combine(Application.persistentDataPath, FolderName));
        var previous = Backend.Server;
        Backend.UseServer(testingServer);
        return new Restore(previous);
    }

    protected override void OnDestroy()
    {
        testingServer?.Dispose();
        testingServer = null;
    }

    private sealed class Restore : IDisposable
    {
        private LocalGameServer? previous;

        public Restore(LocalGameServer previous) => this.previous = previous;

        public void Dispose()
        {
            if (previous == null) return;
            Backend.UseServer(previous);
            previous = null;
        }
    }
}
