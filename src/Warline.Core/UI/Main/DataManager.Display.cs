namespace Warline.UI.Main;

/// <summary>How the battlefield is drawn, as the player set it.</summary>
public partial class DataManager
{
    /// <summary>Settings key: the slim health bar and side banner over every unit (1, the default) or none (0).</summary>
    public const string UnitBars = "UnitBars";

    public bool GetUnitBars() => settings.GetInt(UnitBars, 1) != 0;

    public void SetUnitBars(bool on) => settings.SetInt(UnitBars, on ? 1 : 0);
}
