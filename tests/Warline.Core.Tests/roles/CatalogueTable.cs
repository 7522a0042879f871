/*
 * Holds the expected stats of each unit as literal data and gives tests a way to walk and look
 * them up. Rows are built by copying: a model gives the defaults, a family or base row replaces
 * some of them, and an array entry adds the name, texts and its own exceptions. Later layers win,
 * so a value missing from an entry must be sought in its base and then in the model. The public
 * arrays are joined in All; Rows turns that into test arguments by English name, and Expected
 * turns a name back into its full row. Static fields initialise from top to bottom, so a base must
 * stay above the rows that copy it.
 */
using System.Numerics;
using Warline.Config;
using static Warline.Config.ArmorType;
using static Warline.Config.AttackType;
using static Warline.Config.RaceType;
using static Warline.Config.ServiceType;

namespace Warline.Tests.roles;

/// <summary>The catalogue's tables written out as data: family rows, then each level with what it replaces.</summary>
public static class CatalogueTable
{
    /// <summary>
    /// Root of each copy chain below. A cell that no row sets is read from here, so changing a
    /// model default also changes the expected value of the rows that leave it out. It must remain
    /// the first field: an initialiser placed above it would copy from a value not yet assigned.
    /// </summary>
    private static readonly UnitStats M = UnitStats.Model;

