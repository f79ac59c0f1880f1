/*
 * Builds the scenery behind the fight as three layers under one root object. Create calls Layer
 * once per depth; each call makes a centre tile with a copy on either side, attaches the parallax
 * component and returns the tiles' renderers as a group. The groups let the stage manager swap
 * pictures, while the list of parallax components goes to the game manager.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The three backdrop layers behind the fight (sky, hills, ground), each three tiles wide so it can tile
/// endlessly, moving with the camera by its parallax factor. The stage manager swaps their pictures per chapter.
/// </summary>
public sealed class StageBackdrop
{
    public SpriteGroup[] background = Array.Empty<SpriteGroup>();
    public SpriteGroup[] midground = Array.Empty<SpriteGroup>();
    public SpriteGroup[] foreground = Array.Empty<SpriteGroup>();
    public readonly List<ParallaxBackground> layers = new();

    /// <summary>
    /// Depth and sorting order agree: the sky is furthest at z 30 with order -400, the ground
    /// nearest at z 10 with -200. The layers list fills in the same order, sky first.
    /// </summary>
    public static StageBackdrop Create(Camera camera, Transform subject)
    {
        var backdrop = new StageBackdrop();
        var root = new GameObject("Backdrop").transform;
        backdrop.background = new[] { backdrop.Layer(root, "Sky", "meadow_sky_0", new Vector3(0f, 0f, 30f), 0.92f, -400, camera, subject) };
        backdrop.midground = new[] { backdrop.Layer(root, "Hills", "meadow_middle_0", new Vector3(0f, 2.5f, 20f), 0.6f, -300, camera, subject) };
        backdrop.foreground = new[] { backdrop.Layer(root, "Ground", "meadow_front_0", new Vector3(0f, -3.3f, 10f), 0f, -200, camera, subject) };
        return backdrop;
    }

    /// <summary>
    /// Besides returning the group, this appends the layer's parallax component to the layers list,
    /// so it should run once per layer.
    /// </summary>
    private SpriteGroup Layer(Transform root, string name, string picture, Vector3 at, float factor, int order, Camera camera, Transform subject)
    {
        var sprite = BackdropPainters.ForName(picture);
        var layer = new GameObject(name);
        layer.transform.SetParent(root, false);
        layer.transform.position = at;
        var renderers = new List<SpriteRenderer>();
        // Every tile goes through here, so all three share one sprite and order, and the group
        // lists them as centre, left, right.
        SpriteRenderer Tile(GameObject go)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
            renderers.Add(r);
            return r;
        }
        Tile(layer);
        foreach (var side in new[] { -1f, 1f })
        {
            var tile = new GameObject(name + (side < 0 ? "Left" : "Right"));
            tile.transform.SetParent(layer.transform, false);
            // The offset is local and exactly one layer width, so the tiles meet edge to edge and
            // follow the centre tile when it moves.
            tile.transform.localPosition = new Vector3(side * BackdropPainters.LayerWidth, 0f, 0f);
            Tile(tile);
        }
        var parallax = layer.AddComponent<ParallaxBackground>();
        parallax.cam = camera;
        parallax.subject = subject;
        parallax.overrideParallaxFactor = factor;
        // Must equal the tile spacing above; otherwise a wrap by this length would show as a jump.
        parallax.length = BackdropPainters.LayerWidth;
        layers.Add(parallax);
        return new SpriteGroup { spriteRenderers = renderers.ToArray() };
    }
}
