namespace Ziradodu.Engine;

/// <summary>Moves playing sounds on once per frame, on real time, and hands them to the audio device.</summary>
internal static partial class AudioSystem
{
    private static readonly List<AudioSource> sources = new();
    private static AudioSource[] buffer = new AudioSource[32];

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

    internal static void Reset()
    {
        foreach (var s in sources.ToArray()) s.Stop();
        foreach (var s in sources) s.tracked = false;
        sources.Clear();
        AudioListener.Reset();
        AudioSettings.ResetDevice();
    }
}
