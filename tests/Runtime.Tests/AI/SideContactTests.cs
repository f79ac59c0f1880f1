using System.Globalization;
using System.Text;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// The battlefield keeps a side's triggers from meeting that side's own units. Every weapon, shot and skill acts
/// on the other side only, so a fight must go exactly as it goes when every layer meets every other: the same
/// hits, casts, deaths and steps, frame by frame.
/// </summary>
public sealed class SideContactTests
{
    [Fact]
    public void AFightGoesTheSameWhetherOrNotASidesTriggersMeetItsOwnUnits()
    {
        var apart = Fight(keepSidesApart: true, out var ownSideEntersApart);
        var together = Fight(keepSidesApart: false, out var ownSideEntersTogether);

        // Without the matrix, the probes on the enemies' weapons hear their own side come and go.
        Assert.True(ownSideEntersTogether > 100, $"own-side trigger entries with every layer meeting: {ownSideEntersTogether}");
        Assert.Equal(0, ownSideEntersApart);
        Assert.Equal(together.Count, apart.Count);
        for (var i = 0; i < together.Count; i++) Assert.Equal(together[i], apart[i]);
    }

    /// <summary>
    /// The hero and a companion against the shipped captains, mini-bosses and bosses (skills and all) and common
    /// melee and ranged enemies, sampled every 10 frames: each unit's hit points, state and place, and the casts.
    /// </summary>
    private static List<string> Fight(bool keepSidesApart, out int ownSideEnters)
    {
        var templates = new[] { "AI_Enemy_CaptainMelee", "AI_Enemy_CaptainRanged", "AI_Enemy_MiniBossMelee", "AI_Enemy_MiniBossRanged", "AI_Enemy_BossMelee", "AI_Enemy_BossRanged" }
            .Select(Damager.PooledSkills.ShippedTemplate).ToArray();
        using var f = new BattleFixture(17, true,
            BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1.5f, speed: 3f),
            BattleFixture.Template(AIType.Ranged, range: 5f, aspd: 1.5f, speed: 3f));
        SkillPools.Register(f.pools.itemsToPool, f.pools.transform);
        if (!keepSidesApart)
        {
            Physics2D.IgnoreLayerCollision(UnitPrefabs.PlayerLayer, UnitPrefabs.PlayerLayer, false);
            Physics2D.IgnoreLayerCollision(UnitPrefabs.EnemyLayer, UnitPrefabs.EnemyLayer, false);
        }
        f.enemyStats = new EnemyStatusData(hp: 3_000, attack: 2, evasion: 10);
        var enemies = f.SpawnRings(templates, 14, 4f);
        var probes = enemies.Select(e => e.transform.GetChild(1).gameObject.AddComponent<OwnSideProbe>()).ToList();
        var casts = 0;
        foreach (var e in enemies) e.OnSkillUsed = _ => casts++;
        f.host.Step(5);
        f.Hero.Status.finalDef.BaseValue = 0;
        f.Hero.Status.finalHp.BaseValue = 1_000_000;
        f.Hero.Status.Hp = 1_000_000;

        var units = new List<AIBase> { f.Hero };
        units.AddRange(f.battle.companions);
        units.AddRange(enemies);
        var transcript = new List<string>();
        for (var sample = 0; sample < 60 * 40 / 10; sample++)
        {
            f.host.Step(10);
            var line = new StringBuilder().Append(sample).Append(" casts ").Append(casts);
            foreach (var u in units)
            {
                var p = u.transform.position;
                line.Append(" | ").Append(u.name).Append(' ').Append(u.Status.hp).Append(' ').Append(u.CurrentState)
                    .Append(' ').Append(p.X.ToString("F4", CultureInfo.InvariantCulture)).Append(',').Append(p.Y.ToString("F4", CultureInfo.InvariantCulture));
            }
            transcript.Add(line.ToString());
        }
        Assert.True(casts > 10, "the enemies cast their skills");
        Assert.Contains(enemies, e => e.Status.hp < 3_000);
        Assert.True(f.Hero.Status.hp < 1_000_000, "the enemies hit the hero");
        ownSideEnters = probes.Sum(p => p.ownSideEnters);
        return transcript;
    }

    /// <summary>Counts the colliders of its own layer that enter the trigger of the object it sits on.</summary>
    private sealed class OwnSideProbe : MonoBehaviour
    {
        public int ownSideEnters;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.gameObject.layer == gameObject.layer) ownSideEnters++;
        }
    }
}
