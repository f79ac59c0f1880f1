using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class BetaTesterDataFormatter : RecordFormatter<BetaTesterData>
{
    private static readonly MapKeys Keys = new("UserID", "DeviceID", "Identifier", "Type");

    public override void Serialize(ref MessagePackWriter writer, BetaTesterData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.DeviceID, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Identifier, options);
        Keys.Write(ref writer, 3); Member.Write(ref writer, value.Type, options);
    }

    protected override BetaTesterData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        string? deviceID = null;
        string? identifier = null;
        TypeTesterData type = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: deviceID = Member.Read<string?>(ref reader, options); break;
                case 2: identifier = Member.Read<string?>(ref reader, options); break;
                case 3: type = Member.Read<TypeTesterData>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new BetaTesterData(userID, deviceID, identifier, type);
    }
}
