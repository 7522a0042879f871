using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// What the battle scene reads from and writes to the profile store: the level, the formations
/// and the player's values. One place, so the battle code names each selection field once.
/// </summary>
public static class BattleData
{
    private static DataManager? Store => DataManager.Exists ? DataManager.It : null;

    /// <summary>The enemy formation of the battle about to be fought.</summary>
    public static FormationJson? Formation
    {
        get => Store?.formation;
        set { if (Store != null) Store.formation = value ?? new FormationJson(); }
    }

    /// <summary>The player's formation as confirmed before the current battle.</summary>
    public static FormationJson? Strategy
    {
        get => Store?.strategy;
        set { if (Store != null) Store.strategy = value ?? new FormationJson(); }
    }

    /// <summary>The level chosen for this battle (an empty record for a free battle).</summary>
    public static DataBarrier Barrier => Store?.cBarrier ?? new DataBarrier();

    /// <summary>Levels of the land finished so far; the level at this index is the next to beat.</summary>
    public static int FinishBarrier
    {
        get => Store?.barrierVo.finishBarrier ?? 0;
        set { if (Store != null) Store.barrierVo.finishBarrier = value; }
    }

    /// <summary>The battle scene places the player's defence of a land instead of fighting.</summary>
    public static bool Occupy => Store?.occupy ?? false;

    /// <summary>A victory is booked for the campaign (see <see cref="DataManager.bookkeeping"/>).</summary>
    public static bool Bookkeeping => Store?.bookkeeping ?? true;

    public static bool EnemyFog => Formation?.fog ?? false;

    public static bool IsDouble { get => Barrier.isDouble; set => Barrier.isDouble = value; }

    public static BarrierType Type => Enum.IsDefined((BarrierType)Barrier.barrierType) ? (BarrierType)Barrier.barrierType : BarrierType.PvE;

    public static bool IsPvP => Type == BarrierType.PvP;
    public static bool IsPvE => Type == BarrierType.PvE;

    /// <summary>Touch aiming instead of the pointer; tests of phones set it.</summary>
    [ThreadStatic] internal static bool? mobileOverride;

    public static bool IsMobile => mobileOverride ?? Store?.isMobile ?? false;

    /// <summary>Counts the battle's requests to leave for the previous scene (tests read it).</summary>
    [ThreadStatic] internal static int returnRequests;

    /// <summary>Leaves the battle for the scene it was opened from.</summary>
    public static void ReturnScene()
    {
        returnRequests++;
        ScenesManager.It?.ReturnScene();
    }

    /// <summary>The clips asked for, in order ("win", "lose").</summary>
    [ThreadStatic] internal static List<string>? playedClips;

    /// <summary>Plays a settlement clip once through the profile store's music player.</summary>
    public static void PlayClip(string clip)
    {
        (playedClips ??= new()).Add(clip);
        Store?.SetClip(clip, false);
    }

    public static string DevImgName => Store?.GetDevImgName() ?? "";

    /// <summary>The player's development record of a hero.</summary>
    public static HeroData HeroData(string heroName) => Store?.GetHeroData(heroName) ?? new HeroData();

    /// <summary>The player's science level of a key.</summary>
    public static int OurScience(string key) => DataManager.Exists ? DataManager.It.GetScienceLevel(key) : 0;

    /// <summary>The enemy formation's science level of a key.</summary>
    public static int EnemyScience(string key) =>
        Formation?.ToNode()[key] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;

    /// <summary>The unit roster of the tables, in roster order.</summary>
    public static IEnumerable<(string englishName, int worldId)> Roster()
    {
        if (Store == null) yield break;
        foreach (var item in Store.roleConfig.roleList)
            if (!string.IsNullOrEmpty(item.englishName)) yield return (item.englishName, item.worldId);
    }

    /// <summary>Has the player reached the availability id?</summary>
    public static bool IsAchieve(int worldId) => worldId == 0 || (Store?.IsAchieve(worldId) ?? false);
}
