/*
 * Fills the version screen's scroll text from the tab the player picks. Start hooks the buttons to
 * Show, which loads the text asset and swaps the tab sprites. Start has to find the scroll text
 * before its first Show, because Show leaves the text alone while attribute is null.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Version;

/// <summary>The version screen: four authored texts behind four buttons.</summary>
public sealed class VersionPanel : Component
{
    [ThreadStatic] private static VersionPanel? it;

    public static VersionPanel? It => it;

    public GameObject? attribute;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        // Clears the static only if it still points here, so a late destroy does not wipe a newer
        // panel.
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        Wire("QuitButton", () => ScenesManager.It?.ReturnScene());
        foreach (var (button, path) in Tabs) Wire(button, () => Show(path));
        attribute = gameObject.FindDeep("InfoPanel")?.Find("Viewport/Attribute");
        Show("Text/dev_version");
    }

    private void Wire(string name, Action action) =>
        gameObject.FindDeep(name)?.GetComponent<Button>()?.onClick.AddListener(action);

    /// <summary>The tabs and the text each shows.</summary>
    public static readonly (string button, string path)[] Tabs =
    {
        ("VersionButton", "Text/dev_version"), ("FeatureButton", "Text/dev_feature"), ("TeamButton", "Text/dev_team"), ("TipButton", "Text/dev_tip"),
    };

    public const string SelectedTab = "Main/button_blank1", OtherTab = "Main/button_blank0";

    /// <summary>Shows the whole text of an asset; its tab is drawn gold, the others grey.</summary>
    public void Show(string path)
    {
        var text = DataManager.It.LoadAsset<TextAsset>(path)?.text ?? "";
        if (attribute != null) ScreenLayout.SetScrollText(attribute, text);
        // Tabs are matched by asset path, so a path that is not in Tabs gives every button the
        // OtherTab sprite.
        foreach (var (button, tab) in Tabs)
            if (gameObject.FindDeep(button)?.GetComponent<Image>() is { } image) image.sprite = tab == path ? SelectedTab : OtherTab;
    }
}
