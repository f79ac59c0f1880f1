using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>The title flow. The profile listens for the moment the gameplay scene starts to load.</summary>
public class GameStartMenuManager : MonoBehaviour
{
    /// <summary>True on the ordinary path; false after a finished cloud-data sync, which already loaded the store.</summary>
    public static event Action<bool>? OnLoadGameplaySceneStarted;

    internal static void RaiseLoadGameplaySceneStarted(bool isGetLocalDataOnStartLoad) =>
        OnLoadGameplaySceneStarted?.Invoke(isGetLocalDataOnStartLoad);
}
