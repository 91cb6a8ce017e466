using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.desktop;

/// <summary>SIGTERM, SIGINT and SIGHUP (a shutdown, Ctrl+C, a closed terminal) ask the game to quit as closing
/// its window does. The handlers run on a thread of their own: they only cancel the default termination and
/// leave a mark that the frame loop reads, so the saving and quitting happen on the game's own thread.</summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = [];
    // the signal's number, 0 until one arrives
    int received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // a system without this signal cannot send it either
            }
        }
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.CompareExchange(ref received, (int)context.Signal, 0);
    }

    /// <summary>True once one of the signals arrived.</summary>
    public bool requested => Volatile.Read(ref received) != 0;

    /// <summary>The signal that arrived first, by its name.</summary>
    public string signalName => (PosixSignal)Volatile.Read(ref received) switch
    {
        PosixSignal.SIGTERM => "SIGTERM",
        PosixSignal.SIGINT => "SIGINT",
        PosixSignal.SIGHUP => "SIGHUP",
        var other => other.ToString(),
    };

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
