using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One sound of a list and the volume it plays at.</summary>
[Serializable]
public sealed class AudioClips
{
    public AudioClip? audioClip;
    public float volume = 1f;
}
