/*
 * Drops a ball along a slope onto a point and hands over to the inherited landing, which swaps
 * ball for smoke and strikes the area. InitSkill finds the two children, places them and clears
 * _finish; Update then moves the ball until it arrives and calls Land. The completion of the
 * smoke's clip destroys the object.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>
/// A burning ball falling along a 70° slope from the caster's side onto a point; where it lands
/// the smoke bursts and the 2 × 1 area there is struck once.
/// </summary>
public class SEFireRainBase : SELandingStrike
{
    public const float StartPosY = 7;
    protected Vector3 _endPos;
    public const float RotationZ = 70;
    protected RoleBase? _sourceScript;

    /// <summary>tan 70°, as the slope's run is computed.</summary>
    public const double Tan70 = 2.7474774194546216;

    public virtual float MoveSpeed => 9;
    public override float AttackPower => 0.5f;

    public GameObject? ball => _ball;
    protected override RoleBase? Caster => _sourceScript;
    protected override Vector3 LandingPoint => _endPos;

    public void InitSkill(GameObject source, RoleBase sourceScript, Vector3 targetPos)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.ExploreSound);
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        if (RoleUtil.IsDead(sourceScript))
        {
            gameObject.Destroy();
            return;
        }
        FindPieces();
        _endPos = new Vector3(targetPos.X, targetPos.Y, 0);
        if (_smoke != null) _smoke.transform.position = _endPos;
        // The horizontal run that goes with the fall: for a target at Y = -1 it is 8 / 2.747,
        // about 2.91, so our side's ball starts that far left of the target and the enemy's that
        // far right.
        var b = (float)((StartPosY - _endPos.Y) / Tan70);
        var enemy = _sourceTag == RoleTag.EnemySideRole;
        if (_ball != null)
        {
            _ball.transform.position = new Vector3(enemy ? _endPos.X + b : _endPos.X - b, StartPosY, 0);
            _ball.transform.rotationZ = enemy ? 250 : -70;
        }
        // Besides hiding the smoke this hooks its clip to Complete, so it must follow FindPieces.
        HideSmoke();
        _finish = false;
    }

    protected internal override void Update()
    {
        // _finish is true before InitSkill and again after Land, which keeps Update idle outside
        // the fall and makes the landing happen once per cast.
        if (_finish || _ball == null) return;
        var p = _ball.transform.position;
        if (Vector3.Distance(p, _endPos) < 0.00001f)
        {
            Land();
            return;
        }
        _ball.transform.position = FlightMath.MoveTowards(p, _endPos, MoveSpeed * scene.deltaTime);
    }
}
