namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>One skill preset: a skill ID per slot, -1 for an empty slot.</summary>
[Serializable]
public sealed class PlayerSkillPreset
{
    public int[] skillIDs = Array.Empty<int>();
}
