using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What the skill screens write about a skill: its description at a level and the books its next level costs.</summary>
public static class SkillTexts
{
    /// <summary>
    /// The description with the values of parameters 0 (and 1) at <paramref name="level"/>. A percentage is written
    /// with its sign; descriptions already put a "%" after the placeholder, and that one is the only sign shown.
    /// </summary>
    public static string Describe(SOSkill skill, int level)
    {
        var count = skill.valueInDescriptionCount;
        var format = skill.skillDescription ?? string.Empty;
        if (count is not (1 or 2)) return format;
        var values = new object?[count];
        for (var k = 0; k < count; k++)
        {
            var value = ParameterAt(skill, k, level, out var isPercentage);
            var placeholder = "{" + k.ToString(CultureInfo.InvariantCulture) + "}";
            if (isPercentage)
            {
                format = format.Replace(placeholder + View.PercentText, placeholder, StringComparison.Ordinal);
                values[k] = Number(value * 100f) + View.PercentText;
            }
            else values[k] = Number(value);
        }
        return SafeFormat.Fill(format, values);
    }

    /// <summary>A value as people write it: up to two decimals, no float noise (0.15 x 100 reads 15, not 15.000001).</summary>
    public static string Number(float value) =>
        Math.Round((double)value, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);

    private static float ParameterAt(SOSkill skill, int index, int level, out bool isPercentage)
    {
        isPercentage = false;
        var parameters = skill.skillParameter;
        if (parameters == null || index >= parameters.Count) return 0f;
        isPercentage = parameters[index].isPercentage;
        var values = parameters[index].parameters;
        if (values == null || values.Length == 0) return 0f;
        return values[Math.Clamp(level - 1, 0, values.Length - 1)];
    }

    /// <summary>The cost row of the skill's current level: entry level - 1, kept within the table.</summary>
    public static SkillUpgradeCost[] CostsOf(PlayerSkill skill)
    {
        var rows = skill.soSkill?.skillLevelUpgradeCosts;
        if (rows == null || rows.Length == 0) return Array.Empty<SkillUpgradeCost>();
        var max = skill.soSkill!.maxLevel;
        var i = Math.Clamp(skill.level - 1, 0, Math.Min(max, rows.Length - 1));
        return rows[i]?.costs ?? Array.Empty<SkillUpgradeCost>();
    }

    /// <summary>The books the next level takes: the first cost of the current level's row.</summary>
    public static int BookCost(PlayerSkill skill)
    {
        var costs = CostsOf(skill);
        return costs.Length == 0 ? 0 : costs[0].count;
    }

    /// <summary>Below the top level with the books for the next one.</summary>
    public static bool CanUpgrade(PlayerSkill skill) =>
        skill.soSkill != null && skill.level < skill.soSkill.maxLevel && skill.skillBookCount - BookCost(skill) >= 0;

    /// <summary>A star colour of the settings (8-bit RGBA); white when the settings have none at that place.</summary>
    public static Ziradodu.Engine.Color StarColor(SOItemGlobalSettings? settings, int index)
    {
        var colors = settings?.data.skillStarColors;
        if (colors == null || colors.Length == 0) return Ziradodu.Engine.Color.white;
        var c = colors[Math.Min(index, colors.Length - 1)];
        return new Ziradodu.Engine.Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
    }

    /// <summary>The skill's frame colour: the settings' rarity colour, else the look's.</summary>
    public static Ziradodu.Engine.Color RarityColor(SOItemGlobalSettings? settings, Rarity rarity)
    {
        var c = settings?.GetRarityColor(rarity) ?? default;
        return c.a == 0 ? UITheme.RarityColor((int)rarity) : new Ziradodu.Engine.Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
    }
}
