using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Draws a skeleton stand-in from shapes: the figure of its skin, the weapon of its "weapon" slot, tinted by the
/// skeleton's colour (the death fade), flashed by the body material's _FillColor/_FillPhase (the hit flash) and
/// mirrored by the object's x scale. The animator's current state moves the body: idle bob, run, attack lunge,
/// cast, death fall, victory hop; <see cref="Recoil"/> adds a short hit recoil.
/// </summary>
public sealed class SkeletonPainter : PlacedRenderer
{
    public const string WeaponSlot = "weapon";
    private const float RecoilSeconds = 0.15f;

    public SkeletonAnimation? skeletonAnimation;
    public Animator? animator;
    public MeshRenderer? meshRenderer;
    /// <summary>The look of the default skin; other skins are derived from it.</summary>
    public SkeletonLook look = SkeletonLook.Cat(new Color(0.96f, 0.62f, 0.26f), new Color(0.78f, 0.4f, 0.12f), Color.white);

    private float recoilUntil = float.NegativeInfinity;
    private string? resolvedSkin;
    private SkeletonLook resolvedLook;

    private static readonly int[] IdleHashes = Hashes("idle", "idle_1", "idle_2", "idle_1_miniboss", "idle_2_miniboss");
    private static readonly int[] RunHashes = Hashes("run", "run_1", "run_2", "run_miniboss");
    private static readonly int[] AttackHashes = Hashes("attack_1", "attack_2", "attack_3", "attack_1_miniboss", "attack_2_miniboss");
    private static readonly int[] CastHashes = Hashes("skill_1", "skill_2", "skill_3", "skill_MeleeCasting", "skill_RangeCasting", "skill_Buff");
    private static readonly int[] DeadHashes = Hashes("dead", "dead_1", "dead_2", "dead_miniboss");
    private static readonly int VictoryHash = Animator.StringToHash("victory");

    private static int[] Hashes(params string[] names) => Array.ConvertAll(names, Animator.StringToHash);

    /// <summary>The motion the body is showing, from the animator's current state.</summary>
    public enum Motion : byte { Idle, Run, Attack, Cast, Dead, Victory }

    /// <summary>Starts the hit recoil.</summary>
    public void Recoil() => recoilUntil = Time.time + RecoilSeconds;

    public bool IsRecoiling => Time.time < recoilUntil;

    public Motion CurrentMotion(out float progress) => CurrentMotion(Time.time, out progress);

    private protected override Rect RectAt(Vector3 p, Vector3 s)
    {
        var h = Look.height * MathF.Abs(s.Y);
        var w = h * 1.1f * MathF.Abs(s.X == 0f ? 1f : s.X) / MathF.Max(MathF.Abs(s.Y), 0.0001f);
        return new Rect(p.X - w / 2f, p.Y, w, h * 1.25f);
    }

    /// <summary>The look of the skeleton's current skin (cached until the skin changes).</summary>
    public SkeletonLook Look
    {
        get
        {
            var skin = skeletonAnimation?.skeleton?.skinName;
            if (!ReferenceEquals(skin, resolvedSkin) || resolvedSkin is null)
            {
                resolvedSkin = skin ?? string.Empty;
                resolvedLook = SkeletonLook.ForSkin(skin, look);
            }
            return resolvedLook;
        }
    }

    // The clock is read once per draw: a big fight paints a thousand of these a frame.
    private Motion CurrentMotion(float now, out float progress)
    {
        progress = 0f;
        if (animator is null || !animator.hasBoundPlayables) return Motion.Idle;
        var hash = animator.CurrentStateHash(out var t, out var loop);
        progress = loop ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        // A state plays for many frames: its motion is looked up when it changes.
        if (!motionKnown || hash != motionHash)
        {
            motionHash = hash;
            motionKnown = true;
            motionOfHash = MotionOf(hash, out idleOfHash);
        }
        if (idleOfHash) progress = now * 1.5f % 1f;
        return motionOfHash;
    }

