using System.Numerics;
using Warline.Config;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>Old camel (老骆驼): one of the player's units for every enemy; losing it loses the battle.</summary>
public class ObstacleCamel : ObstacleBase
{
    public override string EnglishName => nameof(ObstacleCamel);
    public override string ChineseName => "老骆驼";
    public override string SkillIntroduction => "阵亡时战斗失败";
    public override string FinalTag => RoleTag.OurSideRole;
    public override RaceType RaceType => RaceType.Human;
    public override Vector3 Offset => new(0.02f, -0.4f, 0);
    public override float HealthPoints => 300;

    public override void AnimationDie()
    {
        gameObject.tag = RoleTag.Untagged;
        if (PanelState.It != null) PanelState.It.CState = BattleStateType.Lose;
        gameObject.Destroy(0.5f);
    }
}
