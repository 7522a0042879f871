using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// Keeps a texture's texels in the window's byte order (blue, green, red, alpha) inside the driver.
/// MonoGame stores a Color texture as red, green, blue, alpha; Mesa's llvmpipe fills a sprite on
/// its 8-bit rectangle path only from a texture in the window's order, and otherwise shades it
/// pixel by pixel at about twice the cost. The texture's level is declared again in that order,
/// before anything is written to it; MonoGame keeps writing red-first texels, which the driver
/// turns around as they arrive, so the picture is the same. Where the OpenGL entry points cannot
/// be found, or on a thread other than the one drawing, the texture is left as it is.
/// </summary>
internal static class WindowOrder
{
    private const int Texture2DTarget = 0x0DE1, TextureBinding2D = 0x8069, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void BindTexture(int target, int texture);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegerv(int name, out int value);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetError();

    private static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };
    private static BindTexture? bind;
    private static TexImage2D? image;
    private static GetIntegerv? integer;
    private static GetError? error;
    private static Func<Texture, int>? handle;
    private static int drawingThread = -1;

    /// <summary>Whether textures can be kept in the window's order here (the entry points were found).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(handle), nameof(bind), nameof(image), nameof(integer), nameof(error))]
    internal static bool ready => handle != null && bind != null && image != null && integer != null && error != null;

    /// <summary>Call once on the drawing thread, its OpenGL context current (from LoadContent).</summary>
    public static void Find()
    {
        drawingThread = Environment.CurrentManagedThreadId;
        var field = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
        if (field?.FieldType != typeof(int)) return;
        var t = Expression.Parameter(typeof(Texture));
        handle = Expression.Lambda<Func<Texture, int>>(Expression.Field(t, field), t).Compile();
        foreach (var name in SdlNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(WindowOrder).Assembly, null, out var sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var lookup)) continue;
            var get = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(lookup);
            T? Entry<T>(string fn) where T : Delegate => get(fn) is var a && a != IntPtr.Zero ? Marshal.GetDelegateForFunctionPointer<T>(a) : null;
            (bind, image, integer, error) = (Entry<BindTexture>("glBindTexture"), Entry<TexImage2D>("glTexImage2D"), Entry<GetIntegerv>("glGetIntegerv"), Entry<GetError>("glGetError"));
            return;
        }
    }

    /// <summary>Declares the texture's only level again in the window's order; call right after it is made, before its first SetData.
    /// A SetData of the whole texture declares it again in MonoGame's order: write it as a rectangle.</summary>
    public static T Keep<T>(T texture) where T : Texture2D
    {
        if (!ready) return texture;
        if (Environment.CurrentManagedThreadId != drawingThread || texture.LevelCount != 1 || texture.Format != SurfaceFormat.Color) return texture;
        var name = handle(texture);
        if (name == 0) return texture;
        Drain();
        integer(TextureBinding2D, out var before);
        bind(Texture2DTarget, name);
        image(Texture2DTarget, 0, Rgba, texture.Width, texture.Height, 0, Bgra, UnsignedByte, IntPtr.Zero);
        bind(Texture2DTarget, before);
        // A driver that refuses the order keeps the texture as it was made.
        Drain();
        return texture;
    }

    /// <summary>Reads the errors left (GL keeps one flag per kind), so that none is taken for MonoGame's own.</summary>
    private static void Drain()
    {
        for (var i = 0; i < 8 && error!() != 0; i++) { }
    }
}
