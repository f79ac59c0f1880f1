/*
 * Shakes by raising the virtual camera's noise amplitude, then lets Update count shakeTimer down
 * and put the amplitude back to zero. Awake registers the component as Instance and caches the
 * camera, so ShakeCamera does nothing before Awake has run. A new shake overwrites the strength
 * and remaining time of one still in progress.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Shakes the player camera for hits, when the player's camera-shake setting is on.</summary>
public sealed class VirtualCameraShake : MonoBehaviour
{
    public static VirtualCameraShake? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<VirtualCameraShake?> instanceSlot = new();

    public float shakeTimer;
    private VirtualCamera? virtualCamera;

    protected override void Awake()
    {
        Instance = SingleInstance.LastWins(Instance, this);
        virtualCamera = GetComponent<VirtualCamera>();
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    public void ShakeCamera(float intensity, float time)
    {
        if (PlayerData.Instance is not { isCameraShake: 1 } || virtualCamera == null) return;
        // Intensity 6 gives an amplitude of 2.
        virtualCamera.Noise.AmplitudeGain = intensity / 3f;
        shakeTimer = time;
    }

    // Scaled time: a slow motion lengthens the shake.
    protected override void Update()
    {
        // At rest the amplitude is left alone; only the frame that ends the timer resets it.
        if (shakeTimer <= 0f) return;
        shakeTimer -= Time.deltaTime;
        if (shakeTimer <= 0f && virtualCamera != null) virtualCamera.Noise.AmplitudeGain = 0f;
    }
}
