using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>
/// The care of <c>Angel07</c>: every 6 seconds in the field it heals the teammate farthest ahead
/// along its row by three times its attack power; with nobody ahead, itself.
/// </summary>
public sealed class AngelTreatment : Component
{
    public const float CoolingTime = 6;
    private float _durationTime = 5;
    private RoleBase? _roleScript;

    public static readonly Vector2 TreatmentBox = new(15, 1.6f);
    public static readonly Vector2 AttackOffset = new(7.5f, 0.8f);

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
        _durationTime = 0;
        var frontmost = Frontmost();
        frontmost?.GetComponent<RoleBase>()?.TreatedBy(3 * _roleScript.cAttackPower, _roleScript);
    }

    /// <summary>The farthest object of the angel's own side in the box ahead.</summary>
    public GameObject? Frontmost()
    {
        var p = transform.position;
        var own = gameObject.tag;
        var ahead = own == Config.RoleTag.OurSideRole ? p.X + AttackOffset.X : p.X - AttackOffset.X;
        scene.Physics.OverlapBox(new Vector2(ahead, p.Y + AttackOffset.Y), TreatmentBox, found);
        GameObject? best = null;
        var bestDistance = float.NegativeInfinity;
        foreach (var box in found)
        {
            var go = box.gameObject;
            if (go.tag != own) continue;
            var q = go.transform.position;
            var d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
            // Nearest first, stably, then the last: on a tie the later one in query order wins.
            if (d >= bestDistance)
            {
                bestDistance = d;
                best = go;
            }
        }
        return best;
    }
}
