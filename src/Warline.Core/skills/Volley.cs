using System.Collections;
using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>
/// The routine body of a skill's volley: one effect spawned and readied, then a wait, as many times as
/// asked, the last wait included. The skill keeps its finished volleys and starts the next from one,
/// so a cast makes no new body, waits or closures.
/// </summary>
internal sealed class Volley : IEnumerator
{
    private readonly SkillBase skill;
    private readonly List<Volley> spare;
    private IPrefab? asset;
    private int times;
    private int made;
    private bool begun;
    private WaitForSeconds wait;
    private GameObject source = null!;
    private RoleBase caster = null!;
    private Vector3 targetPos;
    // Made at the first cast that asks for draws of its own; seeded again at each such cast.
    private IntRandom? draws;
    private bool drawing;

    /// <summary>A volley of the skill, waiting <paramref name="seconds"/> after each effect.</summary>
    public Volley(SkillBase skill, List<Volley> spare, float seconds)
    {
        this.skill = skill;
        this.spare = spare;
        wait = new WaitForSeconds(seconds);
    }

    public void Ready(IPrefab? effectAsset, int count, float seconds, GameObject castBy, RoleBase casterScript, Vector3 at, int? drawSeed = null)
    {
        drawing = drawSeed.HasValue;
        if (drawSeed is { } seed)
        {
            if (draws == null) draws = new IntRandom(seed);
            else draws.Seed(seed);
        }
        asset = effectAsset;
        times = count;
        made = 0;
        begun = false;
        if (wait.seconds != seconds) wait = new WaitForSeconds(seconds);
        source = castBy;
        caster = casterScript;
        targetPos = at;
    }

    public object Current => wait;

    public bool MoveNext()
    {
        if (begun) made++;
        begun = true;
        if (made >= times)
        {
            source = null!;
            caster = null!;
            spare.Add(this);
            return false;
        }
        if (SkillBase.SpawnObject(asset) is { } effect) skill.ReadyVolleyEffect(effect, source, caster, targetPos, drawing ? draws : null);
        return true;
    }

    public void Reset() => throw new NotSupportedException();
}
