/*
 * Sends SIGTERM through libc's kill, which lets a process shut down in its own way.
 */
using System.Runtime.InteropServices;

namespace Warline.LoadBench;

internal static class Signal
{
    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public static void Term(int pid) => Kill(pid, SigTerm);
}
