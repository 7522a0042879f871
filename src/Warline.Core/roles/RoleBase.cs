using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>
/// Base of every battlefield unit. The kind's constants are virtual read-only properties; the
/// run-time values are the c-prefixed fields; abilities override the virtual operations.
/// </summary>
public abstract partial class RoleBase : Component
{
    public GameObject? TeammateObject;
    public List<GameObject> EnemyList = new();
    public float cAttackPower;
    public float cAttackSpeed;
    public float pAttackSpeed;
    public float cCriticalHitRate;
    public float cCriticalDamage;
    public float cHeavyAttack;
    public float cFreeze;
    public float cWeak;
    public float cBleeding;
    public float cSkillPuncture;
    public float cSkillCooldown;
    public float cBloodsucking;
    public float maxHealthPoints;
    public float cHealthPoints;
    public float cHitRate;
    public float cEvadeRate;
    public float cDefense;
    public float cDefence;
    public float cHardBody;
    public bool cImmuneControl;
    public float controlTime;
    public float cMoveSpeed;
    public ClipClock? skeletalAnimation;
    public ClipClock? skeletonPose;
    public Color BaseColor;
    public GameObject? HpBar;
    public object? HpBarImage;
    public bool inBattle;
    public bool petrifaction;
    public bool treatable = true;
    public bool skillAble = true;
    public bool skillUsed;
    // Room for the statuses a busy fight lays on one unit at once.
    public List<EffectBase> effectList = new(8);
    public List<SkillBase> skillList = new();
    /// <summary>Casts this unit started: every cast enters <see cref="RoleState.Skill1"/> (the runner reports them).</summary>
    public int skillCasts;
    private RoleState roleState = RoleState.None;

    public virtual string EnglishName => "";
    public virtual string ChineseName => "";
    public virtual string SkillIntroduction => "";
    public virtual RoleType RoleType => RoleType.FootMan;
    public virtual int Cost => 10;
    public virtual RaceType RaceType => RaceType.Human;
    public virtual ServiceType ServiceType => ServiceType.Infantry;
    public virtual Vector2Int Size => new(1, 1);
    public virtual Vector3 Offset => Vector3.Zero;
    public virtual Vector2 TeamBox => new(0.6f, 0.6f);
    public virtual Vector2 TeamOffset => new(0.195f, 0.4f);
    public virtual AttackType AttackType => AttackType.Normal;
    public virtual int AttackNum => 1;
    public virtual string FlyName => "";
    public virtual Vector2 FlyOffset => Vector2.Zero;
    public virtual Vector2 AttackBox => new(1f, 0.4f);
    public virtual Vector2 AttackOffset => Vector2.Zero;
    public virtual float AttackPower => 10;
    public virtual float AttackSpeed => 1;
    public virtual float CriticalHitRate => 0.05f;
    public virtual float CriticalDamage => 1.5f;
    public virtual float HeavyAttack => 0;
    public virtual float Freeze => 0;
    public virtual float Weak => 0;
    public virtual float Bleeding => 0;
    public virtual float SkillPuncture => 0;
    public virtual float SkillCooldown => 0;
    public virtual float Bloodsucking => 0;
    public virtual float HealthPoints => 10;
    public virtual float HitRate => 0.95f;
    public virtual float EvadeRate => 0;
    public virtual ArmorType ArmorType => ArmorType.Light;
    public virtual float HardBody => 0;
    public virtual bool ImmuneControl => false;
    public virtual float MoveSpeed => 1;

    /// <summary>True for the player's side: offsets apply as written, enemy offsets mirror x.</summary>
    /// <summary>The component was destroyed with its object.</summary>
    public bool destroyedComponent => destroyed;

    public bool IsOurSide => gameObject.CompareTag(RoleTag.OurSideRole);

    public Vector3 position => transform.position;

    protected float deltaTime => scene.deltaTime;

    /// <summary>A draw from the scene's shared source in [0, 1].</summary>
    protected float Draw() => scene.Random.Value();

    protected internal override void Awake() => OnCreated();

    protected internal override void Update() => Tick();
}
