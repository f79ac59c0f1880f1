namespace Ziradodu.Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/> between where it is at the start and an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    public T startValue => start;
    public T endValue => end;

    internal override void Startup() => start = getter();

    internal override void Apply(float eased, int offsetLoops) => setter(lerp(start, end, eased + offsetLoops));
}
