using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Report;

/// <summary>
/// The battle report's accumulator: one <see cref="UnitStats"/> per unit, fed where the rules apply
/// damage and healing. It only reads what the rules did and never draws or changes anything, so a
/// battle plays the same with or without it. What a summoned ghost does is counted for its summoner;
/// projectiles, traps and effect objects already name the unit that caused them.
/// </summary>
public sealed class BattleReport : Component
{
    [ThreadStatic] private static BattleReport? it;

    public static BattleReport? It => it;

    private readonly List<UnitStats> records = new();
    private float startTime = float.NaN;
    private float endTime = float.NaN;

    /// <summary>Every record in the order the units joined: ours, the enemy's and the traps at the start, then summons.</summary>
    public IReadOnlyList<UnitStats> all => records;

    /// <summary>Damage that no unit dealt (none of the rules' flows does that today; kept so that the sums can be checked).</summary>
    public double takenWithoutDealer { get; private set; }

    /// <summary>Healing whose giver is unknown.</summary>
    public double healedWithoutHealer { get; private set; }

    public bool begun => !float.IsNaN(startTime);

    /// <summary>Seconds of the fight so far, or its length once it is decided.</summary>
    public float now => !begun ? 0 : (float.IsNaN(endTime) ? scene.time : endTime) - startTime;

    protected internal override void Awake()
    {
        it = this;
        if (PanelState.It is { } holder) holder.Settled += _ => End();
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    /// <summary>The fight starts: every unit and trap on the field gets its record.</summary>
    public void Begin()
    {
        if (begun) return;
        startTime = scene.time;
        if (BattleGridManager.It is not { } grid) return;
        foreach (var child in grid.ourTransform.Children) Join(child, true);
        foreach (var child in grid.enemyTransform.Children) Join(child, false);
        foreach (var child in grid.trapTransform.Children) Join(child, grid.trapList.Exists(t => t.role == child));
    }

    private void Join(GameObject go, bool ours)
    {
        if (!go.destroyed && go.GetComponent<RoleBase>() is { stats: null } role) Enlist(role, ours, null);
    }

    /// <summary>The fight is decided: the clock of every unit still standing stops.</summary>
    public void End()
    {
        if (begun && float.IsNaN(endTime)) endTime = scene.time;
    }

    /// <summary>A ghost called onto the field by <paramref name="summoner"/>.</summary>
    public void Summoned(RoleBase ghost, RoleBase summoner)
    {
        if (ghost.stats != null) return;
        var owner = Of(summoner);
        Enlist(ghost, owner.ours, owner.credited);
    }

    /// <summary>Units of one side that were placed (not summoned), in the order they joined.</summary>
    public List<UnitStats> Side(bool ours) => records.FindAll(r => r.ours == ours && r.summoner == null);

    /// <summary>The record of a unit, made when it first takes part if the start did not see it.</summary>
    public UnitStats Of(RoleBase role) => role.stats ?? Enlist(role, SideOf(role), null);

    /// <summary>
    /// Blank records made before the fight for <paramref name="count"/> summons to come, and room for
    /// them in the list: each summon still gets a record of its own, none is made in the fight.
    /// </summary>
    public void StockLines(int count)
    {
        records.EnsureCapacity(records.Count + spareLines.Count + count);
        for (var i = 0; i < count; i++) spareLines.Push(new UnitStats());
    }

    private readonly Stack<UnitStats> spareLines = new();

    private UnitStats Enlist(RoleBase role, bool ours, UnitStats? summoner)
    {
        if (!begun) Begin();
        var record = summoner != null && spareLines.TryPop(out var blank) ? blank.Fill(role, ours, now, summoner) : new UnitStats(role, ours, now, summoner);
        role.stats = record;
        records.Add(record);
        return record;
    }

    private static bool SideOf(RoleBase role)
    {
        var grid = BattleGridManager.It;
        var parent = role.gameObject.parent;
        if (grid != null && parent == grid.ourTransform) return true;
        if (grid != null && parent == grid.enemyTransform) return false;
        if (grid != null && parent == grid.trapTransform) return grid.trapList.Exists(t => t.role == role.gameObject);
        return !role.gameObject.CompareTag(RoleTag.EnemySideRole);
    }

    /// <summary>
    /// <paramref name="target"/> lost <paramref name="amount"/> health (what it really lost, after its
    /// floor at 0) to <paramref name="dealer"/>; <paramref name="killed"/> when that took it from alive to dead.
    /// </summary>
    public void Damaged(RoleBase target, float amount, bool killed, DamageKind kind, RoleBase? dealer)
    {
        var victim = Of(target);
        victim.taken += amount;
        if (dealer == null) takenWithoutDealer += amount;
        else
        {
            var credit = Of(dealer).credited;
            credit.AddDealt(kind, amount);
            if (killed) credit.kills++;
        }
        if (killed && !victim.left) victim.leftAt = now;
    }

    /// <summary><paramref name="healer"/> restored <paramref name="amount"/> health to a unit.</summary>
    public void Healed(RoleBase? healer, float amount)
    {
        if (healer == null) healedWithoutHealer += amount;
        else Of(healer).credited.healed += amount;
    }

    /// <summary><paramref name="dealer"/> took <paramref name="amount"/> from a wall.</summary>
    public void WallHit(RoleBase dealer, float amount) => Of(dealer).credited.wall += amount;

    /// <summary>The unit left the fight (its death, or a ghost's time ran out).</summary>
    public void Left(RoleBase role)
    {
        var record = Of(role);
        if (!record.left) record.leftAt = now;
    }
}
