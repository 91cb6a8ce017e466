using System.Runtime.InteropServices;

namespace quendal.wordsearch.tests.Window;

/// <summary>Sends a signal to a process, as the kill command does, without needing that command.</summary>
static partial class PosixSignal
{
    public const int SIGKILL = 9, SIGTERM = 15;

    public static void Send(int pid, int signal)
    {
        if (kill(pid, signal) != 0) throw new InvalidOperationException($"signal {signal} could not be sent to {pid} (errno {Marshal.GetLastPInvokeError()})");
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int sig);
}
