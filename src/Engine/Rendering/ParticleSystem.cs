using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A stand-in for an effect: a burst of dots flying out from the object and fading over <see cref="duration"/>
/// seconds (repeating when <see cref="loop"/>). The dots follow from the time since Play, so nothing runs per frame.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private float startedAt;
    private bool playing;

    public float duration { get; set; } = 0.6f;
    public bool loop { get; set; }
    public bool playOnAwake { get; set; } = true;
    public int particleCount { get; set; } = 8;
    public float spread { get; set; } = 0.6f;
    public float startSize { get; set; } = 0.08f;
    public Color startColor { get; set; } = new(1f, 0.85f, 0.3f, 1f);
    public bool useUnscaledTime { get; set; }

    private float now => useUnscaledTime ? Time.unscaledTime : Time.time;

    public bool isPlaying => playing && (loop || now - startedAt < duration);
    public bool isStopped => !isPlaying;
    public bool isEmitting => isPlaying;

    internal override void EngineEnable()
    {
        base.EngineEnable();
        // A pooled effect is switched on again for every use, and each use plays it from the start.
        if (playOnAwake) Play();
    }

    public void Play()
    {
        startedAt = now;
        playing = true;
    }

    public void Stop() => playing = false;

    public void Clear() => playing = false;

    public void Emit(int count)
    {
        particleCount = Math.Max(1, count);
        Play();
    }

    public override Rect worldRect
    {
        get
        {
            var p = transform.position;
            return new Rect(p.X - spread, p.Y - spread, spread * 2f, spread * 2f);
        }
    }

    internal override void Draw(DrawList list)
    {
        if (!isPlaying || duration <= 0f) return;
        var elapsed = now - startedAt;
        var t = loop ? elapsed % duration / duration : elapsed / duration;
        var origin = new Vector2(transform.position.X, transform.position.Y);
        var scale = MathF.Abs(transform.lossyScale.X);
        var fade = 1f - t;
        for (var i = 0; i < particleCount; i++)
        {
            // A fixed scatter per dot index keeps the burst the same every time it plays.
            var angle = (i * 137.5f + 23f) * Mathf.Deg2Rad;
            var reach = spread * scale * (0.6f + 0.4f * ((i * 7919) % 13) / 12f);
            var pos = origin + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * (1f - fade * fade);
            list.FillCircle(pos, startSize * scale * (0.5f + fade * 0.5f), startColor.WithAlpha(startColor.a * fade));
        }
    }
}
