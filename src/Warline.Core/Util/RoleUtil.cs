/*
 * Stateless lookups that turn unit enums into display texts and damage factors, and tell whether a
 * target is dead or within the field. The enums' integer values index the tables directly, so
 * table order must follow enum order. The IsDead overloads narrow from collider to object to unit,
 * and a missing target counts as dead at each step.
 */
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Util;

/// <summary>Display texts of the kinds, the attack-versus-armor table, death and field tests.</summary>
public static class RoleUtil
{
    /// <summary>
    /// The position is the enum value, so inserting a text in the middle shifts the names of all
    /// kinds after it.
    /// </summary>
    private static readonly string[] RoleTypeTexts =
    {
        "短脚步兵", "蓝皮巨魔", "精灵射手", "快手忍者", "铁面游侠", "双斧狼骑", "白袍牧师", "萨满",
        "寒冰法师", "天使", "电锯铁人", "钢弹铁轮", "矮人投掷者", "岩浆龙", "骷髅法师", "亡灵刺客",
        "英雄", "统治者", "堕落者", "迷失者", "混沌者", "幽灵", "障碍物", "陷阱",
    };
    private static readonly string[] RaceTypeTexts = { "人族", "兽人族", "精灵族", "神族", "魔族", "兽族", "龙族", "创造物" };
    private static readonly string[] ServiceTypeTexts = { "步兵", "骑兵", "要塞", "地面单位", "飞行单位" };
    private static readonly string[] AttackTypeTexts = { "普通攻击", "穿刺攻击", "魔法攻击", "英雄攻击" };
    private static readonly string[] ArmorTypeTexts = { "轻型装甲", "布甲", "重型装甲", "英雄装甲" };

    // Rows: attack kinds; columns: armor kinds.
    private static readonly float[,] AttackTable =
    {
        { 1.25f, 1.0f, 0.75f, 0.75f },
        { 0.75f, 1.25f, 1.0f, 0.75f },
        { 1.0f, 0.75f, 1.25f, 0.75f },
        { 1.25f, 1.25f, 1.25f, 1.0f },
    };

    public static string RoleTypeStr(RoleType type) => Text(RoleTypeTexts, (int)type, type);
    public static string RaceTypeStr(RaceType type) => Text(RaceTypeTexts, (int)type, type);
    public static string ServiceTypeStr(ServiceType type) => Text(ServiceTypeTexts, (int)type, type);
    public static string AttackTypeStr(AttackType type) => Text(AttackTypeTexts, (int)type, type);
    public static string ArmorTypeStr(ArmorType type) => Text(ArmorTypeTexts, (int)type, type);

    /// <summary>
    /// A value without a text throws here, whereas Attack falls back to a neutral factor.
    /// </summary>
    private static string Text(string[] texts, int index, object value) =>
        index >= 0 && index < texts.Length
            ? texts[index]
            : throw new ArgumentOutOfRangeException("type", value, "no display text for this value");

    /// <summary>
    /// Gives the damage multiplier: attack kind 1 against armor kind 1 yields 1.25, against armor
    /// kind 3 only 0.75. Kinds outside 0 to 3 yield 1.0.
    /// </summary>
    public static float Attack(AttackType attackType, ArmorType armorType)
    {
        var a = (int)attackType;
        var b = (int)armorType;
        return a is >= 0 and <= 3 && b is >= 0 and <= 3 ? AttackTable[a, b] : 1.0f;
    }

    /// <summary>
    /// The object checks come before the state and health reads, so a unit without an object is
    /// dead whatever its health says.
    /// </summary>
    public static bool IsDead(RoleBase? target) =>
        target == null || !target.HasObject || target.gameObject.destroyed || target.destroyedComponent
        || target.RoleState == RoleState.Die || target.cHealthPoints <= 0;

    /// <summary>Walls never count as dead here; their health lives in the battle panel.</summary>
    public static bool IsDead(GameObject? target)
    {
        if (target == null || target.destroyed) return true;
        // Walls must be answered before the unit lookup, because an object without a RoleBase
        // counts as dead below.
        if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall)) return false;
        return IsDead(target.GetComponent<RoleBase>());
    }

    public static bool IsDead(BoxCollider? target) =>
        target == null || !target.HasObject || IsDead(target.gameObject);

    private const float Edge = 10f; // ScreenOut.x / 2

    /// <summary>
    /// Tests the edge on the unit's own side: ours must be right of -10, enemies left of 10, and
    /// exactly on the edge is outside.
    /// </summary>
    public static bool CheckRoleInBattle(string tag, float x) => tag switch
    {
        RoleTag.OurSideRole => x > -Edge,
        RoleTag.EnemySideRole => x < Edge,
        _ => false,
    };

    /// <summary>
    /// Tests the opposite edge from CheckRoleInBattle: at x = 12 our side fails here but passes
    /// there.
    /// </summary>
    public static bool CheckFlyInBattle(string tag, float x) => tag switch
    {
        RoleTag.OurSideRole => x < Edge,
        RoleTag.EnemySideRole => x > -Edge,
        _ => false,
    };
}
