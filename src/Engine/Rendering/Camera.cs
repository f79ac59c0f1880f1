using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// An orthographic camera. <see cref="orthographicSize"/> is half the view's height in world units; the view
/// fills <see cref="rect"/> (normalised, of the window). Screen points have their origin at the bottom-left, y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 5f;
    public bool orthographic { get; set; } = true;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);
    public float depth { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in RenderRegistry.cameras)
            {
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static int allCamerasCount => RenderRegistry.cameras.Count;

    public Rect pixelRect => new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);
    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;
    public float aspect => pixelRect.height <= 0f ? 1f : pixelRect.width / pixelRect.height;

    /// <summary>Window pixels per world unit.</summary>
    public float pixelsPerUnit => orthographicSize <= 0f ? 1f : pixelRect.height / (2f * orthographicSize);

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect worldView
    {
        get
        {
            var h = orthographicSize * 2f;
            var w = h * aspect;
            var p = transform.position;
            return new Rect(p.X - w / 2f, p.Y - h / 2f, w, h);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var pr = pixelRect;
        var ppu = pixelsPerUnit;
        var p = transform.position;
        return new Vector3(p.X + (screen.X - (pr.x + pr.width / 2f)) / ppu, p.Y + (screen.Y - (pr.y + pr.height / 2f)) / ppu, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var pr = pixelRect;
        var ppu = pixelsPerUnit;
        var p = transform.position;
        return new Vector3(pr.x + pr.width / 2f + (world.X - p.X) * ppu, pr.y + pr.height / 2f + (world.Y - p.Y) * ppu, world.Z - p.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var pr = pixelRect;
        return new Vector3(pr.width <= 0 ? 0 : (s.X - pr.x) / pr.width, pr.height <= 0 ? 0 : (s.Y - pr.y) / pr.height, s.Z);
    }

    /// <summary>The space that maps world units to window pixels (y down) for this camera.</summary>
    public DrawSpace worldToPixels
    {
        get
        {
            var pr = pixelRect;
            var ppu = pixelsPerUnit;
            var p = transform.position;
            var cx = pr.x + pr.width / 2f;
            var cyTop = Screen.height - (pr.y + pr.height / 2f);
            return new DrawSpace(ppu, ppu, cx - p.X * ppu, cyTop + p.Y * ppu);
        }
    }

    internal override void EngineEnable()
    {
        if (!RenderRegistry.cameras.Contains(this)) RenderRegistry.cameras.Add(this);
    }

    internal override void EngineDisable() => RenderRegistry.cameras.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.cameras.Remove(this);
}
