namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The passive branch of the per-class family; no skill uses it.</summary>
public class PassiveSkillOld : SkillOld
{
}
