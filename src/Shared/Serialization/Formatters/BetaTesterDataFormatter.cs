/*
 * Converts BetaTesterData to and from a MessagePack map keyed by member name. Serialize writes
 * each member behind its pre-encoded key; Read lets MapKeys turn each incoming key into an index
 * and dispatches on it. Entries may therefore arrive in any order, and members missing from the
 * map keep their defaults.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class BetaTesterDataFormatter : RecordFormatter<BetaTesterData>
{
    /// <summary>
    /// A name's position here is its case number in Read, so reordering the names without
    /// renumbering the cases would send values to the wrong members.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "DeviceID", "Identifier", "Type");

    /// <summary>
    /// WriteRaw copies these bytes verbatim, so the first must be the fixstr header, 0xA0 plus the
    /// key length: 0xA6 announces six bytes.
    /// </summary>
    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyDeviceID => [0xA8, 0x44, 0x65, 0x76, 0x69, 0x63, 0x65, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyIdentifier => [0xAA, 0x49, 0x64, 0x65, 0x6E, 0x74, 0x69, 0x66, 0x69, 0x65, 0x72];
    private static ReadOnlySpan<byte> KeyType => [0xA4, 0x54, 0x79, 0x70, 0x65];

    public override void Serialize(ref MessagePackWriter writer, BetaTesterData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyDeviceID); Member.Write(ref writer, value.DeviceID, options);
        writer.WriteRaw(KeyIdentifier); Member.Write(ref writer, value.Identifier, options);
        writer.WriteRaw(KeyType); Member.Write(ref writer, value.Type, options);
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
