namespace Ziradodu.Engine;

public enum AnimatorUpdateMode
{
    Normal = 0,
    /// <summary>Runs on real time, so a paused game (time scale 0) still animates.</summary>
    UnscaledTime = 2,
}
