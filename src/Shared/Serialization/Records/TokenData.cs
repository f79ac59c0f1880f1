namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>An access token with its expiry.</summary>
public readonly struct TokenData
{
    /// <summary>The token.</summary>
    public string? Token { get; }
    /// <summary>When it expires.</summary>
    public DateTime Expired { get; }

    public TokenData(string? token, DateTime expired)
    {
        Token = token;
        Expired = expired;
    }
}
