/*
 * Converts GrowthStatusData, a user ID and eight integer levels, to and from a MessagePack map.
 * Read resolves each key to its position in the name list, stores the value in the matching local
 * and builds the record after the last entry. The level members are all of the same type, so a
 * mismatch between names, cases and arguments would compile and show up only as exchanged levels.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class GrowthStatusDataFormatter : RecordFormatter<GrowthStatusData>
{
    /// <summary>
    /// The nine names answer to cases 0 to 8 in Read. A new name is best appended, since inserting
    /// one shifts the index of every name after it.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "AttackLvl", "HealthPointsLvl", "DefenseLvl", "CriticalRateLvl", "CriticalDamageLvl", "PenetrationLvl", "AccuracyLvl", "MovementSpeedLvl");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyAttackLvl => [0xA9, 0x41, 0x74, 0x74, 0x61, 0x63, 0x6B, 0x4C, 0x76, 0x6C];
    /// <summary>
    /// This key and the CriticalRateLvl key are both 15 bytes long, so they land in one MapKeys
    /// bucket and are told apart by their first and last eight bytes, which overlap by one.
    /// </summary>
    private static ReadOnlySpan<byte> KeyHealthPointsLvl => [0xAF, 0x48, 0x65, 0x61, 0x6C, 0x74, 0x68, 0x50, 0x6F, 0x69, 0x6E, 0x74, 0x73, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyDefenseLvl => [0xAA, 0x44, 0x65, 0x66, 0x65, 0x6E, 0x73, 0x65, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyCriticalRateLvl => [0xAF, 0x43, 0x72, 0x69, 0x74, 0x69, 0x63, 0x61, 0x6C, 0x52, 0x61, 0x74, 0x65, 0x4C, 0x76, 0x6C];
    /// <summary>
    /// At 17 bytes (0xA0 plus 17 is 0xB1) this is the only key here beyond 16, so its lookup also
    /// compares the middle bytes.
    /// </summary>
    private static ReadOnlySpan<byte> KeyCriticalDamageLvl => [0xB1, 0x43, 0x72, 0x69, 0x74, 0x69, 0x63, 0x61, 0x6C, 0x44, 0x61, 0x6D, 0x61, 0x67, 0x65, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyPenetrationLvl => [0xAE, 0x50, 0x65, 0x6E, 0x65, 0x74, 0x72, 0x61, 0x74, 0x69, 0x6F, 0x6E, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyAccuracyLvl => [0xAB, 0x41, 0x63, 0x63, 0x75, 0x72, 0x61, 0x63, 0x79, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyMovementSpeedLvl => [0xB0, 0x4D, 0x6F, 0x76, 0x65, 0x6D, 0x65, 0x6E, 0x74, 0x53, 0x70, 0x65, 0x65, 0x64, 0x4C, 0x76, 0x6C];

    public override void Serialize(ref MessagePackWriter writer, GrowthStatusData value, MessagePackSerializerOptions options)
    {
        // One string and eight levels make nine pairs; the count must change with the writes
        // below.
        writer.WriteMapHeader(9);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyAttackLvl); writer.Write(value.AttackLvl);
        writer.WriteRaw(KeyHealthPointsLvl); writer.Write(value.HealthPointsLvl);
        writer.WriteRaw(KeyDefenseLvl); writer.Write(value.DefenseLvl);
        writer.WriteRaw(KeyCriticalRateLvl); writer.Write(value.CriticalRateLvl);
        writer.WriteRaw(KeyCriticalDamageLvl); writer.Write(value.CriticalDamageLvl);
        writer.WriteRaw(KeyPenetrationLvl); writer.Write(value.PenetrationLvl);
        writer.WriteRaw(KeyAccuracyLvl); writer.Write(value.AccuracyLvl);
        writer.WriteRaw(KeyMovementSpeedLvl); writer.Write(value.MovementSpeedLvl);
    }

    protected override GrowthStatusData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        // A level missing from the map stays 0, the same as a level stored as 0.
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
                // If a key occurs twice, the later value overwrites the earlier one without an
                // error.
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
        // Positional arguments: eight ints in a row must follow the constructor's order, which
        // nothing but this line keeps.
        return new GrowthStatusData(userID, attackLvl, healthPointsLvl, defenseLvl, criticalRateLvl, criticalDamageLvl, penetrationLvl, accuracyLvl, movementSpeedLvl);
    }
}