    // Family rows: identity and combat, then geometry. Cells the tables mark as the model's default are left out.
    private static readonly UnitStats FootMan = M with { RoleType = RoleType.FootMan, Cost = 15, RaceType = Human, ServiceType = Infantry, AttackType = Normal, ArmorType = Light, AttackPower = 20, AttackSpeed = 1, HealthPoints = 700, MoveSpeed = 1,
        Size = new(1, 1), Offset = new(0, -0.35f, 0), AttackBox = new(1, 0.4f), AttackOffset = new(0, 0.4f) };
    /// <summary>
    /// Size, AttackSpeed and MoveSpeed are left to the model. For one-cell rows centred at zero,
    /// AttackOffset.X is half of the AttackBox width less one: here (2 - 1) / 2 = 0.5, and for the
    /// FootMan (1 - 1) / 2 = 0. Widening the box therefore means moving the offset too.
    /// </summary>
    private static readonly UnitStats Troll = M with { RoleType = RoleType.Troll, Cost = 15, RaceType = Orc, ServiceType = Infantry, AttackType = Puncture, ArmorType = Cloth, AttackPower = 25, HealthPoints = 600,
        Offset = new(0, -0.4f, 0), AttackBox = new(2, 0.4f), AttackOffset = new(0.5f, 0.4f) };
    /// <summary>
    /// ServiceType comes from the model here. The box rule holds for the longer reach as well: (5 -
    /// 1) / 2 = 2. Ghost03 and DeadArcher repeat this geometry as their own literals, so an edit
    /// here does not reach them.
    /// </summary>
    private static readonly UnitStats Archer = M with { RoleType = RoleType.Archer, Cost = 20, RaceType = Elf, AttackType = Puncture, ArmorType = Cloth, AttackPower = 15, HealthPoints = 300,
        Offset = new(0, -0.38f, 0), AttackBox = new(5, 2.6f), AttackOffset = new(2, 0.3f), FlyName = "fly_arrow", FlyOffset = new(0, 0.5f) };
    /// <summary>
    /// AttackNum is 3 for Ninja01 and Ninja06, while Ninja07 replaces it with 999 in its own entry.
    /// A change to the number here therefore reaches only the first two.
    /// </summary>
    private static readonly UnitStats Ninja = M with { RoleType = RoleType.Ninja, Cost = 20, RaceType = Human, AttackType = Normal, ArmorType = Light, AttackNum = 3, AttackPower = 10, AttackSpeed = 1.2f, HealthPoints = 300,
        Offset = new(0, -0.4f, 0), AttackBox = new(4, 2.6f), AttackOffset = new(1.5f, 0.3f), FlyName = "fly_dart", FlyOffset = new(0, 0.5f) };
    /// <summary>
    /// Two cells wide, so the horizontal rule differs from one-cell rows: AttackOffset.X is simply
    /// half the AttackBox width, 1 / 2 = 0.5, and TeamOffset.X is 0.69. RaceType is inherited from
    /// the model. Knight04 lowers AttackPower from 30 to 25; the other two levels keep 30.
    /// </summary>
    private static readonly UnitStats Knight = M with { RoleType = RoleType.Knight, Cost = 35, ServiceType = Cavalry, AttackType = Normal, ArmorType = Heavy, AttackPower = 30, HealthPoints = 1400, MoveSpeed = 3,
        Size = new(2, 1), Offset = new(0, -0.4f, 0), TeamOffset = new(0.69f, 0.4f), AttackBox = new(1, 0.4f), AttackOffset = new(0.5f, 0.4f) };
    /// <summary>
    /// AttackType is the cell left to the model in this row, whereas the Knight leaves RaceType.
    /// With two cells of width, the box of 5 gives an AttackOffset.X of 2.5. Only WolfRider06 adds
    /// HeavyAttack, so WolfRider07 keeps the model's value.
    /// </summary>
    private static readonly UnitStats WolfRider = M with { RoleType = RoleType.WolfRider, Cost = 40, RaceType = Orc, ServiceType = Cavalry, ArmorType = Cloth, AttackPower = 25, HealthPoints = 700, MoveSpeed = 3,
        Size = new(2, 1), Offset = new(0, -0.42f, 0), TeamOffset = new(0.69f, 0.4f), AttackBox = new(5, 2.6f), AttackOffset = new(2.5f, 0.4f), FlyName = "fly_axe", FlyOffset = new(0, 0.5f) };
    /// <summary>
    /// Offset.X of 0.1 is taken back out of the other horizontal offsets. TeamOffset.X is 0.195 in
    /// centred one-cell rows that spell it out, such as Thief, so it becomes 0.195 - 0.1 = 0.095,
    /// and AttackOffset.X becomes 0 - 0.1 = -0.1. Change the three together to keep the boxes where
    /// they are.
    /// </summary>
    private static readonly UnitStats Priest = M with { RoleType = RoleType.Priest, Cost = 15, ServiceType = GroundUnit, AttackType = Magic, ArmorType = Cloth, AttackPower = 25, HealthPoints = 300,
        Offset = new(0.1f, -0.35f, 0), TeamOffset = new(0.095f, 0.4f), AttackBox = new(1, 0.4f), AttackOffset = new(-0.1f, 0.4f) };
    /// <summary>
    /// Both ShaMan levels use these figures unchanged and differ only in name and texts, so an edit
    /// here changes the expected stats of both.
    /// </summary>
    private static readonly UnitStats ShaMan = M with { RoleType = RoleType.ShaMan, Cost = 15, RaceType = Orc, ServiceType = GroundUnit, AttackType = Magic, ArmorType = Cloth, AttackPower = 25, HealthPoints = 300,
        Offset = new(0, -0.4f, 0), AttackBox = new(1, 0.4f), AttackOffset = new(0, 0.4f) };
    /// <summary>
    /// Freeze is set on the family, so both levels carry it without naming it. Prophet07 shifts
    /// Offset.X to 0.05 and subtracts the same amount elsewhere: TeamOffset.X 0.195 - 0.05 = 0.145,
    /// AttackOffset.X 1.5 - 0.05 = 1.45.
    /// </summary>
    private static readonly UnitStats Prophet = M with { RoleType = RoleType.Prophet, Cost = 20, ServiceType = FlightUnit, AttackType = Magic, ArmorType = Cloth, AttackPower = 20, HealthPoints = 300, MoveSpeed = 0.8f, Freeze = 999,
        Offset = new(0, -0.3f, 0), AttackBox = new(4, 2.6f), AttackOffset = new(1.5f, 0.3f), FlyName = "fly_magic", FlyOffset = new(0, 0.5f) };
    /// <summary>
    /// Two by two cells: TeamBox grows to 1.6 high and the vertical offsets rise to 0.8, while the
    /// horizontal rule stays that of other two-wide rows, 5 / 2 = 2.5. The heroes, DarkRider and
    /// RockMan use the same TeamBox and TeamOffset.
    /// </summary>
    private static readonly UnitStats Angel = M with { RoleType = RoleType.Angel, Cost = 100, RaceType = Protoss, ServiceType = FlightUnit, AttackType = Magic, ArmorType = Light, AttackPower = 30, HealthPoints = 1000,
        Size = new(2, 2), Offset = new(0, -0.85f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.69f, 0.8f), AttackBox = new(5, 3.5f), AttackOffset = new(2.5f, 0.8f), FlyName = "fly_lighting", FlyOffset = new(0, 0.3f) };
    /// <summary>
    /// Body geometry matches the Angel's, but the reach is short: a box of 1 gives AttackOffset.X
    /// 0.5. No FlyName is set, so the model's value stays.
    /// </summary>
    private static readonly UnitStats Robot = M with { RoleType = RoleType.Robot, Cost = 80, RaceType = Orc, ServiceType = Fortress, AttackType = Puncture, ArmorType = Heavy, AttackNum = 2, AttackPower = 60, HealthPoints = 2500, MoveSpeed = 0.8f,
        Size = new(2, 2), Offset = new(0, -0.85f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.69f, 0.8f), AttackBox = new(1, 1.6f), AttackOffset = new(0.5f, 0.8f) };
    /// <summary>
    /// Offset.X of -0.1 pushes the other horizontal offsets the opposite way: TeamOffset.X is 0.69
    /// + 0.1 = 0.79 and AttackOffset.X is 7 / 2 + 0.1 = 3.6. Thrower07 sets Offset.X back to 0 and
    /// so must also restore 0.69 and 3.5, which is why its entry replaces all three.
    /// </summary>
    private static readonly UnitStats Thrower = M with { RoleType = RoleType.Thrower, Cost = 100, RaceType = Creativity, ServiceType = Fortress, AttackType = Puncture, ArmorType = Light, AttackPower = 40, HealthPoints = 1000,
        Size = new(2, 2), Offset = new(-0.1f, -0.8f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.79f, 0.8f), AttackBox = new(7, 3.5f), AttackOffset = new(3.6f, 0.8f), FlyName = "fly_shell", FlyOffset = new(0, 1.5f) };
    /// <summary>
    /// RaceType and ServiceType are both inherited from the model. A box of 3 gives AttackOffset.X
    /// (3 - 1) / 2 = 1. HitRate and ImmuneControl belong to Dwarf06 alone and are set in its entry,
    /// not here.
    /// </summary>
    private static readonly UnitStats Dwarf = M with { RoleType = RoleType.Dwarf, Cost = 20, AttackType = Puncture, ArmorType = Heavy, AttackPower = 20, HealthPoints = 500, MoveSpeed = 0.8f,
        Offset = new(0, -0.35f, 0), AttackBox = new(3, 2.6f), AttackOffset = new(1, 0.4f), FlyName = "fly_spear", FlyOffset = new(0, 0.5f) };
    /// <summary>
    /// The race must be written RaceType.Dragon: inside this class the bare name Dragon means this
    /// field, which hides the enum member brought in by the static using, and the line would not
    /// compile.
    /// </summary>
    private static readonly UnitStats Dragon = M with { RoleType = RoleType.Dragon, Cost = 40, RaceType = RaceType.Dragon, ServiceType = GroundUnit, AttackType = Magic, ArmorType = Light, AttackPower = 40, HealthPoints = 1400,
        Size = new(2, 1), Offset = new(0, -0.4f, 0), TeamOffset = new(0.69f, 0.4f), AttackBox = new(2, 0.4f), AttackOffset = new(1, 0.4f) };
    /// <summary>
    /// Shifted right by 0.1 like the Priest, so TeamOffset.X is 0.095 and AttackOffset.X is (6 - 1)
    /// / 2 - 0.1 = 2.4. The three levels share all these numbers and differ only in name and texts.
    /// </summary>
    private static readonly UnitStats Skull = M with { RoleType = RoleType.Skull, Cost = 20, RaceType = Demon, AttackType = Magic, ArmorType = Light, AttackPower = 15, HealthPoints = 300, MoveSpeed = 0.8f,
        Offset = new(0.1f, -0.4f, 0), TeamOffset = new(0.095f, 0.4f), AttackBox = new(6, 2.6f), AttackOffset = new(2.4f, 0.4f), FlyName = "fly_skull", FlyOffset = new(0, 0.5f) };
    /// <summary>
    /// Box and AttackOffset equal the Ninja's, but AttackNum is left to the model. Weak is added by
    /// Assassin06 only; putting it here would give it to Assassin07 too.
    /// </summary>
    private static readonly UnitStats Assassin = M with { RoleType = RoleType.Assassin, Cost = 20, RaceType = Demon, AttackType = Puncture, ArmorType = Light, AttackPower = 20, HealthPoints = 300,
        Offset = new(0, -0.35f, 0), AttackBox = new(4, 2.6f), AttackOffset = new(1.5f, 0.3f), FlyName = "fly_knife", FlyOffset = new(0, 0.5f) };

