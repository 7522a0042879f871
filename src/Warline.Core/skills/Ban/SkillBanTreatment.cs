/*
 * Adds a BTDeBuff to each unit EffectTargets.OpposingList gives for the caster's tag, with no
 * filter on RoleType as in SkillBanMagic.
 */
using Warline.effects;
using Warline.Flight;
using Warline.roles;

namespace Warline.skills;

/// <summary>Forbids every opposing unit to be healed for five seconds.</summary>
public sealed class SkillBanTreatment : SkillBase
{
    public const float BanTime = 5;
    /// <summary>
    /// Handed to OpposingList at every cast, so this skill allocates no list per cast.
    /// </summary>
    private readonly List<RoleBase> targets = new();

    public override string EnglishName => nameof(SkillBanTreatment);
    public override string ChineseName => "禁血领域";
    public override string SkillIntroduction => "对所有敌方单位施加持续5秒的禁止治疗";
    public override float CoolingTime => 20;

    public override void OnUseSkill()
    {
        foreach (var unit in EffectTargets.OpposingList(Role!.tag, targets))
            unit.effectList.Add(BTDeBuff.Take(unit, 1, BanTime));
    }
}
