namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Every reply of the database service.</summary>
public readonly struct DataInMessage
{
    /// <summary>The service's status.</summary>
    public DataInMessageStatus Status { get; }
    /// <summary>An access token as the service returns it.</summary>
    public TokenData Token { get; }
    /// <summary>The rows, each a map from key to any MessagePack value.</summary>
    public List<Dictionary<string, object?>>? Data { get; }

    public DataInMessage(DataInMessageStatus status, TokenData token, List<Dictionary<string, object?>>? data)
    {
        Status = status;
        Token = token;
        Data = data;
    }
}
