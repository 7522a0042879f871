/*
 * Walks through the story pages. Start wires the buttons, loads the captions and calls NextPage,
 * which takes currentPage from 0 to 1; each click on the picture then turns one page, and a click
 * on page 25 goes to Close, as the quit button does at any time.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Comic;

/// <summary>The opening story, page by page; closing it marks the first start as done.</summary>
public sealed class ComicPanel : Component
{
    public const int Pages = 25;

    [ThreadStatic] private static ComicPanel? it;

    public static ComicPanel? It => it;

    public Image? comic;
    public int currentPage;
    private Text? caption;
    private string[] captions = Array.Empty<string>();

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        // Clears the field only if it still points here, so a late destroy cannot drop a newer
        // panel.
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        gameObject.FindDeep("QuitButton")?.GetComponent<Button>()?.onClick.AddListener(Close);
        var page = gameObject.FindDeep("ComicButton");
        comic = page?.GetComponent<Image>();
        page?.GetComponent<Button>()?.onClick.AddListener(NextPage);
        caption = gameObject.FindDeep("Caption")?.GetComponent<Text>();
        // One line per page; a missing asset leaves a single empty caption.
        captions = (DataManager.It.LoadAsset<TextAsset>("Text/comic")?.text ?? "").Replace("\r\n", "\n").Split('\n');
        NextPage();
    }

    /// <summary>Turns to the next page; the click after the last page closes the comic.</summary>
    public void NextPage()
    {
        if (currentPage >= Pages)
        {
            Close();
            return;
        }
        currentPage++;
        if (comic != null) comic.sprite = string.Format("Comic/{0}", currentPage);
        // Pages count from 1 and captions from 0, so page 3 reads captions[2]; pages beyond the
        // text show none.
        if (caption != null) caption.text = currentPage - 1 < captions.Length ? captions[currentPage - 1] : "";
        if (gameObject.FindDeep("PageCount")?.GetComponent<Text>() is { } count) count.text = $"{currentPage}/{Pages}";
    }

    public void Close()
    {
        DataManager.It.SetInitialized();
        ScenesManager.It?.ReturnScene();
    }
}
