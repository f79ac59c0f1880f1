/*
 * Translates a GrowthStatusData to and from a nine-entry map: a user ID followed by eight integer
 * levels. The ID goes through the resolver, and the levels are written and read directly as
 * integers. Serialize and Read are tied together by the indexes of the shared Keys table.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class GrowthStatusDataFormatter : RecordFormatter<GrowthStatusData>
{
    /// <summary>
    /// CriticalDamageLvl has 17 bytes, one more than the two eight-byte chunks cover, so Find also
    /// compares it in full. HealthPointsLvl and CriticalRateLvl both have 15 bytes and are
    /// separated by their chunks alone.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "AttackLvl", "HealthPointsLvl", "DefenseLvl", "CriticalRateLvl", "CriticalDamageLvl", "PenetrationLvl", "AccuracyLvl", "MovementSpeedLvl");

    public override void Serialize(ref MessagePackWriter writer, GrowthStatusData value, MessagePackSerializerOptions options)
    {
        // The header promises nine key and value pairs. A new member needs this count raised along
        // with its write, or readers will lose their place in the stream.
        writer.WriteMapHeader(9);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.AttackLvl);
        Keys.Write(ref writer, 2); writer.Write(value.HealthPointsLvl);
        Keys.Write(ref writer, 3); writer.Write(value.DefenseLvl);
        Keys.Write(ref writer, 4); writer.Write(value.CriticalRateLvl);
        Keys.Write(ref writer, 5); writer.Write(value.CriticalDamageLvl);
        Keys.Write(ref writer, 6); writer.Write(value.PenetrationLvl);
        Keys.Write(ref writer, 7); writer.Write(value.AccuracyLvl);
        Keys.Write(ref writer, 8); writer.Write(value.MovementSpeedLvl);
    }

    protected override GrowthStatusData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        int attackLvl = default;
        int healthPointsLvl = default;
        int defenseLvl = default;
        int criticalRateLvl = default;
        int criticalDamageLvl = default;
        int penetrationLvl = default;
        int accuracyLvl = default;
        int movementSpeedLvl = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: attackLvl = reader.ReadInt32(); break;
                case 2: healthPointsLvl = reader.ReadInt32(); break;
                case 3: defenseLvl = reader.ReadInt32(); break;
                case 4: criticalRateLvl = reader.ReadInt32(); break;
                case 5: criticalDamageLvl = reader.ReadInt32(); break;
                case 6: penetrationLvl = reader.ReadInt32(); break;
                case 7: accuracyLvl = reader.ReadInt32(); break;
                case 8: movementSpeedLvl = reader.ReadInt32(); break;
                default: reader.Skip(); break;
            }
        }
        // Eight int arguments in a row are matched by position only, so two swapped levels would
        // still compile and land in the wrong members.
        return new GrowthStatusData(userID, attackLvl, healthPointsLvl, defenseLvl, criticalRateLvl, criticalDamageLvl, penetrationLvl, accuracyLvl, movementSpeedLvl);
    }
}
