using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Hero;

/// <summary>
/// A hero's figure on the screen, standing in its idle pose and wearing a piece's attachments
/// (slot and attachment pairs of its skeleton, as the piece puts them on in battle).
/// </summary>
public sealed class HeroFigure : Component
{
    public const string Stand = "stand";

    /// <summary>The hero's class name, which names its figure.</summary>
    public string heroName = "";
    /// <summary>The attachments worn, in the piece's order; empty without a piece.</summary>
    public readonly List<SkinJson> skin = new();
    /// <summary>The clip the figure plays, looping.</summary>
    public string clip = Stand;

    /// <summary>Shows the hero wearing a piece, or none.</summary>
    public void Wear(string hero, EquipItem? piece)
    {
        heroName = hero;
        skin.Clear();
        if (piece == null) return;
        foreach (var s in piece.skin)
            if (s != null && !string.IsNullOrEmpty(s.slot)) skin.Add(new SkinJson { slot = s.slot, attachment = s.attachment });
    }

    /// <summary>The attachment in a slot, or null.</summary>
    public string? In(string slot) => skin.LastOrDefault(s => s.slot == slot)?.attachment;
}
