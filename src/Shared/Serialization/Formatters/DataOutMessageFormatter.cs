/*
 * Converts DataOutMessage<T> to and from a four-entry map in which two values share the payload
 * type T. The envelope's own keys are handled here, while the encoding of T is left to Member and
 * the options. Those options must therefore be able to handle T for either direction to work.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class DataOutMessageFormatter<T> : RecordFormatter<DataOutMessage<T>> where T : struct
{
    /// <summary>
    /// A static field of a generic class exists once per closed type, so each T used gets its own
    /// equal key table.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "Token", "Filters", "Updates");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyToken => [0xA5, 0x54, 0x6F, 0x6B, 0x65, 0x6E];
    private static ReadOnlySpan<byte> KeyFilters => [0xA7, 0x46, 0x69, 0x6C, 0x74, 0x65, 0x72, 0x73];
    private static ReadOnlySpan<byte> KeyUpdates => [0xA7, 0x55, 0x70, 0x64, 0x61, 0x74, 0x65, 0x73];

    public override void Serialize(ref MessagePackWriter writer, DataOutMessage<T> value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyToken); Member.Write(ref writer, value.Token, options);
        writer.WriteRaw(KeyFilters); Member.Write(ref writer, value.Filters, options);
        writer.WriteRaw(KeyUpdates); Member.Write(ref writer, value.Updates, options);
    }

    protected override DataOutMessage<T> Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        TokenData token = default;
        // T is a struct, so a missing Filters entry yields default(T), which cannot be told from a
        // filter sent with all default values. The same holds for updates.
        T filters = default;
        T updates = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: token = Member.Read<TokenData>(ref reader, options); break;
                case 2: filters = Member.Read<T>(ref reader, options); break;
                case 3: updates = Member.Read<T>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new DataOutMessage<T>(userID, token, filters, updates);
    }
}
