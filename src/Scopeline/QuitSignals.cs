using System.Runtime.InteropServices;
using Scopeline.Engine;

namespace Scopeline;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) end the session the way closing the window does: the frame in progress finishes,
/// the quitting hooks run and the store is saved. A second signal while that is under way ends the program at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile EngineHost? host;
    volatile bool requested;

    public QuitSignals()
    {
        if (OperatingSystem.IsWindows()) return;
        registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
        registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
    }

    /// <summary>True once a signal asked the game to quit.</summary>
    public bool Requested => requested;

    /// <summary>The host that a signal asks to quit (one that came before it was made is passed on now).</summary>
    public void Watch(EngineHost h)
    {
        host = h;
        if (requested) h.RequestQuit();
    }

    void OnSignal(PosixSignalContext context)
    {
        if (requested) return; // the default action: the program ends now
        requested = true;
        context.Cancel = true;
        host?.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
