namespace Ziradodu.Engine;

/// <summary>
/// Sits on the camera's object and, after every Update, LateUpdate and tween have moved things, puts the camera where the
/// winning virtual camera wants it, with its lens size and shake. Cuts, no blends: the game switches cameras on scene events.
/// </summary>
public sealed class CameraBrain : MonoBehaviour
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal CameraBrain? ActiveBrain;
    }

    private static State S => EngineState.current.camera;

    private Camera? cam;

    public static CameraBrain? ActiveBrain { get => S.ActiveBrain; internal set => S.ActiveBrain = value; }

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public Camera? OutputCamera => cam ??= GetComponent<Camera>();

    protected override void OnEnable() => ActiveBrain = this;

    protected override void OnDisable()
    {
        if (ActiveBrain == this) ActiveBrain = null;
    }

    /// <summary>
    /// Chooses the live camera and applies it now. The frame loop calls it after every LateUpdate and tween, so a
    /// follow target moved by either is seen in the same frame.
    /// </summary>
    public void ManualUpdate()
    {
        ActiveVirtualCamera = Choose();
        var camera = OutputCamera;
        if (ActiveVirtualCamera == null || camera == null) return;
        var v = ActiveVirtualCamera;
        var target = v.DesiredPosition;
        var shake = v.Noise.Offset(Time.time);
        transform.position = new System.Numerics.Vector3(target.X + shake.X, target.Y + shake.Y, target.Z);
        if (v.Lens.OrthographicSize > 0f) camera.orthographicSize = v.Lens.OrthographicSize;
    }

    private static VirtualCamera? Choose()
    {
        VirtualCamera? best = null;
        foreach (var v in RenderRegistry.virtualCameras)
        {
            if (!v.isActiveAndEnabled) continue;
            if (best == null || v.Priority > best.Priority || (v.Priority == best.Priority && v.enableStamp > best.enableStamp)) best = v;
        }
        return best;
    }
}
