namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>A sound kind (see <see cref="SoundKinds"/>) and the volume it plays at.</summary>
public sealed class SoundSheetEntry
{
    public string sound = "";
    public float volume = 1f;
}