    /// <summary>
    /// Copies the family row and fills in the name and texts, leaving the family itself unchanged
    /// for the next level. A with block written after the call acts on the returned copy, so it
    /// overrides the family: Troll06 is Troll with its texts and then Bloodsucking 0.5, while
    /// Troll04 keeps the model's Bloodsucking. The name given must be unique across all the arrays,
    /// since lookup is by name.
    /// </summary>
    private static UnitStats L(string name, UnitStats family, string chinese, string intro) =>
        family with { EnglishName = name, ChineseName = chinese, SkillIntroduction = intro };

    /// <summary>The 38 soldier levels.</summary>
    public static readonly UnitStats[] Soldiers =
    {
        L("FootMan06", FootMan, "禁卫", "拥有50%穿刺防御力"),
        L("FootMan07", FootMan, "魔盾", "拥有50%魔法防御力"),
        L("Troll04", Troll, "猎手", "对生命值50%以下目标造成200%伤害"),
        L("Troll06", Troll, "狂战士", "拥有50%生命偷取") with { Bloodsucking = 0.5f },
        L("Troll07", Troll, "复仇者", "生命值低于50%时增加80%攻击力和攻击速度"),
        L("Archer04", Archer, "风行者", "攻击时增加2%攻击速度"),
        L("Archer07", Archer, "落霞", "攻击时有20%概率射出一支穿云箭") with { Offset = new(0.05f, -0.35f, 0) },
        L("Ninja01", Ninja, "辻斩", "对步兵目标造成140%伤害"),
        L("Ninja06", Ninja, "雾隐", "拥有30%闪避率") with { EvadeRate = 0.3f },
        L("Ninja07", Ninja, "风魔", "攻击时攻击范围内所有敌方单位造成伤害") with { AttackNum = 999 },
        L("Knight03", Knight, "陷阵", "受到非暴击伤害时恢复1%最大生命值"),
        L("Knight04", Knight, "征战", "进行攻击两段并拥有30%暴击率") with { AttackPower = 25, CriticalHitRate = 0.3f, MoveSpeed = 3 },
        L("Knight07", Knight, "暗夜", "冲锋时为自身施加持续8秒的防御力增加999%"),
        L("WolfRider06", WolfRider, "碎颅", "拥有30%重击率") with { HeavyAttack = 0.3f },
        L("WolfRider07", WolfRider, "嗜血", "攻击时为自身施加持续10秒的暴击率增加10%"),
        L("Priest05", Priest, "行医", "治疗时为友方单位施加持续1秒的防御力增加10%"),
        L("Priest07", Priest, "乐师", "治疗时有20%概率治疗周围友方单位"),
        L("ShaMan03", ShaMan, "顽皮萨满", "为友方单位施加持续1秒的攻击速度增加"),
        L("ShaMan07", ShaMan, "狂妄萨满", "为友方单位施加持续1秒的攻击速度增加20%和暴击率增加10%"),
        L("Prophet05", Prophet, "霜啮", "对攻击速度降低目标造成层数*20%额外伤害"),
        L("Prophet07", Prophet, "冰脉", "攻击时有30%概率发射一颗巨型冰球") with { Offset = new(0.05f, -0.4f, 0), TeamOffset = new(0.145f, 0.4f), AttackOffset = new(1.45f, 0.3f) },
        L("Angel06", Angel, "复仇天使", "每有1名友方单位阵亡增加5%攻击力"),
        L("Angel07", Angel, "守护天使", "每6秒为最前方友方单位恢复生命值"),
        L("Robot03", Robot, "弹力装甲", "受到伤害时返还30%伤害"),
        L("Robot06", Robot, "同调士", "战斗开始时所有电锯铁人增加10%生命上限和坚体"),
        L("Robot07", Robot, "暴走族", "阵亡时对周围敌方单位造成30%最大生命值伤害") with { AttackType = Puncture },
        L("Thrower06", Thrower, "骇恶穷凶者", "对1*1体型目标造成140%伤害"),
        L("Thrower07", Thrower, "残暴正义号", "攻击时有30%概率额外发射一枚炮弹") with { Offset = new(0, -0.8f, 0), TeamOffset = new(0.69f, 0.8f), AttackOffset = new(3.5f, 0.8f) },
        L("Dwarf05", Dwarf, "熔煅匠", "对要塞目标造成2秒眩晕"),
        L("Dwarf06", Dwarf, "战争之王", "攻击必定命中并免疫所有负面效果") with { HitRate = 999, ImmuneControl = true },
        L("Dwarf07", Dwarf, "传火者", "攻击时有30%概率对一名布甲敌方单位造成300%伤害"),
        L("Dragon06", Dragon, "坚韧肌群", "生命值低于50%时增加100%攻击力并免疫眩晕"),
        L("Dragon07", Dragon, "几丁质甲壳", "受到暴击伤害时返还50%伤害"),
        L("Skull04", Skull, "缄默", "对英雄和统治者目标施加持续2秒的禁止使用技能"),
        L("Skull06", Skull, "汲魂", "对目标施加持续2秒的坚体降低5%"),
        L("Skull07", Skull, "冥途", "每6秒为周围友方单位施加持续5秒的攻击力增加20%"),
        L("Assassin06", Assassin, "丧钟", "对目标施加持续2秒的防御力降低10%") with { Weak = 999 },
        L("Assassin07", Assassin, "臻境", "对目标施加持续2秒的禁止治疗"),
    };

