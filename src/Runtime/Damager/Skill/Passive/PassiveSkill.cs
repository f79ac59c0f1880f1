namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A skill that stays with its caster for the stage and runs its sequence when its condition holds.</summary>
public class PassiveSkill : ActiveSkill
{
}
