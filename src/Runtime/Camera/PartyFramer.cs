using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Keeps the hero, every fielded companion, the hero's target and every boss inside the clear part of the window at
/// every zoom and window size: each frame it measures what the camera shows (the window may cut its sides; the
/// HUD's buttons and panels cover parts of it) and sets, by <see cref="FieldFraming"/>, the fight camera's offset
/// from the hero and, when the player's zoom cannot hold them all, a wider lens. The fixed camera a stage starts
/// on is placed the same way; the bottom-menu camera, which frames the hero above an open panel, by
/// <see cref="PartyFraming"/>. A move that brings everyone into view is taken at once; a move back to the
/// player's zoom or to the middle of the clear field is eased in, so a fighter stepping about does not jolt the view.
/// </summary>
public sealed class PartyFramer : MonoBehaviour
{
    /// <summary>How quickly an offset or the lens goes back to the wished one, per second of real time.</summary>
    public const float EaseRate = 4f;
    /// <summary>How far past the player's zoom the lens may widen to hold everyone, as a share of it.</summary>
    public const float MostWidening = 2.5f;
    private const float WideningStep = 0.04f;
    private const int MostFighters = 24, MostObstacles = 96;

    public Camera? mainCam;
    public VirtualCamera? stageCam, playerCam, bottomMenuCam;
    public Transform? hero, companions;
    /// <summary>Where the hero starts a stage: the fixed stage camera is placed from it.</summary>
    public Transform? heroSpawn;
    /// <summary>The button column down the window's left side, or nothing when there is none.</summary>
    public Func<RectTransform?>? leftColumn;
    /// <summary>The canvas of the HUD, whose buttons and panels stand over the field.</summary>
    public Func<Transform?>? hud;
    /// <summary>The fight camera's offset from the hero when nothing is in the way.</summary>
    public float wishedOffset = 2.5f;

    private readonly Vector3[] corners = new Vector3[4];
    private bool placed;
    private float stageOffset, playerOffset, bottomOffset;
    // This frame's measures: the rearmost and foremost fighters' world x, and the clear span of the window in pixels.
    private float partyMin, partyMax;
    private float viewHeight, viewCentre, viewCentreY, clearLeftPx, clearRightPx;

    // The framed fighters' drawn rectangles in world units, and the HUD's pieces in pixels from the picture's centre.
    private readonly Rect[] fighters = new Rect[MostFighters];
    private readonly Rect[] relative = new Rect[MostFighters];
    private readonly Rect[] obstacles = new Rect[MostObstacles];
    private int fighterCount, obstacleCount;
    private Rect picture;
    private readonly Dictionary<Transform, SkeletonPainter?> bodies = new(32);
    private AIDestinationSetter? heroTarget;
    private Transform? heroOfTarget;
    // What of the HUD may cover the field: each piece with the object whose being shown makes it count.
    private readonly List<(RectTransform rect, GameObject shownBy)> hudPieces = new(64);
    private Transform? scannedHud;
    private int scannedChildren = -1;
    // The player's zoom, and the lens this framer last gave the fight camera on top of it.
    private float wishedLens, givenLens = -1f;
    // Whether this frame measured the HUD, so the texts over the field can be fitted to it once the camera has moved.
    private bool measured;
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    protected override void OnEnable() => StartCoroutine(FitFieldTexts());

    private System.Collections.IEnumerator FitFieldTexts()
    {
        while (true)
        {
            yield return EndOfFrame;
            if (measured && mainCam != null) FieldTexts.Fit(mainCam, obstacles.AsSpan(0, obstacleCount), picture);
            measured = false;
        }
    }

    protected override void LateUpdate()
    {
        // A reloaded field's hero takes the fight camera's follow; the framing goes with it.
        if (playerCam?.Follow is { } followed && IsAlive(followed)) hero = followed;
        if (mainCam == null || hero == null || !IsAlive(hero)) return;
        var step = placed ? 1f - MathF.Exp(-EaseRate * Time.unscaledDeltaTime) : 1f;
        // The party and the clear part of the window are the same for every camera this frame: measured once.
        PartyExtent();
        ClearPixels();
        MeasureFighters();
        MeasureHud();
        measured = true;
        if (playerCam != null) FrameFightCamera(playerCam, step);
        if (bottomMenuCam is { Follow: { } point })
        {
            bottomOffset = Frame(bottomMenuCam, point.position.X, 0f, bottomOffset, step);
            bottomMenuCam.FollowOffset = new Vector3(bottomOffset, bottomMenuCam.FollowOffset.Y, bottomMenuCam.FollowOffset.Z);
        }
        if (stageCam != null && heroSpawn != null)
        {
            var from = heroSpawn.position.X;
            var p = stageCam.transform.position;
            stageOffset = FieldOffset(from, p.Y, stageCam.Lens.OrthographicSize, stageOffset, step);
            stageCam.transform.position = new Vector3(from + stageOffset, p.Y, p.Z);
        }
        placed = true;
    }

