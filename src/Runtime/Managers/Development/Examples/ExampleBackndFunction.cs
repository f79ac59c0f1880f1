/*
 * Keeps itself in the service locator while it lives and runs each server call in a
 * TestingGameServer scope of its own. Publish and Publish2 differ only in function name and value;
 * both go through Call, which makes sure someone is signed in before it invokes the function.
 * GuestLogin skips that check, since it is itself a sign-in.
 */
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Testing;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Examples;

/// <summary>Signs a guest in and calls the server's publish functions, on the testing server.</summary>
public class ExampleBackndFunction : MonoBehaviour
{
    /// <summary>The last reply text of a function call that succeeded.</summary>
    public string? lastResult;

    protected override void Awake() => ServiceLocator.Register(this);

    protected override void OnDestroy()
    {
        // Destroying an instance that is not the registered one leaves the registration alone.
        if (ReferenceEquals(ServiceLocator.Get<ExampleBackndFunction>(), this)) ServiceLocator.Unregister<ExampleBackndFunction>();
    }

    public bool GuestLogin()
    {
        using var scope = TestingGameServer.Use();
        var reply = Backend.BMember.GuestLogin();
        ServicesLog.Write((reply.IsSuccess() ? "guest login: " : "guest login failed: ") + reply);
        return reply.IsSuccess();
    }

    public void Publish() => Call("publish", string.Empty);

    public void Publish2() => Call("publish2", "HelloWorld");

    private void Call(string function, string value)
    {
        using var scope = TestingGameServer.Use();
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = Backend.BFunc.InvokeFunction(function, new Param().Add("value", value));
        if (!reply.IsSuccess())
        {
            ServicesLog.Write("call function " + function + " failed: " + reply.GetMessage());
            return;
        }
        // Set only on success, so after a failed call the text of the last good one remains.
        lastResult = reply.GetReturnValue();
        ServicesLog.Write("call function " + function + " with result: " + lastResult);
    }
}
