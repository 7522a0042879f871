using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>
/// A missile thrown from behind the caster's side on an arc to where a random opposing unit stood
/// when it was made; where it lands the smoke bursts and the 2 × 1 area there is struck once.
/// </summary>
public class SEWoodBase : SELandingStrike
{
    protected Vector3 _sourcePos;
    protected Vector3 _targetPos;
    protected float _distance;
    protected float _startTime;
    public const float MoveSpeed = 8;
    public const float ParabolaHeight = 3;
    public RoleBase? SourceScript;

    public override float AttackPower => 0.6f;

    protected override RoleBase? Caster => SourceScript;
    protected override Vector3 LandingPoint => _targetPos;
    public Vector3 sourcePos => _sourcePos;
    public Vector3 targetPos => _targetPos;

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.ExploreSound);
        _source = source;
        SourceScript = sourceScript;
        _sourceTag = source.tag;
        if (RoleUtil.IsDead(sourceScript))
        {
            gameObject.Destroy();
            return;
        }
        var ours = _sourceTag == RoleTag.OurSideRole;
        _sourcePos = new Vector3(ours ? -8 : 8, scene.Random.Value() * -2, 0);
        transform.position = _sourcePos;
        EffectTargets.Mirror(gameObject, _sourceTag);

        var centre = new Vector2(RoleNum.ScreenCenter[0], RoleNum.ScreenCenter[1]);
        var size = new Vector2(RoleNum.ScreenIn[0], RoleNum.ScreenIn[1]);
        var targets = EffectTargets.Opponents(scene, centre, size, _sourceTag, EffectTargets.Choices);
        if (targets.Count == 0)
        {
            gameObject.Destroy();
            return;
        }
        var pick = SpecialEffects.It?.Pick(targets.Count) ?? 0;
        var tp = targets[pick].transform.position;
        _targetPos = new Vector3(tp.X, tp.Y, 0);
        _distance = Vector3.Distance(_sourcePos, _targetPos);
        _startTime = scene.time;

        FindPieces();
        HideSmoke();
        _finish = false;
    }

    protected internal override void Update()
    {
        if (_finish) return;
        var t = _distance <= 0 ? 1 : (scene.time - _startTime) * MoveSpeed / _distance;
        if (t < 1)
        {
            var line = _sourcePos + (_targetPos - _sourcePos) * t;
            transform.position = line + new Vector3(0, MathF.Sin(t * MathF.PI) * ParabolaHeight, 0);
            return;
        }
        // The smoke is at the effect's own place: it bursts on the point aimed at.
        transform.position = _targetPos;
        transform.rotationZ = 0;
        Land();
    }
}
