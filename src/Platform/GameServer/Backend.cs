using Ziradodu.Engine;
namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The game-server SDK's entry point. Everything goes to one <see cref="LocalGameServer"/>: the one
/// given to <see cref="UseServer"/>, or one made on first use in the user data folder.
/// Callback replies reach their callbacks only inside <see cref="AsyncPoll"/>.
/// </summary>
public static class Backend
{
    private static LocalGameServer? server { get => serverSlot.value; set => serverSlot.value = value; }
    private static readonly WorldSlot<LocalGameServer?> serverSlot = new();
    // The start-up load opens the server on a pool thread while the main thread may already ask for it: whoever
    // comes first opens it, the other waits and gets the same one, never a second connection to the same file.
    private static readonly object opening = new();

    public static LocalGameServer Server => server ?? Open();

    /// <summary>What servers opened from now on take for <see cref="LocalGameServer.CommitOffTheFrame"/>; the window sets it.</summary>
    public static bool CommitsOffTheFrame { get => commitsOffTheFrameSlot.value; set => commitsOffTheFrameSlot.value = value; }
    private static readonly WorldSlot<bool> commitsOffTheFrameSlot = new();

    private static LocalGameServer Open()
    {
        lock (opening) return server ??= new LocalGameServer();
    }

    /// <summary>The server in use, without opening one.</summary>
    internal static LocalGameServer? Opened => server;

    public static BackendMember BMember { get; } = new();
    public static BackendGameData GameData { get; } = new();
    public static BackendFunction BFunc { get; } = new();
    public static BackendUtils Utils { get; } = new();
    public static BackendPost UPost { get; } = new();
    public static BackendCoupon Coupon { get; } = new();
    public static BackendFriend Friend { get; } = new();

    public static bool IsInitialized => server?.IsInitialized == true;

    /// <summary>The signed-in account's nickname; empty when there is none.</summary>
    public static string UserNickName => server?.CurrentAccount?.Nickname ?? string.Empty;

    /// <summary>The signed-in account's inDate; empty when no one is signed in.</summary>
    public static string UserInDate => server?.CurrentAccount?.InDate ?? string.Empty;

    /// <summary>Points the SDK at another server (tests, another data folder). The old one is not closed.</summary>
    public static void UseServer(LocalGameServer? localServer)
    {
        lock (opening) server = localServer;
    }

    /// <summary>Closes the current server; the next use opens the default one.</summary>
    public static void ResetServer()
    {
        LocalGameServer? closing;
        lock (opening)
        {
            closing = server;
            server = null;
        }
        closing?.Dispose();
    }

    /// <summary>
    /// Starts the SDK. Callback replies are always handed over by <see cref="AsyncPoll"/>, whatever
    /// <paramref name="useAsyncPoll"/> says, so the game's callbacks run on its main thread.
    /// </summary>
    public static BackendReturnObject Initialize(bool useAsyncPoll = true)
    {
        var local = Server;
        if (local.Faults.Offline) return BackendReturnObject.Failure(0, "HttpRequestException", "the server could not be reached");
        local.IsInitialized = true;
        return BackendReturnObject.Success(null);
    }

    public static void InitializeAsync(bool useAsyncPoll, BackendCallback callback)
    {
        var reply = Initialize(useAsyncPoll);
        Server.ScheduleReply(reply, callback);
    }

    /// <summary>Hands the replies that are due to their callbacks. Call once per frame on the main thread.</summary>
    public static void AsyncPoll()
    {
        var local = server;
        if (local == null) return;
        // Grouped writes reach the disk before any of their replies is handed over.
        local.CommitGroupedWritesWhenDone();
        local.Replies.Poll(local.Clock.UtcNow, local.HeldRepliesFrom);
        local.CheckpointIfDue();
    }
}
