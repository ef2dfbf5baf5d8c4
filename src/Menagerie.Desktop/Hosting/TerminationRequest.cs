using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Turns the system's polite requests to stop (a logout's SIGTERM, Ctrl+C in a terminal) into a normal close,
/// so the frame ends and the world and the save close as they do for the window's close button.
/// </summary>
public sealed class TerminationRequest : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public TerminationRequest() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Request),
    ];

    public bool IsRequested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Request(PosixSignalContext context)
    {
        // The main loop closes at the end of its frame; the runtime must not end the process first.
        context.Cancel = true;
        requested = true;
    }
}
