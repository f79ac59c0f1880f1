namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>What the profile needs of the back-end services; the services manager registers itself under this key.</summary>
public interface IBackndServicesManager
{
    /// <summary>The back end's current time; the minimum date when the query fails.</summary>
    DateTime ServerTime();
}
