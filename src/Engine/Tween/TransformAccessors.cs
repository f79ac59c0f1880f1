using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ziradodu.Engine;

/// <summary>
/// The getter and setter delegates the common transform tweens use, made once per transform, so a tween started
/// on the same object again (a pooled damage number, an effect) allocates no closures.
/// </summary>
internal sealed class TransformAccessors
{
    private static readonly ConditionalWeakTable<Transform, TransformAccessors> table = new();

    public readonly Func<Vector3> getPosition, getLocalPosition, getScale;
    public readonly Action<Vector3> setPosition, setLocalPosition, setScale;
    public readonly Func<float> getY;
    public readonly Action<float> setY;

    private TransformAccessors(Transform t)
    {
        getPosition = () => t.position;
        setPosition = v => t.position = v;
        getLocalPosition = () => t.localPosition;
        setLocalPosition = v => t.localPosition = v;
        getScale = () => t.localScale;
        setScale = v => t.localScale = v;
        getY = () => t.position.Y;
        setY = v => t.position = t.position with { Y = v };
    }

    public static TransformAccessors For(Transform t)
    {
        if (table.TryGetValue(t, out var a)) return a;
        a = new TransformAccessors(t);
        table.AddOrUpdate(t, a);
        return a;
    }
}
