/*
 * Converts the DataInMessage envelope, a map holding a status, a token and a list of string-keyed
 * dictionaries. All three values are nested structures, so both directions hand them to Member
 * with the same options and deal only with the keys here.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class DataInMessageFormatter : RecordFormatter<DataInMessage>
{
    private static readonly MapKeys Keys = new("Status", "Token", "Data");

    private static ReadOnlySpan<byte> KeyStatus => [0xA6, 0x53, 0x74, 0x61, 0x74, 0x75, 0x73];
    private static ReadOnlySpan<byte> KeyToken => [0xA5, 0x54, 0x6F, 0x6B, 0x65, 0x6E];
    private static ReadOnlySpan<byte> KeyData => [0xA4, 0x44, 0x61, 0x74, 0x61];

    public override void Serialize(ref MessagePackWriter writer, DataInMessage value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        writer.WriteRaw(KeyStatus); Member.Write(ref writer, value.Status, options);
        writer.WriteRaw(KeyToken); Member.Write(ref writer, value.Token, options);
        writer.WriteRaw(KeyData); Member.Write(ref writer, value.Data, options);
    }

    protected override DataInMessage Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        DataInMessageStatus status = default;
        TokenData token = default;
        // Remains null if no Data entry arrives, which lets a caller tell a missing list from an
        // empty one.
        List<Dictionary<string, object?>>? data = null;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                // The reader is passed by reference, so the nested read moves it past the whole
                // status and the next Find starts on a key.
                case 0: status = Member.Read<DataInMessageStatus>(ref reader, options); break;
                case 1: token = Member.Read<TokenData>(ref reader, options); break;
                case 2: data = Member.Read<List<Dictionary<string, object?>>?>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new DataInMessage(status, token, data);
    }
}
