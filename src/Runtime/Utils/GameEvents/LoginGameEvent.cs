namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>A sign-in at a given time. Defined for quest goals that count logins; nothing sends it yet.</summary>
public sealed class LoginGameEvent : GameEvent
{
    public readonly DateTime loginTime;

    public LoginGameEvent(DateTime loginTime) => this.loginTime = loginTime;
}
