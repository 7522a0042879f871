using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The battle-state holder: the phase, the count of both sides and the settlement.</summary>
public partial class PanelState : Component
{
    [ThreadStatic] private static PanelState? it;

    public static PanelState? It => it;

    public List<GameObject> ourSideRoleList = new();
    public List<GameObject> enemySideRoleList = new();
    private BattleStateType cState = BattleStateType.Preparation;

    /// <summary>The settlement picture shown when the battle ends ("Battle/battle_win" ...).</summary>
    public string? settlementImg;
    /// <summary>The control that shows it (child "SettlementImg").</summary>
    public Image? settlementImage;
    public bool settlementShown;

    /// <summary>Raised once when the battle is won or lost.</summary>
    public event Action<BattleStateType>? Settled;

    /// <summary>Raised when the fight begins, before both sides are counted and the events act.</summary>
    public event Action? FightStarting;

    protected internal override void Awake()
    {
        it = this;
        gameObject.FindDeep("SettlementButton")?.GetComponent<Button>()?.onClick.AddListener(OnSettlementButton);
        settlementImage = gameObject.FindDeep("SettlementImg")?.GetComponent<Image>();
        gameObject.SetActive(false);
    }

    /// <summary>Leaves the battle for the previous scene.</summary>
    public void OnSettlementButton() => BattleData.ReturnScene();

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    public BattleStateType CState
    {
        get => cState;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "not a battle phase");
            // A decided battle stays decided.
            if (cState is BattleStateType.Victory or BattleStateType.Lose) return;
            switch (value)
            {
                case BattleStateType.PreBattle:
                    Report.BattleReport.It?.Begin();
                    if (DataManager.Exists)
                        atFight = new SettlementSummary.AtFight(DataManager.It.user.gold, DataManager.It.barrierVo.bEventList.Count, BattleData.FinishBarrier);
                    cState = BattleStateType.PreBattle;
                    FightStarting?.Invoke();
                    CheckRoleNum();
                    BeforeFight();
                    if (cState == BattleStateType.PreBattle) cState = BattleStateType.InBattle;
                    break;
                case BattleStateType.Victory:
                    cState = BattleStateType.Victory;
                    OnVictory();
                    break;
                case BattleStateType.Lose:
                    cState = BattleStateType.Lose;
                    OnLose();
                    break;
                default:
                    cState = value;
                    break;
            }
        }
    }

    /// <summary>Recounts both sides; an empty side ends the battle (the player's first).</summary>
    public void CheckRoleNum()
    {
        var grid = BattleGridManager.It;
        // Counted into the same lists each time: every reader goes through them at once.
        Living(grid?.ourTransform, RoleTag.OurSideRole, ourSideRoleList);
        if (ourSideRoleList.Count == 0) CState = BattleStateType.Lose;
        Living(grid?.enemyTransform, RoleTag.EnemySideRole, enemySideRoleList);
        if (enemySideRoleList.Count == 0) CState = BattleStateType.Victory;
    }

    private static void Living(GameObject? container, string tag, List<GameObject> list)
    {
        list.Clear();
        if (container == null) return;
        // By index: a foreach over the read-only view would box its enumerator at every death.
        var children = container.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.destroyed || !child.CompareTag(tag)) continue;
            var role = child.GetComponent<RoleBase>();
            if (role != null && role.RoleType == RoleType.Ghost) continue;
            list.Add(child);
        }
    }

    /// <summary>Runs between the count and the fight (the battle events' pre-battle hook).</summary>
    partial void BeforeFight();

    private void OnVictory()
    {
        BattleData.PlayClip("win");
        ShowSettlement("Battle/" + BarrierVictory(), BattleStateType.Victory);
    }

    private void OnLose()
    {
        BattleData.PlayClip("lose");
        ShowSettlement("Battle/battle_lose", BattleStateType.Lose);
    }

    private void ShowSettlement(string picture, BattleStateType outcome)
    {
        settlementImg = picture;
        if (settlementImage != null) settlementImage.sprite = picture;
        settlementShown = true;
        summary = SettlementSummary.Text(outcome, atFight);
        if (gameObject.FindDeep("SettlementSummary")?.GetComponent<Text>() is { } line) line.text = summary;
        gameObject.SetActive(true);
        // What the fallen cost leaves with the record now, not when a later screen next uploads it.
        if (BattleData.Bookkeeping && DataManager.Exists) UserClient.Update();
        Settled?.Invoke(outcome);
    }

    private SettlementSummary.AtFight atFight;

    /// <summary>The settlement's lines under its picture (why it was lost, what it brought, what it cost).</summary>
    public string summary { get; private set; } = "";

    /// <summary>The victory bookkeeping; returns the settlement picture's name.</summary>
    public string BarrierVictory()
    {
        if (DataManager.Exists && DataManager.GetDevOpen()) return "battle_win_beta";
        VictoryBookkeeping();
        return "battle_win";
    }

    /// <summary>Progress, events and strategy upload of a campaign victory.</summary>
    partial void VictoryBookkeeping();
}
