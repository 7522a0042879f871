using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// Dark night (暗夜): charges at five times its speed while nothing of its own side is ahead, and
/// meets the enemy it charged into behind a shield of 8 seconds. <c>skillUsed</c> is the charge.
/// </summary>
public class Knight07 : KnightBase
{
    public override string EnglishName => nameof(Knight07);
    public override string ChineseName => "暗夜";
    public override string SkillIntroduction => "冲锋时为自身施加持续8秒的防御力增加999%";

    /// <summary>The box ahead that must be clear of its own side for the charge.</summary>
    public virtual Vector2 MoveBox => new(5, 0.6f);
    public virtual Vector2 MoveOffset => new(3, 0.4f);

    private readonly List<BoxCollider> chargeBuffer = new();

    /// <summary>The unit model's decision without the skill states, attacking whether or not it is inside the field.</summary>
    public override void InBattle()
    {
        if (Dying() || StunnedOrPetrified()) return;

        EnemyList = EnemyListInAttackBox();
        if (EnemyList.Count > 0)
        {
            if (skillUsed)
            {
                effectList.Add(new DRBuff(this, 999, 8));
                skillUsed = false;
            }
            RoleState = RoleState.Attack;
            return;
        }

        TeammateObject = TeammateInFront();
        if (TeammateObject != null)
        {
            skillUsed = false;
            var mate = TeammateObject.GetComponent<RoleBase>();
            RoleState = mate != null && mate.RoleState == RoleState.Move ? RoleState.Move : RoleState.Stand;
            return;
        }

        skillUsed = true;
        RoleState = RoleState.Move;
        Move();
    }

    public override void Move()
    {
        var p = transform.localPosition;
        var step = cMoveSpeed * deltaTime * (ChargeClear() ? 5 : 1);
        transform.localPosition = p with { X = IsOurSide ? p.X + step : p.X - step };
    }

    /// <summary>No other unit of its own side (ghosts aside) and no blocking obstacle in the charge box.</summary>
    public bool ChargeClear()
    {
        scene.Physics.OverlapBox(BoxCenter(MoveOffset), MoveBox, chargeBuffer);
        var own = gameObject.tag;
        foreach (var box in chargeBuffer)
        {
            var go = box.gameObject;
            if (go == gameObject) continue;
            if (go.tag != own && go.tag != RoleTag.ObstacleMove) continue;
            var unit = go.GetComponent<RoleBase>();
            if (unit != null && unit.RoleType == RoleType.Ghost) continue;
            return false;
        }
        return true;
    }
}
