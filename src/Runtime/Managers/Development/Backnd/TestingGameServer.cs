using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime.Testing;

/// <summary>
/// The game server the testing and example components talk to: a server of its own in its own folder, signed
/// in with the test account. It is the server the calls reach only inside a <see cref="Use"/> scope, which a
/// component opens and closes within one call on the main thread, so the game's own server and the player's
/// session and rows are never reached.
/// </summary>
public static class TestingGameServer
{
    public const string IdVariable = "DOVOZOVO_TEST_ACCOUNT_ID";
    public const string PasswordVariable = "DOVOZOVO_TEST_ACCOUNT_PASSWORD";
    public const string FolderName = "testing-game-server";

    private static LocalGameServer? server { get => serverSlot.value; set => serverSlot.value = value; }
    private static readonly WorldSlot<LocalGameServer?> serverSlot = new();
    private static string? serverFolder { get => serverFolderSlot.value; set => serverFolderSlot.value = value; }
    private static readonly WorldSlot<string?> serverFolderSlot = new();

    /// <summary>Where the server keeps its database; a folder of the data directory unless set.</summary>
    public static string Folder => serverFolder ?? Path.Combine(Application.persistentDataPath, FolderName);

    public static void SetFolder(string? folder)
    {
        Close();
        serverFolder = folder;
    }

    public static IDisposable Use()
    {
        server ??= new LocalGameServer(Folder);
        var previous = Backend.Server;
        Backend.UseServer(server);
        if (!server.IsInitialized) Backend.Initialize(true);
        return new Restore(previous);
    }

    /// <summary>The test account from the settings (environment); empty when they are not set.</summary>
    public static (string id, string password) Account() =>
        (Environment.GetEnvironmentVariable(IdVariable) ?? string.Empty, Environment.GetEnvironmentVariable(PasswordVariable) ?? string.Empty);

    /// <summary>Inside a scope: signs the test account in unless it is; false (with a warning) without an account.</summary>
    public static bool EnsureSignedIn()
    {
        if (Backend.Server.SignedInGamerId != null) return true;
        var (id, password) = Account();
        if (string.IsNullOrWhiteSpace(id) || string.IsNullOrEmpty(password))
        {
            ServicesLog.Write($"no test account: set {IdVariable} and {PasswordVariable}", Level.Warning);
            return false;
        }
        return BackndLogin.Instance.CustomLogin(id, password);
    }

    public static void Close()
    {
        if (server != null && ReferenceEquals(Backend.Server, server)) Backend.UseServer(null);
        server?.Dispose();
        server = null;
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
