/*
 * Starts the server SDK and its send queue in Awake, drives both from Update, and pauses, resumes
 * or stops the queue along with the application. The login method and gamer id sit in PlayerPrefs
 * behind static helpers, so they can be read without a live component. The sign-in half of the
 * class saves the method after a successful sign-in and resets it when that method cannot
 * continue. Queue calls after start-up are guarded by a check that the queue is initialised.
 */
using Services;
using Services.TheBackend;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// The component through which the game talks to the game server: starts the SDK and its send queue,
/// polls both every frame, and keeps the sign-in method and gamer id on the device.
/// Found through the service locator under its class and under <see cref="IBackndServicesManager"/>.
/// </summary>
public partial class BackndServicesManager : MonoBehaviour, IBackndServicesManager
{
    public const string LoginMethodKey = "backend-login-method";
    public const string GamerIDKey = "backend-gamer-id";

    public static BackndServicesManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndServicesManager?> instanceSlot = new();

    /// <summary>
    /// Assigned after Initialize returns, so it stays false when that call reports failure or
    /// throws. A send queue that fails to start does not change it.
    /// </summary>
    public bool IsInitializeSDKSuccess;

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        ServiceLocator.Register(this);
        ServiceLocator.Register<IBackndServicesManager>(this);
        try
        {
            var started = Backnd.Initialize(true, BackndAPIType.Sync);
            if (!started) Log("failed initialize SDK.");
            IsInitializeSDKSuccess = started;
            var queueError = Backnd.StartSendQueue(true, false);
            if (queueError != null) Log("failed initialize send queue: " + queueError);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A start-up that throws leaves the SDK unusable; the start screen shows its failure panel.
            Debug.LogWarning("[backnd] start-up failed: " + e.Message);
        }
    }

    protected override void Update()
    {
        Backnd.AsyncPoll();
        if (Backnd.IsSendQueueInitialized()) Backnd.PollSendQueue();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Backnd.IsSendQueueInitialized()) return;
        if (paused) Backnd.PauseSendQueue();
        else Backnd.ResumeSendQueue();
    }

    protected override void OnApplicationQuit()
    {
        if (!Backnd.IsSendQueueInitialized()) return;
        if (Backnd.StopSendQueue(true)) Log("success to stop poll send queue");
        else Log("failed to stop poll send queue, remain method in queue: " + Backnd.GetUnprocessedFuncCount());
    }

    protected override void OnDestroy()
    {
        // Compares references before unregistering, so a component that is destroyed late does not
        // remove another one that has since registered under the same key.
        if (ReferenceEquals(ServiceLocator.Get<BackndServicesManager>(), this)) ServiceLocator.Unregister<BackndServicesManager>();
        if (ReferenceEquals(ServiceLocator.Get<IBackndServicesManager>(), this)) ServiceLocator.Unregister<IBackndServicesManager>();
        Instance = SingleInstance.Release(Instance, this);
    }

    /// <summary>
    /// A stored number outside the enum, such as 7, comes back as an undefined LoginMethod and not
    /// as None, so a switch over the result needs a default case.
    /// </summary>
    public static LoginMethod GetCurrentLoginMethodOnPref() =>
        PlayerPrefs.HasKey(LoginMethodKey) ? (LoginMethod)(byte)PlayerPrefs.GetInt(LoginMethodKey, 0) : LoginMethod.None;

    public static void SaveToPrefLoginMethod(LoginMethod method)
    {
        PlayerPrefs.SetInt(LoginMethodKey, (byte)method);
        PlayerPrefs.Save();
    }

    public static bool HasPrefLoginMethod() => PlayerPrefs.HasKey(LoginMethodKey);

    /// <summary>
    /// Writes None instead of deleting the key: HasPrefLoginMethod still answers true after a
    /// reset, and callers must look at the value too.
    /// </summary>
    public static void ResetPrefLoginMethod() => SaveToPrefLoginMethod(LoginMethod.None);

    public static string GetPrefPlayerGamerID() => PlayerPrefs.GetString(GamerIDKey, string.Empty);

    /// <summary>
    /// Null is stored as an empty string, which the platform sign-in reads as no earlier player on
    /// this device.
    /// </summary>
    public static void SaveToPrefPlayerGamerID(string? gamerID)
    {
        PlayerPrefs.SetString(GamerIDKey, gamerID ?? string.Empty);
        PlayerPrefs.Save();
    }

    private static void Log(string text, InternalDebug.LogLevel level = InternalDebug.LogLevel.Log)
    {
        var log = ServiceLocator.Get<InternalDebug>();
        if (log != null) log.Message(text, level);
        else if (level == InternalDebug.LogLevel.Log) Debug.Log(text);
        else Debug.LogWarning(text);
    }
}
