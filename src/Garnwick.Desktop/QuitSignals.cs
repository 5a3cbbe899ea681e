using System.Runtime.InteropServices;

namespace Garnwick.Desktop;

/// <summary>Turns Ctrl+C and the system's requests to stop into a flag, so that the game can save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext signal)
    {
        // Under `dotnet run` one Ctrl+C can arrive as an interrupt and a termination, so only a repeated interrupt kills.
        signal.Cancel = !(received && signal.Signal == PosixSignal.SIGINT);
        received = true;
    }
}
