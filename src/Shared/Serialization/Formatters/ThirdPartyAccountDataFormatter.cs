using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class ThirdPartyAccountDataFormatter : RecordFormatter<ThirdPartyAccountData>
{
    private static readonly MapKeys Keys = new("Provider", "ID");

    private static ReadOnlySpan<byte> KeyProvider => [0xA8, 0x50, 0x72, 0x6F, 0x76, 0x69, 0x64, 0x65, 0x72];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];

    public override void Serialize(ref MessagePackWriter writer, ThirdPartyAccountData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyProvider); Member.Write(ref writer, value.Provider, options);
        writer.WriteRaw(KeyID); Member.Write(ref writer, value.ID, options);
    }

    protected override ThirdPartyAccountData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? provider = null;
        string? id = null;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: provider = Member.Read<string?>(ref reader, options); break;
                case 1: id = Member.Read<string?>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new ThirdPartyAccountData(provider, id);
    }
}
