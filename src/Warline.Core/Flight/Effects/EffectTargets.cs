using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.Flight;

/// <summary>What every effect object shares: its opponents, its area search, its hit roll and its sound.</summary>
public static class EffectTargets
{
    /// <summary>The tag of a caster's opponents.</summary>
    public static string Opposing(string sourceTag) =>
        sourceTag == RoleTag.OurSideRole ? RoleTag.EnemySideRole : RoleTag.OurSideRole;

    /// <summary>The living non-ghost units of the caster's opposing side, as the battle last counted them.</summary>
    public static List<RoleBase> OpposingList(string sourceTag) => OpposingList(sourceTag, new List<RoleBase>());

    /// <summary>As <see cref="OpposingList(string)"/>, filling (after clearing) a list the caller keeps.</summary>
    public static List<RoleBase> OpposingList(string sourceTag, List<RoleBase> result)
    {
        result.Clear();
        var state = PanelState.It;
        if (state == null) return result;
        var list = sourceTag == RoleTag.OurSideRole ? state.enemySideRoleList : state.ourSideRoleList;
        foreach (var go in list)
            if (!RoleUtil.IsDead(go) && go.GetComponent<RoleBase>() is { } unit) result.Add(unit);
        return result;
    }

    /// <summary>
    /// The units of the opposing side whose shapes overlap the box, in query order, filling (after
    /// clearing) a list the caller keeps: each blow walks a list of its own (<see cref="Rent"/>), since
    /// the blows it strikes while walking it may start other searches.
    /// </summary>
    public static List<RoleBase> Opponents(Scene scene, Vector2 centre, Vector2 size, string sourceTag, List<RoleBase> result)
    {
        result.Clear();
        // Read out before anything else can run, so one list serves every search of the thread.
        var found = boxes ??= new List<BoxCollider>();
        scene.Physics.OverlapBox(centre, size, found, new TagFilter(Opposing(sourceTag)));
        foreach (var box in found)
            if (box.gameObject.GetComponent<RoleBase>() is { } unit) result.Add(unit);
        found.Clear();
        return result;
    }

    [ThreadStatic] private static List<BoxCollider>? boxes;

    /// <summary>
    /// A list for the opponents of one blow, taken for the walk over them and given back after it: a
    /// search that a blow starts meanwhile takes another.
    /// </summary>
    public static List<RoleBase> Rent()
    {
        var spare = spareLists ??= new Stack<List<RoleBase>>();
        return spare.Count > 0 ? spare.Pop() : new List<RoleBase>();
    }

    /// <summary>Gives back a list taken with <see cref="Rent"/>, emptied.</summary>
    public static void Return(List<RoleBase> list)
    {
        list.Clear();
        (spareLists ??= new Stack<List<RoleBase>>()).Push(list);
    }

    [ThreadStatic] private static Stack<List<RoleBase>>? spareLists;

    /// <summary>
    /// A list for a search whose answer is read at once, before any blow can start another (an effect
    /// choosing where to go): one list serves every such choice of the thread.
    /// </summary>
    public static List<RoleBase> Choices => choices ??= new List<RoleBase>();

    [ThreadStatic] private static List<RoleBase>? choices;

    /// <summary>One hit roll of the shared draws: it lands when the draw is at most hit rate minus evasion.</summary>
    public static bool Roll(Scene scene, RoleBase source, RoleBase target) =>
        scene.Random.Value() <= source.cHitRate - target.cEvadeRate;

    /// <summary>One skill blow: the hit roll, then its damage (shown for a miss too); true when it landed.</summary>
    public static bool Strike(Scene scene, RoleBase source, RoleBase target, float factor)
    {
        var isHit = Roll(scene, source, target);
        Damage(target, isHit, source, factor);
        return isHit;
    }

    /// <summary>The skill damage of one strike, called for misses too (the target shows the miss).</summary>
    public static void Damage(RoleBase target, bool isHit, RoleBase source, float factor) =>
        target.Attacked(isHit, source.cAttackPower * factor, source);

