using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Hero;

/// <summary>
/// What the equipment and the skill views share: a grid of picture cards in the scroll view
/// "SelectPanel", the description of the selected card, and the action button whose picture,
/// words and click follow an action code.
/// </summary>
public abstract class HeroPickView : Component
{
    public const int ColumnNum = 5;
    public const float OffsetX = 91, OffsetY = -80, StepX = 145, StepY = -138;
    public const string CardAsset = "Hero/HeroCard";
    public const string Blank0 = "Main/button_blank0", Blank1 = "Main/button_blank1", Blank2 = "Main/button_blank2";

    /// <summary>The description text.</summary>
    public GameObject? attribute;
    /// <summary>What a click on the action button does (the codes of each view).</summary>
    public int check;
    public Image? checkImage;
    public Text? checkText;
    protected Button? checkButton;

    protected static string heroName => DataManager.It.cHeroName;

    /// <summary>Finds the action button and the description; the button's click goes to <see cref="OnCheckClick"/>.</summary>
    protected void FindControls()
    {
        var button = gameObject.FindDeep("CheckButton");
        checkButton = button?.GetComponent<Button>();
        checkImage = button?.GetComponent<Image>();
        checkText = button?.Find("Text")?.GetComponent<Text>();
        checkButton?.onClick.AddListener(OnCheckClick);
        attribute = gameObject.FindDeep("InfoPanel")?.Find("Viewport/Attribute");
    }

    /// <summary>A card per entry in the scroll view, five to a row; the content grows by a row per five.</summary>
    protected List<T> FillGrid<T>(int count, Func<int, string> cardName) where T : Component, new()
    {
        var cards = new List<T>();
        var content = gameObject.FindDeep("SelectPanel")?.GetComponent<ScrollRect>()?.content;
        if (content?.GetComponent<RectTransform>() is not { } rect) return cards;
        rect.size = new Vector2(rect.size.X, rect.size.Y * (int)Math.Ceiling(count / (double)ColumnNum));
        if (DataManager.It.LoadAsset<IPrefab>(CardAsset) is not { } prefab) return cards;
        for (var i = 0; i < count; i++)
        {
            var go = prefab.Instantiate(scene, content);
            go.name = cardName(i);
            if (go.GetComponent<RectTransform>() is { } r) r.anchoredPosition = new Vector2(i % ColumnNum * StepX + OffsetX, i / ColumnNum * StepY + OffsetY);
            cards.Add(go.GetComponent<T>() ?? go.AddComponent(new T()));
        }
        return cards;
    }

    protected void SetCheck(int code, string picture, string words)
    {
        check = code;
        if (checkImage != null) checkImage.sprite = picture;
        if (checkText != null) checkText.text = words;
        checkButton?.gameObject.SetActive(true);
    }

    /// <summary>Nothing selected (an empty table): no description and no action.</summary>
    protected void NoSelection()
    {
        check = 0;
        checkButton?.gameObject.SetActive(false);
        Describe("");
    }

    protected void Describe(string text)
    {
        if (attribute != null) ScreenLayout.SetScrollText(attribute, text);
    }

    protected abstract void OnCheckClick();
}
