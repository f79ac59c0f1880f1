/*
 * Converts an AccountData record to and from a MessagePack map whose keys are member names.
 * Serialize writes a fixed header and then nine pairs, copying each key from a ready-encoded byte
 * span and passing each value to Member. Read goes the other way: it turns each incoming key into
 * an index through Keys, stores the value in a local and builds the record once all pairs are
 * consumed. The names therefore exist twice, in Keys for reading and in the spans for writing, and
 * the two sets must agree.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class AccountDataFormatter : RecordFormatter<AccountData>
{
    /// <summary>
    /// A name's position here is its case number in Read: "Email" is fifth, so it has index 4 and
    /// is handled by case 4. Inserting a name in the middle shifts the cases after it.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "Nickname", "DeviceID", "Password", "Email", "ThirdPartyAccountLinking", "Created", "Birthday", "Gender");

    /// <summary>
    /// WriteRaw copies these bytes unchanged, so each span must be a complete encoded string,
    /// length prefix included.
    /// </summary>
    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyNickname => [0xA8, 0x4E, 0x69, 0x63, 0x6B, 0x6E, 0x61, 0x6D, 0x65];
    private static ReadOnlySpan<byte> KeyDeviceID => [0xA8, 0x44, 0x65, 0x76, 0x69, 0x63, 0x65, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyPassword => [0xA8, 0x50, 0x61, 0x73, 0x73, 0x77, 0x6F, 0x72, 0x64];
    private static ReadOnlySpan<byte> KeyEmail => [0xA5, 0x45, 0x6D, 0x61, 0x69, 0x6C];
    private static ReadOnlySpan<byte> KeyThirdPartyAccountLinking => [0xB8, 0x54, 0x68, 0x69, 0x72, 0x64, 0x50, 0x61, 0x72, 0x74, 0x79, 0x41, 0x63, 0x63, 0x6F, 0x75, 0x6E, 0x74, 0x4C, 0x69, 0x6E, 0x6B, 0x69, 0x6E, 0x67];
    private static ReadOnlySpan<byte> KeyCreated => [0xA7, 0x43, 0x72, 0x65, 0x61, 0x74, 0x65, 0x64];
    private static ReadOnlySpan<byte> KeyBirthday => [0xA8, 0x42, 0x69, 0x72, 0x74, 0x68, 0x64, 0x61, 0x79];
    private static ReadOnlySpan<byte> KeyGender => [0xA6, 0x47, 0x65, 0x6E, 0x64, 0x65, 0x72];

    public override void Serialize(ref MessagePackWriter writer, AccountData value, MessagePackSerializerOptions options)
    {
        // The count must equal the pairs written below; with a tenth pair and a header of 9, a
        // reader would take the extra key as the start of the next value.
        writer.WriteMapHeader(9);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyNickname); Member.Write(ref writer, value.Nickname, options);
        writer.WriteRaw(KeyDeviceID); Member.Write(ref writer, value.DeviceID, options);
        writer.WriteRaw(KeyPassword); Member.Write(ref writer, value.Password, options);
        writer.WriteRaw(KeyEmail); Member.Write(ref writer, value.Email, options);
        writer.WriteRaw(KeyThirdPartyAccountLinking); Member.Write(ref writer, value.ThirdPartyAccountLinking, options);
        writer.WriteRaw(KeyCreated); Member.Write(ref writer, value.Created, options);
        writer.WriteRaw(KeyBirthday); Member.Write(ref writer, value.Birthday, options);
        writer.WriteRaw(KeyGender); Member.Write(ref writer, value.Gender, options);
    }

    protected override AccountData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        // A key absent from the map leaves its default here, and a repeated key overwrites the
        // earlier value.
        string? userID = null;
        string? nickname = null;
        string? deviceID = null;
        string? password = null;
        string? email = null;
        ThirdPartyAccountData[]? thirdPartyAccountLinking = null;
        DateTime created = default;
        DateTime birthday = default;
        GenderTypeData gender = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: nickname = Member.Read<string?>(ref reader, options); break;
                case 2: deviceID = Member.Read<string?>(ref reader, options); break;
                case 3: password = Member.Read<string?>(ref reader, options); break;
                case 4: email = Member.Read<string?>(ref reader, options); break;
                case 5: thirdPartyAccountLinking = Member.Read<ThirdPartyAccountData[]?>(ref reader, options); break;
                case 6: created = Member.Read<DateTime>(ref reader, options); break;
                case 7: birthday = Member.Read<DateTime>(ref reader, options); break;
                case 8: gender = Member.Read<GenderTypeData>(ref reader, options); break;
                // The value of an unknown key still has to be consumed, or the next pass would
                // read it as a key.
                default: reader.Skip(); break;
            }
        }
        // Arguments go by position and the first five are strings, so swapping two of them would
        // still compile.
        return new AccountData(userID, nickname, deviceID, password, email, thirdPartyAccountLinking, created, birthday, gender);
    }
}
