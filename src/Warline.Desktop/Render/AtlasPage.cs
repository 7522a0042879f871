using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>One texture page of the atlas: where there is room on it, and the sprites that lie on it.</summary>
internal sealed class AtlasPage
{
    public AtlasPage(Texture2D texture, SkylinePacker packer)
    {
        this.texture = texture;
        this.packer = packer;
    }

    public Texture2D texture { get; set; }
    public SkylinePacker packer { get; }
    public List<Sprite> sprites { get; } = new();
    /// <summary>Still at the full height it was opened with, to be cut once its batch is in.</summary>
    public bool full { get; set; } = true;
    /// <summary>A page cut to its batch's rows: its room is kept for the kins of that batch.</summary>
    public bool cut { get; set; }
    /// <summary>The kinds of picture on it (the folders of their paths).</summary>
    public HashSet<string> kins { get; } = new(StringComparer.Ordinal);
}
