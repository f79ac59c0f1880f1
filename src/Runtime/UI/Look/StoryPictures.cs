using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The pictures of the intro's pages, drawn from shapes like everything else: the cats' village napping in the
/// sun, the slimes creeping in at night with its treasure, and the hero setting out at dawn. Each picture is made
/// once and cached.
/// </summary>
public static class StoryPictures
{
    public const int Count = 3;
    public const float Width = 880f, Height = 700f;

    // Pictures are the same for every world; two worlds making the same page at once would each make an equal one.
    [ProcessWide("the intro's pictures, made once and drawn by every world")]
    private static readonly Sprite?[] cache = new Sprite?[Count];

    private static readonly Color Wall = new(0.93f, 0.84f, 0.68f), Door = new(0.45f, 0.3f, 0.2f), Window = new(1f, 0.88f, 0.45f);
    private static readonly Color Roof = new(0.78f, 0.32f, 0.26f), Trunk = new(0.45f, 0.3f, 0.18f), Gold = new(1f, 0.82f, 0.25f);

    /// <summary>The picture of page <paramref name="page"/> (0 to 2); later pages repeat the last.</summary>
    public static Sprite For(int page)
    {
        page = Math.Clamp(page, 0, Count - 1);
        return cache[page] ??= new Sprite("story:" + page, Width, Height, page switch
        {
            0 => Village,
            1 => Raid,
            _ => Dawn,
        });
    }

    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    private static void Village(DrawList l, Rect r)
    {
        l.PushClip(r);
        Sky(l, r, new Color(0.55f, 0.78f, 0.98f), new Color(0.86f, 0.94f, 1f));
        l.FillCircle(At(r, 0.82f, 0.82f), r.height * 0.1f, new Color(1f, 0.9f, 0.45f));
        Cloud(l, At(r, 0.22f, 0.84f), r.height * 0.05f);
        Cloud(l, At(r, 0.55f, 0.9f), r.height * 0.04f);
        Hills(l, r, new Color(0.52f, 0.76f, 0.5f), new Color(0.4f, 0.66f, 0.36f));
        House(l, Part(r, 0.08f, 0.3f, 0.2f, 0.22f), Roof, true);
        House(l, Part(r, 0.34f, 0.34f, 0.16f, 0.18f), new Color(0.35f, 0.5f, 0.8f), true);
        House(l, Part(r, 0.72f, 0.31f, 0.2f, 0.21f), new Color(0.55f, 0.4f, 0.7f), true);
        Tree(l, At(r, 0.6f, 0.3f), r.height * 0.2f, new Color(0.3f, 0.6f, 0.3f));
        l.FillRect(Part(r, 0f, 0f, 1f, 0.3f), new Color(0.45f, 0.7f, 0.32f));
        // Cats napping on the grass in the sun.
        Painters.Cat(l, Part(r, 0.12f, 0.04f, 0.16f, 0.22f), "gray", "none");
        Painters.Cat(l, Part(r, 0.4f, 0.06f, 0.14f, 0.19f), "white", "none");
        Painters.Cat(l, Part(r, 0.66f, 0.03f, 0.17f, 0.23f), "calico", "hat");
        Zzz(l, At(r, 0.27f, 0.26f), r.height * 0.035f);
        Zzz(l, At(r, 0.53f, 0.25f), r.height * 0.03f);
        l.PopClip();
    }

    private static void Raid(DrawList l, Rect r)
    {
        l.PushClip(r);
        Sky(l, r, new Color(0.08f, 0.1f, 0.25f), new Color(0.22f, 0.22f, 0.45f));
        l.FillCircle(At(r, 0.18f, 0.82f), r.height * 0.08f, new Color(0.95f, 0.95f, 0.85f));
        l.FillCircle(At(r, 0.21f, 0.84f), r.height * 0.07f, new Color(0.16f, 0.17f, 0.36f));
        for (var i = 0; i < 12; i++)
            l.FillCircle(At(r, 0.05f + 0.083f * i, 0.7f + 0.22f * ((i * 7) % 5) / 5f), r.height * 0.006f, new Color(1f, 1f, 0.9f));
        Hills(l, r, new Color(0.16f, 0.26f, 0.24f), new Color(0.12f, 0.2f, 0.2f));
        // The forest the slimes come out of.
        for (var i = 0; i < 5; i++) Tree(l, At(r, 0.62f + 0.08f * i, 0.3f), r.height * (0.22f + 0.03f * (i % 2)), new Color(0.1f, 0.24f, 0.18f));
        House(l, Part(r, 0.06f, 0.3f, 0.2f, 0.22f), new Color(0.4f, 0.18f, 0.18f), false);
        House(l, Part(r, 0.3f, 0.33f, 0.16f, 0.18f), new Color(0.2f, 0.26f, 0.42f), false);
        l.FillRect(Part(r, 0f, 0f, 1f, 0.3f), new Color(0.14f, 0.26f, 0.16f));
        var slime = new Color(0.45f, 0.85f, 0.45f);
        Painters.EnemyBlob(l, Part(r, 0.48f, 0.05f, 0.14f, 0.18f), "slime", slime);
        Painters.EnemyBlob(l, Part(r, 0.64f, 0.07f, 0.12f, 0.16f), "horned", new Color(0.55f, 0.5f, 0.9f));
        Painters.EnemyBlob(l, Part(r, 0.78f, 0.04f, 0.15f, 0.2f), "slime", slime);
        // The village's treasure, carried off.
        var chest = Part(r, 0.5f, 0.2f, 0.1f, 0.08f);
        l.FillRoundedRect(chest, r.height * 0.01f, new Color(0.6f, 0.38f, 0.18f));
        l.FillRect(Part(chest, 0f, 0.45f, 1f, 0.12f), Gold);
        l.FillCircle(At(chest, 0.5f, 1f), r.height * 0.018f, Gold);
        l.PopClip();
    }

