using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class AccountDataFormatter : RecordFormatter<AccountData>
{
    private static readonly MapKeys Keys = new("UserID", "Nickname", "DeviceID", "Password", "Email", "ThirdPartyAccountLinking", "Created", "Birthday", "Gender");

    public override void Serialize(ref MessagePackWriter writer, AccountData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(9);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Nickname, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.DeviceID, options);
        Keys.Write(ref writer, 3); Member.Write(ref writer, value.Password, options);
        Keys.Write(ref writer, 4); Member.Write(ref writer, value.Email, options);
        Keys.Write(ref writer, 5); Member.Write(ref writer, value.ThirdPartyAccountLinking, options);
        Keys.Write(ref writer, 6); Member.Write(ref writer, value.Created, options);
        Keys.Write(ref writer, 7); Member.Write(ref writer, value.Birthday, options);
        Keys.Write(ref writer, 8); Member.Write(ref writer, value.Gender, options);
    }

    protected override AccountData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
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
                default: reader.Skip(); break;
            }
        }
        return new AccountData(userID, nickname, deviceID, password, email, thirdPartyAccountLinking, created, birthday, gender);
    }
}
