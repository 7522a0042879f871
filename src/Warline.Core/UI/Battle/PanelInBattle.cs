using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The battle panel: both sides' names and walls, the inspected unit, the automatic-skill switch.</summary>
public partial class PanelInBattle : Component
{
    [ThreadStatic] private static PanelInBattle? it;

    public static PanelInBattle? It => it;

    public string ourSideName = "";
    public string ourSideReputation = "";
    public float ourWallMaxHp;
    public float ourWallCurrentHp;
    public string enemySideName = "";
    public string enemySideReputation = "";
    public float enemyWallMaxHp;
    public float enemyWallCurrentHp;

    /// <summary>Heroes of the player's side cast on their own while this is on.</summary>
    public bool skillAuto;

    protected internal override void Awake()
    {
        it = this;
        var store = DataManager.Exists ? DataManager.It : null;
        var reputation = store?.GetReputation() ?? 0;
        ourSideName = store?.GetUserName() ?? "";
        ourSideReputation = reputation.ToString();
        ourWallMaxHp = (store?.GetScienceLevel("wh") ?? 0) * 200 + reputation * 20 + 1000;
        ourWallCurrentHp = ourWallMaxHp;
        InitEnemyInfo("", 0, 0);
        OnAutoButton(); // starts on
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    public void InitEnemyInfo(string userName, int reputation, int wallHp)
    {
        enemySideName = userName;
        enemySideReputation = reputation.ToString();
        enemyWallMaxHp = reputation * 20 + wallHp * 200 + 1000;
        enemyWallCurrentHp = enemyWallMaxHp;
    }

    /// <summary>Text of a wall's health: "current/maximum".</summary>
    public string OurWallText => $"{MathF.Floor(ourWallCurrentHp)}/{ourWallMaxHp}";
    public string EnemyWallText => $"{MathF.Floor(enemyWallCurrentHp)}/{enemyWallMaxHp}";
    public float OurWallFill => ourWallMaxHp <= 0 ? 0 : ourWallCurrentHp / ourWallMaxHp;
    public float EnemyWallFill => enemyWallMaxHp <= 0 ? 0 : enemyWallCurrentHp / enemyWallMaxHp;

    /// <summary>A wall was hit: the player's when the target is "OurSideWall", otherwise the enemy's.</summary>
    public void Damage(GameObject target, float num)
    {
        if (target.CompareTag(RoleTag.OurSideWall)) OurWallHp = ourWallCurrentHp - num;
        else EnemyWallHp = enemyWallCurrentHp - num;
    }

    public float OurWallHp
    {
        get => ourWallCurrentHp;
        set
        {
            ourWallCurrentHp = MathF.Max(0, value);
            if (value <= 0 && PanelState.It != null) PanelState.It.CState = BattleStateType.Lose;
        }
    }

    public float EnemyWallHp
    {
        get => enemyWallCurrentHp;
        set
        {
            enemyWallCurrentHp = MathF.Max(0, value);
            if (value <= 0 && PanelState.It != null) PanelState.It.CState = BattleStateType.Victory;
        }
    }

    /// <summary>Flips the automatic-skill switch and its picture.</summary>
    public void OnAutoButton()
    {
        skillAuto = !skillAuto;
        autoButtonSprite = "Battle/" + (skillAuto ? "auto_skill_1" : "auto_skill_0");
    }

    public string autoButtonSprite = "Battle/auto_skill_0";
}
