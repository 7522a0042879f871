namespace Warline.roles;

/// <summary>Tough muscles (坚韧肌群): once below half health, doubles its attack power and shakes off stuns for good.</summary>
public class Dragon06 : DragonBase
{
    public override string EnglishName => nameof(Dragon06);
    public override string ChineseName => "坚韧肌群";
    public override string SkillIntroduction => "生命值低于50%时增加100%攻击力并免疫眩晕";

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        if (!skillUsed && cHealthPoints / maxHealthPoints < 0.5f)
        {
            cAttackPower += AttackPower;
            cImmuneControl = true;
            Troll07.Enrage(this);
        }
        return damage;
    }
}
