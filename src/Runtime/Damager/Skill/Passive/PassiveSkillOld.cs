namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The passive branch of the per-class skills; no skill of the game uses it yet.</summary>
public class PassiveSkillOld : SkillOld
{
}
