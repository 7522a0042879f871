using Warline.Platform;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// The summoned ghosts of one battle scene, kept once gone: a summon brings back the one gone
/// longest, as a new ghost would come (a new creation number, last under its side, every field as
/// made), once it has been gone long enough that nothing that still aimed at it or came from it is
/// left in the fight; otherwise it makes a new one, which is kept in its turn. Some are made ahead
/// as the fight starts, for the summoners on the field.
/// </summary>
public sealed class GhostPool
{
    /// <summary>
    /// Seconds a gone ghost waits before it comes back: longer than a shell flies or an effect holds
    /// a unit it picked, so that none of them meets the ghost again in its next life.
    /// </summary>
    public const float Rest = 10;

    private readonly Scene scene;
    private readonly Dictionary<string, Kind> kinds = new(StringComparer.Ordinal);
    private bool stocking;

    public GhostPool(Scene scene) => this.scene = scene;

    private sealed class Kind(UnitPrefab asset, Action<RoleBase>? reset)
    {
        public readonly UnitPrefab asset = asset;
        /// <summary>Null for a kind that cannot be put back as made: each of its ghosts is new.</summary>
        public readonly Action<RoleBase>? reset = reset;
        /// <summary>Gone ghosts in the order they went, with the fight time and frame of it.</summary>
        public readonly Queue<(GhostBase ghost, float goneAt, long goneInFrame)> kept = new();
    }

    /// <summary>Gone ghosts of the kind waiting in the pool.</summary>
    public int Kept(string englishName) => kinds.TryGetValue(englishName, out var kind) ? kind.kept.Count : 0;

    /// <summary>The asset of a ghost kind ("Roles/" + name), looked up once per kind; null when there is none.</summary>
    public UnitPrefab? Asset(string englishName)
    {
        if (kinds.TryGetValue(englishName, out var known)) return known.asset;
        var asset = DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>("Roles/" + englishName) : null;
        return asset as UnitPrefab;
    }

    /// <summary>A ghost of the asset's kind under <paramref name="parent"/>, brought back or new.</summary>
    public GameObject Summon(UnitPrefab asset, GameObject parent)
    {
        var kind = KindOf(asset);
        if (kind.reset != null && kind.kept.TryPeek(out var gone)
            && gone.goneInFrame < scene.frameCount && scene.time - gone.goneAt >= Rest)
        {
            kind.kept.Dequeue();
            var ghost = gone.ghost;
            ghost.gameObject.ReviveWhole(parent);
            ghost.Renew(kind.reset);
            return ghost.gameObject;
        }
        return Make(kind, parent);
    }

    /// <summary>
    /// Makes <paramref name="count"/> ghosts of the kind ahead and puts them away (under
    /// <paramref name="parent"/> for the moment they exist), ready for the first summons.
    /// </summary>
    public void Stock(UnitPrefab asset, GameObject parent, int count)
    {
        var kind = KindOf(asset);
        if (kind.reset == null) return;
        kind.kept.EnsureCapacity(kind.kept.Count + 2 * count);
        stocking = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var go = Make(kind, parent);
                go.GetComponent<RoleBase>()?.effectList.EnsureCapacity(16);
                // The clock's two entries, which it otherwise makes at its first two clips.
                if (go.GetComponent<ClipClock>() is { } clock)
                {
                    clock.SetAnimation(0, UnitClipNames.Stand, true);
                    clock.SetAnimation(0, UnitClipNames.Walk, true);
                }
                go.DestroyNow();
            }
        }
        finally
        {
            stocking = false;
        }
    }

    /// <summary>A kept ghost is gone: it waits for a later summon.</summary>
    internal void Keep(GhostBase ghost)
    {
        ghost.LetGo();
        // Made ahead, it has rested already.
        // Out of the scene's steps only when a frame ends: one made ahead outside a frame waits for the next frame's end.
        if (stocking) kinds[ghost.EnglishName].kept.Enqueue((ghost, float.NegativeInfinity, scene.frameCount + 1));
        else kinds[ghost.EnglishName].kept.Enqueue((ghost, scene.time, scene.frameCount));
    }

    /// <summary>Gives a summoned ghost its random name of <paramref name="length"/> letters, written over its own string when it has one.</summary>
    public static void Name(GameObject go, int length)
    {
        if (go.GetComponent<RoleBase>() is GhostBase { ownName: { } own } && own.Length == length)
        {
            StringUtil.RandomInto(own);
            go.name = own;
        }
        else go.name = StringUtil.RandomString(length);
    }

    private GameObject Make(Kind kind, GameObject parent)
    {
        var go = kind.asset.Instantiate(scene, parent);
        // A kind with parts beyond its unit (children) is not brought back whole.
        if (kind.reset != null && go.childCount == 0 && go.GetComponent<RoleBase>() is GhostBase ghost)
        {
            ghost.keeper = this;
            ghost.ownName = new string(' ', NameLength);
        }
        return go;
    }

    /// <summary>Letters of a summoned ghost's random name.</summary>
    public const int NameLength = 16;

    private Kind KindOf(UnitPrefab asset)
    {
        if (kinds.TryGetValue(asset.englishName, out var kind)) return kind;
        kind = new Kind(asset, ConstructedReset.For(asset.Create, ownListsOnly: false));
        kinds.Add(asset.englishName, kind);
        return kind;
    }
}
