using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class DataOutMessageFormatter<T> : RecordFormatter<DataOutMessage<T>> where T : struct
{
    private static readonly MapKeys Keys = new("UserID", "Token", "Filters", "Updates");

    public override void Serialize(ref MessagePackWriter writer, DataOutMessage<T> value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Token, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Filters, options);
        Keys.Write(ref writer, 3); Member.Write(ref writer, value.Updates, options);
    }

    protected override DataOutMessage<T> Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        TokenData token = default;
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
