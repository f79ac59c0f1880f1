/*
 * Stores a VersionData as a map with a single string entry, so the value still travels under a
 * name. Serialize and Read both use index 0 of Keys.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class VersionDataFormatter : RecordFormatter<VersionData>
{
    private static readonly MapKeys Keys = new("Value");

    public override void Serialize(ref MessagePackWriter writer, VersionData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.Value, options);
    }

    protected override VersionData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? value = null;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: value = Member.Read<string?>(ref reader, options); break;
                // Extra entries are passed over, so a map with more keys still yields its Value.
                default: reader.Skip(); break;
            }
        }
        return new VersionData(value);
    }
}
