/*
 * Saves a ThirdPartyAccountData as a map of two strings and loads it again. Both strings go
 * through the resolver, so a replaced string formatter affects them in both directions. Read
 * leaves a string null when its key is missing.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class ThirdPartyAccountDataFormatter : RecordFormatter<ThirdPartyAccountData>
{
    private static readonly MapKeys Keys = new("Provider", "ID");

    public override void Serialize(ref MessagePackWriter writer, ThirdPartyAccountData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.Provider, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.ID, options);
    }

    protected override ThirdPartyAccountData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? provider = null;
        // The ID is text here, so it has to be read through Member and not with one of the integer
        // reads.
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
