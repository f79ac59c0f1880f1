/*
 * Converts a TokenData to and from a two-entry map. The token string and its expiry time both go
 * through the resolver, which decides their wire form. Read takes the entries in any order.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class TokenDataFormatter : RecordFormatter<TokenData>
{
    private static readonly MapKeys Keys = new("Token", "Expired");

    public override void Serialize(ref MessagePackWriter writer, TokenData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.Token, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Expired, options);
    }

    protected override TokenData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? token = null;
        // A missing expiry becomes DateTime.MinValue without an error, so callers cannot tell it
        // from a stored minimum.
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
