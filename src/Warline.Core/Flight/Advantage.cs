/*
 * Picks a mark's sprite by comparing attack type with armour type both ways between two units,
 * then places it over the target. The mark returns to its pool through the bound release action,
 * at once if there is nothing to show, otherwise after one second of scene time.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>A mark over an enemy unit: the chosen kind hits it hard, or it hits the chosen kind hard.</summary>
public sealed class Advantage : Component
{
    public Action<Advantage>? _deactivateAction;
    public string sprite = "";
    private float shown;

    public void SetItem(RoleBase sourceParam, GameObject targetParam)
    {
        var s = sourceParam;
        var t = targetParam.GetComponent<RoleBase>();
        if (t == null || s.RoleType == RoleType.Obstacle || t.RoleType == RoleType.Obstacle)
        {
            _deactivateAction?.Invoke(this);
            return;
        }
        // The source's edge is tested first, so if both factors exceed 1, only advantage1 shows.
        if (RoleUtil.Attack(s.AttackType, t.ArmorType) > 1) sprite = "Battle/advantage1";
        else if (RoleUtil.Attack(t.AttackType, s.ArmorType) > 1) sprite = "Battle/advantage0";
        else
        {
            _deactivateAction?.Invoke(this);
            return;
        }
        // Set once, not followed each frame; a Size.y of 2 lifts the mark by 1.
        transform.position = targetParam.transform.position + new Vector3(0, 0.5f * t.Size.y, 0);
        shown = 0;
    }

    protected internal override void Update()
    {
        shown += scene.deltaTime;
        if (shown >= 1f)
        {
            shown = 0;
            _deactivateAction?.Invoke(this);
        }
    }
}
