namespace Ziradodu.Engine;

/// <summary>Advances every running tween after LateUpdate.</summary>
internal static partial class TweenRunner
{
    internal static void Tick(float deltaTime, float unscaledDeltaTime) { }
    internal static void Reset() { }
}