    private int motionHash;
    private bool motionKnown, idleOfHash;
    private Motion motionOfHash;

    // Idle also for a state of no listed motion; `idle` only for the listed idle states, whose bob runs on the clock.
    private static Motion MotionOf(int hash, out bool idle)
    {
        idle = false;
        if (Array.IndexOf(DeadHashes, hash) >= 0) return Motion.Dead;
        if (Array.IndexOf(AttackHashes, hash) >= 0) return Motion.Attack;
        if (Array.IndexOf(CastHashes, hash) >= 0) return Motion.Cast;
        if (Array.IndexOf(RunHashes, hash) >= 0) return Motion.Run;
        if (hash == VictoryHash) return Motion.Victory;
        idle = Array.IndexOf(IdleHashes, hash) >= 0;
        return Motion.Idle;
    }

    internal override void FetchParts()
    {
        CacheAhead.Fetch(skeletonAnimation);
        CacheAhead.Fetch(animator);
        CacheAhead.Fetch(meshRenderer);
    }

    private protected override void DrawAt(DrawList list, in Rect r, Vector3 scale)
    {
        var skeleton = skeletonAnimation?.skeleton;
        var tint = skeleton?.color ?? Color.white;
        if (tint.a <= 0f) return;
        var current = Look;
        var now = Time.time;
        var recoiling = now < recoilUntil;
        var motion = CurrentMotion(now, out var t);
        var h = current.height * MathF.Abs(scale.Y);
        float dx = 0f, dy = 0f, squash = 1f;
        switch (motion)
        {
            case Motion.Idle: dy = MathF.Sin(t * MathF.Tau) * 0.03f * h; break;
            case Motion.Run: dy = MathF.Abs(MathF.Sin(t * MathF.Tau * 2f)) * 0.08f * h; dx = 0.03f * h; break;
            case Motion.Attack: dx = MathF.Sin(t * MathF.PI) * 0.3f * h; squash = 1f - MathF.Sin(t * MathF.PI) * 0.1f; break;
            case Motion.Cast: dy = MathF.Sin(t * MathF.PI) * 0.15f * h; break;
            case Motion.Victory: dy = MathF.Abs(MathF.Sin(t * MathF.Tau)) * 0.25f * h; break;
            case Motion.Dead: squash = 1f - 0.6f * t; dy = -0.1f * h * t; break;
        }
        if (recoiling) dx -= 0.12f * h;

        var body = new Rect(r.x + dx, r.y + dy, r.width, h * squash);
        var mirror = scale.X < 0f;
        var saved = list.tint;
        list.tint = saved * tint;
        if (mirror) list.PushSpace(list.space.MirroredX(r.center.X));

        if (motion == Motion.Cast)
            list.OutlineCircle(new Vector2(body.center.X, body.y + h * 0.5f), h * (0.55f + 0.1f * t), current.accent.WithAlpha(0.8f), h * 0.04f);
        var (fill, phase) = FillFlash(recoiling);
        var main = phase > 0f ? Color.Lerp(current.body, fill, MathF.Min(phase, 1f)) : current.body;
        var marks = phase > 0f ? Color.Lerp(current.marks, fill, MathF.Min(phase, 1f)) : current.marks;
        list.FillRoundedRect(new Rect(body.x + body.width * 0.15f, body.y - h * 0.04f, body.width * 0.7f, h * 0.08f), h * 0.04f, new Color(0f, 0f, 0f, 0.25f));
        if (current.figure == SkeletonFigure.Blob) Painters.EnemyBlob(list, body, current.variant, main);
        else DrawCat(list, body, main, marks, current.accent);
        DrawWeapon(list, body, skeleton?.GetAttachment(WeaponSlot), motion, t);

        if (mirror) list.PopSpace();
        list.tint = saved;
    }

