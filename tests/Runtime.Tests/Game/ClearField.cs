using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// What of the fight the player sees this frame, in window pixels: the camera's picture inside the window, less
/// every button and toggle shown over it and the stage and quest panels. Found from what the interface holds, not
/// from what the camera's framing believes is in the way.
/// </summary>
internal sealed class ClearField
{
    private readonly Camera camera;
    private readonly Rect visible;
    public readonly List<(string name, Rect rect, Transform transform)> obstacles = new();

    private ClearField(Camera camera)
    {
        this.camera = camera;
        var view = camera.pixelRect;
        var left = MathF.Max(view.x, 0f);
        var bottom = MathF.Max(view.y, 0f);
        visible = new Rect(left, bottom, MathF.Min(view.xMax, Ziradodu.Engine.Screen.width) - left, MathF.Min(view.yMax, Ziradodu.Engine.Screen.height) - bottom);
    }

    public static ClearField Of(Camera camera)
    {
        var field = new ClearField(camera);
        var canvas = CanvasLetterbox.Current.pixelRect;
        foreach (var input in EngineObject.FindObjectsByType<CustomInput>())
        {
            if (!input.gameObject.activeInHierarchy || input.transform is not RectTransform rt) continue;
            var r = ScreenRect(rt);
            // A catcher stretched over the whole screen (a dialog's backdrop) is no button over the field.
            if (r.width > canvas.width * 0.6f && r.height > canvas.height * 0.6f) continue;
            field.obstacles.Add((input.gameObject.name, r, input.transform));
        }
        if (UIManager.Instance is { } ui)
            foreach (var panel in new View?[] { ui.StageInfoHUDView, UIManager.GetView<TutorialQuestView>() })
                if (panel is { } p && p.ViewHolder is { activeInHierarchy: true } && p.transform is RectTransform rt)
                    field.obstacles.Add((p.gameObject.name, ScreenRect(rt), p.transform));
        return field;
    }

    private static Rect ScreenRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var a = RectTransformUtility.CanvasToScreenPoint(corners[0]);
        var b = RectTransformUtility.CanvasToScreenPoint(corners[2]);
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The unit's drawn body in window pixels.</summary>
    public Rect BodyOf(Transform unit)
    {
        var body = unit.GetComponentInChildren<SkeletonPainter>()!.worldRect;
        var a = camera.WorldToScreenPoint(new Vector3(body.xMin, body.yMin, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(body.xMax, body.yMax, 0f));
        return Rect.MinMaxRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>A world rectangle (a text's, say) in window pixels.</summary>
    public Rect ScreenOf(Rect world)
    {
        var a = camera.WorldToScreenPoint(new Vector3(world.xMin, world.yMin, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(world.xMax, world.yMax, 0f));
        return Rect.MinMaxRect(a.X, a.Y, b.X, b.Y);
    }

    public bool Contains(Rect body, out string why)
    {
        why = "";
        if (body.xMin < visible.xMin || body.xMax > visible.xMax || body.yMin < visible.yMin || body.yMax > visible.yMax)
        {
            why = $"at {Describe(body)} leaves the picture {Describe(visible)}";
            return false;
        }
        foreach (var (name, rect, _) in obstacles)
            if (rect.Overlaps(body))
            {
                why = $"at {Describe(body)} is under {name} {Describe(rect)}";
                return false;
            }
        return true;
    }

    private static string Describe(Rect r) => $"{r.xMin:0}..{r.xMax:0} x {r.yMin:0}..{r.yMax:0}";
}
