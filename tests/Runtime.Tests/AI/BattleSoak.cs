using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// One seeded fight on the headless battlefield: the hero with its skills and a full party of four companions against waves of the
/// shipped enemies, whose skills between them hand out every kind of timed effect. The wave's enemies go back to
/// their pool when they die and come out again as the next wave; a fallen hero stands up again as a restart would
/// raise it. After every frame the rules that cut-short fights used to break are checked; the first broken one
/// fails with the seed, the frame and the unit.
/// </summary>
internal sealed class BattleSoak : IDisposable
{
    private static readonly string[] EnemyTemplates =
        { "AI_Enemy_CaptainMelee", "AI_Enemy_CaptainRanged", "AI_Enemy_MiniBossMelee", "AI_Enemy_MiniBossRanged", "AI_Enemy_BossMelee", "AI_Enemy_BossRanged" };
    private static readonly string[] HeroSkills = { "Skill_HeavyStrike", "Skill_BluntStrike", "Skill_Haste", "Skill_Empower" };

    private static readonly Lazy<(SOAI[] enemies, SOAI[] companions)> Shipped = new(() => (
        EnemyTemplates.Select(Damager.PooledSkills.ShippedTemplate).ToArray(),
        new[] { "AI_Companion_Archer", "AI_Companion_Brawler", "AI_Companion_Tinker", "AI_Companion_Cleric" }.Select(Damager.PooledSkills.ShippedTemplate).ToArray()));

    // A cast's clip, the release after it, and a frame or two of slack.
    private static readonly float LongestCastMark = Ziradodu.Dovozovo.Game.Scenes.UnitAnimations.CastLength + AIBase.SkillReleaseDelay + 0.1f;
    private const float Slack = 1e-4f;

    private readonly int seed;
    private readonly BattleFixture f;
    private readonly System.Random random;
    private readonly List<Enemy> enemies = new();
    private readonly List<Watch> watches = new();
    private readonly Dictionary<AIBase, Watch> byUnit = new();
    private readonly StatusCalculationHandler calculator;
    private readonly Action<IUnitInfo, EnemyGrade, ulong> countEnemyDeath;
    private readonly Action<Player> countHeroDeath;
    private int frame;
    private int remaining;
    private string? broken;

    public int Waves { get; private set; }
    public int EnemyDeaths { get; private set; }
    public int HeroDeaths { get; private set; }
    public int Casts { get; private set; }
    public int CastsCutShort { get; private set; }
    /// <summary>Casts by enemies out of their pool for a second time or more.</summary>
    public int CastsAfterThePool { get; private set; }
    /// <summary>Deaths of units that were stunned, frozen or casting the frame before.</summary>
    public int DeathsCuttingShort { get; private set; }
    public HashSet<SkillEffectType> EffectsSeen { get; } = new();

    public BattleSoak(int seed)
    {
        this.seed = seed;
        random = new System.Random(seed);
        var (enemyTemplates, companionTemplates) = Shipped.Value;
        f = new BattleFixture(seed, true, companionTemplates);
        Ziradodu.Dovozovo.Game.Scenes.SkillPools.Register(f.pools.itemsToPool, f.pools.transform);
        calculator = EngineObject.FindFirstObjectByType<StatusCalculationHandler>()!;
        f.enemyStats = new EnemyStatusData(hp: 240, attack: 5, evasion: 20);
        for (var i = 0; i < enemyTemplates.Length; i++)
            enemies.Add(f.SpawnEnemy(RingPoint(4f + i % 3), enemyTemplates[i], EnemyGrade.Boss));
        for (var i = 0; i < 6; i++)
            enemies.Add(f.SpawnEnemy(RingPoint(6f), i % 2 == 0 ? f.meleeEnemy : f.rangedEnemy));
        remaining = enemies.Count;
        Waves = 1;
        f.Hero.UpdateSkills(HeroSkills.Select(n => GameAssets.Get<SOSkill>(n)!).ToList());

        Follow(f.Hero);
        foreach (var c in f.battle.companions) Follow(c);
        foreach (var e in enemies) Follow(e);
        countEnemyDeath = (unit, _, _) =>
        {
            EnemyDeaths++;
            remaining--;
            var w = byUnit[(AIBase)unit];
            if (++w.deathsThisLife > 1) Fail(w, "was announced dead twice in one life");
        };
        countHeroDeath = hero =>
        {
            if (hero is PlayerCompanion) return;
            HeroDeaths++;
            var w = byUnit[hero];
            if (++w.deathsThisLife > 1) Fail(w, "was announced dead twice in one life");
        };
        Enemy.OnDead += countEnemyDeath;
        Player.OnPlayerDead += countHeroDeath;
    }

    private Vector3 RingPoint(float radius)
    {
        var angle = (float)(random.NextDouble() * MathF.Tau);
        var centre = f.Hero.transform.position;
        return new Vector3(centre.X + MathF.Cos(angle) * radius, centre.Y + MathF.Sin(angle) * radius, 0f);
    }