    private static void Dawn(DrawList l, Rect r)
    {
        l.PushClip(r);
        Sky(l, r, new Color(0.55f, 0.55f, 0.85f), new Color(1f, 0.72f, 0.45f));
        l.FillCircle(At(r, 0.72f, 0.56f), r.height * 0.12f, new Color(1f, 0.82f, 0.42f));
        Hills(l, r, new Color(0.62f, 0.5f, 0.55f), new Color(0.5f, 0.42f, 0.48f));
        l.FillRect(Part(r, 0f, 0f, 0.34f, 0.3f), new Color(0.5f, 0.62f, 0.34f));
        l.FillRect(Part(r, 0.66f, 0f, 0.34f, 0.3f), new Color(0.5f, 0.62f, 0.34f));
        // The road out of the village, towards the forest.
        l.Polygon(stackalloc Vector2[] { At(r, 0.3f, 0f), At(r, 0.7f, 0f), At(r, 0.56f, 0.3f), At(r, 0.5f, 0.3f) }, new Color(0.82f, 0.7f, 0.5f));
        House(l, Part(r, 0.04f, 0.3f, 0.16f, 0.18f), Roof, true);
        Tree(l, At(r, 0.9f, 0.3f), r.height * 0.2f, new Color(0.32f, 0.48f, 0.3f));
        // The hero, stick in paw, and two friends seeing it off.
        Painters.Cat(l, Part(r, 0.4f, 0.08f, 0.22f, 0.32f), "orange", "sword");
        Painters.Cat(l, Part(r, 0.1f, 0.03f, 0.13f, 0.18f), "gray", "none");
        Painters.Cat(l, Part(r, 0.76f, 0.03f, 0.13f, 0.18f), "black", "none");
        l.PopClip();
    }

    private static void Sky(DrawList l, Rect r, Color top, Color bottom)
    {
        const int bands = 10;
        for (var i = 0; i < bands; i++)
            l.FillRect(new Rect(r.x, r.y + r.height * i / bands, r.width, r.height / bands + 0.5f), Color.Lerp(bottom, top, i / (float)(bands - 1)));
    }

    private static void Hills(DrawList l, Rect r, Color far, Color near)
    {
        l.FillCircle(At(r, 0.2f, 0.15f), r.width * 0.32f, far);
        l.FillCircle(At(r, 0.78f, 0.12f), r.width * 0.36f, far);
        l.FillCircle(At(r, 0.5f, 0.02f), r.width * 0.34f, near);
    }

    private static void House(DrawList l, Rect at, Color roof, bool lit)
    {
        var body = Part(at, 0.1f, 0f, 0.8f, 0.6f);
        l.FillRect(body, Wall);
        l.Triangle(At(at, 0f, 0.58f), At(at, 0.5f, 1f), At(at, 1f, 0.58f), roof);
        l.FillRect(Part(at, 0.42f, 0f, 0.18f, 0.32f), Door);
        var glass = lit ? Window : new Color(0.25f, 0.25f, 0.35f);
        l.FillRect(Part(at, 0.18f, 0.3f, 0.16f, 0.16f), glass);
        l.FillRect(Part(at, 0.68f, 0.3f, 0.16f, 0.16f), glass);
    }

    private static void Tree(DrawList l, Vector2 foot, float height, Color leaves)
    {
        l.FillRect(new Rect(foot.X - height * 0.05f, foot.Y, height * 0.1f, height * 0.35f), Trunk);
        l.Triangle(new Vector2(foot.X - height * 0.3f, foot.Y + height * 0.25f), new Vector2(foot.X, foot.Y + height), new Vector2(foot.X + height * 0.3f, foot.Y + height * 0.25f), leaves);
    }

    private static void Cloud(DrawList l, Vector2 c, float radius)
    {
        var white = new Color(1f, 1f, 1f, 0.85f);
        l.FillCircle(c, radius, white);
        l.FillCircle(c + new Vector2(radius * 1.1f, -radius * 0.2f), radius * 0.8f, white);
        l.FillCircle(c - new Vector2(radius * 1.1f, radius * 0.25f), radius * 0.7f, white);
    }

    private static void Zzz(DrawList l, Vector2 at, float size)
    {
        var ink = new Color(1f, 1f, 1f, 0.9f);
        l.Text("z", at, size, ink, true);
        l.Text("z", at + new Vector2(size * 0.7f, size * 0.8f), size * 1.3f, ink, true);
    }
}
