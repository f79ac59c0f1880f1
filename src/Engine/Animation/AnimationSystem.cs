namespace Ziradodu.Engine;

/// <summary>Advances animators after Update and the routines, before LateUpdate.</summary>
internal static partial class AnimationSystem
{
    internal static void Tick(float deltaTime) { }
    internal static void Reset() { }
}
