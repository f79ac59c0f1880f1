using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class BaseStatsDataFormatter : RecordFormatter<BaseStatsData>
{
    private static readonly MapKeys Keys = new("AttackLvl", "DefenseLvl", "AttackSpeedLvl", "MovementSpeedLvl", "PenetrationLvl", "AccuracyLvl", "SkillAttackLvl", "FinalDamageLvl", "IncreaseExpLvl", "IncreaseGoldLvl");

    public override void Serialize(ref MessagePackWriter writer, BaseStatsData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(10);
        Keys.Write(ref writer, 0); writer.Write(value.AttackLvl);
        Keys.Write(ref writer, 1); writer.Write(value.DefenseLvl);
        Keys.Write(ref writer, 2); writer.Write(value.AttackSpeedLvl);
        Keys.Write(ref writer, 3); writer.Write(value.MovementSpeedLvl);
        Keys.Write(ref writer, 4); writer.Write(value.PenetrationLvl);
        Keys.Write(ref writer, 5); writer.Write(value.AccuracyLvl);
        Keys.Write(ref writer, 6); writer.Write(value.SkillAttackLvl);
        Keys.Write(ref writer, 7); writer.Write(value.FinalDamageLvl);
        Keys.Write(ref writer, 8); writer.Write(value.IncreaseExpLvl);
        Keys.Write(ref writer, 9); writer.Write(value.IncreaseGoldLvl);
    }

    protected override BaseStatsData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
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
                default: reader.Skip(); break;
            }
        }
        return new BaseStatsData(attackLvl, defenseLvl, attackSpeedLvl, movementSpeedLvl, penetrationLvl, accuracyLvl, skillAttackLvl, finalDamageLvl, increaseExpLvl, increaseGoldLvl);
    }
}
