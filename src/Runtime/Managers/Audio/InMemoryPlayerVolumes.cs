namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Volumes kept only in memory, for a scene without a player profile (tests, tools).</summary>
public sealed class InMemoryPlayerVolumes : IPlayerVolumes
{
    public float BgmVolume { get; set; } = 1f;
    public float SfxVolume { get; set; } = 1f;
}
