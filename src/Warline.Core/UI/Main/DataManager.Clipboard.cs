using Warline.Platform;

namespace Warline.UI.Main;

public partial class DataManager
{
    /// <summary>The system clipboard (formation share codes); the Desktop host puts its own in place of this one.</summary>
    public IClipboard clipboard = new MemoryClipboard();
}
