/*
 * Shows the stored settings and writes each change back through DataManager. Start finds the
 * controls by the names SettingSceneBuilder gave them, fills in the science editors, folds the
 * developer's options, attaches the handlers and finally calls ShowStored, which sets the controls
 * without notifying those handlers. Screen and volume handlers first store the value and then make
 * a second call that applies it. The height of the scrolling content is shared state:
 * FillScienceSettings enlarges it and ShowDevOptions switches it between folded and unfolded.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;
using Warline.UI.Science;
using Warline.Util;

namespace Warline.UI.Setting;

/// <summary>The settings: window resolution, full screen, music volume and the developer settings.</summary>
public sealed class SettingPanel : Component
{
    [ThreadStatic] private static SettingPanel? it;

    public static SettingPanel? It => it;

    public Toggle? toggle720, toggle1080, toggle2K, toggleFull, toggleUnitBars;
    public Slider? audioSlider;
    public InputField? enemyNameInput, reputationInput;
    public Dropdown? imgNameSelect;
    /// <summary>The developer's science level editors, one per science item.</summary>
    public List<ScienceSetting> scienceSettings = new();

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a panel that woke before this one
        // was destroyed keeps its place.
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        gameObject.FindDeep("QuitButton")?.GetComponent<Button>()?.onClick.AddListener(() => ScenesManager.It?.ReturnScene());
        var content = gameObject.FindDeep("ConfigPanel")?.Find("Viewport/Content");
        // Searches only under the scroll content; a missing content or control gives null, and the
        // null checks below then skip its wiring.
        T? Find<T>(string name) where T : class => content?.FindDeep(name)?.GetComponent<T>();
        toggle720 = Find<Toggle>("Toggle720");
        toggle1080 = Find<Toggle>("Toggle1080");
        toggle2K = Find<Toggle>("Toggle2K");
        toggleFull = Find<Toggle>("ToggleFull");
        toggleUnitBars = Find<Toggle>("ToggleUnitBars");
        toggleUnitBars?.onValueChanged.AddListener(on => DataManager.It.SetUnitBars(on));
        audioSlider = Find<Slider>("AudioSlider");
        enemyNameInput = Find<InputField>("EnemyNameInput");
        reputationInput = Find<InputField>("ReputationInput");
        imgNameSelect = Find<Dropdown>("ImgNameSelect");
        // Has to come before ShowDevOptions(false) below, whose first call records the content
        // height as the unfolded one; editors added later would not be counted in it.
        if (content != null) FillScienceSettings(content);
        devOptions = content?.FindDeep(SettingSceneBuilder.DevOptions);
        devOptionsButton = content?.FindDeep(SettingSceneBuilder.DevOptionsButton);
        // The pattern is true when the options are inactive, so a click on folded options opens
        // them and the next click folds them.
        devOptionsButton?.GetComponent<Button>()?.onClick.AddListener(() => ShowDevOptions(devOptions is not { activeSelf: true }));
        ShowDevOptions(false);

        toggle720?.onValueChanged.AddListener(on => Resolution(toggle720, on, 1280, 720));
        toggle1080?.onValueChanged.AddListener(on => Resolution(toggle1080, on, 1920, 1080));
        toggle2K?.onValueChanged.AddListener(on => Resolution(toggle2K, on, 2560, 1440));
        toggleFull?.onValueChanged.AddListener(full =>
        {
            DataManager.It.SetScreen(full);
            DataManager.It.ChangeScreen();
        });
        audioSlider?.onValueChanged.AddListener(v =>
        {
            DataManager.It.SetSysAudio(v);
            DataManager.It.SetVolume();
        });
        enemyNameInput?.onValueChanged.AddListener(v => DataManager.It.SetDevUsername(v));
        reputationInput?.onValueChanged.AddListener(Reputation);
        imgNameSelect?.onValueChanged.AddListener(_ => DataManager.It.SetDevImgName(imgNameSelect.captionText));
        ShowStored();
    }

    /// <summary>Shows the stored values without acting on them.</summary>
    public void ShowStored()
    {
        var store = DataManager.It;
        var width = store.GetScreenWidth();
        // Only the width is compared, so a stored width other than these three leaves all three
        // switches off.
        toggle2K?.SetIsOnWithoutNotify(width == 2560);
        toggle1080?.SetIsOnWithoutNotify(width == 1920);
        toggle720?.SetIsOnWithoutNotify(width == 1280);
        toggleFull?.SetIsOnWithoutNotify(store.GetScreenFull());
        toggleUnitBars?.SetIsOnWithoutNotify(store.GetUnitBars());
        audioSlider?.SetValueWithoutNotify(store.GetSysAudio());
        enemyNameInput?.SetTextWithoutNotify(store.GetDevUsername());
        reputationInput?.SetTextWithoutNotify(DataManager.GetDevReputation().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (imgNameSelect != null)
        {
            // The stored value is looked up as text among the options; a name not in the list
            // gives -1 and the dropdown keeps its present choice.
            var at = imgNameSelect.options.IndexOf(store.GetDevImgName());
            if (at >= 0) imgNameSelect.SetValueWithoutNotify(at);
        }
    }

    /// <summary>The resolution switches are one group: the one turned on stores and applies its size.</summary>
    private void Resolution(Toggle? source, bool on, int width, int height)
    {
        if (source == null) return;
        if (!on)
        {
            // The group always keeps one switch on: turning the chosen one off again changes nothing.
            if (DataManager.It.GetScreenWidth() == width) source.SetIsOnWithoutNotify(true);
            return;
        }
        // The others go off silently, before the new size is stored. With 1920 stored and 1280
        // chosen, a notified 1080 switch would enter the branch above, find its own width still
        // stored and turn itself on again.
        foreach (var other in new[] { toggle720, toggle1080, toggle2K })
            if (other != null && other != source) other.SetIsOnWithoutNotify(false);
        DataManager.It.SetScreen(width, height);
        DataManager.It.ChangeScreen();
    }

    /// <summary>The science editors under the other settings; the list grows to hold them.</summary>
    private GameObject? devOptions, devOptionsButton;
    /// <summary>
    /// The content height with the options open; 0 means not yet measured. It is taken once,
    /// because folding overwrites the content's own height.
    /// </summary>
    private float unfoldedHeight;

    /// <summary>Folds or unfolds the developer's options; folded, the list ends at their button.</summary>
    public void ShowDevOptions(bool open)
    {
        devOptions?.SetActive(open);
        if (devOptionsButton?.FindDeep("Text")?.GetComponent<Text>() is { } label) label.text = SettingSceneBuilder.DevOptionsLabel(open);
        var content = gameObject.FindDeep("ConfigPanel")?.Find("Viewport/Content")?.GetComponent<RectTransform>();
        if (content == null) return;
        if (unfoldedHeight == 0) unfoldedHeight = content.size.Y;
        content.size = content.size with { Y = open ? unfoldedHeight : SettingSceneBuilder.FoldedHeight };
    }

    private void FillScienceSettings(GameObject content)
    {
        if (content.FindDeep(SettingSceneBuilder.ScienceHolder) is not { } holder) return;
        scienceSettings = ScienceSetting.Fill(holder, SettingSceneBuilder.ScienceColumns, SettingSceneBuilder.ScienceStepX, SettingSceneBuilder.ScienceStepY);
        // Rounded up so that a half-filled last row counts: five editors in two columns make three
        // rows.
        var rows = (int)Math.Ceiling(scienceSettings.Count / (double)SettingSceneBuilder.ScienceColumns);
        var holderRect = holder.GetComponent<RectTransform>()!;
        // The step is negative because rows run downwards, so it is negated to give a height:
        // three rows × 90 = 270.
        holderRect.size = holderRect.size with { Y = rows * -SettingSceneBuilder.ScienceStepY };
        // Adds the options' offset, the holder's depth within them, its height and a margin of 20:
        // with the holder at -810 and three rows, 100 + 810 + 270 + 20 = 1200. Max keeps the
        // content from becoming shorter than it was built.
        if (content.GetComponent<RectTransform>() is { } rect)
            rect.size = rect.size with { Y = Math.Max(rect.size.Y, SettingSceneBuilder.DevOptionsTop - holderRect.anchoredPosition.Y + holderRect.size.Y + 20) };
    }

    /// <summary>A number turns developer mode on (above 0) or off (0); other text leaves it as it was.</summary>
    private void Reputation(string text)
    {
        int value;
        try
        {
            value = StringUtil.ToInt(text);
        }
        catch (FormatException)
        {
            return;
        }
        // Stored before the loop, since each editor's ShowStored asks DataManager whether
        // developer mode is open and would otherwise show the state from before this change.
        DataManager.It.SetDevReputation(value);
        // The science editors follow the mode: they show the developer's levels, or are locked.
        foreach (var setting in scienceSettings) setting.ShowStored();
    }
}
