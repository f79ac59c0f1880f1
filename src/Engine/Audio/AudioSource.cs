namespace Ziradodu.Engine;

/// <summary>
/// Plays a clip, and one-shot sounds over it, through an optional mixer group. The engine keeps each sound's clock
/// (on real time, moved on by the pitch), so <see cref="isPlaying"/> and <see cref="time"/> are the same with or
/// without a sound device. Switching the source off stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private AudioVoice? main;
    private readonly List<AudioVoice> shots = new();
    private bool paused;
    internal bool tracked;

    public float pitch = 1f;
    public bool loop;
    public bool mute;
    /// <summary>Plays the clip when the source comes on (as the phone engine does by default).</summary>
    public bool playOnAwake = true;
    public bool ignoreListenerPause;
    public AudioMixerGroup? outputAudioMixerGroup;

    public AudioClip? clip
    {
        get => clipValue;
        set => clipValue = value;
    }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while the clip or a one-shot is sounding (not while paused).</summary>
    public bool isPlaying => !paused && (main != null || shots.Count > 0);

    /// <summary>Seconds into the clip. Setting it moves the clock only; a device voice is not re-cued.</summary>
    public float time
    {
        get => main?.time ?? 0f;
        set
        {
            if (main != null) main.time = Math.Clamp(value, 0f, main.clip.length);
        }
    }

    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (clipValue == null) return;
        StopVoice(main);
        Recycle(main);
        main = StartVoice(clipValue, 1f);
        if (paused) ResumeAll();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Debug.LogWarning($"PlayOneShot on '{name}' was given no clip");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        shots.Add(StartVoice(clip, Math.Max(0f, volumeScale)));
    }

    public void Stop()
    {
        StopVoice(main);
        Recycle(main);
        main = null;
        foreach (var v in shots)
        {
            StopVoice(v);
            Recycle(v);
        }
        shots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (main == null && shots.Count == 0) return;
        paused = true;
    }

    public void UnPause()
    {
        if (paused) ResumeAll();
    }

    private void ResumeAll() => paused = false;

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"{what} on '{name}': the audio source is not active");
        return false;
    }

    private AudioVoice StartVoice(AudioClip c, float scale)
    {
        // Voices are pooled: a one-shot per hit allocates nothing once the pool has a few.
        if (!spareVoices.TryPop(out var v)) v = new AudioVoice();
        v.clip = c;
        v.volumeScale = scale;
        v.time = 0f;
        v.devicePaused = false;
        v.sentGain = Gain(v);
        v.sentPitch = pitch;
        v.deviceId = AudioSettings.device.Start(c, v.sentGain, pitch);
        AudioSystem.Track(this);
        return v;
    }

    private static Stack<AudioVoice> spareVoices => spareVoicesSlot.value;
    private static readonly WorldSlot<Stack<AudioVoice>> spareVoicesSlot = new(() => new());

    private static void Recycle(AudioVoice? v)
    {
        if (v == null) return;
        v.clip = null!;
        v.sentGain = -1f;
        v.sentPitch = float.NaN;
        spareVoices.Push(v);
    }

    private static void StopVoice(AudioVoice? v)
    {
        if (v != null) AudioSettings.device.Stop(v.deviceId);
    }

    private float Gain(AudioVoice v)
    {
        if (mute) return 0f;
        var g = volumeValue * v.volumeScale * AudioListener.volume * (outputAudioMixerGroup?.gain ?? 1f);
        return Math.Clamp(g, 0f, 1f);
    }

    /// <summary>Moves the voices on by <paramref name="dt"/> real seconds; false once nothing is left to play.</summary>
    internal bool Tick(float dt, bool listenerPaused, IAudioDevice device)
    {
        var hold = paused || (listenerPaused && !ignoreListenerPause);
        if (main != null && !TickVoice(main, dt, hold, loop, device))
        {
            Recycle(main);
            main = null;
        }
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            if (TickVoice(shots[i], dt, hold, false, device)) continue;
            Recycle(shots[i]);
            shots.RemoveAt(i);
        }
        return main != null || shots.Count > 0;
    }

    private bool TickVoice(AudioVoice v, float dt, bool hold, bool looping, IAudioDevice device)
    {
        if (hold != v.devicePaused)
        {
            v.devicePaused = hold;
            if (hold) device.Pause(v.deviceId);
            else device.Resume(v.deviceId);
        }
        if (hold) return true;
        var length = v.clip.length;
        v.time += dt * MathF.Abs(pitch);
        if (v.time >= length)
        {
            if (!looping || length <= 0f)
            {
                device.Stop(v.deviceId);
                return false;
            }
            v.time %= length;
            device.Restart(v.deviceId);
        }
        var g = Gain(v);
        if (g != v.sentGain)
        {
            v.sentGain = g;
            device.SetGain(v.deviceId, g);
        }
        if (pitch != v.sentPitch)
        {
            v.sentPitch = pitch;
            device.SetPitch(v.deviceId, pitch);
        }
        return true;
    }

    /// <summary>Starts what is sounding again on another device, from the top.</summary>
    internal void MoveVoices(IAudioDevice from, IAudioDevice to)
    {
        if (main != null) Move(main, from, to);
        foreach (var v in shots) Move(v, from, to);
    }

    private static void Move(AudioVoice v, IAudioDevice from, IAudioDevice to)
    {
        from.Stop(v.deviceId);
        v.deviceId = to.Start(v.clip, v.sentGain, v.sentPitch);
        v.devicePaused = false;
    }

    internal override void EngineEnable()
    {
        if (playOnAwake && clipValue != null) Play();
    }

    internal override void EngineDisable() => Stop();
    internal override void EngineDestroy() => Stop();
}
