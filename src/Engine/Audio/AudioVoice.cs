namespace Ziradodu.Engine;

/// <summary>One sound of a source that is going: the source's own clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    public AudioClip clip = null!;
    public float time;
    public float volumeScale = 1f;
    public int deviceId;
    public bool devicePaused;
    public float sentGain = -1f;
    public float sentPitch = float.NaN;
}
