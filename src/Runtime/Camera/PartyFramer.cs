using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Keeps the hero and every fielded companion inside the clear part of the window at every zoom and window size:
/// each frame it measures what the camera shows (the window may cut its sides, the left button column covers its
/// left end) and sets, by <see cref="PartyFraming"/>, the fight camera's offset from the hero, the bottom-menu
/// camera's offset from its framing point and the place of the fixed camera a stage starts on. An offset going
/// back to the wished one is eased in, so a companion stepping back does not jolt the view; one that keeps a
/// fighter in sight is taken at once.
/// </summary>
public sealed class PartyFramer : MonoBehaviour
{
    /// <summary>How quickly an offset goes back to the wished one, per second of real time.</summary>
    public const float EaseRate = 4f;

    public Camera? mainCam;
    public VirtualCamera? stageCam, playerCam, bottomMenuCam;
    public Transform? hero, companions;
    /// <summary>Where the hero starts a stage: the fixed stage camera is placed from it.</summary>
    public Transform? heroSpawn;
    /// <summary>The button column down the window's left side, or nothing when there is none.</summary>
    public Func<RectTransform?>? leftColumn;
    /// <summary>The fight camera's offset from the hero when nothing is in the way.</summary>
    public float wishedOffset = 2.5f;

    private readonly Vector3[] corners = new Vector3[4];
    private bool placed;
    private float stageOffset, playerOffset, bottomOffset;
    // This frame's measures: the rearmost and foremost fighters' world x, and the clear span of the window in pixels.
    private float partyMin, partyMax;
    private float viewHeight, viewCentre, clearLeftPx, clearRightPx;

    protected override void LateUpdate()
    {
        // A reloaded field's hero takes the fight camera's follow; the framing goes with it.
        if (playerCam?.Follow is { } followed && IsAlive(followed)) hero = followed;
        if (mainCam == null || hero == null || !IsAlive(hero)) return;
        var step = placed ? 1f - MathF.Exp(-EaseRate * Time.unscaledDeltaTime) : 1f;
        // The party and the clear part of the window are the same for every camera this frame: measured once.
        PartyExtent();
        ClearPixels();
        if (playerCam != null)
        {
            playerOffset = Frame(playerCam, hero.position.X, wishedOffset, playerOffset, step);
            playerCam.FollowOffset = new Vector3(playerOffset, playerCam.FollowOffset.Y, playerCam.FollowOffset.Z);
        }
        if (bottomMenuCam is { Follow: { } point })
        {
            bottomOffset = Frame(bottomMenuCam, point.position.X, 0f, bottomOffset, step);
            bottomMenuCam.FollowOffset = new Vector3(bottomOffset, bottomMenuCam.FollowOffset.Y, bottomMenuCam.FollowOffset.Z);
        }
        if (stageCam != null && heroSpawn != null)
        {
            var from = heroSpawn.position.X;
            stageOffset = Frame(stageCam, from, wishedOffset, stageOffset, step);
            var p = stageCam.transform.position;
            stageCam.transform.position = new Vector3(from + stageOffset, p.Y, p.Z);
        }
        placed = true;
    }

    /// <summary>A camera's offset from <paramref name="from"/> this frame, eased from <paramref name="current"/>.</summary>
    private float Frame(VirtualCamera camera, float from, float wished, float current, float step)
    {
        var (partyLeft, partyRight) = (partyMin - from, partyMax - from);
        var (left, right) = ClearField(camera.Lens.OrthographicSize);
        var target = PartyFraming.CameraOffset(wished, partyLeft, partyRight, left, right);
        return PartyFraming.CameraOffset(current + (target - current) * step, partyLeft, partyRight, left, right);
    }

    /// <summary>Measures the rearmost and foremost fighters' world x.</summary>
    private void PartyExtent()
    {
        partyMin = partyMax = hero!.position.X;
        if (companions == null) return;
        for (var i = 0; i < companions.childCount; i++)
        {
            var c = companions.GetChild(i);
            if (!c.gameObject.activeInHierarchy) continue;
            var x = c.position.X;
            partyMin = MathF.Min(partyMin, x);
            partyMax = MathF.Max(partyMax, x);
        }
    }

    /// <summary>Measures what the camera shows inside the window, in pixels, without the button column.</summary>
    private void ClearPixels()
    {
        var view = mainCam!.pixelRect;
        viewHeight = view.height;
        viewCentre = view.x + view.width / 2f;
        clearLeftPx = MathF.Max(view.x, 0f);
        clearRightPx = MathF.Min(view.x + view.width, Screen.width);
        if (leftColumn?.Invoke() is { } column && column.gameObject.activeInHierarchy)
        {
            column.GetWorldCorners(corners);
            clearLeftPx = MathF.Max(clearLeftPx, RectTransformUtility.CanvasToScreenPoint(corners[2]).X);
        }
    }

    /// <summary>The clear part of the field at this lens size, from the camera's centre.</summary>
    private (float left, float right) ClearField(float lensSize)
    {
        if (viewHeight <= 0f || lensSize <= 0f) return (-1f, 1f);
        var perUnit = viewHeight / (2f * lensSize);
        return ((clearLeftPx - viewCentre) / perUnit, (clearRightPx - viewCentre) / perUnit);
    }
}
