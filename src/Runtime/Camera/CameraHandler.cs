/*
 * Raises one virtual camera over the others when a bottom-menu tab toggles, eases the fight
 * camera's lens to the chosen zoom, and places the point the bottom-menu camera frames. Awake
 * hooks the two UI events, and their handlers only record state; Update then carries out the lens
 * animation and the point's placement frame by frame. The start coroutine must see both the UI
 * manager and the player's data before tab toggles count, whereas zoom clicks work without that
 * wait.
 */
using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Switches between the stage camera and the one that frames the hero above an open bottom-menu panel, and
/// animates the zoom the player picks on the HUD (in real time, so a slow motion does not slow the zoom).
/// </summary>
public sealed class CameraHandler : MonoBehaviour
{
    public const float DefaultLensSize = 9f;
    /// <summary>
    /// These must equal the numeric values of UI.ViewType, because the enum overload of
    /// GetBodyViewIndex casts to int and matches against them.
    /// </summary>
    public const int InventoryView = 50, PartyView = 60, ShopView = 90, DungeonView = 111;

    public SOCameraGlobalSettings? cameraSettings;
    /// <summary>
    /// At 1 the framing point sits at the hero's own height; at 0 it is shifted by half the
    /// distance between the top and bottom UI spots.
    /// </summary>
    public float uiBottomCameraOffsetMultiplier = 0.5f;
    public float orthoSizeFrom, orthoSizeTo;
    public float orthoSizeTransitionTime;
    public bool isOrthoSizeTransitioning;
    public int bodyViewIndex;
    public float bottomTargetTimer;
    public bool isUpdatingBottomTarget;
    public Camera? mainCam;
    public VirtualCamera[] virtualCameras = Array.Empty<VirtualCamera>();
    public VirtualCamera? playerCam, bottomMenuCam;
    public Transform? bottomMenuTargetTransform;
    /// <summary>The hero the bottom-menu camera frames.</summary>
    public Transform? hero;

    private static UIManager? uiManager { get => uiManagerSlot.value; set => uiManagerSlot.value = value; }
    private static readonly WorldSlot<UIManager?> uiManagerSlot = new();
    private bool isReady;
    private Action<UI.ViewType, bool>? bodyViewHandler;

    private readonly ListenKey viewEvents = new();

    protected override void Awake()
    {
        if (mainCam == null) mainCam = GameManager.MainCamera;
        bodyViewHandler ??= SetActiveBodyViewCamera;
        Listen(viewEvents, () =>
        {
            UIManager.OnSetActiveBodyView += bodyViewHandler;
            UI.BottomHUDView.OnCameraPerspectiveButtonClicked += UpdateLensOrthoSize;
        });
    }

    protected override void Start() => StartCoroutine(StartWhenUIAndProfileReady());

    private IEnumerator StartWhenUIAndProfileReady()
    {
        if (playerCam != null) playerCam.Lens.OrthographicSize = DefaultLensSize;
        while (UIManager.Instance == null || !IsAlive(UIManager.Instance)) yield return null;
        while (!PlayerData.IsGetLocalDataFinished) yield return null;
        // Read again here, since the wait for the player's data can span many frames after the
        // first check.
        uiManager = UIManager.Instance;
        isReady = true;
    }

    /// <summary>Which bottom panel a screen opens: inventory 1, party 2, dungeon 3, shop 4, any other 0.</summary>
    public static int GetBodyViewIndex(int viewType) => viewType switch
    {
        InventoryView => 1,
        PartyView => 2,
        DungeonView => 3,
        ShopView => 4,
        _ => 0,
    };

    public static int GetBodyViewIndex(UI.ViewType viewType) => GetBodyViewIndex((int)viewType);

    /// <summary>A bottom-menu tab toggled: frame the hero above the panel while it is open.</summary>
    public void SetActiveBodyViewCamera(UI.ViewType viewType, bool isOn)
    {
        // Toggles that arrive before the start coroutine ends are dropped, not queued.
        if (!isReady) return;
        var index = GetBodyViewIndex(viewType);
        // When the player goes from inventory (1) to party (2) and "party on" arrives first, the
        // late "inventory off" has index 1 against the current 2 and is ignored, so it cannot
        // lower the camera of the newly opened panel.
        if (!isOn && index != bodyViewIndex) return;
        isUpdatingBottomTarget = true;
        bodyViewIndex = index;
        bottomTargetTimer = 0f;
        // The order of virtualCameras matters: slot 2 wins while a panel is open, slot 1 once it
        // closes, and the rest drop to priority 0.
        var live = isOn ? 2 : 1;
        for (var i = 0; i < virtualCameras.Length; i++)
            if (virtualCameras[i] != null) virtualCameras[i].Priority = i == live ? 1 : 0;
    }

