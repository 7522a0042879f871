using Warline.Config;
using Warline.Platform;

namespace Warline.UI.World;

/// <summary>A place name of the middle layer; it only labels the map.</summary>
public sealed class WorldLand2 : Component
{
    public DataWorld dataWorld = new();

    public void InitWorld(DataWorld itemJson) => WorldLabel.Init(gameObject, dataWorld = itemJson, 0.8f, 0.2f, 1.2f);
}