    private void Follow(AIBase unit)
    {
        var w = new Watch(unit);
        watches.Add(w);
        byUnit[unit] = w;
        unit.OnAttack = () =>
        {
            if (unit.CurrentState == AIState.Dead) Fail(w, "attacked while dead");
            if (unit.Type == AIType.Ranged && TargetOf(unit) is { CurrentState: AIState.Dead } t) Fail(w, $"shot at {t.name}, which is dead");
        };
        unit.OnSkillUsed = s =>
        {
            Casts++;
            // The release of one cast may end on the frame the next begins.
            w.castMarkFor = 0f;
            if (unit is Enemy && w.lives > 1) CastsAfterThePool++;
            if (unit.CurrentState == AIState.Dead) Fail(w, $"cast {s.skillName} while dead");
            if (TargetOf(unit) is { CurrentState: AIState.Dead } t) Fail(w, $"cast {s.skillName} at {t.name}, which is dead");
        };
    }

    private static AIBase? TargetOf(AIBase unit) =>
        unit.AIDestination is { isTargetAvailable: true, target: { } t } && EngineObject.IsAlive(t) ? t.GetComponent<AIBase>() : null;

    /// <summary>Fights for <paramref name="seconds"/> of game time, checking every frame.</summary>
    public void Run(float seconds)
    {
        var frames = (int)(seconds / f.host.frameStep);
        for (frame = 0; frame < frames; frame++)
        {
            BetweenFrames();
            f.host.Step();
            Check();
            if (broken is not null) throw new Xunit.Sdk.XunitException(broken);
        }
    }

    // What the stage would do between frames: the next wave once the last is back in its pool, the hero raised
    // again once its body went away.
    private void BetweenFrames()
    {
        if (enemies.TrueForAll(e => !e.gameObject.activeSelf))
        {
            foreach (var e in enemies)
            {
                e.transform.position = RingPoint(4f + (float)random.NextDouble() * 3f);
                byUnit[e].NewLife();
                e.gameObject.SetActive(true);
            }
            remaining += enemies.Count;
            Waves++;
        }
        if (!f.Hero.gameObject.activeSelf)
        {
            byUnit[f.Hero].NewLife();
            f.Hero.ResetAI();
        }
    }

    private void Check()
    {
        var dt = f.host.frameStep;
        var alive = 0;
        foreach (var w in watches)
        {
            var u = w.unit;
            if (!u.gameObject.activeInHierarchy) continue;
            var s = u.Status;
            if (u is Enemy && u.CurrentState != AIState.Dead) alive++;

            // A dead unit stays dead, where it fell, until its body goes back to its pool.
            if (u.CurrentState == AIState.Dead)
            {
                if (!w.dead)
                {
                    w.dead = true;
                    w.diedOnFrame = frame;
                    w.fellAt = u.transform.position;
                    if (w.lastState is AIState.Stunned or AIState.Frozen or AIState.Skill) DeathsCuttingShort++;
                }
                else if (Vector3.Distance(w.fellAt, u.transform.position) > 0.01f) Fail(w, $"moved while dead, {Vector3.Distance(w.fellAt, u.transform.position):0.00} from where it fell");
                if (u.IsOnSkill) Fail(w, "is still marked casting while dead");
                continue;
            }
            if (w.dead) Fail(w, $"came back from the dead as {u.CurrentState}");
            if (w.lastState == AIState.Skill && u.CurrentState is AIState.Stunned or AIState.Frozen) CastsCutShort++;
            w.lastState = u.CurrentState;

            // Health never rises above its maximum. A maximum-health buff that ends leaves the health it raised
            // until the next heal, which brings it down to the maximum: it may stand above, never climb there.
            if (s.hp > s.finalHp.FinalValue && s.hp > w.lastHp) Fail(w, $"rose to {s.hp} health, over its maximum {s.finalHp.FinalValue}");
            w.lastHp = s.hp;

            // A cast ends: the mark lasts at most the clip and the release after it.
            w.castMarkFor = u.IsOnSkill ? w.castMarkFor + dt : 0f;
            if (w.castMarkFor > LongestCastMark) Fail(w, $"has been marked casting for {w.castMarkFor:0.00} s, in state {u.CurrentState}");

            // A new attack is never aimed at the dead (a target that fell later in the same frame was alive then).
            if (u.CurrentState == AIState.Attack && u.AttackTimer > w.lastAttackTimer + Slack && TargetOf(u) is { CurrentState: AIState.Dead } corpse
                && byUnit.TryGetValue(corpse, out var fallen) && fallen.diedOnFrame < frame)
                Fail(w, $"began an attack on {corpse.name}, which is dead");
            w.lastAttackTimer = u.AttackTimer;

            // Timed effects run down and end by their time.
            var effects = u.CurrentSkillEffects;
            var timers = u.SkillEffectTimers;
            var controlled = false;
            for (var i = 0; i < effects.Count; i++)
            {
                var e = effects[i];
                EffectsSeen.Add(e.skillEffect.effectType);
                var full = AIBase.EffectTime(e);
                if (timers[i] > full + Slack || timers[i] < -dt - Slack)
                    Fail(w, $"holds {e.skillEffect.effectType} of {e.soSkill.skillName} with {timers[i]:0.000} s left of {full:0.000}");
                controlled |= e.skillEffect.effectType is SkillEffectType.Stun or SkillEffectType.Freeze or SkillEffectType.Sleep;
            }
            if (u.CurrentState == AIState.Frozen && !controlled) Fail(w, "is frozen with no effect holding it");
            if (u.CurrentState == AIState.Stunned && !controlled && !u.IsStunTimed) Fail(w, "is stunned with no stun running");

            CheckStats(w, effects.Count == 0);
        }
        if (remaining != alive) broken ??= $"seed {seed}, frame {frame} ({Time.time:0.00} s): the stage counts {remaining} enemies left, {alive} are alive";
    }

