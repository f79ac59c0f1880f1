using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class TokenDataFormatter : RecordFormatter<TokenData>
{
    private static readonly MapKeys Keys = new("Token", "Expired");

    private static ReadOnlySpan<byte> KeyToken => [0xA5, 0x54, 0x6F, 0x6B, 0x65, 0x6E];
    private static ReadOnlySpan<byte> KeyExpired => [0xA7, 0x45, 0x78, 0x70, 0x69, 0x72, 0x65, 0x64];

    public override void Serialize(ref MessagePackWriter writer, TokenData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyToken); Member.Write(ref writer, value.Token, options);
        writer.WriteRaw(KeyExpired); Member.Write(ref writer, value.Expired, options);
    }

    protected override TokenData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? token = null;
        DateTime expired = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: token = Member.Read<string?>(ref reader, options); break;
                case 1: expired = Member.Read<DateTime>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new TokenData(token, expired);
    }
}
