using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CameraSettings
{
    /// <summary>The player camera's lens size per zoom choice (close, medium, far).</summary>
    public float[] cameraLensOrthoSizes = { 7f, 9f, 11f };
    public float smoothLensOrthoSizeTransitionDuration = 0.5f;
    public Ease lensOrthoSizeAnimationCurve = Ease.InOutSine;
}
