using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>
/// The rally of <c>Skull07</c>: every 6 seconds in the field, every unit of its side around it
/// (itself included) gains 20% attack power for 5 seconds.
/// </summary>
public sealed class SkullPower : Component
{
    public const float CoolingTime = 6;
    private float _durationTime = 5;
    public const float PowerValue = 0.2f;
    public const float PowerTime = 5;
    private RoleBase? _roleScript;

    private readonly List<BoxCollider> found = new();

    protected internal override void Awake() => _roleScript = gameObject.GetComponent<RoleBase>();

    protected internal override void Update()
    {
        if (_roleScript == null || !_roleScript.inBattle) return;
        if (_durationTime < CoolingTime)
        {
            _durationTime += scene.deltaTime;
            return;
        }
        var p = transform.position;
        var own = gameObject.tag;
        var shift = _roleScript.TeamOffset;
        // Centred a little behind the skull: its teammate offset with x reversed.
        var centre = new Vector2(own == RoleTag.OurSideRole ? p.X - shift.X : p.X + shift.X, p.Y + shift.Y);
        scene.Physics.OverlapBox(centre, RoleNum.AttackSizeM, found);
        foreach (var box in found)
        {
            if (!box.gameObject.CompareTag(own)) continue;
            var unit = box.gameObject.GetComponent<RoleBase>();
            unit?.effectList.Add(APBuff.Take(unit, PowerValue, PowerTime));
        }
        _durationTime = 0;
    }
}
