/*
 * Populates the world map with place markers and switches whole layers of them by zoom. Awake
 * finds the three containers, Start puts a marker for each usable place into the container of its
 * level, and WorldCamera.ReSetCameraZoom calls ShowWorld with the limited zoom. The markers come
 * from the prefabs that WorldPrefabs registers under the Land names.
 */
using Warline.Client;
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.World;

/// <summary>The map manager: the three layers of place markers and which of them the zoom shows.</summary>
public sealed class WorldManager : Component
{
    public const string Land1 = "World/WorldLand1";
    public const string Land2 = "World/WorldLand2";
    public const string Land3 = "World/WorldLand3";

    [ThreadStatic] private static WorldManager? it;

    public static WorldManager? It => it;

    public GameObject? land1Transform;
    public GameObject? land2Transform;
    public GameObject? land3Transform;

    protected internal override void Awake()
    {
        it = this;
        // The containers are looked up in Awake so that they are there when WorldCamera.Start sets
        // its first zoom; ShowWorld passes over a null one without a word.
        land1Transform = gameObject.Find("land1Transform");
        land2Transform = gameObject.Find("land2Transform");
        land3Transform = gameObject.Find("land3Transform");
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        UserClient.Update();
        if (!DataManager.Exists) return;
        var store = DataManager.It;
        var prefabs = new[] { store.LoadAsset<IPrefab>(Land1), store.LoadAsset<IPrefab>(Land2), store.LoadAsset<IPrefab>(Land3) };
        foreach (var place in store.dataWorld)
        {
            // Letting only levels 1 to 3 through also keeps the prefabs index below within 0 to 2.
            if (place == null || place.level is < 1 or > 3) continue;
            var container = place.level switch { 1 => land1Transform, 2 => land2Transform, _ => land3Transform };
            var prefab = prefabs[place.level - 1];
            if (container == null || prefab == null) continue;
            var marker = prefab.Instantiate(scene, container);
            marker.transform.localPosition = new Vector3(place.x, place.y, 0);
            switch (place.level)
            {
                case 1: marker.GetComponent<WorldLand1>()?.InitWorld(place); break;
                case 2: marker.GetComponent<WorldLand2>()?.InitWorld(place); break;
                default: marker.GetComponent<WorldLand3>()?.InitWorld(place); break;
            }
        }
    }

    /// <summary>
    /// Layer 1 far out, layer 2 in the middle, layer 3 close in; at exactly 6 neither of the first
    /// two shows, and between 3 and 3.5 layers 2 and 3 show together.
    /// </summary>
    public void ShowWorld(float newZoom)
    {
        // The bounds are strict: 11.2 shows layer 1 alone, 5 layer 2 alone, 3.2 layers 2 and 3,
        // and 3, where WorldGuide's glide ends, layer 3 alone.
        land1Transform?.SetActive(newZoom > 6);
        land2Transform?.SetActive(newZoom > 3 && newZoom < 6);
        land3Transform?.SetActive(newZoom < 3.5f);
    }

    /// <summary>The marker of a place, by its id (tests, the scripted driver).</summary>
    public GameObject? Marker(int placeId)
    {
        foreach (var container in new[] { land1Transform, land2Transform, land3Transform })
        {
            if (container == null) continue;
            foreach (var m in container.Children)
            {
                // A marker carries just one of the three components, so the first that is found
                // holds its place. If an id occurs in two layers, the lower layer's marker is
                // returned.
                var data = m.GetComponent<WorldLand3>()?.dataWorld ?? m.GetComponent<WorldLand1>()?.dataWorld ?? m.GetComponent<WorldLand2>()?.dataWorld;
                if (data?.id == placeId) return m;
            }
        }
        return null;
    }
}