    /// <summary>
    /// Monsters have no family row, so this starts from the model and sets each combat cell
    /// explicitly. The last five arguments are positional numbers: for Thief, 1, 25, 1, 700, 1 mean
    /// AttackNum, AttackPower, AttackSpeed, HealthPoints and MoveSpeed. The final four are floats,
    /// so swapping two of them still compiles and only yields a wrong expected row. Geometry,
    /// projectile cells and extras such as Zombie's Bleeding are not parameters and come from the
    /// with block after the call.
    /// </summary>
    private static UnitStats Mon(string name, string chinese, string intro, RoleType kind, int cost, RaceType race, ServiceType service,
        AttackType attack, ArmorType armor, int num, float ap, float aps, float hp, float ms) =>
        M with { EnglishName = name, ChineseName = chinese, SkillIntroduction = intro, RoleType = kind, Cost = cost, RaceType = race,
            ServiceType = service, AttackType = attack, ArmorType = armor, AttackNum = num, AttackPower = ap, AttackSpeed = aps,
            HealthPoints = hp, MoveSpeed = ms };

    /// <summary>The ten monsters: identity and combat, then geometry and delivery.</summary>
    public static readonly UnitStats[] Monsters =
    {
        Mon("Thief", "绿林豪客", "攻击时有30%概率对目标周围敌方单位造成1秒眩晕", RoleType.Depraved, 20, Human, Infantry, Normal, Light, 1, 25, 1, 700, 1)
            with { Size = new(1, 1), Offset = new(0, -0.4f, 0), TeamBox = new(0.6f, 0.6f), TeamOffset = new(0.195f, 0.4f), AttackBox = new(1, 0.4f), AttackOffset = new(0, 0.4f) },
        Mon("ThiefRider", "荒野镖客", "攻击时有30%概率对目标周围敌方单位造成100%伤害", RoleType.Depraved, 35, Human, Cavalry, Normal, Light, 1, 30, 1, 1400, 3)
            with { Size = new(2, 1), Offset = new(0, -0.4f, 0), TeamOffset = new(0.69f, 0.4f), AttackBox = new(1, 0.4f), AttackOffset = new(0.5f, 0.4f) },
        Mon("Wolf", "影化巨狼", "暴击时所有影化巨狼增加5%暴击率和暴击伤害", RoleType.Depraved, 35, Beast, GroundUnit, Normal, Heavy, 1, 30, 1, 1400, 3)
            with { Size = new(2, 1), Offset = new(0, -0.4f, 0), TeamOffset = new(0.69f, 0.4f), AttackBox = new(1, 0.4f), AttackOffset = new(0.5f, 0.4f) },
        Mon("DeadArcher", "骷髅射手", "攻击时有20%概率造成300%伤害", RoleType.Lost, 20, Demon, GroundUnit, Puncture, Cloth, 1, 15, 1, 300, 1)
            with { Offset = new(0, -0.38f, 0), AttackBox = new(5, 2.6f), AttackOffset = new(2, 0.3f), FlyName = "fly_arrow", FlyOffset = new(0, 0.5f) },
        Mon("Mummy", "千年古尸", "战斗开始时所有迷失者增加10%生命上限", RoleType.Lost, 20, Demon, GroundUnit, Normal, Cloth, 1, 15, 1, 800, 1)
            with { Offset = new(0, -0.38f, 0), AttackBox = new(1, 0.4f), AttackOffset = new(0, 0.4f) },
        Mon("MummyDog", "木乃伊犬", "受到伤害时有20%概率增加10%攻击力", RoleType.Lost, 35, Demon, GroundUnit, Normal, Light, 1, 30, 1, 1400, 3)
            with { Size = new(2, 1), Offset = new(0, -0.4f, 0), TeamOffset = new(0.69f, 0.4f), AttackBox = new(1, 0.4f), AttackOffset = new(0.5f, 0.4f) },
        Mon("Zombie", "无头僵尸", "对目标施加持续3.5秒的流血", RoleType.Lost, 35, Demon, GroundUnit, Normal, Cloth, 1, 30, 1, 700, 1)
            with { Bleeding = 999, Size = new(2, 1), Offset = new(0.1f, -0.38f, 0), TeamOffset = new(0.59f, 0.4f), AttackBox = new(5, 2.6f), AttackOffset = new(2.4f, 0.4f), FlyName = "fly_head", FlyOffset = new(0, 0.5f) },
        Mon("BigGun", "海龙巨炮", "炮弹弹射造成100%伤害", RoleType.Chaos, 100, Creativity, Fortress, Normal, Light, 1, 40, 1, 1000, 1)
            with { Size = new(2, 2), Offset = new(-0.2f, -0.45f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.89f, 0.5f), AttackBox = new(6, 3.5f), AttackOffset = new(3.2f, 0.4f), FlyName = "fly_ball", FlyOffset = new(0.5f, 1.5f) },
        Mon("FishMan", "湖沼祭师", "对目标施加持续1秒的防御力降低20%和攻击速度降低20%", RoleType.Chaos, 100, Orc, GroundUnit, Magic, Heavy, 1, 40, 1, 1000, 1)
            with { Size = new(2, 2), Offset = new(0.15f, -0.87f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.54f, 0.85f), AttackBox = new(5, 3.5f), AttackOffset = new(2.35f, 0.8f), FlyName = "fly_fish", FlyOffset = new(0, 1.5f) },
        Mon("Snow", "狂暴巨猿", "在冰原战斗时增加100%攻击速度和暴击率", RoleType.Chaos, 80, Orc, GroundUnit, Normal, Heavy, 2, 50, 1, 1600, 1)
            with { Size = new(2, 2), Offset = new(0.3f, -0.9f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.39f, 0.9f), AttackBox = new(3, 1.6f), AttackOffset = new(1.2f, 0.9f) },
    };

