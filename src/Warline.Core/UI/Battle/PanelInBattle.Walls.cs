using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The two walls' health; a fallen wall decides the battle at once.</summary>
public partial class PanelInBattle
{
    /// <summary>Text of a wall's health: "current/maximum".</summary>
    public string OurWallText => WallText(ourWallCurrentHp, ourWallMaxHp);
    public string EnemyWallText => WallText(enemyWallCurrentHp, enemyWallMaxHp);
    public float OurWallFill => ourWallMaxHp <= 0 ? 0 : ourWallCurrentHp / ourWallMaxHp;
    public float EnemyWallFill => enemyWallMaxHp <= 0 ? 0 : enemyWallCurrentHp / enemyWallMaxHp;

    // In 64 bits: stored levels and reputations may be large enough to overflow 32.
    private static float WallMaxHp(int wallLevel, int reputation) => wallLevel * 200L + reputation * 20L + 1000;

    private static string WallText(float current, float max) => $"{MathF.Floor(current)}/{max}";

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
            ourWallCurrentHp = Health(value, ourWallMaxHp);
            ShowWall(ourWallHpImg, ourWallHpText, ourWallCurrentHp, ourWallMaxHp);
            if (value <= 0 && PanelState.It != null) PanelState.It.CState = BattleStateType.Lose;
        }
    }

    public float EnemyWallHp
    {
        get => enemyWallCurrentHp;
        set
        {
            enemyWallCurrentHp = Health(value, enemyWallMaxHp);
            ShowWall(enemyWallHpImg, enemyWallHpText, enemyWallCurrentHp, enemyWallMaxHp);
            if (value <= 0 && PanelState.It != null) PanelState.It.CState = BattleStateType.Victory;
        }
    }

    /// <summary>A wall's health is held to [0, maximum]: a hit of negative power cannot raise it above its maximum.</summary>
    private static float Health(float value, float max) => MathF.Max(0, MathF.Min(value, max));

    private static void ShowWall(Image? fill, Text? text, float current, float max)
    {
        if (fill != null) fill.fillAmount = max <= 0 ? 0 : current / max;
        text?.SetFigures(MathF.Floor(current), max);
    }
}
