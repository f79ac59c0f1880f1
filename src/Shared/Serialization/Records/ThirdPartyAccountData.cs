namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>An account of another sign-in provider linked to a player's account.</summary>
public readonly struct ThirdPartyAccountData
{
    /// <summary>The sign-in provider.</summary>
    public string? Provider { get; }
    /// <summary>The player's identifier at that provider.</summary>
    public string? ID { get; }

    public ThirdPartyAccountData(string? provider, string? id)
    {
        Provider = provider;
        ID = id;
    }
}