    public const string ExploreSound = "Audios/se_explore", SmokeSound = "Audios/se_smoke", BoltSound = "Audios/se_bolt",
        SwordSound = "Audios/se_sword", HealSound = "Audios/se_addhp", FireBallSound = "Audios/se_fireball";

    /// <summary>Every effect sound's clip found now (as a fight starts) rather than at the first cast that plays it.</summary>
    internal static void ReadySounds()
    {
        ClipOf(ExploreSound);
        ClipOf(SmokeSound);
        ClipOf(BoltSound);
        ClipOf(SwordSound);
        ClipOf(HealSound);
        ClipOf(FireBallSound);
    }

    private static AudioClipRef ClipOf(string clipPath) =>
        (DataManager.Exists ? DataManager.It.LoadAsset<AudioClipRef>(clipPath) : null) ?? Clip(clipPath);

    /// <summary>Adds the effect's sound source with its clip at the game's sound volume.</summary>
    public static AudioSource Sound(GameObject effect, string clipPath, bool loop = false)
    {
        var store = DataManager.Exists ? DataManager.It : null;
        var clip = ClipOf(clipPath);
        var volume = store?.GetSysAudio() ?? 1;
        // A kept effect object's last sound source serves again: a source a cast adds goes with the cast.
        if (effect.GetComponent<KeptEffect>()?.TakeSound() is { } kept)
        {
            kept.Renew(clip, volume, loop);
            return effect.AddComponent(kept);
        }
        return effect.AddComponent(new AudioSource { clip = clip, volume = volume, loop = loop });
    }

    /// <summary>A clip reference without a store, one per path and thread as a store keeps one per path.</summary>
    private static AudioClipRef Clip(string clipPath)
    {
        var made = clips ??= new Dictionary<string, AudioClipRef>(StringComparer.Ordinal);
        if (!made.TryGetValue(clipPath, out var clip)) made[clipPath] = clip = new AudioClipRef(clipPath);
        return clip;
    }

    [ThreadStatic] private static Dictionary<string, AudioClipRef>? clips;

    /// <summary>Hooks an effect to its clip: the hits on its events, its removal on the completion.</summary>
    public static void Hook(GameObject clipOwner, Action<TrackEntry, ClipEvent>? attack, Action<TrackEntry> complete)
    {
        var clock = clipOwner.GetComponent<ClipClock>();
        if (clock == null) return;
        if (attack != null) clock.Event += attack;
        clock.Complete += complete;
    }

    /// <summary>The first living child of the name, as finding it by its path would give, without splitting the path.</summary>
    public static GameObject? Child(GameObject effect, string name)
    {
        var children = effect.Children;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].destroyed && children[i].name == name) return children[i];
        return null;
    }

    /// <summary>
    /// Hooks an effect to a clip with its own handlers: the hits on the events (for one that strikes),
    /// its removal on the completion. An effect of a kept object is hooked through the object's
    /// handlers, made once for every cast it serves.
    /// </summary>
    public static void Hook(GameObject clipOwner, IEndsWithClip effect)
    {
        var clock = clipOwner.GetComponent<ClipClock>();
        if (clock == null) return;
        var strikes = effect as IStrikesOnClip;
        if (effect is Component { gameObject: var root } component && root.GetComponent<KeptEffect>() is { } mark && mark.effect == component)
        {
            if (strikes != null) clock.Event += mark.OnEvent;
            clock.Complete += mark.OnEnd;
            return;
        }
        if (strikes != null) clock.Event += strikes.Attack;
        clock.Complete += effect.Complete;
    }

    /// <summary>Faces an effect the other way for a caster of the enemy side.</summary>
    public static void Mirror(GameObject effect, string sourceTag)
    {
        if (sourceTag != RoleTag.EnemySideRole) return;
        var s = effect.transform.localScale;
        effect.transform.localScale = s with { X = -MathF.Abs(s.X) };
    }
}
