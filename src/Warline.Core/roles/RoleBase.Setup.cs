using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.roles;

/// <summary>Creation: copying the statistics and adding the progression levels.</summary>
public abstract partial class RoleBase
{
    /// <summary>Copies the kind's statistics into the run-time fields and hooks up the animation.</summary>
    public virtual void OnCreated()
    {
        CopyStatistics();
        skeletalAnimation = gameObject.GetComponent<ClipClock>();
        if (skeletalAnimation == null) return;
        skeletalAnimation.Event += Attack;
        skeletalAnimation.Complete += Complete;
        TakeLooks(skeletalAnimation);
    }

    /// <summary>The clock's tint becomes the unit's own colour (half transparent for a ghost).</summary>
    private protected void TakeLooks(ClipClock clock)
    {
        skeletonPose = clock;
        BaseColor = skeletonPose.tint;
        if (RoleType == RoleType.Ghost)
        {
            BaseColor = BaseColor.WithAlpha(0.5f);
            skeletonPose.tint = BaseColor;
        }
    }

    /// <summary>The kind's statistics into the run-time fields; needs no scene (a card reads a kind this way).</summary>
    public void CopyStatistics()
    {
        cAttackPower = AttackPower;
        cAttackSpeed = AttackSpeed;
        cCriticalHitRate = CriticalHitRate;
        cCriticalDamage = CriticalDamage;
        cHeavyAttack = HeavyAttack;
        cFreeze = Freeze;
        cWeak = Weak;
        cBleeding = Bleeding;
        cSkillPuncture = SkillPuncture;
        cSkillCooldown = SkillCooldown;
        cBloodsucking = Bloodsucking;
        maxHealthPoints = HealthPoints;
        cHealthPoints = HealthPoints;
        cHitRate = HitRate;
        cEvadeRate = EvadeRate;
        cImmuneControl = ImmuneControl;
        cHardBody = HardBody;
        cMoveSpeed = MoveSpeed;
        treatable = true;
        skillAble = true;
    }

    /// <summary>Adds the player's science and rune levels to a unit of the player's side.</summary>
    public virtual void InitPower() => ApplyLevels(InitLevel);

    /// <summary>Prepares an enemy unit from its formation entry and the whole enemy record.</summary>
    public virtual void InitPower(BattleGridJson roleItem, JsonObject formationJson)
    {
        cAttackPower = AttackPower * Math.Max(roleItem.ap, 1);
        maxHealthPoints = cHealthPoints = HealthPoints * Math.Max(roleItem.hp, 1);
        ApplyLevels(key => InitLevel(formationJson, key));
    }

    private void ApplyLevels(Func<string, int> level)
    {
        cAttackPower += AttackPower * 0.1f * level("ap");
        cCriticalHitRate += level("cr") * 0.05f;
        cCriticalDamage += level("cd") * 0.1f;
        cHeavyAttack += level("ha") * 0.05f;
        var extra = HealthPoints * 0.05f * level("hp");
        maxHealthPoints += extra;
        cHealthPoints += extra;
        cHitRate += level("hr") * 0.04f;
        cEvadeRate += level("er") * 0.05f;
        cDefence += level("df") * 0.05f;
        cHardBody += level("hb") * 0.04f;
    }

    /// <summary>Science level plus the runes of this unit's attack and armor kinds.</summary>
    public int InitLevel(string key)
    {
        var store = DataManager.It;
        return store.GetScienceLevel(key)
             + store.GetRuneLevel(AttackType + key)
             + store.GetRuneLevel(ArmorType + key);
    }

    /// <summary>
    /// The same sum read from an enemy formation record; absent members count 0, and each level is
    /// held to its range (a negative one would turn attacks into healing).
    /// </summary>
    public int InitLevel(JsonObject formationJson, string key) =>
        RecordLevel(formationJson, key) + RecordLevel(formationJson, AttackType + key) + RecordLevel(formationJson, ArmorType + key);

    private static int RecordLevel(JsonObject record, string key) => DataManager.RecordLevel(key, ReadInt(record, key));

    private static int ReadInt(JsonObject record, string key)
    {
        if (record[key] is not JsonValue v) return 0;
        if (v.TryGetValue<int>(out var n)) return n;
        if (v.TryGetValue<double>(out var d)) return (int)d;
        return 0;
    }
}
