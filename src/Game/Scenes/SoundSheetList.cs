namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>One list of named sounds.</summary>
public sealed class SoundSheetList
{
    public int randomFrom0To;
    public SoundSheetEntry[] sounds = Array.Empty<SoundSheetEntry>();
}
