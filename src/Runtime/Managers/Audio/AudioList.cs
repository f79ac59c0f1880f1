namespace Ziradodu.Dovozovo.Runtime;

/// <summary>A list of sounds; when <see cref="randomFrom0To"/> is above 0 the sound is drawn among the first that many.</summary>
[Serializable]
public sealed class AudioList
{
    public int randomFrom0To;
    public List<AudioClips> audioClips = new();
}
