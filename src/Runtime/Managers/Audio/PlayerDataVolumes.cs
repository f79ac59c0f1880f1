using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The player's volumes as the player profile holds them; kept in memory while there is no profile.</summary>
public sealed class PlayerDataVolumes : IPlayerVolumes
{
    private readonly InMemoryPlayerVolumes fallback = new();

    public float BgmVolume
    {
        get => PlayerData.Instance?.BgmVolume ?? fallback.BgmVolume;
        set
        {
            if (PlayerData.Instance is { } profile) profile.BgmVolume = value;
            else fallback.BgmVolume = value;
        }
    }

    public float SfxVolume
    {
        get => PlayerData.Instance?.SfxVolume ?? fallback.SfxVolume;
        set
        {
            if (PlayerData.Instance is { } profile) profile.SfxVolume = value;
            else fallback.SfxVolume = value;
        }
    }
}
