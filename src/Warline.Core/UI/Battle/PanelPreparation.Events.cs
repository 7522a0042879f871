using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The ban events of the land visit, run before the cards are laid out.</summary>
public partial class PanelPreparation
{
    partial void PreparationEvents()
    {
        if (DataManager.Exists) DataManager.It.EventPreparation();
    }
}