    /// <summary>The fight camera: the player's zoom, widened just enough to hold everyone, and the offset that does.</summary>
    private void FrameFightCamera(VirtualCamera camera, float step)
    {
        // The zoom control writes the lens itself; what it wrote since this framer's last change is the player's wish.
        var lens = camera.Lens.OrthographicSize;
        if (givenLens < 0f || lens != givenLens) wishedLens = lens;
        var from = hero!.position.X;
        var centreY = hero.position.Y + camera.FollowOffset.Y;
        var needed = wishedLens;
        for (var widening = 0f; widening <= MostWidening - 1f; widening += WideningStep)
        {
            needed = wishedLens * (1f + widening);
            if (Fits(from, centreY, needed)) break;
        }
        // Wider at once, so nobody leaves the picture; narrower bit by bit.
        var current = givenLens < 0f ? wishedLens : lens;
        var shown = needed >= current || !placed ? needed : current + (needed - current) * step;
        if (!Fits(from, centreY, shown)) shown = needed;
        camera.Lens.OrthographicSize = givenLens = shown;
        playerOffset = FieldOffset(from, centreY, shown, playerOffset, step);
        camera.FollowOffset = new Vector3(playerOffset, camera.FollowOffset.Y, camera.FollowOffset.Z);
    }

    private bool Fits(float from, float centreY, float lensSize) => Range(from, centreY, lensSize, out _, out _);

    /// <summary>A camera's offset from <paramref name="from"/> this frame at this lens size, eased from <paramref name="current"/>.</summary>
    private float FieldOffset(float from, float centreY, float lensSize, float current, float step)
    {
        var fits = Range(from, centreY, lensSize, out var least, out var most);
        // Nothing to frame (no fighter measured): the wished offset.
        if (float.IsInfinity(least) && float.IsInfinity(most)) return current + (wishedOffset - current) * step;
        if (!fits || float.IsInfinity(least) || float.IsInfinity(most))
        {
            // Everyone cannot be held: their middle stands in the middle of the picture.
            var (lo, hi) = Extent(from);
            return (lo + hi) / 2f;
        }
        // Everyone in the middle of what is clear, so the field ahead and behind shows alike.
        var target = (least + most) / 2f;
        return Math.Clamp(current + (target - current) * step, least, most);
    }

    private bool Range(float from, float centreY, float lensSize, out float least, out float most)
    {
        least = float.NegativeInfinity;
        most = float.PositiveInfinity;
        if (viewHeight <= 0f || lensSize <= 0f || fighterCount == 0) return false;
        for (var i = 0; i < fighterCount; i++)
        {
            var r = fighters[i];
            relative[i] = new Rect(r.x - from, r.y - centreY, r.width, r.height);
        }
        return FieldFraming.OffsetRange(relative.AsSpan(0, fighterCount), obstacles.AsSpan(0, obstacleCount), picture, viewHeight / (2f * lensSize), out least, out most);
    }

