using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;

namespace Warline.Desktop.Tests.Art;

/// <summary>What a scene names for drawing: every sprite path with where it is drawn, and every unit kind on its field.</summary>
public sealed class SceneSprites
{
    /// <summary>Where a sprite is drawn: in a screen box, on a world object, or as a field mark at its own size.</summary>
    public enum Place { Screen, World, Mark }

    public readonly HashSet<(string path, Place place)> sprites = new();
    public readonly HashSet<string> units = new(StringComparer.Ordinal);

    /// <summary>Notes everything in the scene, the hidden parts too: they are shown later without being built again.</summary>
    public void Collect(Scene scene)
    {
        foreach (var root in scene.Roots) Collect(root);
    }

    private void Collect(GameObject node)
    {
        if (node.destroyed) return;
        foreach (var c in node.Components)
            switch (c)
            {
                case Image { sprite: { Length: > 0 } s }: sprites.Add((s, Place.Screen)); break;
                case SpriteRenderer { sprite: { Length: > 0 } s }: sprites.Add((s, Place.World)); break;
                case FlyShell { sprite: { Length: > 0 } s }: sprites.Add((s, Place.Mark)); break;
                case FlyLighting { sprite: { Length: > 0 } s }: sprites.Add((s, Place.Mark)); break;
                case Advantage { sprite: { Length: > 0 } s }: sprites.Add((s, Place.Mark)); break;
                case RoleBase unit: units.Add(unit.EnglishName); break;
            }
        foreach (var child in node.Children) Collect(child);
    }
}