    private void CheckStats(Watch w, bool noEffects)
    {
        var u = w.unit;
        if (!u.IsSetupStatusDone && u is not PlayerCompanion) return;
        var s = u.Status;
        if (u is Player and not PlayerCompanion && u.IsSetupStatusDone)
        {
            // The hero's damage follows its attack, lowered or not.
            var expected = calculator.GetFinalDamage(s.attack.FinalValue, s.incAttack.FinalValue, s.incSkillDamage.FinalValue, s.incFinalDamage.FinalValue);
            if (s.finalDamage.BaseValue != expected) Fail(w, $"deals {s.finalDamage.BaseValue} damage before buffs where its attack {s.attack.FinalValue} gives {expected}");
        }
        var now = StatLine.Of(s);
        // The hero's own buff skills raise its multipliers for their cast, outside the timed effects.
        noEffects &= !HasBuff(s.incAttack) && !HasBuff(s.incAspd) && !HasBuff(s.incMovementSpeed);
        if (noEffects)
        {
            // The party's own buff skills (an empowered strike, a class buff) raise stats for their cast too.
            if (w.baseline is null) w.baseline = now;
            else if (w.baseline != now && !PartyBuffsRunning()) Fail(w, $"kept changed stats after its effects ended: {now} against {w.baseline}");
        }
        else if (w.baseline is { } before && u is PlayerCompanion && HasUsed(u, SkillEffectType.Weakness) && now.finalDamage >= before.finalDamage)
            Fail(w, $"is weakened but deals {now.finalDamage}, as much as its {before.finalDamage} before");
    }

    private static bool PartyBuffsRunning() =>
        EngineObject.FindObjectsByType<StatBuffSkill>().Length > 0 || EngineObject.FindObjectsByType<TinkerSkill02>().Length > 0
        || EngineObject.FindObjectsByType<RogueSkill01>().Length > 0;

    private static bool HasBuff(FloatStatus stat) => stat.BuffValues.Exists(b => b != 0f);

    private static bool HasUsed(AIBase u, SkillEffectType type)
    {
        foreach (var e in u.CurrentSkillEffects)
            if (e.isUsed && e.skillEffect.effectType == type) return true;
        return false;
    }

    private void Fail(Watch w, string what) =>
        broken ??= $"seed {seed}, frame {frame} ({Time.time:0.00} s): {w.unit.name} {what}";

    public void Dispose()
    {
        Enemy.OnDead -= countEnemyDeath;
        Player.OnPlayerDead -= countHeroDeath;
        f.Dispose();
    }

    private sealed class Watch
    {
        public readonly AIBase unit;
        public bool dead;
        public Vector3 fellAt;
        public int diedOnFrame = -1;
        public int lives = 1;
        public ulong lastHp = ulong.MaxValue;
        public AIState lastState;
        public int deathsThisLife;
        public float castMarkFor;
        public float lastAttackTimer;
        public StatLine? baseline;

        public Watch(AIBase unit) => this.unit = unit;

        public void NewLife()
        {
            lives++;
            lastHp = ulong.MaxValue;
            dead = false;
            lastState = AIState.Idle;
            deathsThisLife = 0;
            castMarkFor = 0f;
            lastAttackTimer = 0f;
            baseline = null;
        }
    }

    /// <summary>The stats timed effects change, and the hero's damage derived from its attack.</summary>
    private readonly record struct StatLine(int attack, ulong evasion, float finalAspd, ulong finalAccuracy, ulong finalHp, int finalDamage, int finalCritDamage, float critDamage, float critChance)
    {
        public static StatLine Of(Status s) => new(s.attack.FinalValue, s.evasion.FinalValue, s.finalAspd.FinalValue, s.finalAccuracy.FinalValue,
            s.finalHp.FinalValue, s.finalDamage.FinalValue, s.finalCritDamage.FinalValue, s.critDamage.FinalValue, s.critChance.FinalValue);
    }
}