    /// <summary>
    /// Shared body and critical figures; each hero entry adds race, service, reach, power, speed
    /// and health, while MoveSpeed stays the model's. AttackType.Hero and ArmorType.Hero need their
    /// prefixes because the bare name Hero means this field. HeroOrc also replaces Offset.
    /// </summary>
    private static readonly UnitStats Hero = M with { RoleType = RoleType.Hero, Cost = 100, Size = new(2, 2), Offset = new(0, -0.85f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.69f, 0.8f),
        AttackType = AttackType.Hero, ArmorType = ArmorType.Hero, CriticalHitRate = 0.3f, CriticalDamage = 1.8f };

    /// <summary>The three heroes.</summary>
    public static readonly UnitStats[] Heroes =
    {
        Hero with { EnglishName = "HeroHuman", ChineseName = "双刃狂徒", SkillIntroduction = "生命值低于40%时增加40%攻击速度和暴击率", RaceType = Human, ServiceType = GroundUnit,
            AttackNum = 1, AttackBox = new(2, 1.6f), AttackOffset = new(1, 0.8f), AttackPower = 50, AttackSpeed = 1, HealthPoints = 1200 },
        Hero with { EnglishName = "HeroOrc", ChineseName = "铁牙怒兽", SkillIntroduction = "受到伤害时有2%概率反击造成150%伤害和1.5秒眩晕", RaceType = Orc, ServiceType = GroundUnit,
            AttackNum = 2, AttackBox = new(1, 1.6f), AttackOffset = new(0.5f, 0.8f), AttackPower = 40, AttackSpeed = 1, HealthPoints = 1600, Offset = new(0, -0.9f, 0) },
        Hero with { EnglishName = "HeroWitch", ChineseName = "影翼魅魔", SkillIntroduction = "阵亡时对所有敌方单位造成500%伤害", RaceType = Demon, ServiceType = FlightUnit,
            AttackNum = 1, AttackBox = new(7, 3.5f), AttackOffset = new(3.5f, 0.8f), AttackPower = 30, AttackSpeed = 1.4f, HealthPoints = 800, FlyOffset = new(0, 1.5f) },
    };

