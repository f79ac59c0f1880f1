namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The mails the game offers itself, once each.</summary>
public enum OfflineMailType : byte
{
    WelcomingMail = 0,
    BetaTesterMail = 1,
    FirstRechargeMail = 2,
    None = 254,
}
