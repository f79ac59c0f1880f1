using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class DataInMessageFormatter : RecordFormatter<DataInMessage>
{
    private static readonly MapKeys Keys = new("Status", "Token", "Data");

    public override void Serialize(ref MessagePackWriter writer, DataInMessage value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.Status, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Token, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Data, options);
    }

    protected override DataInMessage Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        DataInMessageStatus status = default;
        TokenData token = default;
        List<Dictionary<string, object?>>? data = null;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: status = Member.Read<DataInMessageStatus>(ref reader, options); break;
                case 1: token = Member.Read<TokenData>(ref reader, options); break;
                case 2: data = Member.Read<List<Dictionary<string, object?>>?>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new DataInMessage(status, token, data);
    }
}
