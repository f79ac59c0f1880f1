/*
 * Gathers the active preset, the preset list and two running totals in one record.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Skill_General: the active preset, the presets and the skill totals.</summary>
public sealed class SkillGeneralDataWrapperForDB
{
    public const string IdInStr = "id";
    public const string EqpInStr = "eqp";
    public const string EqpQtyInStr = "eqpQty";
    public const string UpgQtyInStr = "upgQty";

    public int id;
    /// <summary>
    /// Stays null after the parameterless constructor, so check it before looping; the other
    /// constructor keeps the caller's array itself, not a copy.
    /// </summary>
    public EquippedSkillDataForDB[]? eqp;
    public int eqpQty;
    public int upgQty;

    public SkillGeneralDataWrapperForDB() { }

    /// <summary>
    /// Three of the arguments are plain ints, so swapping equipped and upgraded would compile
    /// unnoticed.
    /// </summary>
    public SkillGeneralDataWrapperForDB(int activePreset, EquippedSkillDataForDB[] presets, int equipped, int upgraded)
    {
        id = activePreset;
        eqp = presets;
        eqpQty = equipped;
        upgQty = upgraded;
    }
}
