namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The service's status of one reply.</summary>
public readonly struct DataInMessageStatus
{
    /// <summary>The service's status code; 200, 201 and 204 mean accepted.</summary>
    public ushort Code { get; }
    /// <summary>Set by the service.</summary>
    public DateTime Timestamp { get; }

    public DataInMessageStatus(ushort code, DateTime timestamp)
    {
        Code = code;
        Timestamp = timestamp;
    }
}
