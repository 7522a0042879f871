using Warline.Platform;

namespace Warline.Flight;

/// <summary>The prefabs of the pooled battle objects, registered under their asset paths.</summary>
public static class FlightPrefabs
{
    public static void Register(AssetRegistry assets)
    {
        foreach (var path in new[] { "Flight/FlyShell", "Flight/FlyLighting", "Flight/HealthPoints", "Battle/Advantage" })
            assets.Register(path, () => Fallback(path));
    }

    /// <summary>The prefab of a pooled item path.</summary>
    public static IPrefab Fallback(string path) => path switch
    {
        "Flight/FlyShell" => new Prefab(path, go => go.AddComponent(new FlyShell())),
        "Flight/FlyLighting" => new Prefab(path, go => go.AddComponent(new FlyLighting())),
        "Flight/HealthPoints" => new Prefab(path, go => go.AddComponent(new HealthPoints())),
        "Battle/Advantage" => new Prefab(path, go => go.AddComponent(new Advantage())),
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "not a pooled item"),
    };
}
