namespace Ziradodu.Bench;

/// <summary>
/// The battle bench's fight written as plainly as it can be: struct arrays, a uniform grid rebuilt each frame, no
/// objects, no events, no lookups. The same party (its ranges, attack speeds, moves and hits taken from the game's
/// units), the same ring of enemies of the same health, half of them shooting, the same skills on their cooldowns,
/// projectiles, damage texts, deaths with their fall and their coin, respawns on the ring and the pickups that fly
/// to the hero every 10 s; each frame also builds the draw list the game's pipeline would (see the other half of this
/// class). What it counts (deaths, damage texts, shots alive and draw commands) is printed beside the game's, so a
/// floor that does less work than the game shows.
/// </summary>
public sealed partial class BattleFloor
{
    public struct PartyUnit
    {
        public float range, attackPeriod, speed, skillPeriod, skillRadius;
        public ulong hit, skillHit;
        public bool ranged;
    }

    private struct Unit
    {
        public float x, y, attackTimer, skillTimer, dyingFor;
        public ulong hp;
        public int target, stamp;
        public bool alive, active, ranged;
    }

    private struct Shot
    {
        public float x, y;
        public int target, stamp;
        public ulong hit;
        public bool active, atParty;
    }

    private struct Text
    {
        public float x, y, life, width;
        public ulong value;
        public int length, stamp;
    }

    // What a hit and a swing leave for a moment: the game's spark and slash effects.
    private struct Effect
    {
        public float x, y, life, angle;
        public int stamp;
    }

    private struct Pickup
    {
        public float x, y, flying;
        public int stamp;
        public bool active;
    }

    private struct Draw
    {
        public long key;
        public float x, y;
        public Piece piece;
        public int slot;
    }

    private const float Step = 1f / 60f;
    private const float Cell = 2f;
    private const int GridSide = 32;
    private const float GridOrigin = -GridSide * Cell / 2f;
    // The game's projectiles fly at their default 5 a second.
    private const float ShotSpeed = 5f;
    // Long enough that at least as many texts stand as the game's stacking keeps.
    private const float TextLife = 1.5f;
    private const float FallSeconds = 1f;
    private const float EnemySpeed = 2f, MeleeRange = 1.2f, RangedRange = 6f, MeleePeriod = 1f / 1.2f, RangedPeriod = 1f / 1.5f;
    private const float Radius = 0.35f;

    private readonly int wanted;
    private readonly ulong enemyHp;
    private readonly PartyUnit[] partyKinds;
    private readonly float[] partyX, partyY, partyAttack, partySkill;
    private readonly int[] partyTarget;
    private readonly Unit[] enemies;
    private readonly Shot[] shots;
    private readonly Text[] texts;
    private const int PickupsPerDeath = 3;
    private readonly Pickup[] pickups;
    private readonly Effect[] sparks, slashes;
    private int sparkHead, slashHead;
    private const float SparkLife = 0.2f, SlashLife = 0.15f;
    private Draw[] draws = Array.Empty<Draw>();
    private readonly int[] cellStart = new int[GridSide * GridSide + 1];
    private readonly int[] cellOf;
    private readonly int[] sorted;
    private int drawCount, turn, frame, textHead;

    public int Deaths { get; private set; }

    /// <summary>Makes the party fight harder (or softer, below 1): the game's fight, with all its skills, fells its enemies faster than the plain hits alone would.</summary>
    public void Harden(double factor)
    {
        for (var i = 0; i < partyKinds.Length; i++)
        {
            partyKinds[i].hit = (ulong)Math.Max(1, Math.Ceiling(partyKinds[i].hit * factor));
            partyKinds[i].skillHit = (ulong)Math.Max(1, Math.Ceiling(partyKinds[i].skillHit * factor));
            // Harder hits fell no more than one each: the skills come round sooner and reach wider too.
            partyKinds[i].skillPeriod = Math.Clamp(partyKinds[i].skillPeriod / (float)factor, 1f, 30f);
            partyKinds[i].skillRadius = Math.Clamp(partyKinds[i].skillRadius * MathF.Sqrt((float)factor), 0.5f, 4f);
        }
    }

