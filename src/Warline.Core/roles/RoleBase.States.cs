using Warline.Config;
using Warline.Platform;
using Warline.Report;
using Warline.UI.Battle;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.roles;

/// <summary>The state machine, its clips, the attack sweep and death.</summary>
public abstract partial class RoleBase
{
    /// <summary>The current state; writing a new one plays its clip.</summary>
    public virtual RoleState RoleState
    {
        get => roleState;
        set
        {
            if (value == RoleState.None || !Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "not a state a unit can enter");
            // Counted before the repeat test: a second skill may be cast while the first one's clip plays.
            if (value == RoleState.Skill1) skillCasts++;
            if (value == roleState) return;
            roleState = value;
            switch (value)
            {
                case RoleState.Drag: AnimationDrag(); break;
                case RoleState.Stand: AnimationStand(); break;
                case RoleState.Move: AnimationMove(); break;
                case RoleState.Attack: AnimationAttack(); break;
                case RoleState.Attacked: AnimationAttacked(); break;
                case RoleState.Die: BattleReport.It?.Left(this); CostGold(); AnimationDie(); break;
                case RoleState.Victory: AnimationVictory(); break;
                case RoleState.Skill1: AnimationSkill1(); break;
                case RoleState.Skill2: AnimationSkill2(); break;
            }
        }
    }

    protected void Play(string clip, bool loop) => skeletalAnimation?.SetAnimation(0, clip, loop);

    public virtual void AnimationDrag() => Play(UnitClipNames.Drag, true);
    public virtual void AnimationStand() => Play(UnitClipNames.Stand, true);
    public virtual void AnimationMove() => Play(UnitClipNames.Walk, true);
    public virtual void AnimationAttack() => Play(Draw() <= 0.5f ? UnitClipNames.Attack1 : UnitClipNames.Attack2, true);
    public virtual void AnimationAttacked() => Play(UnitClipNames.Faint, true);

    /// <summary>The pension of a fallen soldier of the player's side; a quarter in a free battle.</summary>
    public virtual void CostGold()
    {
        if (!gameObject.CompareTag(RoleTag.OurSideRole) || RoleType == RoleType.Ghost) return;
        if (!DataManager.Exists) return;
        DataManager.It.user.gold -= Pension;
    }

    /// <summary>What a unit of this kind costs the player when it falls in this battle (its card shows it); a ghost costs nothing.</summary>
    public int Pension => RoleType == RoleType.Ghost ? 0 : ScenesManager.FromMain() ? Cost / 4 : Cost;

    public virtual void AnimationDie()
    {
        gameObject.tag = RoleTag.Untagged;
        PanelState.It?.CheckRoleNum();
        Play(UnitClipNames.Die, false);
    }

    public virtual void AnimationVictory() => Play(UnitClipNames.Play, true);
    public virtual void AnimationSkill1() => Play(UnitClipNames.Skill, false);
    public virtual void AnimationSkill2() => Play(UnitClipNames.Skill2, false);

    public void Complete(TrackEntry trackEntry)
    {
        switch (trackEntry.Animation)
        {
            case UnitClipNames.Die:
                gameObject.Destroy(0.5f);
                break;
            case UnitClipNames.Skill:
            case UnitClipNames.Skill2:
                RoleState = RoleState.Stand;
                break;
        }
    }

    /// <summary>The attack sweep on the clip's "attack" event, then any further events.</summary>
    public virtual void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name == UnitClipEvents.Attack)
        {
            var count = 0;
            foreach (var target in EnemyList)
            {
                if (RoleUtil.IsDead(target)) continue;
                if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall))
                {
                    AttackWall(target);
                    break;
                }
                AttackRole(target);
                if (++count >= AttackNum) break;
            }
            AfterAttackEvent();
        }
        MoreEvent(trackEntry, e);
    }

    public virtual void AfterAttackEvent() { }

    public virtual void MoreEvent(TrackEntry trackEntry, ClipEvent e) { }

    /// <summary>The text of the unit's information panel.</summary>
    public virtual string ShowIntroductionPanel() =>
        RoleUtil.RoleTypeStr(RoleType) + "-" + ChineseName + "\n" + SkillIntroduction + "\n" + IntroductionStats();

    /// <summary>The lines of the information panel after the ability line: health, attack, reach, armor.</summary>
    protected string IntroductionStats()
    {
        var reduction = Math.Clamp(cDefense, RoleNum.DamageReduction[0], RoleNum.DamageReduction[1]);
        return $"生命值：{NumberText.General(MathF.Round(cHealthPoints, 1, MidpointRounding.ToEven))}/{NumberText.General(maxHealthPoints)}\n"
            + $"{RoleUtil.AttackTypeStr(AttackType)}：{NumberText.General(cAttackPower)}\n"
            + $"攻击距离：{NumberText.General(AttackBox.X)}\n"
            + $"{RoleUtil.ArmorTypeStr(ArmorType)}：{(int)(reduction * 100)}%";
    }
}
