using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.World;

/// <summary>The overlay of the world map: the quit button, the tour camel and the challenge-gate camel.</summary>
public sealed class WorldPanel : Component, IBackHandler
{
    public const int TourPages = 5;

    [ThreadStatic] private static WorldPanel? it;

    public static WorldPanel? It => it;

    public GameObject? camelTip;
    public Image? comic;
    public int currentPage;
    private Text? caption;
    private string[] captions = Array.Empty<string>();

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        var reputation = DataManager.It.GetReputation();
        Wire("QuitButton", () =>
        {
            WorldCamera.It?.SaveCamera();
            ScenesManager.It?.ReturnScene();
        });
        var camel1 = Wire("Camel1", ShowTip);
        camel1?.SetActive(reputation < 5);
        camelTip = gameObject.FindDeep("CamelTip");
        comic = camelTip?.GetComponent<Image>();
        caption = camelTip?.FindDeep("Caption")?.GetComponent<Text>();
        camelTip?.GetComponent<Button>()?.onClick.AddListener(NextPage);
        camelTip?.SetActive(false);
        var camel2 = Wire("Camel2", OpenChallenge);
        camel2?.SetActive(!DataManager.GetDevOpen() && reputation > 4);
        captions = (DataManager.It.LoadAsset<TextAsset>("Text/world_tour")?.text ?? "").Replace("\r\n", "\n").Split('\n');
    }

    private GameObject? Wire(string name, Action action)
    {
        var go = gameObject.FindDeep(name);
        go?.GetComponent<Button>()?.onClick.AddListener(action);
        return go;
    }

    /// <summary>Escape closes the camel's tour; otherwise the map's back button answers.</summary>
    public bool Back()
    {
        if (camelTip is not { activeSelf: true }) return false;
        camelTip.SetActive(false);
        currentPage = 0;
        return true;
    }

    /// <summary>Opens the tour on its first page.</summary>
    public void ShowTip()
    {
        camelTip?.SetActive(true);
        NextPage();
    }

    /// <summary>Turns the tour's page; after the last page the tour closes.</summary>
    public void NextPage()
    {
        if (currentPage >= TourPages)
        {
            camelTip?.SetActive(false);
            currentPage = 0;
            return;
        }
        currentPage++;
        if (comic != null) comic.sprite = string.Format("World/{0}", currentPage);
        if (caption != null) caption.text = currentPage - 1 < captions.Length ? captions[currentPage - 1] : "";
    }

    /// <summary>The challenge gate: other players' defences and the demon army, as a land of its own.</summary>
    public void OpenChallenge()
    {
        WorldCamera.It?.SaveCamera();
        DataManager.It.cWorld = ChallengeGate();
        ScenesManager.It?.LoadScene(ScenesManager.SceneBarrier);
    }

    public static DataWorld ChallengeGate() => new()
    {
        id = DataWorld.ChallengeId,
        chineseName = "挑战之门",
        introduce = "以老夫多年来看人的经验，你将来定能成为英雄",
        reputation = 5,
        isActive = true,
    };
}
