using System.Runtime.InteropServices;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.GameDesktop;

/// <summary>
/// Log-out, shutdown, a closed terminal and Ctrl+C (SIGTERM, SIGHUP, SIGINT) end the game as closing its window
/// does: the host is asked to end, so the quit save and the preference flush run on the game's thread and the exit
/// code stays 0. Taken from the first moment of the start: a signal that comes before the host exists ends the run
/// before its window opens, with the save as it was.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly Lock _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private DesktopHost? _host;
    private bool _received;

    /// <summary>Takes the three signals from the system's default, which ends the process at once.</summary>
    public EndSignals() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
    ];

    /// <summary>Hands later signals to <paramref name="host"/>; false when one has come already, and the host must not run.</summary>
    public bool Attach(DesktopHost host)
    {
        lock (_gate)
        {
            _host = host;
            return !_received;
        }
    }

    /// <summary>Gives the signals back to the system.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (_gate)
        {
            _received = true;
            _host?.RequestExit();
        }
    }
}
