namespace Ziradodu.Engine;

/// <summary>Moves playing sounds on once per frame, on real time, and hands them to the audio device.</summary>
internal static partial class AudioSystem
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<AudioSource> sources = new();
        internal AudioSource[] buffer = new AudioSource[32];
    }

    private static State S => EngineState.current.audio;


    internal static void Track(AudioSource s)
    {
        if (s.tracked) return;
        s.tracked = true;
        S.sources.Add(s);
    }

    internal static void Tick(float deltaTime)
    {
        var device = AudioSettings.device;
        var n = S.sources.Count;
        if (n > 0)
        {
            if (S.buffer.Length < n) S.buffer = new AudioSource[Math.Max(n, S.buffer.Length * 2)];
            S.sources.CopyTo(S.buffer);
            var listenerPaused = AudioListener.pause;
            var anyDone = false;
            for (var i = 0; i < n; i++)
            {
                var s = S.buffer[i];
                S.buffer[i] = null!;
                if (s.Tick(deltaTime, listenerPaused, device)) continue;
                s.tracked = false;
                anyDone = true;
            }
            if (anyDone) S.sources.RemoveAll(static s => !s.tracked);
        }
        device.Update();
    }

    internal static void MoveToDevice(IAudioDevice next)
    {
        var from = AudioSettings.device;
        foreach (var s in S.sources) s.MoveVoices(from, next);
    }

    /// <summary>The world is over: its sources stop, so nothing of it goes on sounding on a device the host keeps.</summary>
    internal static void StopAll()
    {
        foreach (var s in S.sources.ToArray()) s.Stop();
        foreach (var s in S.sources) s.tracked = false;
        S.sources.Clear();
    }
}
