using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A wish for where the camera should be. The <see cref="CameraBrain"/> follows the live one with the highest
/// <see cref="Priority"/> (the most recently enabled wins a tie).
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal int stampCounter;
    }

    private static State S => EngineState.current.virtualCameras;

    internal int enableStamp;

    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }
    public LensSettings Lens = LensSettings.Default;

    /// <summary>Added to the follow target's position; z is the camera's own depth.</summary>
    public Vector3 FollowOffset = new(0f, 0f, -10f);

    public readonly CameraNoise Noise = new();

    /// <summary>True while a brain is showing this camera.</summary>
    public bool IsLive => CameraBrain.ActiveBrain?.ActiveVirtualCamera == this;

    /// <summary>Where the camera should be, before shake.</summary>
    public Vector3 DesiredPosition => Follow != null && IsAlive(Follow)
        ? new Vector3(Follow.position.X + FollowOffset.X, Follow.position.Y + FollowOffset.Y, FollowOffset.Z)
        : transform.position;

    internal override void EngineEnable()
    {
        enableStamp = ++S.stampCounter;
        if (!RenderRegistry.virtualCameras.Contains(this)) RenderRegistry.virtualCameras.Add(this);
    }

    internal override void EngineDisable() => RenderRegistry.virtualCameras.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.virtualCameras.Remove(this);
}