    public BattleFloor(int enemies, ulong enemyHp, PartyUnit[] party)
    {
        wanted = enemies;
        this.enemyHp = enemyHp;
        partyKinds = party;
        partyX = new float[party.Length];
        partyY = new float[party.Length];
        partyAttack = new float[party.Length];
        partySkill = new float[party.Length];
        partyTarget = new int[party.Length];
        for (var i = 0; i < party.Length; i++)
        {
            partyX[i] = i == 0 ? 0f : -1.5f - (i - 1) % 2;
            partyY[i] = i == 0 ? 0f : i < 3 ? 1f : -1f;
            partySkill[i] = party[i].skillPeriod * (i + 1) / (party.Length + 1);
            partyTarget[i] = -1;
        }
        this.enemies = new Unit[enemies + 16];
        cellOf = new int[this.enemies.Length];
        sorted = new int[this.enemies.Length];
        shots = new Shot[enemies * 4 + 64];
        texts = new Text[enemies * 4 + 64];
        pickups = new Pickup[enemies * 8 + 64];
        sparks = new Effect[enemies + 64];
        slashes = new Effect[enemies + 64];
        StartDrawing();
    }

    public int ShotsAlive
    {
        get
        {
            var n = 0;
            for (var i = 0; i < shots.Length; i++) if (shots[i].active) n++;
            return n;
        }
    }

    public int PickupsAlive
    {
        get
        {
            var n = 0;
            for (var i = 0; i < pickups.Length; i++) if (pickups[i].active) n++;
            return n;
        }
    }

    public int TextsAlive
    {
        get
        {
            var n = 0;
            for (var i = 0; i < texts.Length; i++) if (texts[i].life > 0f) n++;
            return n;
        }
    }

    public void Frame()
    {
        Fight();
        DrawList();
    }

    /// <summary>The frame's fight without its draw list.</summary>
    public void Fight()
    {
        Fill();
        BuildGrid();
        Party();
        Enemies();
        Shots();
        Texts();
        Pickups();
        if (++frame % 600 == 0)
            for (var i = 0; i < pickups.Length; i++) if (pickups[i].active) pickups[i].flying = 0.5f;
    }

    // The spawner's part: the fallen come back on the ring, one a turn around it.
    private void Fill()
    {
        var standing = 0;
        for (var i = 0; i < enemies.Length; i++) if (enemies[i].active) standing++;
        for (var i = 0; i < enemies.Length && standing < wanted; i++)
        {
            ref var e = ref enemies[i];
            if (e.active) continue;
            turn++;
            var angle = turn * 2.39996f;
            e = new Unit { x = MathF.Cos(angle) * 7f, y = MathF.Sin(angle) * 7f, hp = enemyHp, alive = true, active = true, ranged = (turn & 1) == 1, target = 0, stamp = NextStamp() };
            standing++;
        }
    }

    private static int CellIndex(float x, float y)
    {
        var cx = Math.Clamp((int)((x - GridOrigin) / Cell), 0, GridSide - 1);
        var cy = Math.Clamp((int)((y - GridOrigin) / Cell), 0, GridSide - 1);
        return cy * GridSide + cx;
    }

    // A counting sort of the living enemies into their cells.
    private void BuildGrid()
    {
        Array.Clear(cellStart);
        for (var i = 0; i < enemies.Length; i++)
        {
            cellOf[i] = enemies[i].alive ? CellIndex(enemies[i].x, enemies[i].y) : -1;
            if (cellOf[i] >= 0) cellStart[cellOf[i] + 1]++;
        }
        for (var c = 0; c < GridSide * GridSide; c++) cellStart[c + 1] += cellStart[c];
        Span<int> fill = stackalloc int[GridSide * GridSide];
        for (var i = 0; i < enemies.Length; i++)
            if (cellOf[i] >= 0) sorted[cellStart[cellOf[i]] + fill[cellOf[i]]++] = i;
    }

