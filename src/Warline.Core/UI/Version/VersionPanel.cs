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
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        Wire("QuitButton", () => ScenesManager.It?.ReturnScene());
        Wire("TeamButton", () => Show("Text/dev_team"));
        Wire("VersionButton", () => Show("Text/dev_version"));
        Wire("FeatureButton", () => Show("Text/dev_feature"));
        Wire("TipButton", () => Show("Text/dev_tip"));
        attribute = gameObject.FindDeep("InfoPanel")?.Find("Viewport/Attribute");
        Show("Text/dev_version");
    }

    private void Wire(string name, Action action) =>
        gameObject.FindDeep(name)?.GetComponent<Button>()?.onClick.AddListener(action);

    /// <summary>Shows the whole text of an asset.</summary>
    public void Show(string path)
    {
        var text = DataManager.It.LoadAsset<TextAsset>(path)?.text ?? "";
        if (attribute != null) ScreenLayout.SetScrollText(attribute, text);
    }
}
