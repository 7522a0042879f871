/*
 * Decides whether a land can be entered and which picture it wears. InitWorld works this out once,
 * when WorldManager.Start makes the marker, and OnPointerClick relies on the stored isActive, so a
 * later change in reputation shows only after InitWorld runs again.
 */
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.World;

/// <summary>A land of the closest layer: locked, open, or occupied; a press on an open one enters it.</summary>
public sealed class WorldLand3 : Component, IPointerClickHandler
{
    public DataWorld dataWorld = new();
    public bool isActive;

    /// <summary>The picture shown ("World/barrier_lock" ...).</summary>
    public string sprite => gameObject.GetComponent<SpriteRenderer>()?.sprite ?? "";

    public void InitWorld(DataWorld itemJson)
    {
        dataWorld = itemJson;
        if (gameObject.Find("Label")?.GetComponent<WorldText>() is { } label) label.text = itemJson.chineseName ?? "";
        var store = DataManager.It;
        string picture;
        if (DataManager.GetDevOpen())
        {
            isActive = true;
            picture = itemJson.iconName ?? "";
        }
        else
        {
            isActive = itemJson.isActive && store.GetReputation() >= itemJson.reputation;
            // The lock is tested first: with reputation 3 where 5 is required, even an occupied
            // land shows barrier_lock.
            picture = !isActive ? "barrier_lock" : store.IsAchieve(itemJson.id) ? itemJson.iconName ?? "" : "barrier_unlock";
        }
        if (gameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = "World/" + picture;
    }

    public void OnPointerClick()
    {
        if (!isActive) return;
        // Stores the view before leaving, for WorldCamera.InitCamera to read back.
        WorldCamera.It?.SaveCamera();
        DataManager.It.cWorld = dataWorld;
        DataClient.SelectBarrierList();
    }
}
