using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One skill parameter: a flat value and one value per skill level (position level - 1).</summary>
public struct SkillDetails
{
    public float parameter;
    public float[] parameters;
    public bool isPercentage;

    [JsonIgnore] public float Parameter { readonly get => parameter; set => parameter = value; }
    [JsonIgnore] public float[] Parameters { readonly get => parameters; set => parameters = value; }
    [JsonIgnore] public bool IsPercentage { readonly get => isPercentage; set => isPercentage = value; }
}
