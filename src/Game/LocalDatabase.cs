using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Game;

/// <summary>
/// Runs the local REST database service beside the game, on the loopback port of the client's base address, with
/// its data and certificate in the game's data folder. It starts in the background, so the first frames never wait
/// for it; the client's pinned key and the token page's address are filled in once it listens.
/// </summary>
public static class LocalDatabase
{
    private static Task<RestDatabaseService?>? starting;

    public static void Start()
    {
        if (starting != null) return;
        var baseURL = GameAssets.BaseURL;
        if (!Uri.TryCreate(baseURL.address, UriKind.Absolute, out var address) || !address.IsLoopback)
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
                var service = await RestDatabaseService.StartAsync(options);
                if (!AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.SupplyPinnedPublicKey(service.publicKeyHex))
                    Debug.LogWarning("[rest-database] the pinned key is set elsewhere and is not the local service's");
                TokenService.TokenPageAddress = service.tokenPageAddress;
                return service;
            }
            catch (Exception e)
            {
                Debug.LogWarning($"[rest-database] the local service did not start: {e.Message}");
                return null;
            }
        });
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
    }
}
