namespace Warline.roles;

/// <summary>Underworld guide (冥途): pulses an attack buff to the teammates around it (<see cref="skills.SkullPower"/>).</summary>
public class Skull07 : SkullBase
{
    public override string EnglishName => nameof(Skull07);
    public override string ChineseName => "冥途";
    public override string SkillIntroduction => "每6秒为周围友方单位施加持续5秒的攻击力增加20%";
}
