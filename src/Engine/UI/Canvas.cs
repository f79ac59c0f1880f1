using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// The root of a piece of UI. A screen canvas is 1080x1920 units whatever the window (see <see cref="CanvasLetterbox"/>);
/// its rectangles are in those units with the origin at the bottom-left. Canvases draw after the world, in
/// <see cref="sortingOrder"/>. A canvas inside another one draws with its parent unless <see cref="overrideSorting"/>;
/// switching a nested canvas off hides its part of the tree, which is how screens are shown and hidden.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Canvas> all = new();
        internal int stampCounter;
    }

    private static State S => EngineState.current.canvases;

    public static Vector2 referenceResolution { get => referenceResolutionSlot.value; set => referenceResolutionSlot.value = value; }
    private static readonly WorldSlot<Vector2> referenceResolutionSlot = new(() => new(1080f, 1920f));

    internal static List<Canvas> all => S.all;
    internal int registrationStamp;

    // What its last layout pass read, to skip the next one when none of it changed.
    internal readonly LayoutSignature layoutSignature = new();

    private RenderMode mode = RenderMode.ScreenSpaceOverlay;

    public RenderMode renderMode
    {
        get => mode;
        set => LayoutInputs.Set(ref mode, value, this);
    }

    public int sortingOrder { get; set; }
    public bool overrideSorting { get; set; }
    public Camera? worldCamera { get; set; }

    public int sortingLayerID { get; set; } = SortingLayer.DefaultValue;
    public string sortingLayerName { get => SortingLayer.IDToName(sortingLayerID); set => sortingLayerID = SortingLayer.GetLayerValueFromName(value); }

    public RectTransform rectTransform => RectTransformOf(gameObject);

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    /// <summary>Window pixels per canvas unit for a screen canvas.</summary>
    public float scaleFactor => CanvasLetterbox.Current.scale;

    /// <summary>Gives an object a rectangle transform if it does not have one yet.</summary>
    public static RectTransform RectTransformOf(GameObject go) =>
        go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    internal override void EngineAwake()
    {
        var rt = RectTransformOf(gameObject);
        rt.ownCanvas = this;
    }

    internal override void EngineEnable()
    {
        // Settings written while the canvas was off moved no count, and its record still calls its root active:
        // the first check after it comes back walks the whole tree.
        layoutSignature.Forget();
        if (all.Contains(this)) return;
        registrationStamp = ++S.stampCounter;
        all.Add(this);
    }

    internal override void EngineDisable() => all.Remove(this);
    internal override void EngineDestroy() => all.Remove(this);

    /// <summary>
    /// Lays out and positions every rectangle of every canvas now. The frame does it once, before drawing, for the
    /// canvases where something changed.
    /// </summary>
    public static void ForceUpdateCanvases() => CanvasDrawing.PrepareAll();
}
