using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The animator controller every unit body shares: the states the units play by name, with the clip events that
/// drive their fights (the hit frame and end of an attack, the cast frame and end of a skill). Attacks follow the
/// "aspdMultiplier" parameter; attacks and casts go back to idle when they end.
/// </summary>
public static class UnitAnimations
{
    public const float AttackLength = 0.6f;
    public const float AttackHitAt = 0.3f;
    public const float CastLength = 0.9f;
    public const float CastAt = 0.45f;
    public const float DeadLength = 0.8f;

    private static AnimatorController? shared { get => sharedSlot.value; set => sharedSlot.value = value; }
    private static readonly WorldSlot<AnimatorController?> sharedSlot = new();

    public static AnimatorController Controller => shared ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Unit");
        c.AddFloat("aspdMultiplier", 1f);
        c.AddFloat("movSpeedMultiplier", 2f);
        var idle = c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        c.defaultState = idle;
        foreach (var name in new[] { "idle_1", "idle_2", "idle_1_miniboss", "idle_2_miniboss" })
            c.AddState(name, new AnimationClip(name, 1f, loop: true));
        foreach (var name in new[] { "run", "run_1", "run_2", "run_miniboss" })
            c.AddState(name, new AnimationClip(name, 0.6f, loop: true));
        foreach (var name in new[] { "attack_1", "attack_2", "attack_3", "attack_1_miniboss", "attack_2_miniboss" })
        {
            var clip = new AnimationClip(name, AttackLength)
                .WithEvent(0.05f, "OnDoingSomething")
                .WithEvent(AttackHitAt, "OnAttacking")
                .WithEvent(AttackLength - 0.02f, "OnEndAttacking")
                .WithEvent(AttackLength - 0.01f, "OnDoneSomething");
            var state = c.AddState(name, clip);
            state.speedParameter = "aspdMultiplier";
            state.AddExitTransition(idle);
        }
        foreach (var name in new[] { "skill_1", "skill_2", "skill_3", "skill_MeleeCasting", "skill_RangeCasting", "skill_Buff" })
        {
            // A cast can cut an attack short before its own "done": the cast's end clears the busy mark as well.
            var clip = new AnimationClip(name, CastLength).WithEvent(CastAt, "OnSkill").WithEvent(CastLength - 0.02f, "OnSkillEnd").WithEvent(CastLength - 0.01f, "OnDoneSomething");
            c.AddState(name, clip).AddExitTransition(idle);
        }
        foreach (var name in new[] { "dead", "dead_1", "dead_2", "dead_miniboss" })
            c.AddState(name, new AnimationClip(name, DeadLength));
        c.AddState("victory", new AnimationClip("victory", 0.8f, loop: true));
        return c;
    }
}
