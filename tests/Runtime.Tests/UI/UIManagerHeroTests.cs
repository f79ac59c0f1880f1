/*
 * Checks how a UIManager listens to the hero: a change of combat power opens the pop-up, and a
 * used skill drives the cool-down fills and texts. The constructor builds a stat calculator, the
 * hero, the pop-up and then the manager, and steps once so they start. Tests raise the hero's own
 * delegates directly and read the pop-up or the two lists that record the manager's callbacks.
 */
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class UIManagerHeroTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly Player hero;
    private readonly CombatPowerPopUpView popup;
    private readonly UIManager manager;
    private readonly List<(int slot, float value)> fills = new(), texts = new();

    public UIManagerHeroTests()
    {
        // The hero finishes its set-up once a stat calculator answers it.
        new GameObject("Calculator").AddComponent<StatusCalculationHandler>().soStatusCalculationConfig = new SOStatusCalculationConfig();
        hero = SceneBuilder.Build(() => UnitPrefabs.CreateHero(new SOAI(), null));
        popup = CombatPowerPopUpView.Create(scene.root);
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("UIManager").AddComponent<UIManager>();
            m.views = new View?[] { popup };
            return m;
        });
        manager.SkillCooldownFillChanged = (i, f) => fills.Add((i, f));
        manager.SkillCooldownTextChanged = (i, t) => texts.Add((i, t));
        scene.host.Step();
    }

    public void Dispose()
    {
        // The manager is destroyed and the host stepped so the destruction runs its course while
        // the scene still exists.
        EngineObject.Destroy(manager.gameObject);
        scene.host.Step();
        scene.Dispose();
    }

    [Fact]
    public void A_change_of_the_heros_combat_power_brings_up_the_pop_up()
    {
        Assert.Same(hero, UIManager.Hero);
        // Raising the delegate would throw if nothing had subscribed, so this line also shows that
        // the manager is attached to the hero.
        hero.Status.OnCombatPowerUpdated!(100, 250);
        Assert.True(popup.IsOpened);
        Assert.Equal(250ul, popup.NewValue);
    }

    [Fact]
    public void A_cast_skill_shows_its_cool_down_until_every_timer_has_run_out()
    {
        var skill = new SOSkill { skillCoolDown = 8f };
        hero.Skills.Clear();
        hero.Skills.Add(skill);
        hero.SkillCoolDown.Clear();
        hero.SkillCoolDown.Add(6f);

        hero.OnSkillUsed!(skill);
        Assert.True(manager.IsAnySkillCoolingDown);
        // The text arrives at once when the skill is used and gives the 6 seconds left. The fill
        // comes with the next step as a share of the full cool-down: 6 / 8 = 0.75.
        Assert.Equal((0, 6f), texts.Single());
        scene.host.Step();
        Assert.Equal((0, 0.75f), fills.Last());

        // The timer is emptied before the finish is reported, so no skill is left cooling down
        // when the manager hears of it.
        hero.SkillCoolDown[0] = 0f;
        hero.OnSkillCooldownFinished!(skill);
        Assert.False(manager.IsAnySkillCoolingDown);
        fills.Clear();
        scene.host.Step();
        Assert.Empty(fills); // nothing cools down: the dials are left alone
    }

    [Fact]
    public void Destroying_the_manager_lets_go_of_the_hero()
    {
        EngineObject.Destroy(manager.gameObject);
        scene.host.Step();
        // Null means the delegate has no handlers left, so the manager must have removed its own
        // from both.
        Assert.Null(hero.OnSkillUsed);
        Assert.Null(hero.Status.OnCombatPowerUpdated);
    }
}
