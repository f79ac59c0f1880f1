namespace Ziradodu.Engine;

/// <summary>Lays out a rectangle's subtree now, so positions and sizes can be read in the same frame they were changed.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        layoutRoot.SyncUp();
        CanvasDrawing.Prepare(layoutRoot);
    }

    /// <summary>Layouts are redone whenever what they read changes; kept for callers that mark them.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }
}
