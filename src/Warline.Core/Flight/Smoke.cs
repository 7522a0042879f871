using Warline.Platform;

namespace Warline.Flight;

/// <summary>
/// The hidden "Smoke" child of a unit that blows up (the oil barrel, the berserk robot): shown at
/// the blast, it plays its puff once and stays until its owner is removed.
/// </summary>
public sealed class Smoke : Component
{
    public const string ChildName = "Smoke";
    public const string Clip = "smoke";

    /// <summary>Length of the puff at speed 1.</summary>
    public const float Length = 0.5f;

    private static readonly ClipTable Clips = new(new ClipDef(Clip, Length, false));

    private ClipClock? clock;

    /// <summary>Adds a hidden smoke child to a unit object.</summary>
    public static GameObject AddTo(GameObject owner)
    {
        var child = owner.scene.CreateObject(ChildName, owner);
        child.transform.localPosition = System.Numerics.Vector3.Zero;
        child.AddComponent(new ClipClock(Clips));
        child.AddComponent(new Smoke());
        child.SetActive(false);
        return child;
    }

    /// <summary>Shows the smoke child of a unit object, if it has one.</summary>
    public static void Show(GameObject owner) => owner.Find(ChildName)?.SetActive(true);

    protected internal override void Awake() => clock = gameObject.GetComponent<ClipClock>();

    protected internal override void OnEnable() => clock?.SetAnimation(0, Clip, false);
}
