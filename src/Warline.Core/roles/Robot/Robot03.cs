namespace Warline.roles;

/// <summary>Spring armour (弹力装甲): returns three tenths of every hit to whoever dealt it.</summary>
public class Robot03 : RobotBase
{
    public override string EnglishName => nameof(Robot03);
    public override string ChineseName => "弹力装甲";
    public override string SkillIntroduction => "受到伤害时返还30%伤害";

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        // Plain damage calls no target hooks, so two of these never bounce damage back and forth.
        sourceScript.AttackedBy(0.3f * damage, this);
        return damage;
    }
}
