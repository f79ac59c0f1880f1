namespace Ziradodu.Engine;

/// <summary>
/// Camera shake of a virtual camera. With gains of 1 the view wanders up to 0.1 world units about twice a second;
/// an amplitude of 0 stops it.
/// </summary>
public sealed class CameraNoise
{
    public const float UnitAmplitude = 0.1f;
    public const float UnitFrequency = 2f;

    public float AmplitudeGain;
    public float FrequencyGain = 1f;

    /// <summary>The offset at time <paramref name="t"/>: a sum of sines, smooth and never repeating quickly.</summary>
    public System.Numerics.Vector2 Offset(float t)
    {
        if (AmplitudeGain == 0f) return System.Numerics.Vector2.Zero;
        var w = t * UnitFrequency * FrequencyGain * MathF.Tau;
        var x = 0.6f * MathF.Sin(w * 1.0f + 0.3f) + 0.4f * MathF.Sin(w * 2.3f + 1.7f);
        var y = 0.6f * MathF.Sin(w * 1.3f + 2.1f) + 0.4f * MathF.Sin(w * 2.9f + 0.4f);
        return new System.Numerics.Vector2(x, y) * (AmplitudeGain * UnitAmplitude);
    }
}
