namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The sound lists of the audio settings as written in content/data: sounds are named by kind, since the game
/// has no sound files and makes every clip in code.
/// </summary>
public sealed class SoundSheet
{
    public float fadeDuration = 2f;
    /// <summary>Overlap limit of each effect category, in category order.</summary>
    public int[] voiceLimits = Array.Empty<int>();
    public SoundSheetList[] objSFXClip = Array.Empty<SoundSheetList>();
    public SoundSheetList[] uiSFXClip = Array.Empty<SoundSheetList>();
    public SoundSheetList[] characterSFXClip = Array.Empty<SoundSheetList>();
    public SoundSheetList[] skillSFXClip = Array.Empty<SoundSheetList>();
    public SoundSheetList[] charFootStepSFXClip = Array.Empty<SoundSheetList>();
}
