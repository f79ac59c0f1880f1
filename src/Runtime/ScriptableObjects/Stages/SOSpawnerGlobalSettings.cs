/*
 * Carries the spawn geometry, which starts from the defaults of SpawnerSettings.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOSpawnerGlobalSettings
{
    public SpawnerSettings data = new();
}
