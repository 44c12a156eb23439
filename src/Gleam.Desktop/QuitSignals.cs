using System.Runtime.InteropServices;

namespace Gleam.Desktop;

/// <summary>While it lives, the signals that would end the process at once only ask the game to close in good order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Caught = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasCome;

    public QuitSignals() => registrations = Array.ConvertAll(Caught, signal => PosixSignalRegistration.Create(signal, Note));

    public bool HasCome => hasCome;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Note(PosixSignalContext signal) => signal.Cancel = hasCome = true;
}
