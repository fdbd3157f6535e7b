using System.Runtime.InteropServices;
using PetCare.Platform.Core;

namespace PetCare.Desktop;

/// <summary>
/// Turns SIGINT and SIGTERM into an ordinary quit at the end of the frame, so the trace is
/// flushed and the save written before the process ends.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals(Engine engine)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Stop(context, engine)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Stop(context, engine)),
        ];
    }

    /// <summary>The signal that asked the game to stop, if one did.</summary>
    public PosixSignal? Signal { get; private set; }

    /// <summary>128 plus the signal's number, as shells report a process a signal ended.</summary>
    public int? ExitCode => Signal switch
    {
        PosixSignal.SIGINT => 130,
        PosixSignal.SIGTERM => 143,
        _ => null,
    };

    private void Stop(PosixSignalContext context, Engine engine)
    {
        context.Cancel = true;
        Signal ??= context.Signal;
        engine.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
