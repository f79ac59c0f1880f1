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

    private static List<AudioSource> sources => S.sources;
    private static AudioSource[] buffer { get => S.buffer; set => S.buffer = value; }

    internal static void Track(AudioSource s)
    {
        if (s.tracked) return;
        s.tracked = true;
        sources.Add(s);
    }

    internal static void Tick(float deltaTime)
    {
        var device = AudioSettings.device;
        var n = sources.Count;
        if (n > 0)
        {
            if (buffer.Length < n) buffer = new AudioSource[Math.Max(n, buffer.Length * 2)];
            sources.CopyTo(buffer);
            var listenerPaused = AudioListener.pause;
            var anyDone = false;
            for (var i = 0; i < n; i++)
            {
                var s = buffer[i];
                buffer[i] = null!;
                if (s.Tick(deltaTime, listenerPaused, device)) continue;
                s.tracked = false;
                anyDone = true;
            }
            if (anyDone) sources.RemoveAll(static s => !s.tracked);
        }
        device.Update();
    }

    internal static void MoveToDevice(IAudioDevice next)
    {
        var from = AudioSettings.device;
        foreach (var s in sources) s.MoveVoices(from, next);
    }

    /// <summary>The world is over: its sources stop, so nothing of it goes on sounding on a device the host keeps.</summary>
    internal static void StopAll()
    {
        foreach (var s in sources.ToArray()) s.Stop();
        foreach (var s in sources) s.tracked = false;
        sources.Clear();
    }
}
