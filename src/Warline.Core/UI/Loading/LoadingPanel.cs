using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Loading;

/// <summary>
/// The loading screen: a tip, a camel crossing the screen, and the background load of the scene the
/// shell asked for, shown once it is ready and at least one second has passed.
/// </summary>
public sealed class LoadingPanel : Component
{
    public const float StartX = -700;
    public const float MoveX = 1400;
    public const float WaitTime = 1;

    [ThreadStatic] private static LoadingPanel? it;

    public static LoadingPanel? It => it;

    public RectTransform? camel;
    public float durationTime;
    public AsyncSceneLoad? asyncLoad;
    /// <summary>The tip shown.</summary>
    public string tip = "";

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        camel = gameObject.FindDeep("Camel01")?.GetComponent<RectTransform>();
        ShowTip();
        var shell = ScenesManager.It;
        if (shell != null && GameApp.It is { } app && !string.IsNullOrEmpty(shell.targetScene))
        {
            asyncLoad = app.LoadSceneAsync(shell.targetScene);
            asyncLoad.allowSceneActivation = false;
        }
    }

    protected internal override void Update()
    {
        durationTime += scene.deltaTime;
        if (durationTime < WaitTime)
        {
            if (camel != null) camel.anchoredPosition = new Vector2(durationTime * MoveX + StartX, camel.anchoredPosition.Y);
            return;
        }
        if (asyncLoad is { isReady: true }) asyncLoad.allowSceneActivation = true;
    }

    private void ShowTip()
    {
        var asset = DataManager.Exists ? DataManager.It.LoadAsset<TextAsset>("Text/dev_tip") : null;
        if (asset == null) Log.Warn("the loading tips Text/dev_tip are missing");
        tip = PickTip(asset?.text ?? "", scene.Random.NewIntRandom());
        var text = gameObject.FindDeep("Attribute")?.Find("Text")?.GetComponent<Text>();
        if (text != null) text.text = tip;
    }

    /// <summary>One line of the tips except the last (the file ends with a line break), without its "&gt;&gt;&gt;" marks.</summary>
    public static string PickTip(string tips, IntRandom random)
    {
        var pieces = tips.Replace("\r\n", "\n").Split('\n');
        var line = pieces.Length == 1 ? pieces[0] : pieces[random.Range(0, pieces.Length - 1)];
        return line.Replace(">>>", "");
    }
}
