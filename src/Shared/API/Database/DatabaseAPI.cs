using System.Text;
using MessagePack;
using Ziradodu.Engine;
using Ziradodu.Shared;
using Ziradodu.Shared.Serialization;
using ReplyCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The client of the REST database service: the URL table, the header maps every request carries, two
/// reused builders for log lines, the reply validator and the log operations. Each resource's operations
/// live in a file of their own and end in one of the six request cores.
/// </summary>
public sealed partial class DatabaseAPI
{
    private const bool True = true;
    private const bool False = false;
    private const string Separator = " ";

    private const string MessagePackType = "application/msgpack";

    /// <summary>Every request gives up after this many seconds.</summary>
    public const int TimeOutSeconds = 5;

    private readonly DatabaseURL databaseURL;
    private readonly Dictionary<string, object> baseHeaders;
    private readonly Dictionary<byte, Dictionary<string, object>> batchHeaders;
    private readonly StringBuilder infoBuilder = new(256);
    private readonly StringBuilder errorBuilder = new(256);
    private readonly ReplyCheck replyValidator;
    private readonly ReplyCheck? noValidator;

    public DatabaseAPI(DatabaseURL databaseURL)
    {
        this.databaseURL = databaseURL;
        baseHeaders = new Dictionary<string, object>
        {
            ["Content-Type"] = MessagePackType,
            ["Accept"] = MessagePackType,
        };
        batchHeaders = new Dictionary<byte, Dictionary<string, object>>
        {
            [0] = BatchHeaders("0"),
            [1] = BatchHeaders("1"),
        };
        replyValidator = IsAcceptedReply;
        noValidator = null;
        // Replies are read by the web layer with the serializer's default options: they must know our records.
        if (!ReferenceEquals(MessagePackSerializer.DefaultOptions, DatabaseSerializerOptions.Default)) DatabaseSerializerOptions.Install();
    }

    private static Dictionary<string, object> BatchHeaders(string batch) => new()
    {
        ["Content-Type"] = MessagePackType,
        ["Accept"] = MessagePackType,
        ["Batch"] = batch,
    };

    /// <summary>The URL table the operations read their endpoints from.</summary>
    public DatabaseURL URLs => databaseURL;

    internal IReadOnlyDictionary<string, object> BaseHeaders => baseHeaders;

    internal IReadOnlyDictionary<string, object> HeadersOfBatch(byte batch) => batchHeaders[batch];

    /// <summary>Through the game's log when one is registered (its switches decide), else straight to the engine log.</summary>
    private static void LogDatabaseMessage(object message, InternalDebug.LogLevel level = InternalDebug.LogLevel.Log)
    {
        var log = ServiceLocator.Get<InternalDebug>();
        if (EngineObject.IsAlive(log))
        {
            log!.CustomMessage(message, level);
            return;
        }
        switch (level)
        {
            case InternalDebug.LogLevel.Log: Debug.Log(message); break;
            case InternalDebug.LogLevel.Warning: Debug.LogWarning(message); break;
            case InternalDebug.LogLevel.Error: Debug.LogError(message); break;
        }
    }

    private static void Log(object message) => LogDatabaseMessage(message, InternalDebug.LogLevel.Log);

    private static void LogWarning(object message) => LogDatabaseMessage(message, InternalDebug.LogLevel.Warning);

    private static void LogError(object message) => LogDatabaseMessage(message, InternalDebug.LogLevel.Error);

    internal static bool IsValidBatch(in byte batch) => batch < 2;

    internal static bool IsAcceptedStatusCode(in ushort code) => code == 200 || code == 201 || code == 204;

    /// <summary>Judges a reply by the status code written inside its body; the HTTP status plays no part.</summary>
    internal static bool IsAcceptedReply(ReadOnlySpan<byte> bytes)
    {
        var reply = MessagePackSerializer.Deserialize<DataInMessage>(ToMemory(bytes), DatabaseSerializerOptions.Default);
        var code = reply.Status.Code;
        return IsAcceptedStatusCode(in code);
    }

    private static ReadOnlyMemory<byte> ToMemory(ReadOnlySpan<byte> bytes) => bytes.ToArray();

    /// <summary>The label, then a blank unless the label is blank: the opening of every warning and error line.</summary>
    private static StringBuilder StartLine(StringBuilder builder, string? callerIdentity)
    {
        builder.Clear().Append(callerIdentity);
        if (!string.IsNullOrWhiteSpace(callerIdentity)) builder.Append(Separator);
        return builder;
    }

    private void LogInvalidBatch(string? callerIdentity) => LogWarning(StartLine(infoBuilder, callerIdentity).Append("invalid batch input"));

    private void LogFailure(string? callerIdentity, Exception error)
        => LogError(StartLine(errorBuilder, callerIdentity).Append("failed to deserialize:").Append(Separator).Append(error.GetType().Name)
            .Append(": ").Append(error.Message));
}
