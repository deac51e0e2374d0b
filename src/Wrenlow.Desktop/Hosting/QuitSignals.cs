using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// SIGTERM (a logout, a shutdown), SIGINT (Ctrl+C in the terminal) and SIGHUP (the terminal closed) ask the game
/// to quit the way closing its window does: the signal only marks the request, and the main loop, which checks it
/// every frame, leaves through the usual quit (the time away stamped, the last gold kept, the save committed).
/// Until disposed, the runtime's own reaction, ending the process on the spot, is held back.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Heeded = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly List<PosixSignalRegistration> _registrations = new();

    // Set on the runtime's signal thread, read by the main loop.
    volatile string? _heard;

    public QuitSignals()
    {
        foreach (var signal in Heeded)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, Heard));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
    }

    /// <summary>The name of the first signal that asked the game to quit ("SIGTERM"), or null.</summary>
    public string? Received => _heard;

    void Heard(PosixSignalContext context)
    {
        context.Cancel = true;
        _heard ??= context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
