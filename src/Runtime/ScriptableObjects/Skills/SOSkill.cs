/*
 * Keeps a skill's tuning values in public fields; the capitalised properties read and write those
 * same fields without checks, so a change by either route reaches the one shared object. Reading a
 * tuned number takes two steps: GetSkillParameterIndex turns a role into a position in
 * skillParameter, then GetSkillParameterValueByLevel turns that position and a level into the
 * value. A role the skill lacks leaves the first step as -1 and the second as a logged 0.
 */
using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// One skill's definition, shared by every unit that has it. <see cref="SkillTime"/> is writable at run time
/// and the change is seen by every holder of the definition.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter<SOSkill>))]
public sealed class SOSkill
{
    public int skillID;
    public string skillName = "";
    public string skillDescription = "";
    public SkillCastType skillType;
    public SkillTriggerCondition skillTriggerConditionAtStart;
    public float skillTriggerConditionValue;
    public float skillCoolDown;
    public bool isPassive;
    /// <summary>
    /// The order matters: skillParameterIndexDatas points into this list by position, so inserting
    /// or removing an entry shifts the meaning of the indexes after it.
    /// </summary>
    public List<SkillDetails> skillParameter = new();
    public SkillParameterIndexData[] skillParameterIndexDatas = Array.Empty<SkillParameterIndexData>();
    public float minDistanceToExecute = 1.25f;
    public int targetAmount;
    public int numberOfHit;
    public float skillTime;
    public bool isForceAndCast;
    public bool isAffectedToCompanions;
    public int unlockAtPlayerLevel;
    /// <summary>
    /// The value lookup does not consult this limit; it is bounded by the length of the parameter's
    /// own value array, so raising the limit also needs more authored values.
    /// </summary>
    public int maxLevel = 8;
    public UnitClass userClass;
    public Rarity skillRarity;
    public int valueInDescriptionCount;
    public int[] paramIndexesUsedInDescription = Array.Empty<int>();
    public string skillIconSprite = "";
    public string[] effectIconSprites = Array.Empty<string>();
    public SkillLevelUpgradeCost[] skillLevelUpgradeCosts = Array.Empty<SkillLevelUpgradeCost>();
    /// <summary>
    /// This array and the two below start with three zero entries; assigning a new array replaces
    /// them with no check of its length.
    /// </summary>
    public int[] skillMuzzlePoolerID = new int[3];
    public int[] skillPoolerID = new int[3];
    public int[] skillHitPoolerID = new int[3];
    public int sfxCode;

    public int SkillID { get => skillID; set => skillID = value; }
    public string SkillName { get => skillName; set => skillName = value; }
    public string SkillDescription { get => skillDescription; set => skillDescription = value; }
    public SkillCastType SkillType { get => skillType; set => skillType = value; }
    public SkillTriggerCondition SkillTriggerConditionAtStart { get => skillTriggerConditionAtStart; set => skillTriggerConditionAtStart = value; }
    public float SkillTriggerConditionValue { get => skillTriggerConditionValue; set => skillTriggerConditionValue = value; }
    public float SkillCoolDown { get => skillCoolDown; set => skillCoolDown = value; }
    public bool IsPassive { get => isPassive; set => isPassive = value; }
    public List<SkillDetails> SkillParameter { get => skillParameter; set => skillParameter = value; }
    public SkillParameterIndexData[] SkillParameterIndexDatas { get => skillParameterIndexDatas; set => skillParameterIndexDatas = value; }
    public float MinDistanceToExecute { get => minDistanceToExecute; set => minDistanceToExecute = value; }
    public int TargetAmount { get => targetAmount; set => targetAmount = value; }
    public int NumberOfHit { get => numberOfHit; set => numberOfHit = value; }
    public float SkillTime { get => skillTime; set => skillTime = value; }
    public bool IsForceAndCast { get => isForceAndCast; set => isForceAndCast = value; }
    public bool IsAffectedToCompanions { get => isAffectedToCompanions; set => isAffectedToCompanions = value; }
    public int UnlockAtPlayerLevel { get => unlockAtPlayerLevel; set => unlockAtPlayerLevel = value; }
    public int MaxLevel { get => maxLevel; set => maxLevel = value; }
    public UnitClass UserClass { get => userClass; set => userClass = value; }
    public Rarity SkillRarity { get => skillRarity; set => skillRarity = value; }
    public int ValueInDescriptionCount { get => valueInDescriptionCount; set => valueInDescriptionCount = value; }
    public int[] ParamIndexesUsedInDescription { get => paramIndexesUsedInDescription; set => paramIndexesUsedInDescription = value; }
    public string SkillIconSprite { get => skillIconSprite; set => skillIconSprite = value; }
    public string[] EffectIconSprites { get => effectIconSprites; set => effectIconSprites = value; }
    public SkillLevelUpgradeCost[] SkillLevelUpgradeCosts { get => skillLevelUpgradeCosts; set => skillLevelUpgradeCosts = value; }
    public int[] SkillMuzzlePoolerID { get => skillMuzzlePoolerID; set => skillMuzzlePoolerID = value; }
    public int[] SkillPoolerID { get => skillPoolerID; set => skillPoolerID = value; }
    public int[] SkillHitPoolerID { get => skillHitPoolerID; set => skillHitPoolerID = value; }
    public int SFXCode { get => sfxCode; set => sfxCode = value; }

    /// <summary>The parameter position of a role; -1 when the skill has no parameter for it.</summary>
    public int GetSkillParameterIndex(SkillParameterType type)
    {
        // The field is publicly writable and may have been set to null, which counts as having no
        // roles.
        var entries = skillParameterIndexDatas;
        if (entries == null) return -1;
        // The first entry wins when a role is listed twice. The stored index is returned as it
        // stands, without a check against skillParameter; the value lookup does that check.
        for (var i = 0; i < entries.Length; i++)
            if (entries[i].skillParameterType == type) return entries[i].index;
        return -1;
    }

    /// <summary>
    /// The value of a parameter at a skill level (1-based). A position or level outside the authored values
    /// is logged and answered with 0 rather than failing the caller's screen or cast.
    /// </summary>
    public float GetSkillParameterValueByLevel(int parameterIndex, int level)
    {
        // A position of -1 from GetSkillParameterIndex fails this test and ends in the error log,
        // so a caller for whom the role is optional should test for -1 first.
        if (skillParameter != null && parameterIndex >= 0 && parameterIndex < skillParameter.Count)
        {
            // SkillDetails is a struct, so an entry left at its default has a null array here and
            // needs the test below.
            var values = skillParameter[parameterIndex].parameters;
            // Levels count from 1 and the array from 0: with 8 values, level 1 reads position 0
            // and level 8 position 7, while levels 0 and 9 fall through to the log.
            if (values != null && level >= 1 && level <= values.Length) return values[level - 1];
        }
        Ziradodu.Engine.Debug.LogError($"[skill] skill {skillID} '{skillName}' has no value for parameter {parameterIndex} at level {level}; using 0");
        return 0f;
    }
}
