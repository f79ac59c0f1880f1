/*
 * Converts the ten integer levels of a BaseStatsData record to and from a MessagePack map keyed by
 * member name. Serialize emits the header and then alternates a ready-encoded key with its number.
 * Read loops over the pairs, lets Keys choose the local for each number and passes all ten to the
 * constructor at the end. Numbers go straight through the writer and reader, so the options
 * argument is not used in either direction. Adding a level means changing Keys, the key spans, the
 * header count, the switch and the constructor call together.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class BaseStatsDataFormatter : RecordFormatter<BaseStatsData>
{
    /// <summary>
    /// The order is tied to the switch in Read, from "AttackLvl" at index 0 to "IncreaseGoldLvl" at
    /// index 9. The order on the wire doesn't matter, since keys are matched by name.
    /// </summary>
    private static readonly MapKeys Keys = new("AttackLvl", "DefenseLvl", "AttackSpeedLvl", "MovementSpeedLvl", "PenetrationLvl", "AccuracyLvl", "SkillAttackLvl", "FinalDamageLvl", "IncreaseExpLvl", "IncreaseGoldLvl");

    /// <summary>
    /// Each span has to encode the same name as its entry in Keys; a key that differs would be
    /// written without error, but Read would skip its value and leave that level at 0.
    /// </summary>
    private static ReadOnlySpan<byte> KeyAttackLvl => [0xA9, 0x41, 0x74, 0x74, 0x61, 0x63, 0x6B, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyDefenseLvl => [0xAA, 0x44, 0x65, 0x66, 0x65, 0x6E, 0x73, 0x65, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyAttackSpeedLvl => [0xAE, 0x41, 0x74, 0x74, 0x61, 0x63, 0x6B, 0x53, 0x70, 0x65, 0x65, 0x64, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyMovementSpeedLvl => [0xB0, 0x4D, 0x6F, 0x76, 0x65, 0x6D, 0x65, 0x6E, 0x74, 0x53, 0x70, 0x65, 0x65, 0x64, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyPenetrationLvl => [0xAE, 0x50, 0x65, 0x6E, 0x65, 0x74, 0x72, 0x61, 0x74, 0x69, 0x6F, 0x6E, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyAccuracyLvl => [0xAB, 0x41, 0x63, 0x63, 0x75, 0x72, 0x61, 0x63, 0x79, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeySkillAttackLvl => [0xAE, 0x53, 0x6B, 0x69, 0x6C, 0x6C, 0x41, 0x74, 0x74, 0x61, 0x63, 0x6B, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyFinalDamageLvl => [0xAE, 0x46, 0x69, 0x6E, 0x61, 0x6C, 0x44, 0x61, 0x6D, 0x61, 0x67, 0x65, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyIncreaseExpLvl => [0xAE, 0x49, 0x6E, 0x63, 0x72, 0x65, 0x61, 0x73, 0x65, 0x45, 0x78, 0x70, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyIncreaseGoldLvl => [0xAF, 0x49, 0x6E, 0x63, 0x72, 0x65, 0x61, 0x73, 0x65, 0x47, 0x6F, 0x6C, 0x64, 0x4C, 0x76, 0x6C];

    public override void Serialize(ref MessagePackWriter writer, BaseStatsData value, MessagePackSerializerOptions options)
    {
        // Ten pairs follow, one for each level. Levels of 0 are written too, so the count is
        // constant.
        writer.WriteMapHeader(10);
        writer.WriteRaw(KeyAttackLvl); writer.Write(value.AttackLvl);
        writer.WriteRaw(KeyDefenseLvl); writer.Write(value.DefenseLvl);
        writer.WriteRaw(KeyAttackSpeedLvl); writer.Write(value.AttackSpeedLvl);
        writer.WriteRaw(KeyMovementSpeedLvl); writer.Write(value.MovementSpeedLvl);
        writer.WriteRaw(KeyPenetrationLvl); writer.Write(value.PenetrationLvl);
        writer.WriteRaw(KeyAccuracyLvl); writer.Write(value.AccuracyLvl);
        writer.WriteRaw(KeySkillAttackLvl); writer.Write(value.SkillAttackLvl);
        writer.WriteRaw(KeyFinalDamageLvl); writer.Write(value.FinalDamageLvl);
        writer.WriteRaw(KeyIncreaseExpLvl); writer.Write(value.IncreaseExpLvl);
        writer.WriteRaw(KeyIncreaseGoldLvl); writer.Write(value.IncreaseGoldLvl);
    }

    protected override BaseStatsData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        // Missing levels stay 0. For a map holding only "DefenseLvl" with 7, count is 1, the
        // single pass takes case 1, and the record gets defenseLvl 7 and nine zeros.
        int attackLvl = default;
        int defenseLvl = default;
        int attackSpeedLvl = default;
        int movementSpeedLvl = default;
        int penetrationLvl = default;
        int accuracyLvl = default;
        int skillAttackLvl = default;
        int finalDamageLvl = default;
        int increaseExpLvl = default;
        int increaseGoldLvl = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                // ReadInt32 throws on nil, on a non-integer and on a number outside the int range,
                // so a bad value ends the read instead of becoming 0.
                case 0: attackLvl = reader.ReadInt32(); break;
                case 1: defenseLvl = reader.ReadInt32(); break;
                case 2: attackSpeedLvl = reader.ReadInt32(); break;
                case 3: movementSpeedLvl = reader.ReadInt32(); break;
                case 4: penetrationLvl = reader.ReadInt32(); break;
                case 5: accuracyLvl = reader.ReadInt32(); break;
                case 6: skillAttackLvl = reader.ReadInt32(); break;
                case 7: finalDamageLvl = reader.ReadInt32(); break;
                case 8: increaseExpLvl = reader.ReadInt32(); break;
                case 9: increaseGoldLvl = reader.ReadInt32(); break;
                // Skipping steps over the whole value, nested maps and arrays included, so records
                // with additional keys can still be read.
                default: reader.Skip(); break;
            }
        }
        // All ten arguments are ints, so the compiler can't catch a wrong order; keep it in step
        // with the constructor's parameters.
        return new BaseStatsData(attackLvl, defenseLvl, attackSpeedLvl, movementSpeedLvl, penetrationLvl, accuracyLvl, skillAttackLvl, finalDamageLvl, increaseExpLvl, increaseGoldLvl);
    }
}