    /// <summary>The nearest living enemy, searched ring by ring of cells out from the point.</summary>
    private int Nearest(float x, float y)
    {
        var cx = Math.Clamp((int)((x - GridOrigin) / Cell), 0, GridSide - 1);
        var cy = Math.Clamp((int)((y - GridOrigin) / Cell), 0, GridSide - 1);
        var best = -1;
        var bestD = float.MaxValue;
        for (var ring = 0; ring < GridSide; ring++)
        {
            for (var gy = cy - ring; gy <= cy + ring; gy++)
                for (var gx = cx - ring; gx <= cx + ring; gx++)
                {
                    if (gx < 0 || gy < 0 || gx >= GridSide || gy >= GridSide) continue;
                    if (Math.Max(Math.Abs(gx - cx), Math.Abs(gy - cy)) != ring) continue;
                    var c = gy * GridSide + gx;
                    for (var k = cellStart[c]; k < cellStart[c + 1]; k++)
                    {
                        ref var e = ref enemies[sorted[k]];
                        var d = (e.x - x) * (e.x - x) + (e.y - y) * (e.y - y);
                        if (d < bestD) { bestD = d; best = sorted[k]; }
                    }
                }
            // Nothing nearer can lie beyond the next ring once one is found within this one's reach.
            if (best >= 0 && MathF.Sqrt(bestD) <= ring * Cell) break;
        }
        return best;
    }

    private void Party()
    {
        for (var p = 0; p < partyKinds.Length; p++)
        {
            ref var kind = ref partyKinds[p];
            var t = partyTarget[p];
            if (t < 0 || !enemies[t].alive) t = partyTarget[p] = Nearest(partyX[p], partyY[p]);
            partyAttack[p] -= Step;
            partySkill[p] -= Step;
            if (t < 0) continue;
            ref var e = ref enemies[t];
            var dx = e.x - partyX[p];
            var dy = e.y - partyY[p];
            var d = MathF.Sqrt(dx * dx + dy * dy);
            if (partySkill[p] <= 0f)
            {
                partySkill[p] = kind.skillPeriod;
                Area(e.x, e.y, kind.skillRadius, kind.skillHit);
                continue;
            }
            if (d > kind.range)
            {
                partyX[p] += dx / d * kind.speed * Step;
                partyY[p] += dy / d * kind.speed * Step;
                continue;
            }
            if (partyAttack[p] > 0f) continue;
            partyAttack[p] = kind.attackPeriod;
            if (kind.ranged) Shoot(partyX[p], partyY[p], t, kind.hit, false);
            // A swing hits every body its blade's reach covers, as the weapon's trigger does.
            else
            {
                Slash(partyX[p], partyY[p], dx);
                Area(partyX[p] + dx / d * kind.range * 0.5f, partyY[p] + dy / d * kind.range * 0.5f, kind.range * 0.75f, kind.hit);
            }
        }
    }

    private void Area(float x, float y, float radius, ulong hit)
    {
        var r2 = radius * radius;
        var lo = CellIndex(x - radius, y - radius);
        var hi = CellIndex(x + radius, y + radius);
        for (var gy = lo / GridSide; gy <= hi / GridSide; gy++)
            for (var gx = lo % GridSide; gx <= hi % GridSide; gx++)
            {
                var c = gy * GridSide + gx;
                for (var k = cellStart[c]; k < cellStart[c + 1]; k++)
                {
                    var i = sorted[k];
                    if (!enemies[i].alive) continue;
                    var dx = enemies[i].x - x;
                    var dy = enemies[i].y - y;
                    if (dx * dx + dy * dy <= r2) HitEnemy(i, hit);
                }
            }
    }

    private void HitEnemy(int i, ulong hit)
    {
        ref var e = ref enemies[i];
        if (!e.alive) return;
        Say(e.x, e.y, hit);
        e.hp = e.hp > hit ? e.hp - hit : 0;
        if (e.hp > 0) return;
        e.alive = false;
        e.dyingFor = FallSeconds;
        Deaths++;
        // A normal stage's death drops three pickups in the game (two of experience, one coin).
        for (int k = 0, dropped = 0; k < pickups.Length && dropped < PickupsPerDeath; k++)
        {
            if (pickups[k].active) continue;
            pickups[k] = new Pickup { x = e.x + 0.2f * dropped, y = e.y, active = true, stamp = NextStamp() };
            dropped++;
        }
    }

    private void Say(float x, float y, ulong value)
    {
        texts[textHead] = new Text { x = x, y = y + 0.5f, life = TextLife, value = value };
        Written(ref texts[textHead], textHead);
        sparks[sparkHead] = new Effect { x = x, y = y, life = SparkLife, stamp = NextStamp() };
        sparkHead = (sparkHead + 1) % sparks.Length;
        textHead = (textHead + 1) % texts.Length;
    }

    private void Slash(float x, float y, float towardsX)
    {
        slashes[slashHead] = new Effect { x = x + (towardsX < 0f ? -0.7f : 0.7f), y = y + 0.55f, life = SlashLife, angle = towardsX < 0f ? 180f : 0f, stamp = NextStamp() };
        slashHead = (slashHead + 1) % slashes.Length;
    }

