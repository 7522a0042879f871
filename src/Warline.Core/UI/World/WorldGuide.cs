using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.World;

/// <summary>
/// Shows a new player where to go: a bobbing marker over the next land to conquer, the lands' names
/// at the middle zoom (where the lands themselves are not shown yet), and on the very first visit a
/// glide from the whole map down to that land. Any wheel turn or drag of the player ends the glide.
/// </summary>
public sealed class WorldGuide : Component
{
    /// <summary>Settings key: the first visit's glide has been shown.</summary>
    public const string Guided = "WorldGuided";
    public const string MarkerSprite = "World/next_marker";
    /// <summary>The zoom the glide ends at: the lands' own layer.</summary>
    public const float GlideZoom = 3;
    public const float GlideDelay = 0.4f, GlideSeconds = 1.4f;
    /// <summary>The marker's side at the lands' own zoom; it grows as the view widens.</summary>
    public const float MarkerSize = 0.8f;

    [ThreadStatic] private static WorldGuide? it;

    public static WorldGuide? It => it;

    public DataWorld? nextLand;
    public GameObject? marker;
    public GameObject? names;
    private float glideAt = -1;
    private Vector2 glideFrom;
    private float zoomFrom;

    /// <summary>The glide is under way (or waiting to start).</summary>
    public bool gliding => glideAt >= 0;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        if (!DataManager.Exists) return;
        var store = DataManager.It;
        nextLand = NextLand(store);
        marker = gameObject.Find("NextLandMarker");
        names = gameObject.Find("landNames");
        if (names != null)
            foreach (var place in store.dataWorld)
            {
                if (place is not { level: 3 }) continue;
                var label = scene.CreateObject("Name" + place.id, names);
                label.sortingOrder = 45;
                label.transform.localPosition = new Vector3(place.x, place.y, 0);
                label.AddComponent(new WorldText(place.chineseName ?? "", 0.42f));
            }
        marker?.SetActive(nextLand != null);
        if (nextLand != null && store.settings.GetInt(Guided) == 0) glideAt = GlideDelay;
    }

    /// <summary>
    /// The first land in the map's order that the player may enter and has not occupied; none when all
    /// are taken or shut (developer mode opens everything, so it guides to nothing).
    /// </summary>
    public static DataWorld? NextLand(DataManager store)
    {
        if (DataManager.GetDevOpen()) return null;
        foreach (var place in store.dataWorld)
            if (place is { level: 3, isActive: true } && store.GetReputation() >= place.reputation && !store.IsAchieve(place.id)) return place;
        return null;
    }

    /// <summary>The player took the camera: the glide ends where it is and is not shown again.</summary>
    public void StopGlide()
    {
        if (!gliding) return;
        glideAt = -1;
        if (DataManager.Exists) DataManager.It.settings.SetInt(Guided, 1);
    }

    protected internal override void Update()
    {
        var cam = WorldCamera.It;
        if (cam == null) return;
        var zoom = cam.currZoom;
        names?.SetActive(zoom >= 3.5f && zoom < 6);
        if (marker != null && nextLand != null)
        {
            // Sized with the view so that it reads at every zoom; bobbing over the land's picture.
            var size = Math.Clamp(zoom / 3, 0.35f, 4f);
            if (marker.GetComponent<SpriteRenderer>() is { } picture) picture.size = new Vector2(MarkerSize * size, MarkerSize * size);
            marker.transform.localPosition = new Vector3(nextLand.x, nextLand.y + 0.6f + 0.45f * size + 0.1f * size * MathF.Sin(scene.time * 4), 0);
        }
        if (gliding) Glide(cam);
    }

    private void Glide(WorldCamera cam)
    {
        if (glideAt > 0)
        {
            glideAt = MathF.Max(0, glideAt - scene.deltaTime);
            if (glideAt > 0) return;
            glideFrom = cam.position;
            zoomFrom = cam.currZoom;
            glideAt = 0;
            progress = 0;
        }
        progress = MathF.Min(1, progress + scene.deltaTime / GlideSeconds);
        var k = progress * progress * (3 - 2 * progress);
        cam.ReSetCameraZoom(zoomFrom + (GlideZoom - zoomFrom) * k);
        var to = new Vector2(nextLand!.x, nextLand.y);
        var at = Vector2.Lerp(glideFrom, to, k);
        cam.ReSetCameraPosition(at.X, at.Y);
        if (progress >= 1) StopGlide();
    }

    private float progress;
}
