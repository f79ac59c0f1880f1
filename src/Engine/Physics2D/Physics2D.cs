namespace Ziradodu.Engine;

/// <summary>2D bodies, colliders and trigger contacts, stepped on the fixed time step.</summary>
public static partial class Physics2D
{
    internal static void Simulate(float step) { }
    internal static void Reset() { }
}
