using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The enemies' skills in the running game: the captains, mini-bosses and bosses of the first chapter's pools
/// fight the hero, and every kind of timed effect lands on one side or the other, shows its icon and ends.
/// </summary>
public sealed class EnemySkillsInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public EnemySkillsInGameTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void Every_kind_of_skill_effect_lands_in_a_fight_with_the_stronger_enemies_and_ends()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => GameManager.IsSetupDone && UIManager.IsInitialized, 1200), "the game did not set up");
        var hero = f.Find<Player>();
        var pooler = ObjectPoolerManager.Instance!;
        // The first chapter's captains, mini-bosses and bosses, one of each.
        var strong = new List<Enemy>();
        for (var entry = 2; entry < 8; entry++)
            strong.Add(pooler.GetAllPooledObjects(0, 0, entry).First().GetComponent<Enemy>()!);
        Assert.All(strong, e => Assert.NotEmpty(e.GetAIData()!.skills));

        var present = new HashSet<(AIBase unit, SkillEffectType type)>();
        var landed = new HashSet<SkillEffectType>();
        var ended = new HashSet<SkillEffectType>();
        var iconShown = false;
        var barShown = false;
        var heroIcons = hero.GetComponentInChildren<SkillEffectIndicatorHolder>(includeInactive: true)!;
        var units = new List<AIBase> { hero };
        units.AddRange(strong);
        var now = new HashSet<(AIBase, SkillEffectType)>();
        for (var frame = 0; frame < 60 * 120 && ended.Count < AllKinds.Length; frame++)
        {
            if (frame % 30 == 0)
                f.OnMainThread(() =>
                {
                    // A fight that goes on: the hero stays up, and an enemy that fell comes back beside it. Six strong
                    // enemies at once would beat a new hero, and this fight is about the effects, not the win: the
                    // hero gets a stout health, again after a stage that ran out of time restarted and dropped it.
                    if (hero.Status.finalHp.FinalValue < 1_000_000_000UL) hero.Status.finalHp.AddBuffValue(1_000_000_000L);
                    hero.Status.Hp = hero.Status.finalHp.FinalValue;
                    for (var i = 0; i < strong.Count; i++)
                    {
                        if (strong[i].gameObject.activeSelf) continue;
                        var p = hero.transform.position;
                        strong[i].transform.position = new Vector3(p.X + 1.2f + 0.4f * i, p.Y + (i % 3 - 1) * 0.8f, 0f);
                        strong[i].gameObject.SetActive(true);
                    }
                });
            else f.host.Step();
            now.Clear();
            foreach (var unit in units)
            {
                if (!unit.gameObject.activeInHierarchy) continue;
                foreach (var e in unit.CurrentSkillEffects)
                {
                    now.Add((unit, e.skillEffect.effectType));
                    landed.Add(e.skillEffect.effectType);
                }
            }
            foreach (var was in present)
                if (!now.Contains(was) && was.unit.gameObject.activeInHierarchy && was.unit.CurrentState != AIState.Dead) ended.Add(was.type);
            present.Clear();
            present.UnionWith(now);
            if (hero.CurrentSkillEffects.Count > 0)
            {
                iconShown |= heroIcons.imgSkillIndicators[0].gameObject.activeInHierarchy && heroIcons.imgSkillIndicators[0].sprite != null;
                var bar = heroIcons.imgProgressBars[0];
                barShown |= bar.gameObject.activeInHierarchy && bar.transform.localScale.X is > 0f and < 1f;
            }
        }
        Assert.Equal(AllKinds, landed.OrderBy(k => k).ToArray());
        Assert.Equal(AllKinds, ended.OrderBy(k => k).ToArray());
        Assert.True(iconShown, "the hero's effect icon never showed");
        Assert.True(barShown, "the hero's effect bar never ran down");
        Assert.Empty(f.Errors());
    }

    private static readonly SkillEffectType[] AllKinds = Enum.GetValues<SkillEffectType>().Where(k => k != SkillEffectType.Nothing).OrderBy(k => k).ToArray();
}
