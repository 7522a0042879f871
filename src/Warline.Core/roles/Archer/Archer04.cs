using Warline.Config;

namespace Warline.roles;

/// <summary>Windrunner (风行者): every attack quickens the next, up to the cap of grown attack speed.</summary>
public class Archer04 : ArcherBase
{
    public override string EnglishName => nameof(Archer04);
    public override string ChineseName => "风行者";
    public override string SkillIntroduction => "攻击时增加2%攻击速度";

    public override void AfterAttackEvent() => cAttackSpeed = MathF.Min(cAttackSpeed + 0.02f, RoleNum.AttackSpeed[1]);
}
