/*
 * Copies the back buffer into memory, forces it opaque and writes it through a temporary texture.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Host;

/// <summary>Saves what was drawn this frame (before it is shown) as a PNG.</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, string file)
    {
        var w = device.PresentationParameters.BackBufferWidth;
        var h = device.PresentationParameters.BackBufferHeight;
        var data = new Color[w * h];
        device.GetBackBufferData(data);
        // Blending can leave alpha below 255, which the PNG would keep as see-through pixels.
        for (var i = 0; i < data.Length; i++) data[i].A = 255;
        using var tex = new Texture2D(device, w, h);
        tex.SetData(data);
        // A bare "a.png" has an empty directory part, which CreateDirectory rejects; the full path
        // yields the current folder.
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null) Directory.CreateDirectory(dir);
        using var stream = File.Create(file);
        tex.SaveAsPng(stream, w, h);
    }
}
