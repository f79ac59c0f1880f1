namespace Ziradodu.Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/> between where it is at the start and an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private Func<T> getter;
    private Action<T> setter;
    private Func<T, T, float, T> lerp;
    private T end;
    private T start = default!;

    // Finished tweens that were marked recyclable wait here for the next tween of the same type.
    private static Stack<Tweener<T>> pool => poolSlot.value;
    // A tween of an old world never comes back to a new world's pool.
    private static readonly WorldSlot<Stack<Tweener<T>>> poolSlot = new(() => new());

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    /// <summary>A new tween, or a recycled one set up as new.</summary>
    internal static Tweener<T> Rent(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        if (!pool.TryPop(out var t)) return new Tweener<T>(getter, setter, end, duration, lerp);
        t.getter = getter;
        t.setter = setter;
        t.end = end;
        t.lerp = lerp;
        t.start = default!;
        t.Reuse(duration);
        return t;
    }

    internal override void Release()
    {
        base.Release();
        getter = null!;
        setter = null!;
        pool.Push(this);
    }

    internal static void ClearPool() => pool.Clear();

    public T startValue => start;
    public T endValue => end;

    internal override void Startup() => start = getter();

    internal override void Apply(float eased, int offsetLoops) => setter(lerp(start, end, eased + offsetLoops));
}
