using System.Runtime.InteropServices;

namespace Zorvik.Desktop;

/// <summary>
/// Turns SIGTERM and Ctrl-C (SIGINT) into a request the frame loop sees at its next frame, so the game ends the
/// way closing the window does: the store committed, the report written. A second signal is not held back, so a
/// game that no longer reaches its next frame can still be stopped.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? received;

    public StopSignals() => registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];

    /// <summary>The name of the first signal received, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        if (received is null)
        {
            received = context.Signal.ToString();
            context.Cancel = true;
        }
    });
}
