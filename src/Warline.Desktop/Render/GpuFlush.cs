using System.Runtime.InteropServices;

namespace Warline.Desktop.Render;

/// <summary>
/// Hands the drawing submitted so far to the graphics driver at once. A software renderer (Mesa's
/// llvmpipe under Xvfb) fills pixels only after a flush, so flushing after the ground and between
/// unit passes lets its threads fill while this thread builds the rest of the frame. On a real GPU
/// a flush costs next to nothing. When the OpenGL entry point cannot be found, nothing happens.
/// </summary>
internal static class GpuFlush
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Flush();

    private static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };
    private static Flush? flush;
    private static Flush? finish;
    private static bool looked;

    /// <summary>Flushes the current OpenGL context; call on the drawing thread only.</summary>
    public static void Now()
    {
        if (!looked) Find();
        flush?.Invoke();
    }

    /// <summary>Waits until everything submitted is drawn (before reading a picture back); call on the drawing thread only.</summary>
    public static void Finish()
    {
        if (!looked) Find();
        finish?.Invoke();
    }

    private static void Find()
    {
        looked = true;
        // MonoGame has already loaded SDL and made its OpenGL context current on this thread.
        foreach (var name in SdlNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(GpuFlush).Assembly, null, out var sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var lookup)) continue;
            var get = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(lookup);
            var address = get("glFlush");
            if (address != IntPtr.Zero) flush = Marshal.GetDelegateForFunctionPointer<Flush>(address);
            var wait = get("glFinish");
            if (wait != IntPtr.Zero) finish = Marshal.GetDelegateForFunctionPointer<Flush>(wait);
            return;
        }
    }
}
