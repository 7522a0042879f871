using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.skills;
using Warline.UI.Main;

namespace Warline.roles;

/// <summary>Set-up from the hero record: the worn piece and its skin, the sins levels, the learned skills.</summary>
public abstract partial class HeroBase
{
    /// <summary>The most skills a hero takes into battle; the hero screens never teach a fourth.</summary>
    public const int MaxSkills = 3;

    /// <summary>A hero of the player's side: his own record; no science or rune levels.</summary>
    public override void InitPower() => Prepare(Store?.GetHeroData(EnglishName) ?? new HeroData(), true);

    /// <summary>
    /// A hero of an enemy formation: the record the formation carries under the hero's name, or a fresh
    /// one. The entry's multipliers and the formation's levels are not used.
    /// </summary>
    public override void InitPower(BattleGridJson roleItem, JsonObject formationJson) =>
        Prepare(RecordOf(formationJson), false);

    private void Prepare(HeroData heroData, bool ourSide)
    {
        var equip = Store?.GetHeroEquip(EnglishName, heroData.equip, ourSide);
        if (equip != null) InitPowerAndSkeleton(equip, heroData);
        else if (!string.IsNullOrEmpty(heroData.equip))
            Warn($"{EnglishName}: no equipment piece is named \"{heroData.equip}\"; the hero fights without equipment and sins levels");
        LearnSkills(heroData.skill);
    }

    /// <summary>Puts the piece's attachments on the skeleton and adds the piece's bonuses and the sins levels.</summary>
    public void InitPowerAndSkeleton(EquipItem equip, HeroData heroData)
    {
        foreach (var skin in equip.skin)
        {
            if (skin == null || string.IsNullOrEmpty(skin.slot)) continue;
            skeletonPose?.SetAttachment(skin.slot, skin.attachment);
            if (skin.slot == WeaponSlot && !string.IsNullOrEmpty(skin.attachment)) WeaponName = skin.attachment;
        }

        int L(string key) => SinsLevel(heroData, key);
        cAttackPower += equip.attackPower + 5 * L("ap");
        cAttackSpeed += equip.attackSpeed;
        cCriticalHitRate += equip.criticalHitRate + 0.05f * L("cr");
        cCriticalDamage += equip.criticalDamage + 0.05f * L("cd");
        cHeavyAttack += equip.heavyAttack + 0.03f * L("ha");
        cFreeze += equip.freeze + 0.03f * L("fz");
        cWeak += equip.weak + 0.03f * L("wk");
        cBleeding += equip.bleeding + 0.03f * L("bd");
        cSkillPuncture += equip.skillPuncture + 0.05f * L("sp");
        cSkillCooldown += equip.skillCooldown + 0.03f * L("sd");
        cBloodsucking += equip.bloodsucking;
        var health = equip.healthPoints + 50 * L("hp");
        maxHealthPoints += health;
        cHealthPoints += health;
        cHitRate += equip.hitRate + 0.03f * L("hr");
        cEvadeRate += equip.evadeRate + 0.03f * L("er");
        // The block chance; the damage reduction cDefense is left to status effects.
        cDefence += equip.defence + 0.025f * L("df");
        cHardBody += equip.hardBody + 0.03f * L("hb");
        cMoveSpeed += equip.moveSpeed;
    }

    /// <summary>
    /// Creates the learned skills in learning order, at most three: names that are no skill are
    /// skipped, and each kind of fault is named in one log line.
    /// </summary>
    private void LearnSkills(List<string> names)
    {
        var unknown = new List<string>();
        var extra = new List<string>();
        foreach (var name in names)
        {
            // Asked first, so that the name is logged once, here, with the hero it belongs to.
            if (!SkillFactory.Exists(name)) unknown.Add(name ?? "");
            else if (skillList.Count >= MaxSkills) extra.Add(name);
            else skillList.Add(SkillFactory.Create(name, gameObject)!);
        }
        if (unknown.Count > 0)
            Warn($"{EnglishName}: no skill is named {Quoted(unknown)}; skipped");
        if (extra.Count > 0)
            Warn($"{EnglishName}: a hero takes {MaxSkills} skills into battle; {Quoted(extra)} left out");
    }

    private static string Quoted(List<string> names) => string.Join(", ", names.Select(n => $"\"{n}\""));

    /// <summary>A sins level held to what the sins table gives: 0 up to its highest level.</summary>
    private static int SinsLevel(HeroData heroData, string key) => DataManager.SinsLevel(key, key switch
    {
        "ap" => heroData.ap, "cr" => heroData.cr, "cd" => heroData.cd, "ha" => heroData.ha,
        "fz" => heroData.fz, "wk" => heroData.wk, "bd" => heroData.bd, "sp" => heroData.sp,
        "sd" => heroData.sd, "hp" => heroData.hp, "hr" => heroData.hr, "er" => heroData.er,
        "df" => heroData.df, "hb" => heroData.hb,
        _ => 0,
    });

    /// <summary>The hero record a formation carries under the hero's name; a fresh one when it has none.</summary>
    private HeroData RecordOf(JsonObject formationJson)
    {
        if (formationJson[EnglishName] is not JsonObject member) return new HeroData();
        try
        {
            return WireJson.FromNode<HeroData>(member);
        }
        catch (JsonException e)
        {
            Warn($"{EnglishName}: the formation's hero record cannot be read ({e.Message}); a fresh record is used");
            return new HeroData();
        }
    }

    // Keyed weakly by the battle's scene, so that a battle that is over is not kept alive for this.
    [ThreadStatic] private static ConditionalWeakTable<Scene, HashSet<string>>? warned;

    /// <summary>
    /// A fault of the record, logged once per battle: the enemy formation is placed again whenever
    /// the field is cleared, and its heroes set up anew.
    /// </summary>
    private void Warn(string line)
    {
        warned ??= new ConditionalWeakTable<Scene, HashSet<string>>();
        if (warned.GetOrCreateValue(scene).Add(line)) Log.Warn(line);
    }

    private static DataManager? Store => DataManager.Exists ? DataManager.It : null;
}