    public void UpdateLensOrthoSize(CameraPerspectiveType zoom)
    {
        var sizes = cameraSettings?.data.cameraLensOrthoSizes ?? Array.Empty<float>();
        // With fewer than three configured sizes, every zoom falls back to the default, which also
        // keeps the indexing in range.
        var target = sizes.Length < 3 ? DefaultLensSize : zoom switch
        {
            CameraPerspectiveType.Close => sizes[0],
            CameraPerspectiveType.Medium => sizes[1],
            _ => sizes[2],
        };
        // Starting from the lens as it stands lets a click during a running transition carry on
        // without a jump.
        orthoSizeFrom = playerCam?.Lens.OrthographicSize ?? DefaultLensSize;
        orthoSizeTo = target;
        PlayerData.Instance?.UpdateCameraZoomIndexToDB((int)zoom);
        StartLensOrthoSizeTransition();
    }

    public void StartLensOrthoSizeTransition()
    {
        orthoSizeTransitionTime = 0f;
        isOrthoSizeTransitioning = true;
    }

    public void UpdateLensOrthoSizeTransitionProgress(float progress)
    {
        if (playerCam == null) return;
        var ease = cameraSettings?.data.lensOrthoSizeAnimationCurve ?? Ease.Linear;
        // The inner clamp covers a last step that runs past the duration; the outer one keeps an
        // overshooting curve from taking the lens beyond its two end sizes.
        var t = Math.Clamp(EaseCurves.Evaluate(ease, Math.Clamp(progress, 0f, 1f)), 0f, 1f);
        playerCam.Lens.OrthographicSize = orthoSizeFrom + (orthoSizeTo - orthoSizeFrom) * t;
    }

    protected override void Update()
    {
        if (isOrthoSizeTransitioning)
        {
            var duration = cameraSettings?.data.smoothLensOrthoSizeTransitionDuration ?? 0f;
            // A zero or missing duration goes straight to the else branch, which avoids dividing
            // by zero and lands exactly on the target size.
            if (orthoSizeTransitionTime < duration)
            {
                orthoSizeTransitionTime += Time.unscaledDeltaTime;
                UpdateLensOrthoSizeTransitionProgress(orthoSizeTransitionTime / duration);
            }
            else
            {
                UpdateLensOrthoSizeTransitionProgress(1f);
                orthoSizeTransitionTime = 0f;
                isOrthoSizeTransitioning = false;
            }
        }
        UpdateBottomTarget();
    }

    // The timer is never advanced: once a panel opened, the framing point follows the hero every frame.
    private void UpdateBottomTarget()
    {
        var ui = uiManager;
        if (!isUpdatingBottomTarget || mainCam == null || ui == null || !IsAlive(ui) || bottomMenuTargetTransform == null || hero == null) return;
        if (bottomTargetTimer >= 2f)
        {
            isUpdatingBottomTarget = false;
            return;
        }
        var topSpot = ui.topUISpotTransform;
        var spots = ui.bottomUISpotTransforms;
        // Without a usable spot for this index, the point stays where it was.
        if (topSpot == null || bodyViewIndex < 0 || bodyViewIndex >= spots.Length || spots[bodyViewIndex] is not { } bottomSpot) return;
        var top = mainCam.ScreenToWorldPoint(ScreenPointOf(topSpot));
        var bottom = mainCam.ScreenToWorldPoint(ScreenPointOf(bottomSpot));
        // Half the drop from the top spot to the bottom one: with top 4 and bottom -2 this is -3,
        // and a multiplier of 0.5 puts the point 1.5 below the hero, so the hero appears above the
        // camera's centre.
        var a = (top.Y + bottom.Y) / 2f - top.Y;
        var h = hero.position;
        bottomMenuTargetTransform.position = new System.Numerics.Vector3(h.X, a - a * uiBottomCameraOffsetMultiplier + h.Y, top.Z + (bottom.Z - top.Z) / 2f);
    }

    // A spot on the screen canvas sits in canvas units; the camera takes window pixels.
    private static System.Numerics.Vector3 ScreenPointOf(RectTransform spot)
    {
        var p = spot.position;
        var screen = RectTransformUtility.CanvasToScreenPoint(p);
        return new System.Numerics.Vector3(screen.X, screen.Y, p.Z);
    }
}
