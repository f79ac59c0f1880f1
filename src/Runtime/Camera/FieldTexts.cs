using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Keeps the damage numbers and skill names of the fight inside the clear field: numbers rise and stack, names
/// climb over each other, and both start over units the camera keeps just clear of the HUD, so left alone they would
/// reach up under the stage and quest panels or past the window's edge. Once the camera has moved for the frame,
/// each text is slid back inside the picture's sides and fades out as it comes within a line of a HUD piece or the
/// picture's top or bottom, so none is drawn over the HUD.
/// </summary>
public static class FieldTexts
{
    private static List<FloatingText> rising => risingSlot.value;
    private static readonly WorldSlot<List<FloatingText>> risingSlot = new(() => new List<FloatingText>(64));

    /// <summary>How many numbers rise now.</summary>
    public static int RisingCount => rising.Count;

    /// <summary>The rising number at <paramref name="index"/>.</summary>
    public static FloatingText RisingAt(int index) => rising[index];

    internal static void Shown(FloatingText text) => rising.Add(text);

    internal static void Gone(FloatingText text) => rising.Remove(text);

    /// <summary>
    /// Fits every shown number and name to this frame's view: <paramref name="hud"/> and <paramref name="picture"/>
    /// are in pixels from the picture's centre, as the camera at <paramref name="camera"/>'s place shows them.
    /// </summary>
    public static void Fit(Camera camera, ReadOnlySpan<Rect> hud, Rect picture)
    {
        var at = camera.transform.position;
        var perUnit = camera.pixelsPerUnit;
        var texts = rising;
        for (var i = 0; i < texts.Count; i++)
            if (texts[i].Label is { } label) texts[i].FadeBy(Fit(label, at, perUnit, hud, picture));
        for (var i = 0; i < SkillNameLabels.ShownCount; i++) SkillNameLabels.FadeShown(i, Fit(SkillNameLabels.ShownAt(i), at, perUnit, hud, picture));
    }

    private static float Fit(WorldText label, Vector3 at, float perUnit, ReadOnlySpan<Rect> hud, Rect picture)
    {
        var w = label.worldRect;
        var r = new Rect((w.x - at.X) * perUnit, (w.y - at.Y) * perUnit, w.width * perUnit, w.height * perUnit);
        var shown = Visibility(ref r, hud, picture);
        var slide = r.x / perUnit + at.X - w.x;
        if (slide != 0f)
        {
            var t = label.transform;
            var p = t.position;
            t.position = new Vector3(p.X + slide, p.Y, p.Z);
        }
        return shown;
    }

    /// <summary>
    /// Slides <paramref name="text"/> sideways inside <paramref name="picture"/> and gives how much of it shows: none
    /// over or past a piece of <paramref name="hud"/> or the picture's top or bottom, all of it a line's height away.
    /// </summary>
    public static float Visibility(ref Rect text, ReadOnlySpan<Rect> hud, Rect picture)
    {
        if (text.width <= picture.width)
        {
            if (text.xMin < picture.xMin) text.x = picture.xMin;
            else if (text.xMax > picture.xMax) text.x = picture.xMax - text.width;
        }
        var room = MathF.Min(picture.yMax - text.yMax, text.yMin - picture.yMin);
        for (var i = 0; i < hud.Length && room > 0f; i++)
        {
            var o = hud[i];
            var apart = MathF.Max(MathF.Max(o.xMin - text.xMax, text.xMin - o.xMax), MathF.Max(o.yMin - text.yMax, text.yMin - o.yMax));
            room = MathF.Min(room, apart);
        }
        if (room <= 0f || text.height <= 0f) return room > 0f ? 1f : 0f;
        return MathF.Min(1f, room / text.height);
    }
}
