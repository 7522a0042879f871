using System.Reflection;
using System.Runtime.InteropServices;
using Warline.Platform;

namespace Warline.Desktop.Host;

/// <summary>
/// The system clipboard through SDL2, the library MonoGame's window already runs on (the same loaded
/// copy: it is found where the framework's own native files are). Where SDL cannot be found the game
/// keeps a clipboard of its own and says so once.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate int SetClipboardText(IntPtr utf8);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate IntPtr GetClipboardText();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void Free(IntPtr memory);

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2" };

    private readonly SetClipboardText set;
    private readonly GetClipboardText get;
    private readonly Free free;

    private SdlClipboard(IntPtr library)
    {
        set = Marshal.GetDelegateForFunctionPointer<SetClipboardText>(NativeLibrary.GetExport(library, "SDL_SetClipboardText"));
        get = Marshal.GetDelegateForFunctionPointer<GetClipboardText>(NativeLibrary.GetExport(library, "SDL_GetClipboardText"));
        free = Marshal.GetDelegateForFunctionPointer<Free>(NativeLibrary.GetExport(library, "SDL_free"));
    }

    /// <summary>SDL's clipboard, or an in-process one when SDL is not to be found.</summary>
    public static IClipboard Open()
    {
        var framework = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, framework, null, out var library)) continue;
            try
            {
                return new SdlClipboard(library);
            }
            catch (EntryPointNotFoundException)
            {
                // Some other library of that name: try the next.
            }
        }
        Log.Warn("SDL2 was not found: share codes are copied to a clipboard of the game's own, not the system's");
        return new MemoryClipboard();
    }

    public string? GetText()
    {
        var text = get();
        if (text == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            free(text);
        }
    }

    public bool SetText(string text)
    {
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            return set(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
