/*
 * Drives a unit for one frame: Update calls Tick, which sets the clip speed from the current state
 * and then acts on the battle phase. Effects, skills and the state decision run only during the
 * fight, effects first, so that InBattle sees this frame's petrifaction. InBattle tries death, a
 * running skill, loss of control, attack, queueing behind a teammate and walking in turn, and the
 * first that applies ends the decision.
 */
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;
using Warline.Util;

namespace Warline.roles;

/// <summary>The per-frame tick and the state decision.</summary>
public abstract partial class RoleBase
{
    public virtual void Tick()
    {
        if (skeletalAnimation == null) return;
        switch (roleState)
        {
            case RoleState.Move:
            case RoleState.Attack:
                // The attack sweep fires on a clip event, so this speed is also the attack rate: 1
                // plus a pAttackSpeed of 0.2 plays at 1.2. At 0 the clip stands still.
                skeletalAnimation.timeScale = petrifaction ? 0 : MathF.Max(cAttackSpeed + pAttackSpeed, RoleNum.AttackSpeed[0]);
                break;
            case RoleState.Die:
                // Full speed even when petrified, because Complete destroys the object only once
                // the death clip ends. Returning here keeps the phases below from giving a dead
                // unit another state.
                skeletalAnimation.timeScale = 1;
                return;
            case RoleState.None:
            case RoleState.Drag:
            case RoleState.Stand:
            case RoleState.Attacked:
            case RoleState.Victory:
            case RoleState.Skill1:
            case RoleState.Skill2:
                skeletalAnimation.timeScale = petrifaction ? 0 : 1;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(roleState), roleState, "unknown unit state");
        }

        var phase = PanelState.It?.CState ?? BattleStateType.Preparation;
        switch (phase)
        {
            case BattleStateType.Preparation:
            case BattleStateType.PreBattle:
                break;
            case BattleStateType.InBattle:
                InitHpSkillCanvas();
                ChangeHpSkillCanvas();
                EffectSustain();
                SkillSustain();
                // Comes after SkillSustain, which therefore still reads the previous frame's flag,
                // and before InBattle, which needs the new one.
                CheckInBattle();
                InBattle();
                break;
            case BattleStateType.Victory:
                // Set again on every frame; the setter ignores a repeated state, so the clip is
                // not restarted.
                RoleState = gameObject.CompareTag(RoleTag.OurSideRole) ? RoleState.Victory : RoleState.Stand;
                break;
            case BattleStateType.Lose:
                RoleState = gameObject.CompareTag(RoleTag.OurSideRole) ? RoleState.Stand : RoleState.Victory;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(phase), phase, "unknown battle phase");
        }
    }

    /// <summary>Heroes and bosses create their health bar here.</summary>
    public virtual void InitHpSkillCanvas() { }

    /// <summary>Heroes and bosses update their health bar here.</summary>
    public virtual void ChangeHpSkillCanvas() { }

    public void CheckInBattle() => inBattle = RoleUtil.CheckRoleInBattle(gameObject.tag, transform.position.X);

    /// <summary>The state decision of one frame of the fight.</summary>
    public virtual void InBattle()
    {
        if (Dying()) return;
        if (roleState is RoleState.Skill1 or RoleState.Skill2)
        {
            // Drops any stun received during the cast, so the unit does not faint once the skill
            // clip ends.
            controlTime = 0;
            return;
        }
        if (StunnedOrPetrified()) return;

        EnemyList = EnemyListInAttackBox();
        if (inBattle && EnemyList.Count > 0)
        {
            RoleState = RoleState.Attack;
            return;
        }

        TeammateObject = TeammateInFront();
        if (TeammateObject != null)
        {
            var mate = RoleOf(TeammateObject);
            // Only the state follows the teammate; without a call to Move the unit keeps its place
            // this frame.
            RoleState = mate != null && mate.RoleState == RoleState.Move ? RoleState.Move : RoleState.Stand;
            return;
        }

        RoleState = RoleState.Move;
        Move();
    }

    /// <summary>The first step of every decision: a unit at or below zero health dies.</summary>
    protected bool Dying()
    {
        if (!RoleUtil.IsDead(this)) return false;
        RoleState = RoleState.Die;
        return true;
    }

    /// <summary>A stunned unit faints while its stun counts down; a petrified one keeps its state.</summary>
    protected bool StunnedOrPetrified()
    {
        // Tested before petrifaction, so a stun also runs down while the unit is stone. With 0.1
        // left and frames of 0.04 it holds for three frames.
        if (!cImmuneControl && controlTime > 0)
        {
            RoleState = RoleState.Attacked;
            controlTime -= deltaTime;
            return true;
        }
        return petrifaction;
    }

    public virtual void Move()
    {
        var p = transform.localPosition;
        var step = cMoveSpeed * deltaTime;
        // The sides advance towards each other: the player's along rising x, the enemy's along
        // falling x.
        transform.localPosition = p with { X = IsOurSide ? p.X + step : p.X - step };
    }
}
