/*
 * Takes the units EffectTargets.OpposingList gives for the caster's tag and adds a BMDeBuff to the
 * heroes and bosses among them, without spawning an effect object.
 */
using Warline.Config;
using Warline.effects;
using Warline.Flight;
using Warline.roles;

namespace Warline.skills;

/// <summary>Silences the opposing heroes and bosses for five seconds; soldiers are left alone.</summary>
public sealed class SkillBanMagic : SkillBase
{
    public const float BanTime = 5;
    private readonly List<RoleBase> targets = new();

    public override string EnglishName => nameof(SkillBanMagic);
    public override string ChineseName => "魔法隔绝";
    public override string SkillIntroduction => "对所有敌方英雄和统治者施加持续5秒的禁止使用技能";
    public override float CoolingTime => 20;

    public override void OnUseSkill()
    {
        // Role is set by InitSkill, which must run before any cast.
        foreach (var unit in EffectTargets.OpposingList(Role!.tag, targets))
            if (unit.RoleType is RoleType.Hero or RoleType.Boss) unit.effectList.Add(BMDeBuff.Take(unit, 1, BanTime));
    }
}
