using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// The card of one unit kind in the preparation panel: picking it selects the kind for placement. It
/// shows the kind's name and what a unit of it costs when it falls, and while the pointer is over it
/// the information panel shows the kind as a placed unit's own panel does.
/// </summary>
public class BattleCard : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string ActiveSprite = "Science/card_active";
    public const string NormalSprite = "Science/card_normal";
    /// <summary>The card's texts, children of the card.</summary>
    public const string NameText = "Name", CostText = "Cost";

    public string englishName = "";
    /// <summary>The card's frame, drawn active for the selected kind.</summary>
    public Image? image;
    private string? introduction;

    protected internal override void Awake()
    {
        image = gameObject.GetComponent<Image>();
        gameObject.GetComponent<Button>()?.onClick.AddListener(OnButtonClick);
    }

    /// <summary>The kind is known once the panel has named the card.</summary>
    protected internal override void Start()
    {
        if (Kind() is not { } kind) return;
        if (gameObject.Find(NameText)?.GetComponent<Text>() is { } name) name.text = kind.ChineseName;
        if (gameObject.Find(CostText)?.GetComponent<Text>() is { } cost) cost.text = kind.Pension.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public bool active => image?.sprite == ActiveSprite;

    public void CheckCard(string? selected)
    {
        if (image != null) image.sprite = selected == englishName ? ActiveSprite : NormalSprite;
    }

    public void OnPointerEnter()
    {
        if (PanelInBattle.It is { } panel && Introduction() is { } text) panel.ShowIntroductionPanel(text, true);
    }

    public void OnPointerExit() => PanelInBattle.It?.HideIntroductionPanel();

    /// <summary>
    /// The information panel's text for a unit of the kind as the player would field it: its
    /// statistics with the player's levels (a hero in his own record), read from a unit outside any scene.
    /// </summary>
    public string? Introduction()
    {
        if (introduction != null) return introduction;
        var unit = Prefab() is { } prefab ? prefab.Create() : UnitRegistry.Create(englishName);
        if (unit == null) return null;
        unit.CopyStatistics();
        if (DataManager.Exists) unit.InitPower();
        return introduction = unit.ShowIntroductionPanel();
    }

    private RoleBase? Kind() => Prefab()?.Script ?? UnitRegistry.Create(englishName);

    private UnitPrefab? Prefab() => DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>("Roles/" + englishName) as UnitPrefab : null;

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
