namespace Ziradodu.Engine;

/// <summary>Moves playing sounds on once per frame and hands them to the audio device.</summary>
internal static partial class AudioSystem
{
    internal static void Tick(float deltaTime) { }
    internal static void Reset() { }
}