    private (float lo, float hi) Extent(float from)
    {
        var lo = float.PositiveInfinity;
        var hi = float.NegativeInfinity;
        for (var i = 0; i < fighterCount; i++)
        {
            lo = MathF.Min(lo, fighters[i].xMin - from);
            hi = MathF.Max(hi, fighters[i].xMax - from);
        }
        return (lo, hi);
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

    /// <summary>The drawn rectangles of the hero, the fielded companions, the hero's target and the bosses.</summary>
    private void MeasureFighters()
    {
        fighterCount = 0;
        AddFighter(hero!);
        if (companions != null)
            for (var i = 0; i < companions.childCount; i++) AddFighter(companions.GetChild(i));
        if (heroOfTarget != hero)
        {
            heroOfTarget = hero;
            heroTarget = hero!.GetComponent<AIDestinationSetter>();
        }
        if (heroTarget is { isTargetAvailable: true, target: { } target } && IsAlive(target)) AddFighter(target);
        for (var i = 0; i < BossesOnField.Count; i++) AddFighter(BossesOnField.Get(i));
    }

    private void AddFighter(Transform unit)
    {
        if (fighterCount >= fighters.Length || !unit.gameObject.activeInHierarchy) return;
        if (!bodies.TryGetValue(unit, out var body))
        {
            body = unit.GetComponentInChildren<SkeletonPainter>();
            bodies[unit] = body;
        }
        var p = unit.position;
        fighters[fighterCount++] = body != null && IsAlive(body) && body.worldRect is { width: > 0f } r ? r : new Rect(p.X - 0.4f, p.Y, 0.8f, 1.2f);
    }

    /// <summary>Measures the HUD's buttons and panels shown now, in pixels from the picture's centre.</summary>
    private void MeasureHud()
    {
        obstacleCount = 0;
        var root = hud?.Invoke();
        if (root == null) return;
        if (root != scannedHud || root.childCount != scannedChildren) ScanHud(root);
        var canvas = CanvasLetterbox.Current.pixelRect;
        var cx = viewCentre;
        var cy = viewCentreY;
        for (var i = 0; i < hudPieces.Count && obstacleCount < obstacles.Length; i++)
        {
            var (rect, shownBy) = hudPieces[i];
            if (!IsAlive(rect) || !shownBy.activeInHierarchy || !rect.gameObject.activeInHierarchy) continue;
            rect.GetWorldCorners(corners);
            var a = RectTransformUtility.CanvasToScreenPoint(corners[0]);
            var b = RectTransformUtility.CanvasToScreenPoint(corners[2]);
            var r = Rect.MinMaxRect(MathF.Min(a.X, b.X) - cx, MathF.Min(a.Y, b.Y) - cy, MathF.Max(a.X, b.X) - cx, MathF.Max(a.Y, b.Y) - cy);
            // A piece stretched over the whole screen (the HUD's own frame, a backdrop) is no piece over the field.
            if (r.width > canvas.width * 0.6f && r.height > canvas.height * 0.6f) continue;
            obstacles[obstacleCount++] = r;
        }
    }

    /// <summary>
    /// Finds the HUD's buttons and toggles and the blocks of its HUD views (the stage panel, the quest panel, the
    /// button column, the strip): what belongs to a screen the player opens is not over the fight.
    /// </summary>
    private void ScanHud(Transform root)
    {
        scannedHud = root;
        scannedChildren = root.childCount;
        hudPieces.Clear();
        viewPieces.Clear();
        // One walk that leaves out each screen's whole branch: the main canvas holds every screen, thousands of
        // objects, and the first frame of the fight scans it.
        Scan(root, root);
        hudPieces.AddRange(viewPieces);
    }

    private readonly List<(RectTransform rect, GameObject shownBy)> viewPieces = new(32);
    // Each object's scripts are listed once and sorted here: the walk meets thousands of objects, and three searches
    // of each took a quarter longer than one.
    private readonly List<MonoBehaviour> found = new(4);

    /// <summary>The inputs (into the pieces) and the views (into <see cref="viewPieces"/>) of this branch outside any screen, each in tree order.</summary>
    private void Scan(Transform at, Transform root)
    {
        var go = at.gameObject;
        found.Clear();
        go.GetComponents(found);
        if (at != root)
            foreach (var script in found)
                if (script is View screen)
                {
                    if (screen.ViewType >= ViewType.Profile) return;
                    break;
                }
        if (at is RectTransform rt)
        {
            foreach (var script in found)
                if (script is CustomInput input) hudPieces.Add((rt, input.gameObject));
            foreach (var script in found)
                if (script is View view) viewPieces.Add((rt, view.ViewHolder ?? view.gameObject));
        }
        for (var i = 0; i < at.childCount; i++) Scan(at.GetChild(i), root);
    }

    /// <summary>Measures what the camera shows inside the window, in pixels, without the button column.</summary>
    private void ClearPixels()
    {
        var view = mainCam!.pixelRect;
        viewHeight = view.height;
        viewCentre = view.x + view.width / 2f;
        clearLeftPx = MathF.Max(view.x, 0f);
        clearRightPx = MathF.Min(view.x + view.width, Screen.width);
        var bottom = MathF.Max(view.y, 0f);
        var top = MathF.Min(view.y + view.height, Screen.height);
        viewCentreY = view.y + view.height / 2f;
        picture = Rect.MinMaxRect(clearLeftPx - viewCentre, bottom - viewCentreY, clearRightPx - viewCentre, top - viewCentreY);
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
