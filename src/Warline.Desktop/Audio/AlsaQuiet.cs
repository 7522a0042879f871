using System.Runtime.InteropServices;

namespace Warline.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own messages off standard error: while OpenAL probes for a device, the ALSA library
/// prints a line for every configuration it cannot open (every machine without a sound card shows
/// nine). Whether a device was found the game says itself, once.
/// </summary>
internal static class AlsaQuiet
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    // Kept for the life of the process: ALSA calls it whenever it has something to say.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };
    private static bool done;

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(IntPtr handler);

    public static void Silence()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        try
        {
            SetErrorHandler(Marshal.GetFunctionPointerForDelegate(Ignore));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quieten.
        }
    }
}
