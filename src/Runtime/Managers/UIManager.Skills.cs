/*
 * Follows one hero and passes its skill cool-downs and combat power on to the HUD. SubscribeHero
 * stores the hero and hooks its callbacks; UnsubscribeHero releases both. The two progress methods
 * read the hero's cool-down list and report each shown slot through the callback properties. The
 * flag isAnySkillCoolingDown links the handlers to the text updates: using a skill raises it, and
 * it drops once no cool-down is left.
 */
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    /// <summary>
    /// Static, so Hero can be read without a manager at hand; SubscribeHero and UnsubscribeHero are
    /// what change it here.
    /// </summary>
    private static Player? player { get => playerSlot.value; set => playerSlot.value = value; }
    private static readonly WorldSlot<Player?> playerSlot = new();

    /// <summary>The skill slots the bottom HUD shows; only those indices are displayed.</summary>
    public int skillSlotCount = 6;

    /// <summary>The bottom HUD's skill slots follow these: slot and dial fill; slot and seconds left (0 clears the text); slot and whether its cool-down shows.</summary>
    public Action<int, float>? SkillCooldownFillChanged { get; set; }
    public Action<int, float>? SkillCooldownTextChanged { get; set; }
    public Action<SOSkill, bool>? SkillCooldownIndicatorChanged { get; set; }

    public static Player? Hero => player;

    /// <summary>Share of a cool-down still to run, for the slot's dial.</summary>
    public static float CooldownFill(float remaining, float coolDown) => remaining > 0f && coolDown > 0f ? Math.Clamp(remaining / coolDown, 0f, 1f) : 0f;

    /// <summary>
    /// The smallest of the three counts keeps the index inside both lists and the HUD: 8
    /// cool-downs, 7 skills and 6 slots give 6.
    /// </summary>
    private int ShownSkillCount => player == null ? 0 : Math.Min(Math.Min(player.SkillCoolDown.Count, player.Skills.Count), skillSlotCount);

    public void UpdateSkillCooldownProgressBars()
    {
        if (player == null) return;
        // With 3 seconds left of 12 the dial gets 0.25; a skill whose cool-down is 0 gets 0, so
        // nothing is divided by zero.
        for (var i = 0; i < ShownSkillCount; i++)
            SkillCooldownFillChanged?.Invoke(i, CooldownFill(player.SkillCoolDown[i], player.Skills[i].SkillCoolDown));
    }

    public void UpdateSkillCooldownTexts()
    {
        if (!isAnySkillCoolingDown || player == null) return;
        for (var i = 0; i < ShownSkillCount; i++)
        {
            var remaining = player.SkillCoolDown[i];
            SkillCooldownTextChanged?.Invoke(i, remaining > 0f ? remaining : 0f);
        }
    }

    private void HandleSkillUsed(SOSkill skill)
    {
        SkillCooldownIndicatorChanged?.Invoke(skill, true);
        // Must be set before the next call, which returns at once while the flag is false.
        isAnySkillCoolingDown = true;
        UpdateSkillCooldownTexts();
    }

    private void HandleSkillCooldownFinished(SOSkill skill)
    {
        SkillCooldownIndicatorChanged?.Invoke(skill, false);
        if (player == null)
        {
            isAnySkillCoolingDown = false;
            return;
        }
        // One finished skill does not end the updates: with 0, 2.5 and 0 seconds left the method
        // returns here and the flag stays up. The whole list counts, including skills beyond the
        // shown slots.
        foreach (var remaining in player.SkillCoolDown)
            if (remaining > 0f) return;
        isAnySkillCoolingDown = false;
    }

    private void HandleCombatPowerUpdated(int oldValue, int newValue)
    {
        ShowCombatPowerChange(oldValue, newValue);
        if (Alive) TypedPlayerHUDView?.UpdateCombatPower();
        RefreshTowerOnCombatPower();
    }

    private readonly ListenKey heroHooks = new();

    private void SubscribeHero(Player? hero)
    {
        // Releasing comes first because it also sets player to null; after the assignment it would
        // wipe the new hero.
        UnsubscribeHero();
        player = hero;
        if (hero == null) return;
        Listen(heroHooks, () =>
        {
            // The lambdas capture the hero parameter, not the static player, so each hook reads
            // and writes the hero it was made for even after player changes.
            Hook(() => hero.OnSkillUsed, hook => hero.OnSkillUsed = hook, HandleSkillUsed);
            Hook(() => hero.OnSkillCooldownFinished, hook => hero.OnSkillCooldownFinished = hook, HandleSkillCooldownFinished);
            Hook(() => hero.Status.OnCombatPowerUpdated, hook => hero.Status.OnCombatPowerUpdated = hook, HandleCombatPowerUpdated);
        });
    }

    private void UnsubscribeHero()
    {
        StopListening(heroHooks);
        player = null;
    }
}
