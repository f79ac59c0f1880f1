using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The numbers every skill shares: level positions, parameter values and the damage formulas.</summary>
public static class SkillMath
{
    /// <summary>Position of a skill level among <paramref name="count"/> per-level values: level 1 is the first, past the end is the last.</summary>
    public static int LevelIndex(int level, int count) => count <= 0 ? -1 : Math.Clamp(level - 1, 0, count - 1);

    /// <summary>
    /// The per-level value of parameter <paramref name="k"/> at <paramref name="level"/>, clamped to that
    /// parameter's own values; 0 when the skill has no such parameter or no values for it.
    /// </summary>
    public static float ValueOf(SOSkill? skill, int k, int level)
    {
        var list = skill?.skillParameter;
        if (list == null || (uint)k >= (uint)list.Count) return 0f;
        var values = list[k].parameters;
        if (values == null || values.Length == 0) return 0f;
        return values[LevelIndex(level, values.Length)];
    }

    /// <summary>The level-free value of parameter <paramref name="k"/>; 0 when the skill has no such parameter.</summary>
    public static float FlatValueOf(SOSkill? skill, int k)
    {
        var list = skill?.skillParameter;
        return list == null || (uint)k >= (uint)list.Count ? 0f : list[k].parameter;
    }

    /// <summary>True when the skill carries parameter <paramref name="k"/>.</summary>
    public static bool HasParameter(SOSkill? skill, int k) => skill?.skillParameter != null && (uint)k < (uint)skill.skillParameter.Count;

    /// <summary>A float amount as a whole number, fraction dropped, kept inside the 32-bit range.</summary>
    public static int Truncate(float value)
    {
        if (float.IsNaN(value) || value <= 0f) return 0;
        return value >= int.MaxValue ? int.MaxValue : (int)value;
    }

    /// <summary>A float amount to the nearest whole number, halves to the even one, kept inside the 32-bit range.</summary>
    public static int RoundHalfEven(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return StatRounding.RoundToEven(value);
    }

    /// <summary>
    /// A hero strike: final damage times the level value, fraction dropped. A critical strike uses the final
    /// critical damage times the same value, and is never weaker than the plain strike.
    /// </summary>
    public static int StrikeDamage(Status status, bool isCritical, float value)
    {
        var normal = Truncate(status.finalDamage.FinalValue * value);
        if (!isCritical) return normal;
        return Math.Max(normal, Truncate(status.finalCritDamage.FinalValue * value));
    }

    /// <summary>A companion class skill's hit: the level value times final damage, halves to even, never critical.</summary>
    public static int ClassDamage(Status status, float value) => RoundHalfEven(value * status.finalDamage.FinalValue);

    /// <summary>
    /// A data-driven damage sub-skill: value × final damage × percentage, halves to even; a critical adds the
    /// critical-damage share of that amount, rounded the same way.
    /// </summary>
    public static int SubSkillDamage(float value, int finalDamage, float percentage, bool isCritical, float critDamage)
    {
        var damage = RoundHalfEven(value * finalDamage * percentage);
        if (isCritical) damage = Saturate((long)damage + RoundHalfEven(critDamage * damage));
        return damage;
    }

    /// <summary>Rotation about the view axis that turns an object's up axis from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static float FacingDegrees(System.Numerics.Vector3 from, System.Numerics.Vector3 to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI) - 90f;

    private static int Saturate(long value) => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;
}
