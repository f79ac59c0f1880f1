using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime.Testing;

/// <summary>
/// Tries the game server's sign-in and friend list with a test account, on the testing server
/// (<see cref="TestingGameServer"/>), so a player's account and rows are never reached. The account comes from
/// settings that hold no value in the code: the fields, or the environment variables of the testing server.
/// </summary>
public class BackndManager : MonoBehaviour
{
    public const string IdVariable = TestingGameServer.IdVariable;
    public const string PasswordVariable = TestingGameServer.PasswordVariable;
    public const string FolderName = TestingGameServer.FolderName;

    public string testAccountId = string.Empty;
    public string testAccountPassword = string.Empty;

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
        var (envId, envPassword) = TestingGameServer.Account();
        var id = string.IsNullOrEmpty(testAccountId) ? envId : testAccountId;
        var password = string.IsNullOrEmpty(testAccountPassword) ? envPassword : testAccountPassword;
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
    public IDisposable UseTestingServer() => TestingGameServer.Use();
}
