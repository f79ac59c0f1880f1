using System.Text.Json.Serialization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Colours shared by every unit's floating texts and hit flash, and the player's experience table.</summary>
public sealed class SOAIGlobalSetting
{
    public Color colorTextDamage = Color.white;
    public Color colorTextHeal = Color.green;
    public Color colorTextMiss = Color.gray;
    public Color colorBodyDamageTaken = Color.red;
    public float fillPhaseBodyDamageTaken;
    public bool isUsingEXP;
    public bool isDevelopmentMode;
    public List<Exp> expTable = new();

    [JsonIgnore] public Color ColorTextDamage => colorTextDamage;
    [JsonIgnore] public Color ColorTextHeal => colorTextHeal;
    [JsonIgnore] public Color ColorTextMiss => colorTextMiss;
    [JsonIgnore] public Color ColorBodyDamageTaken => colorBodyDamageTaken;
    [JsonIgnore] public float FillPhaseBodyDamageTaken => fillPhaseBodyDamageTaken;
    [JsonIgnore] public bool IsUsingEXP => isUsingEXP;
    [JsonIgnore] public bool IsDevelopmentMode => isDevelopmentMode;
    [JsonIgnore] public List<Exp> ExpTable => expTable;

    /// <summary>
    /// The first row whose level is at least <paramref name="level"/> while the row before it is at most
    /// <paramref name="level"/> (0 before the first row); -1 outside the table.
    /// </summary>
    public int GetExpTableIndexByLevel(int level)
    {
        var table = expTable;
        if (table == null) return -1;
        for (var i = 0; i < table.Count; i++)
        {
            var previous = i == 0 ? 0 : table[i - 1].level;
            if (previous <= level && table[i].level >= level) return i;
        }
        return -1;
    }
}
