namespace Warline.roles;

/// <summary>Angel of vengeance (复仇天使): grows stronger as its side loses units (<see cref="skills.AngelRevenge"/>).</summary>
public class Angel06 : AngelBase
{
    public override string EnglishName => nameof(Angel06);
    public override string ChineseName => "复仇天使";
    public override string SkillIntroduction => "每有1名友方单位阵亡增加5%攻击力";
}
