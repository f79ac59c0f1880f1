/*
 * Wraps the camera tuning, which starts from the defaults in CameraSettings.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOCameraGlobalSettings
{
    public CameraSettings data = new();
}
