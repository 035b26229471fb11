using System.Runtime.InteropServices;

namespace Kestrafel.Desktop;

/// <summary>Turns the signals by which a desktop ends a program (logging out, a terminal closed) into a quit.</summary>
public static class ExitSignals
{
    public static IDisposable Watch(WindowRequests window)
    {
        PosixSignal[] endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];
        var registrations = endings
            .Select(signal => PosixSignalRegistration.Create(signal, context =>
                {
                    // The frame under way finishes, and the program then saves and ends on its own thread.
                    context.Cancel = true;
                    window.Quit = true;
                }))
            .ToList();
        return new Registrations(registrations);
    }

    private sealed class Registrations(List<PosixSignalRegistration> all) : IDisposable
    {
        public void Dispose() => all.ForEach(registration => registration.Dispose());
    }
}
