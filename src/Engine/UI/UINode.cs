namespace Ziradodu.Engine;

/// <summary>
/// The UI parts of one object, found in a single pass over its components. Layout compares every canvas once a
/// frame, so the parts are kept on the object's transform until its components change.
/// </summary>
internal struct UINode
{
    public Graphic? graphic;
    public CanvasGroup? group;
    public RectMask2D? mask;
    public Canvas? canvas;
    public LayoutGroup? layout;
    public ContentSizeFitter? fitter;
    public LayoutElement? element;
    // The graphic when it is a label: asked of every widget every frame, so the type test is made once here.
    public Text? text;

    public static UINode Of(GameObject go) => go.transform.UIParts();

    internal static UINode Find(GameObject go)
    {
        var n = new UINode();
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic g when n.graphic == null: n.graphic = g; break;
                case CanvasGroup cg when n.group == null: n.group = cg; break;
                case RectMask2D m when n.mask == null: n.mask = m; break;
                case Canvas c when n.canvas == null: n.canvas = c; break;
                case LayoutGroup l when n.layout == null: n.layout = l; break;
                case ContentSizeFitter f when n.fitter == null: n.fitter = f; break;
                case LayoutElement e when n.element == null: n.element = e; break;
            }
        }
        n.text = n.graphic as Text;
        return n;
    }
}
