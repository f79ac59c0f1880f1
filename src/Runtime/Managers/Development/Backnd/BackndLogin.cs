using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Testing;

/// <summary>Signs in on the game server with a custom id and password, straight through the server's own calls.</summary>
public sealed class BackndLogin
{
    private static BackndLogin? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndLogin?> instanceSlot = new();

    public static BackndLogin Instance => instance ??= new BackndLogin();

    /// <summary>Logs how it went; a refusal is logged at the ordinary level, as a result rather than a fault.</summary>
    public bool CustomLogin(string id, string password)
    {
        ServicesLog.Write("Requesting login.");
        var reply = Backend.BMember.CustomLogin(id, password);
        ServicesLog.Write((reply.IsSuccess() ? "Login successful: " : "Login failed: ") + reply);
        return reply.IsSuccess();
    }
}
