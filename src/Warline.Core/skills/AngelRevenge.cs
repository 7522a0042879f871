using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.skills;

/// <summary>
/// The vengeance of <c>Angel06</c>: once a second of the fight, its attack power rises by a share of
/// its base for every unit its side lost since the last check (and falls for every unit gained).
/// </summary>
public sealed class AngelRevenge : Component
{
    public const float CoolingTime = 1;
    private float _durationTime;
    private int _roleNum;
    private RoleBase? _roleScript;
    public const float Power = 0.05f;

    protected internal override void Awake() => _roleScript = gameObject.GetComponent<RoleBase>();

    protected internal override void Update()
    {
        var state = PanelState.It;
        if (_roleScript == null || state == null || state.CState != BattleStateType.InBattle) return;
        if (_durationTime < CoolingTime)
        {
            _durationTime += scene.deltaTime;
            return;
        }
        var count = gameObject.CompareTag(RoleTag.OurSideRole) ? state.ourSideRoleList.Count : state.enemySideRoleList.Count;
        // The first check only learns the count.
        if (_roleNum != 0) _roleScript.cAttackPower += _roleScript.AttackPower * Power * (_roleNum - count);
        _roleNum = count;
        _durationTime = 0;
    }
}
