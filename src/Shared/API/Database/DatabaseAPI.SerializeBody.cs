using MessagePack;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>
    /// Encodes a request body: a bare record for POST and PUT, a <see cref="DataOutMessage{T}"/> for the other verbs.
    /// An encoding error reaches the caller unchanged.
    /// </summary>
    public static void SerializeBody<T>(T value, out ReadOnlyMemory<byte> body) =>
        body = MessagePackSerializer.Serialize(value, DatabaseSerializerOptions.Default);
}
