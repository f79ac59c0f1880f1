namespace Ziradodu.Engine;

/// <summary>The enabled renderers, cameras and virtual cameras, kept as they switch on and off so drawing never searches the scene.</summary>
internal static class RenderRegistry
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Renderer> renderers = new();
        internal readonly List<Camera> cameras = new();
        internal readonly List<VirtualCamera> virtualCameras = new();
        internal int stamp;
    }

    private static State S => EngineState.current.rendering;

    internal static List<Renderer> renderers => S.renderers;
    internal static List<Camera> cameras => S.cameras;
    internal static List<VirtualCamera> virtualCameras => S.virtualCameras;
    private static int stamp { get => S.stamp; set => S.stamp = value; }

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

    /// <summary>The renderers of a world that is over are registered nowhere, and its camera follows nothing.</summary>
    internal static void Retire(State old)
    {
        foreach (var r in old.renderers) r.registered = false;
        CameraBrain.ActiveBrain = null;
    }
}