    private void Shoot(float x, float y, int target, ulong hit, bool atParty)
    {
        for (var k = 0; k < shots.Length; k++)
        {
            if (shots[k].active) continue;
            shots[k] = new Shot { x = x, y = y, target = target, hit = hit, active = true, atParty = atParty, stamp = NextStamp() };
            return;
        }
    }

    private void Enemies()
    {
        for (var i = 0; i < enemies.Length; i++)
        {
            ref var e = ref enemies[i];
            if (!e.active) continue;
            if (!e.alive)
            {
                if ((e.dyingFor -= Step) <= 0f) e.active = false;
                continue;
            }
            // The nearest of the party, as the enemies choose.
            var best = 0;
            var bestD = float.MaxValue;
            for (var p = 0; p < partyX.Length; p++)
            {
                var d2 = (partyX[p] - e.x) * (partyX[p] - e.x) + (partyY[p] - e.y) * (partyY[p] - e.y);
                if (d2 < bestD) { bestD = d2; best = p; }
            }
            e.target = best;
            var dist = MathF.Sqrt(bestD);
            var range = e.ranged ? RangedRange : MeleeRange;
            e.attackTimer -= Step;
            if (dist > range)
            {
                e.x += (partyX[best] - e.x) / dist * EnemySpeed * Step;
                e.y += (partyY[best] - e.y) / dist * EnemySpeed * Step;
                Separate(i);
                continue;
            }
            if (e.attackTimer > 0f) continue;
            e.attackTimer = e.ranged ? RangedPeriod : MeleePeriod;
            if (e.ranged) Shoot(e.x, e.y, best, 1, true);
            else
            {
                Slash(e.x, e.y, partyX[best] - e.x);
                Say(partyX[best], partyY[best], 1);
            }
        }
    }

    // The bodies' contacts: an enemy that overlaps a neighbour in its cell is pushed apart, as the triggers touch.
    private void Separate(int i)
    {
        ref var e = ref enemies[i];
        var c = cellOf[i];
        if (c < 0) return;
        for (var k = cellStart[c]; k < cellStart[c + 1]; k++)
        {
            var j = sorted[k];
            if (j == i || !enemies[j].alive) continue;
            var dx = e.x - enemies[j].x;
            var dy = e.y - enemies[j].y;
            var d2 = dx * dx + dy * dy;
            if (d2 >= 4f * Radius * Radius || d2 < 1e-6f) continue;
            var d = MathF.Sqrt(d2);
            var push = (2f * Radius - d) * 0.5f / d;
            e.x += dx * push;
            e.y += dy * push;
        }
    }

    private void Shots()
    {
        for (var k = 0; k < shots.Length; k++)
        {
            ref var s = ref shots[k];
            if (!s.active) continue;
            float tx, ty;
            if (s.atParty) { tx = partyX[s.target]; ty = partyY[s.target]; }
            else
            {
                if (!enemies[s.target].alive) { s.active = false; continue; }
                tx = enemies[s.target].x;
                ty = enemies[s.target].y;
            }
            var dx = tx - s.x;
            var dy = ty - s.y;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var move = ShotSpeed * Step;
            if (d > move)
            {
                s.x += dx / d * move;
                s.y += dy / d * move;
                continue;
            }
            s.active = false;
            if (s.atParty) Say(tx, ty, s.hit);
            else HitEnemy(s.target, s.hit);
        }
    }

    private void Texts()
    {
        for (var k = 0; k < sparks.Length; k++) sparks[k].life -= Step;
        for (var k = 0; k < slashes.Length; k++) slashes[k].life -= Step;
        for (var k = 0; k < texts.Length; k++)
        {
            ref var t = ref texts[k];
            if (t.life <= 0f) continue;
            t.life -= Step;
            t.y += Step;
        }
    }

    private void Pickups()
    {
        for (var k = 0; k < pickups.Length; k++)
        {
            ref var p = ref pickups[k];
            if (!p.active || p.flying <= 0f) continue;
            var f = Step / p.flying;
            p.x += (partyX[0] - p.x) * f;
            p.y += (partyY[0] - p.y) * f;
            if ((p.flying -= Step) <= 0f) p.active = false;
        }
    }
}
