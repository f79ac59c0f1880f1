using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A shake of a vector around its start value that dies away and ends where it began.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly float swings;
    private readonly float damping;
    private Vector3 start;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        swings = Math.Max(1, vibrato);
        // More elasticity keeps the swings wide for longer.
        damping = 1f + 2f * (1f - Math.Clamp(elasticity, 0f, 1f));
        ease = Ease.Linear;
    }

    internal override void Startup() => start = getter();

    internal override void Apply(float t, int offsetLoops)
    {
        var wave = t >= 1f ? 0f : MathF.Sin(t * swings * MathF.PI) * MathF.Pow(1f - t, damping);
        setter(start + punch * wave);
    }
}
