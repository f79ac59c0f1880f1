namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The player's music and sound-effect volumes (linear, 0 to 1) as the player profile keeps them.
/// The audio manager reads them when it loads levels and fades, and stores the sliders' values.
/// </summary>
public interface IPlayerVolumes
{
    float BgmVolume { get; set; }
    float SfxVolume { get; set; }
}
