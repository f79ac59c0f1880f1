using System.Net.Sockets;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Game;

/// <summary>
/// Runs the local REST database service beside the game, on the loopback port of the client's base address (or a
/// free one when another program holds that), with its data and certificate in the game's data folder. It starts
/// in the background, so the first frames never wait for it; the client's base address, pinned key and the token
/// page's address are filled in once it listens.
/// </summary>
public static class LocalDatabase
{
    [ProcessWide("the local database service listens once for the whole process")]
    private static Task<RestDatabaseService?>? starting;

    /// <summary>The service once it listens; none when it is not started or did not start.</summary>
    public static Task<RestDatabaseService?> Started => starting ?? Task.FromResult<RestDatabaseService?>(null);

    public static void Start()
    {
        if (starting != null) return;
        var baseURL = GameAssets.BaseURL;
        var configured = baseURL.address;
        if (!Uri.TryCreate(configured, UriKind.Absolute, out var address) || !address.IsLoopback)
        {
            Debug.LogWarning("[rest-database] the database address is not on this machine; the local service is not started");
            starting = Task.FromResult<RestDatabaseService?>(null);
            return;
        }
        var options = new RestDatabaseOptions { dataFolder = Application.persistentDataPath, port = address.Port, versionText = Application.version };
        starting = Task.Run(async () =>
        {
            try
            {
                var service = await StartOnAnyPort(options);
                if (service.port != address.Port)
                    DatabaseURL.UseLocalService(configured, new UriBuilder(address) { Port = service.port }.Uri.GetLeftPart(UriPartial.Authority));
                if (!AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.SupplyPinnedPublicKey(service.publicKeyHex))
                    Debug.LogWarning("[rest-database] the pinned key is set elsewhere and is not the local service's");
                TokenService.TokenPageAddress = service.tokenPageAddress;
                Debug.Log($"[rest-database] the local service listens on {service.baseAddress}");
                return service;
            }
            catch (Exception e)
            {
                Debug.LogWarning($"[rest-database] the local service did not start: {e.Message}");
                return null;
            }
        });
    }

    /// <summary>The port of the settings when it is free; another program (a second copy of the game) may hold it.</summary>
    private static async Task<RestDatabaseService> StartOnAnyPort(RestDatabaseOptions options)
    {
        try
        {
            return await RestDatabaseService.StartAsync(options);
        }
        catch (Exception e) when (options.port != 0 && IsAddressInUse(e))
        {
            Debug.LogWarning($"[rest-database] port {options.port} is in use; the local service listens on a free port instead");
            options.port = 0;
            return await RestDatabaseService.StartAsync(options);
        }
    }

    private static bool IsAddressInUse(Exception e)
    {
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
            if (inner is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } || inner.GetType().Name == "AddressInUseException")
                return true;
        return false;
    }

    public static void Stop()
    {
        var pending = starting;
        starting = null;
        if (pending == null) return;
        try
        {
            if (pending.Wait(TimeSpan.FromSeconds(5)) && pending.Result is { } service) service.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException) { }
        DatabaseURL.ForgetLocalService();
    }
}
