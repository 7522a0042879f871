/*
 * Places and words one pooled number over a unit, while NumberFlight moves and times it.
 * HealthPointsPool binds the release action and calls SetItem on the item it hands out;
 * NumberFlight.CatchUp raises it and invokes that action after half a second. The enable, disable
 * and destroy hooks keep the flight's list matched to the object.
 */
using System.Numerics;
using Warline.Platform;

namespace Warline.Flight;

/// <summary>A floating number: damage, healing or "MISS", rising for half a second.</summary>
public sealed class HealthPoints : Component
{
    public static readonly Color MissColor = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Color MissOutline = Color.FromBytes(191, 171, 5, 255);
    public static readonly Color CriticalColor = new(1, 0.25f, 0.16f, 1);
    public static readonly Color CriticalOutline = Color.FromBytes(194, 0, 0, 255);
    public static readonly Color DamageColor = new(1, 0.83f, 0.32f, 1);
    public static readonly Color DamageOutline = Color.FromBytes(217, 153, 8, 255);
    public static readonly Color HealColor = new(0, 1, 0, 1);
    public static readonly Color HealOutline = Color.FromBytes(0, 184, 0, 255);

    /// <summary>The text object: what it says, its size, colour and outline.</summary>
    public readonly DamageText _damageText = new();
    /// <summary>
    /// Seconds risen so far; CatchUp zeroes it before release, so a reused number starts afresh.
    /// </summary>
    public float _duration;
    public Action<HealthPoints>? _deactivateAction;

    /// <summary>
    /// A hit that changes nothing releases the item at once; the pool then finds it inactive and
    /// skips the spread.
    /// </summary>
    public void SetItem(Vector3 targetPosition, Vector2Int size, bool isHit, bool isCritical, float changePoints)
    {
        transform.position = targetPosition + new Vector3(0, size.y / 3f, 0);
        if (!isHit) _damageText.Set("MISS", 3.5f, MissColor, MissOutline);
        else if (changePoints < 0 && isCritical) _damageText.Set(Floor(changePoints), "", 5, CriticalColor, CriticalOutline);
        else if (changePoints < 0) _damageText.Set(Floor(changePoints), "", 4, DamageColor, DamageOutline);
        else if (changePoints > 0) _damageText.Set(Floor(changePoints), "+", 4, HealColor, HealOutline);
        else _deactivateAction?.Invoke(this);
    }

    /// <summary>
    /// Rounds down, not towards zero: -12.3 gives -13, but 12.7 gives 12.
    /// </summary>
    private static long Floor(float change) => (long)MathF.Floor(change);

    // Risen by the pool's flight, which keeps where it stands among the scene's steps.
    internal NumberFlight? _flight;
    /// <summary>
    /// Index into the flight's arrays, rewritten when Sweep compacts them; -1 goes with a null
    /// _flight.
    /// </summary>
    internal int _slot = -1;

    protected internal override void OnEnable() => _flight?.Shown(_slot, true);
    protected internal override void OnDisable() => _flight?.Shown(_slot, false);
    /// <summary>
    /// Only marks the slot; removal waits for a later frame's first CatchUp, so indices hold during
    /// a pass.
    /// </summary>
    protected internal override void OnDestroy() => _flight?.Forget(_slot);
}
