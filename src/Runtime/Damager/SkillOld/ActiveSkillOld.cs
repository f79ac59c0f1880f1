namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A per-class skill that opens its damage collider for hit windows while it runs.</summary>
public class ActiveSkillOld : SkillOld
{
}
