using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Audio settings: the mixer, the sound lists of each effect category and the fade length.</summary>
public class SOAudioManagerData
{
    public AudioMixer? audioMixer;
    public List<AudioList> objSFXClip = new();
    public List<AudioList> uiSFXClip = new();
    public List<AudioList> characterSFXClip = new();
    public List<AudioList> skillSFXClip = new();
    public List<AudioList> charFootStepSFXClip = new();
    /// <summary>Seconds of every volume fade.</summary>
    public float fadeDuration = 2f;

    private static readonly List<AudioList> noLists = new();

    /// <summary>The sound lists of one category.</summary>
    public List<AudioList> GetLists(SFXType type) => type switch
    {
        SFXType.Object => objSFXClip,
        SFXType.UI => uiSFXClip,
        SFXType.Character => characterSFXClip,
        SFXType.Skill => skillSFXClip,
        SFXType.CharFootStep => charFootStepSFXClip,
        _ => noLists,
    };
}