    /// <summary>
    /// Holds only what large and small bosses have in common, with no size, reach, power or health.
    /// DarkRider and RockMan copy it directly and must supply all of those themselves; the other
    /// bosses go through BigBoss. CriticalDamage is not raised here, unlike for heroes.
    /// </summary>
    private static readonly UnitStats Boss = M with { RoleType = RoleType.Boss, Cost = 100, AttackType = AttackType.Hero, ArmorType = ArmorType.Hero,
        CriticalHitRate = 0.3f, HeavyAttack = 0.3f, SkillCooldown = 0.3f, HardBody = 0.3f };
    /// <summary>
    /// Base for ten of the twelve bosses. None of them replaces HealthPoints or TeamBox, so 20000
    /// and 0.6 by 3.6 hold even where Size changes, as in the 5 by 6 Dololo. Other cells are
    /// overridden in places: AttackNum is 999 for Dololo and FireMan and 1 for IceTurtle, and
    /// FireMan alone narrows the AttackBox.
    /// </summary>
    private static readonly UnitStats BigBoss = Boss with { Size = new(4, 4), Offset = new(-0.2f, -0.4f, 0), TeamBox = new(0.6f, 3.6f), TeamOffset = new(1.4f, 1.9f),
        AttackNum = 4, AttackBox = new(12, 6), AttackOffset = new(3.65f, 1.9f), AttackPower = 100, HealthPoints = 20000 };
    /// <summary>
    /// Fourth step of the chain from the model through Boss and BigBoss. DorckRed and DorckBlack
    /// add only names and texts, so their stats stay identical unless one entry is given its own
    /// override. The race needs its prefix because the bare name Dragon is the soldier family
    /// field.
    /// </summary>
    private static readonly UnitStats Dorck = BigBoss with { RaceType = RaceType.Dragon, ServiceType = FlightUnit, FlyName = "fly_dragon", FlyOffset = new(3, 3.5f) };

    /// <summary>The twelve bosses: identity, then geometry and delivery.</summary>
    public static readonly UnitStats[] Bosses =
    {
        Boss with { EnglishName = "DarkRider", ChineseName = "黑暗圣堂", SkillIntroduction = "拥有300%技能伤害范围", RaceType = Human, ServiceType = GroundUnit,
            Size = new(2, 2), Offset = new(0, -0.85f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.69f, 0.8f), AttackBox = new(1, 1.6f), AttackOffset = new(0.5f, 0.8f), AttackPower = 100, HealthPoints = 10000 },
        BigBoss with { EnglishName = "DhDragon", ChineseName = "剧毒沼龙", SkillIntroduction = "对目标施加持续3.5秒的流血", RaceType = RaceType.Dragon, ServiceType = GroundUnit,
            FlyName = "fly_poison", FlyOffset = new(3, 3.5f), Bleeding = 999 },
        BigBoss with { EnglishName = "Dololo", ChineseName = "多罗罗", SkillIntroduction = "敬请期待", RaceType = Human, ServiceType = GroundUnit,
            Size = new(5, 6), Offset = new(-0.2f, 0, 0), TeamOffset = new(2.4f, 1.45f), AttackNum = 999, AttackOffset = new(3.65f, 1.4f), AttackPower = 80 },
        Dorck with { EnglishName = "DorckRed", ChineseName = "魔龙多克", SkillIntroduction = "生命值低于50%时增加100%当前攻击力并免疫眩晕" },
        Dorck with { EnglishName = "DorckBlack", ChineseName = "黑龙多克", SkillIntroduction = "对目标施加持续随机负面效果" },
        BigBoss with { EnglishName = "FireMan", ChineseName = "火焰巨人", SkillIntroduction = "敬请期待", RaceType = Demon, ServiceType = GroundUnit,
            Offset = new(-0.5f, -0.2f, 0), TeamOffset = new(1.7f, 1.7f), AttackNum = 999, AttackBox = new(2, 3.6f), AttackOffset = new(2, 1.7f) },
        BigBoss with { EnglishName = "FireTurtle", ChineseName = "火山龟", SkillIntroduction = "受到伤害时有5%概率火山喷发", RaceType = Beast, ServiceType = GroundUnit,
            Size = new(6, 4), Offset = new(0.4f, -0.1f, 0), TeamOffset = new(2.8f, 1.55f), AttackOffset = new(3.1f, 1.55f), FlyName = "fly_dragon", FlyOffset = new(4, 1.5f) },
        BigBoss with { EnglishName = "IceTurtle", ChineseName = "冰山龟", SkillIntroduction = "敬请期待", RaceType = Beast, ServiceType = GroundUnit,
            Size = new(6, 4), Offset = new(0.2f, 0, 0), TeamOffset = new(3, 1.5f), AttackNum = 1, AttackOffset = new(3.3f, 1.5f), FlyName = "fly_iceball", FlyOffset = new(3, 1.5f), Freeze = 999 },
        BigBoss with { EnglishName = "Medusa", ChineseName = "美杜莎", SkillIntroduction = "重击时对目标施加持续1秒的石化", RaceType = Demon, ServiceType = GroundUnit,
            Size = new(3, 4), Offset = new(0.4f, -0.3f, 0), TeamOffset = new(0.8f, 1.9f), AttackOffset = new(4.1f, 1.9f), AttackPower = 80, FlyName = "fly_eye", FlyOffset = new(0, 3.5f) },
        BigBoss with { EnglishName = "Muscle", ChineseName = "魔导巨像", SkillIntroduction = "每次使用技能增加100%技能伤害", RaceType = Creativity, ServiceType = Fortress,
            AttackPower = 80, FlyName = "fly_dragon", FlyOffset = new(2.5f, 2.5f) },
        Boss with { EnglishName = "RockMan", ChineseName = "岩石巨人", SkillIntroduction = "攻击时对2*2范围内的敌方单位造成300%累积伤害", RaceType = Creativity, ServiceType = GroundUnit,
            Size = new(2, 2), Offset = new(0, -0.85f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.69f, 0.8f), AttackNum = 999, AttackBox = new(2, 1.6f), AttackOffset = new(1, 0.8f), AttackPower = 100, HealthPoints = 10000 },
        BigBoss with { EnglishName = "TowerKing", ChineseName = "黑塔之王", SkillIntroduction = "敬请期待", RaceType = Beast, ServiceType = GroundUnit,
            Size = new(5, 6), Offset = new(-0.5f, -0.3f, 0), TeamOffset = new(2.7f, 1.8f), AttackOffset = new(4, 1.8f), AttackPower = 80, FlyName = "fly_dragon", FlyOffset = new(3, 2.5f) },
    };

