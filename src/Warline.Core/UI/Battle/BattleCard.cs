using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The card of one unit kind in the preparation panel: picking it selects the kind for placement.</summary>
public class BattleCard : Component
{
    public const string ActiveSprite = "Science/card_active";
    public const string NormalSprite = "Science/card_normal";

    public string englishName = "";
    /// <summary>The card's frame, drawn active for the selected kind.</summary>
    public Image? image;

    protected internal override void Awake()
    {
        image = gameObject.GetComponent<Image>();
        gameObject.GetComponent<Button>()?.onClick.AddListener(OnButtonClick);
    }

    public bool active => image?.sprite == ActiveSprite;

    public void CheckCard(string? selected)
    {
        if (image != null) image.sprite = selected == englishName ? ActiveSprite : NormalSprite;
    }

    public void OnButtonClick()
    {
        var grid = BattleGridManager.It;
        if (grid == null) return;
        grid.CheckRole(englishName);
        var script = grid.roleScript;
        if (script == null) return;
        if (script.RoleType == RoleType.Hero)
        {
            grid.maxHeroNum = BattleData.IsDouble ? 2 : 1;
            grid.cHeroNum = 0;
            if (!grid.CheckHero(script)) return;
        }
        if (BattleData.EnemyFog) return;
        if (script.RoleType is RoleType.Priest or RoleType.ShaMan or RoleType.Obstacle or RoleType.Trap) return;
        var marks = AdvantagePool.It;
        if (marks == null) return;
        foreach (var enemy in grid.enemyTransform.Children.ToArray())
            if (!enemy.destroyed) marks.SetItem(script, enemy);
    }
}
