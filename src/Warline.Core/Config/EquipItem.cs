namespace Warline.Config;

/// <summary>
/// An equipment piece of a hero. attackPower and healthPoints are absolute amounts, every other
/// bonus a fraction (0.1 is 10%).
/// </summary>
public class EquipItem
{
    public string? englishName;
    public string? chineseName;
    public int worldId;
    public float attackPower;
    public float attackSpeed;
    public float criticalHitRate;
    public float criticalDamage;
    public float heavyAttack;
    public float freeze;
    public float weak;
    public float bleeding;
    public float skillPuncture;
    public float skillCooldown;
    public float bloodsucking;
    public float healthPoints;
    public float hitRate;
    public float evadeRate;
    public float defence;
    public float hardBody;
    public float moveSpeed;
    public List<SkinJson> skin = new();
}