    /// <summary>
    /// Race, service and skill text are the ghosts' own, not those of the units they copy. The
    /// figures in the entries are repeated literals: Ghost01 to Ghost03 match FootMan, Troll and
    /// Archer, and Ghost04 to Ghost06 match Wolf, Snow and FishMan. Changing one of those units
    /// does not change its ghost, so edit both. Cost is left to the model.
    /// </summary>
    private static readonly UnitStats Ghost = M with { RoleType = RoleType.Ghost, RaceType = Creativity, ServiceType = FlightUnit, SkillIntroduction = "存活8秒后自动消失" };

    /// <summary>The six ghosts: the figures of the units they copy.</summary>
    public static readonly UnitStats[] Ghosts =
    {
        Ghost with { EnglishName = "Ghost01", ChineseName = "短脚步兵", Size = new(1, 1), Offset = new(0, -0.35f, 0), TeamBox = new(0.6f, 0.6f), TeamOffset = new(0.195f, 0.4f),
            AttackType = Normal, ArmorType = Light, AttackBox = new(1, 0.4f), AttackOffset = new(0, 0.4f), AttackPower = 20, AttackSpeed = 1, HealthPoints = 700 },
        Ghost with { EnglishName = "Ghost02", ChineseName = "蓝皮巨魔", Size = new(1, 1), Offset = new(0, -0.4f, 0), TeamBox = new(0.6f, 0.6f), TeamOffset = new(0.195f, 0.4f),
            AttackType = Puncture, ArmorType = Cloth, AttackBox = new(2, 0.4f), AttackOffset = new(0.5f, 0.4f), AttackPower = 25, AttackSpeed = 1, HealthPoints = 600 },
        Ghost with { EnglishName = "Ghost03", ChineseName = "精灵射手", Size = new(1, 1), Offset = new(0, -0.38f, 0), TeamBox = new(0.6f, 0.6f), TeamOffset = new(0.195f, 0.4f),
            AttackType = Puncture, ArmorType = Cloth, AttackBox = new(5, 2.6f), AttackOffset = new(2, 0.3f), AttackPower = 15, AttackSpeed = 1, HealthPoints = 300, FlyName = "fly_arrow", FlyOffset = new(0, 0.5f) },
        Ghost with { EnglishName = "Ghost04", ChineseName = "影化巨狼", Size = new(2, 1), Offset = new(0, -0.4f, 0), TeamBox = new(0.6f, 0.6f), TeamOffset = new(0.69f, 0.4f),
            AttackType = Normal, ArmorType = Heavy, AttackBox = new(1, 0.4f), AttackOffset = new(0.5f, 0.4f), AttackPower = 30, AttackSpeed = 1, HealthPoints = 1400, MoveSpeed = 3 },
        Ghost with { EnglishName = "Ghost05", ChineseName = "狂暴巨猿", Size = new(2, 2), Offset = new(0.3f, -0.9f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.39f, 0.9f),
            AttackType = Normal, ArmorType = Heavy, AttackBox = new(3, 1.6f), AttackOffset = new(1.2f, 0.9f), AttackPower = 50, AttackSpeed = 1, HealthPoints = 1600, AttackNum = 2 },
        Ghost with { EnglishName = "Ghost06", ChineseName = "湖沼祭师", Size = new(2, 2), Offset = new(0.15f, -0.87f, 0), TeamBox = new(0.6f, 1.6f), TeamOffset = new(0.54f, 0.85f),
            AttackType = Magic, ArmorType = Heavy, AttackBox = new(5, 3.5f), AttackOffset = new(2.35f, 0.8f), AttackPower = 40, AttackSpeed = 1, HealthPoints = 1000, FlyName = "fly_fish", FlyOffset = new(0, 1.5f) },
    };

