/*
 * Checks how damagers find, hurt and stun units, and how projectiles and throwables move and end
 * their flight. The rules shared by damagers are tested through Probe, which exposes the protected
 * members of DamagerBase, while shots go through a real Weapon and the arrow pool by way of
 * Launch. Dummy supplies targets with known health and no evasion, so the expected health is a
 * plain subtraction. Nothing moves until the fixture's host steps, so the tests set up first, then
 * run frames and look at the result.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>Weapons, projectiles and throwables against the units of the scene prefabs.</summary>
public sealed class DamagerTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Overwrites the fixture's enemy stats before spawning, then steps one frame so that they
    /// arrive. With evasion 0 the hits always land.
    /// </summary>
    private Enemy Dummy(Vector3 at, ulong hp = 1000)
    {
        f.enemyStats = new EnemyStatusData(hp: hp, attack: 0, evasion: 0);
        var e = f.SpawnEnemy(at, BattleFixture.Template(AIType.Static, 1f, 1f, 1f));
        f.host.Step();
        return e;
    }

    /// <summary>
    /// Opens HandleHit and RollChance to the tests, and counts calls to DisableSelf instead of
    /// acting on them, so one probe can be used for several hits.
    /// </summary>
    private sealed class Probe : DamagerBase
    {
        public int disabled;
        public IUnitInfo? Hit(Collider2D c) => HandleHit(c);
        protected override void DisableSelf() => disabled++;
        public static bool Chance(float c) => RollChance(c);
    }

    private Probe MakeProbe(Transform holder)
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        // Holder and layer come from the same object, which puts the probe on the holder's side
        // when a hit has to tell friend from foe.
        probe.Holder = holder;
        probe.gameObject.layer = holder.gameObject.layer;
        return probe;
    }

    [Fact]
    public void AHitReachesOnlyLivingUnitsOfTheOtherSide()
    {
        var enemy = Dummy(new Vector3(6f, 0f, 0f));
        var probe = MakeProbe(f.Hero.transform);
        probe.Damage = 40;
        probe.Accuracy = ulong.MaxValue;

        Assert.Same(f.Hero, probe.Hit(f.Hero.GetCollider()!)); // own side: found, not hit
        Assert.Equal(f.Hero.Status.finalHp.FinalValue, f.Hero.Status.hp);

        Assert.Same(enemy, probe.Hit(enemy.GetCollider()!));
        Assert.Equal(960UL, enemy.Status.hp);

        enemy.TakeDamage(int.MaxValue);
        probe.Damage = 5;
        probe.Hit(enemy.GetCollider()!);
        // None of the hits so far, on friend, foe or corpse, ended the probe, because
        // IsDisableSelfOnHit was not turned on. A collider that belongs to no unit gives null.
        Assert.Equal(0, probe.disabled);
        Assert.Null(probe.Hit(new GameObject("wall").AddComponent<BoxCollider2D>()));
    }

    [Fact]
    public void ADamagelessStunningHitStunsAndStillEndsTheDamager()
    {
        var enemy = Dummy(new Vector3(6f, 0f, 0f));
        var probe = MakeProbe(f.Hero.transform);
        // Zero damage must not cut the hit short: the stun and the single DisableSelf call still
        // have to follow, with health left at 1000.
        probe.Damage = 0;
        probe.CanStun = true;
        probe.StunDuration = 1f;
        probe.IsDisableSelfOnHit = true;
        probe.Hit(enemy.GetCollider()!);
        Assert.Equal(AIState.Stunned, enemy.CurrentState);
        Assert.Equal(1000UL, enemy.Status.hp);
        Assert.Equal(1, probe.disabled);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void ChanceRollsAreCertainAtTheEnds(float chance, bool expected)
    {
        // Repeated because one roll could give the expected answer by luck; a chance of 0 must
        // fail and a chance of 1 succeed on all 50.
        for (var i = 0; i < 50; i++) Assert.Equal(expected, Probe.Chance(chance));
    }

    private Projectile Launch(Transform holder, IUnitInfo? target, Vector3 from)
    {
        var weaponObject = new GameObject("weapon") { layer = holder.gameObject.layer };
        weaponObject.transform.position = from;
        var weapon = weaponObject.AddComponent<Weapon>();
        // Cloned so that the weapon has an array of its own and cannot change the shared pool id.
        weapon.projectilePoolerID = (int[])UnitPrefabs.ArrowPoolId.Clone();
        weapon.Damage = 30;
        weapon.Accuracy = ulong.MaxValue;
        f.host.Step(); // the weapon's start asks for the pools
        weapon.RangeAttack(holder, target);
        // Single requires exactly one active arrow, so a test can call this only while no earlier
        // shot is still out.
        return f.pools.GetAllPooledObjects(3, 0, 0).Single(o => o.activeSelf).GetComponent<Projectile>()!;
    }

    /// <summary>
    /// A shot flies along its up axis. Turned by -90 degrees, up points to +X; turned by -270, it
    /// points to -X, matching the sign of the holder's X scale.
    /// </summary>
    [Theory]
    [InlineData(1f, -90f)]
    [InlineData(-1f, -270f)]
    public void AShotLeavesFacingTheWayItsHolderFaces(float facing, float rotation)
    {
        var holder = new GameObject("holder") { layer = 3 };
        holder.transform.localScale = new Vector3(facing, 1f, 1f);
        var shot = Launch(holder.transform, null, Vector3.Zero);
        Assert.Equal(rotation, shot.transform.eulerAngles.Z, 3);
        Assert.Equal(facing, MathF.Round(shot.transform.up.X), 3);
    }

    [Fact]
    public void AHomingShotHitsItsTargetAndGoesBackToItsPool()
    {
        var enemy = Dummy(new Vector3(6f, 3f, 0f));
        var shot = Launch(f.Hero.transform, enemy, f.Hero.transform.position);
        // Waits up to 240 frames for the hit and stops on the frame health drops, so IsMoving is
        // read right at the impact. 1000 - 30 leaves 970, and the later check would show 940 if
        // the shot struck twice before going back.
        Assert.True(f.host.RunUntil(() => enemy.Status.hp < 1000, 240), $"shot at {shot.transform.position}");
        Assert.Equal(970UL, enemy.Status.hp);
        Assert.False(shot.IsMoving);
        Assert.True(f.host.RunUntil(() => !shot.gameObject.activeSelf, 120));
        Assert.Equal(970UL, enemy.Status.hp); // one hit per flight
    }

    [Fact]
    public void AShotWhoseTargetDiesStopsShowsItsHitAndGoesBackToItsPool()
    {
        var enemy = Dummy(new Vector3(12f, 0f, 0f));
        var shot = Launch(f.Hero.transform, enemy, f.Hero.transform.position);
        // Three frames put the shot in the air but not yet at its distant target, so the death
        // reaches it in mid-flight.
        f.host.Step(3);
        enemy.TakeDamage(int.MaxValue);
        f.host.Step();
        Assert.False(shot.IsMoving);
        Assert.True(shot.hitVFX!.activeSelf);
        Assert.False(shot.graphicsGO!.activeSelf);
        Assert.True(f.host.RunUntil(() => !shot.gameObject.activeSelf, 120));
    }

    [Fact]
    public void AShotLaunchedWithoutATargetReactsAfterOneFrameAndGoesBack()
    {
        var shot = Launch(f.Hero.transform, null, new Vector3(0f, 20f, 0f));
        f.host.Step();
        Assert.False(shot.IsMoving);
        Assert.True(f.host.RunUntil(() => !shot.gameObject.activeSelf, 120));
    }

    [Fact]
    public void AThrowLandsExactlyOnItsEndAfterItsDurationAlongAnArc()
    {
        var go = new GameObject("throw");
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        // Inactive while it is being set up, so that start and target are in place when the
        // component is enabled. StartPos is written again afterwards, so the flight begins at (5,
        // 0, 0) whatever enabling did to it.
        go.SetActive(false);
        var thrown = go.AddComponent<Throwable>();
        var start = new Vector3(5f, 0f, 0f);
        var end = new Vector3(0f, 5f, 0f);
        thrown.StartPos = start;
        thrown.SetTarget(end);
        go.SetActive(true);
        thrown.StartPos = start;
        f.host.Step(9); // 0.15 s: half-way
        // A straight path would be at (2.5, 2.5) half-way, about 3.54 from the origin; a distance
        // of 5 proves the arc.
        Assert.Equal(5f, go.transform.position.Length(), 2); // on the circle around the origin
        Assert.True(thrown.CanMove);
        // Brings the total to 0.4 s, past the 0.3 s flight. The end position is compared without
        // tolerance, so the last step must set it exactly and not overshoot.
        f.host.RunSeconds(0.25f);
        Assert.False(thrown.CanMove);
        Assert.Equal(end, go.transform.position);
    }

    [Fact]
    public void AMeleeSwingHitsTheEnemyInsideTheWeaponBoxOnce()
    {
        var enemy = Dummy(f.Hero.transform.position + new Vector3(0.8f, 0f, 0f));
        var weapon = f.Hero.UnitWeapon!;
        weapon.gameObject.layer = f.Hero.gameObject.layer;
        weapon.Damage = 25;
        weapon.Accuracy = ulong.MaxValue;
        weapon.MeleeAttack();
        f.Hero.CanAttackTarget = false;
        // The enemy stays inside the box for several frames, yet the swing may count only once:
        // 1000 - 25 is 975, and a second hit would leave 950.
        f.host.Step(6);
        Assert.Equal(975UL, enemy.Status.hp);
    }
}
