/*
 * Stores a GameAccountData as a six-entry map and reads it back. All six members go through
 * Member, so the resolver in the options decides how the strings and the two times look on the
 * wire. Read starts from empty locals, overwrites those whose keys turn up, and passes them to the
 * constructor.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class GameAccountDataFormatter : RecordFormatter<GameAccountData>
{
    /// <summary>
    /// The position of a name is its case number in Read and its index in Serialize, so a reorder
    /// must change all three. Nickname, DeviceID and LastTime are eight bytes long, share a bucket
    /// and are told apart by content.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "Nickname", "DeviceID", "Identifier", "Created", "LastTime");

    public override void Serialize(ref MessagePackWriter writer, GameAccountData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(6);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Nickname, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.DeviceID, options);
        Keys.Write(ref writer, 3); Member.Write(ref writer, value.Identifier, options);
        Keys.Write(ref writer, 4); Member.Write(ref writer, value.Created, options);
        Keys.Write(ref writer, 5); Member.Write(ref writer, value.LastTime, options);
    }

    protected override GameAccountData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        string? nickname = null;
        string? deviceID = null;
        string? identifier = null;
        // A map without this key yields DateTime.MinValue, not an error.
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
        return new GameAccountData(userID, nickname, deviceID, identifier, created, lastTime);
    }
}
