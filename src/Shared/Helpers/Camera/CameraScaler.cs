/*
 * Chooses the active aspect band in Awake, then applies it to the camera from Start, from Update
 * when asked, or through the static RescaleCamera. The static call acts on the instance registered
 * in a WorldSlot. Rescale remembers the last screen size it applied and does nothing until that
 * changes.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// Fits the scene camera's viewport to the aspect-ratio band: bars above and below on a screen narrower than
/// the band, at the sides on a wider one. The bars are the cleared black of the whole screen.
/// </summary>
public sealed class CameraScaler : MonoBehaviour
{
    public static CameraScaler? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<CameraScaler?> instanceSlot = new();

    public CameraConfigurationData? cameraConfigurationData;
    public bool isOverrideData;
    public Vector2 minAspectRatio = new(16, 9);
    public Vector2 maxAspectRatio = new(20, 9);
    public bool isUpdatedEveryFrame;
    public Vector2 activeMinAspectRatio, activeMaxAspectRatio;
    public bool activeUpdateEveryFrame;
    public int lastScreenWidth, lastScreenHeight;
    public Camera? targetCamera;

    protected override void Awake()
    {
        // The first live scaler keeps the slot; a later one takes over only if the slot is empty
        // or its holder is dead.
        if (Instance == null || !IsAlive(Instance)) Instance = this;
        targetCamera = GetComponent<Camera>();
        // The settings are copied once, so later edits to the configuration do not reach the
        // active values.
        var config = cameraConfigurationData ?? new CameraConfigurationData();
        activeMinAspectRatio = isOverrideData ? minAspectRatio : config.MinAspectRatio;
        activeMaxAspectRatio = isOverrideData ? maxAspectRatio : config.MaxAspectRatio;
        activeUpdateEveryFrame = isOverrideData ? isUpdatedEveryFrame : config.IsUpdatedEveryFrame;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        // No usable screen is zero high, so clearing the sizes gets the first rescale past the
        // unchanged-size check.
        lastScreenWidth = lastScreenHeight = 0;
        RescaleCamera();
    }

    protected override void Update()
    {
        if (activeUpdateEveryFrame) RescaleCamera();
    }

    public static void RescaleCamera() => Instance?.Rescale(Screen.width, Screen.height);

    internal void Rescale(int width, int height)
    {
        if (width == lastScreenWidth && height == lastScreenHeight) return;
        var camera = targetCamera ?? Camera.main;
        // Leaving before the sizes are stored lets a later call try again once a camera and a real
        // height exist.
        if (camera == null || height <= 0) return;
        var a = (float)width / height;
        var min = activeMinAspectRatio.X / activeMinAspectRatio.Y;
        var max = activeMaxAspectRatio.X / activeMaxAspectRatio.Y;
        var h = a / min;
        var w = max / a;
        // With the default band, 1600x1200 gives h = 1.333 / 1.778 = 0.75, so y is 0.125 and the
        // height 0.75. At 2400x1000, w = 2.222 / 2.4, about 0.926, which leaves about 0.037 on
        // either side.
        camera.rect = h < 1f ? new Rect(0f, (1f - h) / 2f, 1f, h) : new Rect((1f - w) / 2f, 0f, w, 1f);
        Debug.Log($"<color=cyan>Rescaling Camera to   >>   {(h >= 1f ? max : min)} : 1</color>");
        lastScreenWidth = width;
        lastScreenHeight = height;
    }
}