    /// <summary>
    /// Size and Offset are not set here: ObstacleRock takes them from the model, and the other
    /// three replace them in their entries. AttackPower is also the model's except for ObstacleOil,
    /// which sets 9999. ObstacleCamel overrides the race given here and has its own health of 300.
    /// </summary>
    private static readonly UnitStats Obstacle = M with { RoleType = RoleType.Obstacle, Cost = 0, RaceType = Creativity, ServiceType = GroundUnit, AttackType = AttackType.Hero, AttackNum = 999, ArmorType = ArmorType.Hero };
    /// <summary>
    /// Unlike the obstacles, traps share their whole geometry and AttackPower of 50, and the four
    /// entries add only names and texts. The differing effects and durations appear in the text
    /// alone, so no numeric cell separates one trap row from another.
    /// </summary>
    private static readonly UnitStats Trap = M with { RoleType = RoleType.Trap, Cost = 0, RaceType = Creativity, ServiceType = GroundUnit, Size = new(1, 1), Offset = new(0, -0.45f, 0),
        AttackType = AttackType.Hero, AttackNum = 999, AttackBox = new(2.6f, 1.6f), AttackOffset = new(0, -0.05f), AttackPower = 50, ArmorType = ArmorType.Hero };

    /// <summary>The four obstacles and four traps; everything else is the model's (health 10, one cell).</summary>
    public static readonly UnitStats[] Objects =
    {
        Obstacle with { EnglishName = "ObstacleCamel", ChineseName = "老骆驼", SkillIntroduction = "阵亡时战斗失败", RaceType = Human, Size = new(1, 1), Offset = new(0.02f, -0.4f, 0), HealthPoints = 300 },
        Obstacle with { EnglishName = "ObstacleOil", ChineseName = "油桶", SkillIntroduction = "被摧毁时对周围单位造成伤害", AttackPower = 9999, Size = new(1, 1), Offset = new(0, 0.1f, 0), AttackOffset = new(0, -0.1f) },
        Obstacle with { EnglishName = "ObstacleRock", ChineseName = "巨石", SkillIntroduction = "无法被摧毁" },
        Obstacle with { EnglishName = "ObstacleTub", ChineseName = "木桶", SkillIntroduction = "阻碍前进", Size = new(1, 1), Offset = new(0, 0.1f, 0) },
        Trap with { EnglishName = "TrapFire", ChineseName = "火焰陷阱", SkillIntroduction = "每5秒对陷阱上面的目标造成100%伤害和0.5秒眩晕" },
        Trap with { EnglishName = "TrapIce", ChineseName = "冰冻陷阱", SkillIntroduction = "每5秒对陷阱上面的目标施加持续5秒的攻击速度降低30%" },
        Trap with { EnglishName = "TrapPoison", ChineseName = "猛毒陷阱", SkillIntroduction = "每5秒对陷阱上面的目标施加持续5秒的流血" },
        Trap with { EnglishName = "TrapWeak", ChineseName = "虚弱陷阱", SkillIntroduction = "每5秒对陷阱上面的目标施加持续5秒的防御力降低30%" },
    };

    /// <summary>The tag each obstacle and trap carries on the field.</summary>
    public static readonly (string name, string finalTag)[] FinalTags =
    {
        ("ObstacleCamel", "OurSideRole"), ("ObstacleOil", "ObstacleAttacked"), ("ObstacleRock", "ObstacleMove"), ("ObstacleTub", "ObstacleAttacked"),
        ("TrapFire", "Untagged"), ("TrapIce", "Untagged"), ("TrapPoison", "Untagged"), ("TrapWeak", "Untagged"),
    };

    /// <summary>Every unit the catalogue registers.</summary>
    public static IEnumerable<UnitStats> All => Soldiers.Concat(Heroes).Concat(Bosses).Concat(Monsters).Concat(Ghosts).Concat(Objects);

    /// <summary>
    /// Wraps each name in a one-element argument array, the shape parameterised tests take, so a
    /// test receives a string and asks Expected for the row. Both this and All are lazy and rebuilt
    /// on each read; the order is soldiers, heroes, bosses, monsters, ghosts, objects, 77 rows in
    /// total. A unit put into one of the joined arrays is picked up here without further
    /// registration.
    /// </summary>
    public static IEnumerable<object[]> Rows => All.Select(s => new object[] { s.EnglishName });

    /// <summary>
    /// Scans the full joined sequence and demands exactly one match, so an unknown name or one used
    /// twice throws InvalidOperationException instead of returning a row. The comparison is
    /// case-sensitive: "Troll06" finds the row, "troll06" throws.
    /// </summary>
    public static UnitStats Expected(string name) => All.Single(s => s.EnglishName == name);
}
