using System.Numerics;
using Warline.Flight;
using Warline.skills;
using Warline.UI.Battle;

namespace Warline.Desktop.Host;

/// <summary>
/// A small field of the game's own units on which one skill effect is cast, for the gallery and the
/// tests of the effects' drawing: our witch casts, two of ours stand by her, six enemies stand ahead.
/// </summary>
public static class EffectStage
{
    /// <summary>The point aimed skills are cast at: where the second enemy stands.</summary>
    public static readonly Vector3 Aim = new(1.5f, -0.35f, 0);

    /// <summary>What is cast: a skill by name, or an effect asset spawned directly (the fire turtle's wave has no skill). Every effect asset is among them.</summary>
    public static readonly string[] Casts =
    {
        "SkillBolt01", "SkillBolt02", "SkillBolt03", "SkillBossFire", "SkillBossIce", "SkillBossStone",
        "SkillFireBall01", "SkillFireBall02", "SkillFireBall03", "Flight/SkillFireBall05",
        "SkillFireRain01", "SkillFireRain02", "SkillFireRain03", "SkillFirstaid01", "SkillGhost03",
        "SkillShock01", "SkillShock02", "SkillShock03", "SkillShock04", "SkillWood01", "SkillWood02", "SkillWood03", "SkillXuKong",
    };

    /// <summary>A battle of its own, fighting, with the cast just made; the caller disposes it.</summary>
    public static BattleSession Open(string cast)
    {
        var battle = BattleSession.Open(new BattleSetup { seed = 3 });
        var caster = battle.Spawn("HeroWitch", -5.5f, -0.6f, true);
        battle.Spawn("FootMan06", -4f, 0.6f, true);
        battle.Spawn("Archer04", -6.5f, -1.6f, true);
        foreach (var (x, y, kind) in new[] { (0.5f, 0.65f, "FootMan06"), (1.5f, -0.35f, "Troll04"), (0.8f, -1.35f, "FootMan06"), (3f, 0.65f, "Archer04"), (3.2f, -1.35f, "Knight03"), (5f, -0.35f, "Priest05") })
            battle.Spawn(kind, x, y, false);
        battle.grid.HideGrids();
        battle.Fight();
        battle.Step(1 / 60f);
        if (cast.StartsWith("Flight/", StringComparison.Ordinal))
        {
            var asset = EffectPrefabs.Load(cast);
            if (asset != null && SpecialEffects.It?.Spawn(asset).GetComponent<SEFireBallBase>() is { } ball) ball.InitSkill(caster.gameObject, caster);
        }
        else if (SkillFactory.Create(cast, caster.gameObject) is { } skill)
        {
            if (skill.Instantaneous) skill.UseSkill();
            else skill.UseSkill(Aim);
        }
        return battle;
    }
}
