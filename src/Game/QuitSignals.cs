using System.Runtime.InteropServices;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game;

/// <summary>
/// Ctrl+C in the terminal, the session's terminate signal and a closed terminal (its hang-up) end the game the way its window's close button does:
/// the loop finishes its frame, every behaviour hears the quit (the profile is saved there) and the services close.
/// A second signal is not held back, so a game stuck on its way out can still be stopped.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;

    public static QuitSignals Install()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        // Through the log: what the frame holds of its lines comes out first, even from a frame that never ends.
        Debug.LogWarning($"Dovozovo: {context.Signal} received; saving and quitting");
        // Only flags are set here, off the main thread; the loop reads them at its next frame.
        Application.Quit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
