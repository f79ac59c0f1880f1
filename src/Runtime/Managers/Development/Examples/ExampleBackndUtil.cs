using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Testing;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Examples;

/// <summary>Asks the testing server for the latest game version from a button.</summary>
public class ExampleBackndUtil : MonoBehaviour
{
    public CustomButton? btnGetGameVersion;

    /// <summary>The last reply, or none when the server gave no version.</summary>
    public BackendReturnObject? lastVersion;

    protected override void Start()
    {
        Handlers.AddClick(btnGetGameVersion, GetGameVersion);
    }

    public void GetGameVersion()
    {
        using var scope = TestingGameServer.Use();
        var reply = Backend.Utils.GetLatestVersion();
        lastVersion = reply.IsSuccess() ? reply : null;
        if (lastVersion == null) ServicesLog.Write("version is null.");
        else ServicesLog.Write("version: " + reply.GetReturnValue());
    }
}