    private (Color colour, float phase) FillFlash(bool recoiling)
    {
        if (meshRenderer is null) return (Color.white, 0f);
        meshRenderer.GetFill(Material.FillColorId, Material.FillPhaseId, out var colour, out var phase);
        // A plain white fill at full phase is the resting state of a sprite body, not a flash.
        if (colour == Color.white && !recoiling) return (colour, 0f);
        return (colour, phase);
    }

    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);

    private static void DrawCat(DrawList l, Rect r, Color fur, Color marks, Color accent)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillCircle(At(r, 0.18f, 0.3f), s * 0.08f, fur);
        l.FillRoundedRect(new Rect(r.x + r.width * 0.25f, r.y, r.width * 0.5f, r.height * 0.45f), s * 0.15f, fur);
        l.FillRoundedRect(new Rect(r.x + r.width * 0.38f, r.y + r.height * 0.08f, r.width * 0.24f, r.height * 0.25f), s * 0.1f, marks);
        l.Triangle(At(r, 0.27f, 0.8f), At(r, 0.35f, 0.98f), At(r, 0.45f, 0.82f), fur);
        l.Triangle(At(r, 0.55f, 0.82f), At(r, 0.65f, 0.98f), At(r, 0.73f, 0.8f), fur);
        l.FillCircle(At(r, 0.5f, 0.64f), s * 0.27f, fur);
        l.OutlineCircle(At(r, 0.5f, 0.64f), s * 0.27f, accent.WithAlpha(accent.a * 0.9f), s * 0.03f);
        l.FillCircle(At(r, 0.57f, 0.68f), s * 0.045f, Color.black);
        l.FillCircle(At(r, 0.68f, 0.68f), s * 0.045f, Color.black);
        l.Triangle(At(r, 0.6f, 0.6f), At(r, 0.66f, 0.6f), At(r, 0.63f, 0.56f), new Color(0.95f, 0.5f, 0.6f));
    }

    /// <summary>"sword/…" and "weapon_{rarity}" draw a blade, "staff…" a staff, "bow…" a bow; nothing for no attachment.</summary>
    private static void DrawWeapon(DrawList l, Rect r, string? attachment, Motion motion, float t)
    {
        if (string.IsNullOrEmpty(attachment)) return;
        var s = MathF.Min(r.width, r.height);
        var swing = motion == Motion.Attack ? MathF.Sin(t * MathF.PI) : 0f;
        var hand = At(r, 0.78f, 0.25f);
        var colour = new Color(0.85f, 0.88f, 0.92f);
        if (attachment.StartsWith("weapon_", StringComparison.Ordinal))
            colour = Color.Lerp(colour, Painters.RarityColor(SkeletonLook.RarityIndex(attachment.AsSpan(7))), 0.7f);
        else if (attachment.EndsWith("/wood", StringComparison.Ordinal)) colour = new Color(0.62f, 0.42f, 0.24f);

        if (attachment.StartsWith("bow", StringComparison.Ordinal))
        {
            l.OutlineCircle(At(r, 0.85f, 0.35f), s * 0.18f, new Color(0.55f, 0.35f, 0.2f), s * 0.03f);
            return;
        }
        if (attachment.StartsWith("staff", StringComparison.Ordinal))
        {
            l.Line(At(r, 0.85f, 0.05f), At(r, 0.85f, 0.75f), s * 0.035f, new Color(0.55f, 0.35f, 0.2f));
            l.FillCircle(At(r, 0.85f, 0.78f), s * 0.06f, colour);
            return;
        }
        var angle = 1.1f - swing * 1.6f;
        var tip = new Vector2(hand.X + MathF.Cos(angle) * s * 0.5f, hand.Y + MathF.Sin(angle) * s * 0.5f);
        l.Line(hand, tip, s * 0.05f, colour);
        l.Line(new Vector2(hand.X - s * 0.07f, hand.Y + s * 0.03f), new Vector2(hand.X + s * 0.07f, hand.Y - s * 0.03f), s * 0.04f, new Color(0.45f, 0.3f, 0.18f));
    }
}
