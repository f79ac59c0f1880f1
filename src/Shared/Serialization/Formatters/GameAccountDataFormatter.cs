/*
 * Converts GameAccountData to and from a map of four strings and two points in time. Serialize
 * always writes all six entries, and Read tolerates missing, reordered and unknown ones. Because
 * defaults fill the gaps, a partial map still produces a record and raises no error here.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class GameAccountDataFormatter : RecordFormatter<GameAccountData>
{
    /// <summary>
    /// Three of these names are eight bytes long and share a length bucket in MapKeys. Such a key
    /// fits whole into the first eight-byte comparison, so that alone separates them.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "Nickname", "DeviceID", "Identifier", "Created", "LastTime");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyNickname => [0xA8, 0x4E, 0x69, 0x63, 0x6B, 0x6E, 0x61, 0x6D, 0x65];
    private static ReadOnlySpan<byte> KeyDeviceID => [0xA8, 0x44, 0x65, 0x76, 0x69, 0x63, 0x65, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyIdentifier => [0xAA, 0x49, 0x64, 0x65, 0x6E, 0x74, 0x69, 0x66, 0x69, 0x65, 0x72];
    private static ReadOnlySpan<byte> KeyCreated => [0xA7, 0x43, 0x72, 0x65, 0x61, 0x74, 0x65, 0x64];
    private static ReadOnlySpan<byte> KeyLastTime => [0xA8, 0x4C, 0x61, 0x73, 0x74, 0x54, 0x69, 0x6D, 0x65];

    public override void Serialize(ref MessagePackWriter writer, GameAccountData value, MessagePackSerializerOptions options)
    {
        // Must equal the number of key and value pairs written below, as the count is how a reader
        // knows where the map ends.
        writer.WriteMapHeader(6);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyNickname); Member.Write(ref writer, value.Nickname, options);
        writer.WriteRaw(KeyDeviceID); Member.Write(ref writer, value.DeviceID, options);
        writer.WriteRaw(KeyIdentifier); Member.Write(ref writer, value.Identifier, options);
        writer.WriteRaw(KeyCreated); Member.Write(ref writer, value.Created, options);
        writer.WriteRaw(KeyLastTime); Member.Write(ref writer, value.LastTime, options);
    }

    protected override GameAccountData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        // The strings start as null, so a missing entry stays distinguishable from an empty
        // string.
        string? userID = null;
        string? nickname = null;
        string? deviceID = null;
        string? identifier = null;
        DateTime created = default;
        DateTime lastTime = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: nickname = Member.Read<string?>(ref reader, options); break;
                case 2: deviceID = Member.Read<string?>(ref reader, options); break;
                case 3: identifier = Member.Read<string?>(ref reader, options); break;
                case 4: created = Member.Read<DateTime>(ref reader, options); break;
                case 5: lastTime = Member.Read<DateTime>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        // The first four arguments are all strings, so a changed order would compile and silently
        // exchange, for example, the nickname and the device ID.
        return new GameAccountData(userID, nickname, deviceID, identifier, created, lastTime);
    }
}
