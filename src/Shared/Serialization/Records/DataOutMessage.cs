namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>What the client sends on a read, fetch, patch or delete: the selection and the new values.</summary>
public readonly struct DataOutMessage<T> where T : struct
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The caller's access token.</summary>
    public TokenData Token { get; }
    /// <summary>Which rows.</summary>
    public T Filters { get; }
    /// <summary>The new values.</summary>
    public T Updates { get; }

    public DataOutMessage(string? userID, TokenData token, T filters, T updates)
    {
        UserID = userID;
        Token = token;
        Filters = filters;
        Updates = updates;
    }
}
