namespace Ziradodu.Engine;

/// <summary>The enabled renderers, cameras and virtual cameras, kept as they switch on and off so drawing never searches the scene.</summary>
internal static class RenderRegistry
{
    internal static readonly List<Renderer> renderers = new();
    internal static readonly List<Camera> cameras = new();
    internal static readonly List<VirtualCamera> virtualCameras = new();
    private static int stamp;

    internal static void Add(Renderer r)
    {
        if (r.registered) return;
        r.registered = true;
        r.registrationStamp = ++stamp;
        renderers.Add(r);
    }

    internal static void Remove(Renderer r)
    {
        if (!r.registered) return;
        r.registered = false;
        ReferenceLists.RemoveOnce(renderers, r);
    }

    internal static void Reset()
    {
        foreach (var r in renderers) r.registered = false;
        renderers.Clear();
        cameras.Clear();
        virtualCameras.Clear();
        stamp = 0;
        CameraBrain.ActiveBrain = null;
    }
}
