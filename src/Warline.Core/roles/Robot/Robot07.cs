/*
 * Replaces the death step with a blast of plain damage on opposing units, then withdraws the unit
 * from play and removes its object.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>Berserker gang (暴走族): blows up when it dies, hurting the enemies around it; no death clip.</summary>
public class Robot07 : RobotBase
{
    public override string EnglishName => nameof(Robot07);
    public override string ChineseName => "暴走族";
    public override string SkillIntroduction => "阵亡时对周围敌方单位造成30%最大生命值伤害";
    public override AttackType AttackType => AttackType.Puncture;

    public override void AnimationDie()
    {
        var enemy = IsOurSide ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        var p = position;
        // Taken from the current maximum, so a raise by Robot06 counts: 2500 gives 750, 2750 gives
        // 825.
        var blast = 0.3f * maxHealthPoints;
        foreach (var box in scene.Physics.OverlapBox(new Vector2(p.X, p.Y + TeamOffset.Y), RoleNum.AttackSizeL))
        {
            // The overlap is unfiltered, so this check spares walls, obstacles and its own side.
            if (!box.gameObject.CompareTag(enemy)) continue;
            box.gameObject.GetComponent<RoleBase>()?.AttackedBy(blast, this);
        }
        // Untagged before the delayed Destroy, so tag-filtered searches stop finding the body.
        gameObject.tag = RoleTag.Untagged;
        PanelState.It?.CheckRoleNum();
        Smoke.Show(gameObject);
        Play(UnitClipNames.Stand, false);
        gameObject.Destroy(0.5f);
    }
}
