using System.Globalization;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>A good of the medal shop on its card, with the buy button that says whether it can be bought.</summary>
public abstract class AchieveBase : Component
{
    public const string Blank0 = "Main/button_blank0", Blank1 = "Main/button_blank1", Blank2 = "Main/button_blank2";
    public const string Sold = "货物出手，概不退换";
    public const string BuyFormat = "购买：{0}功勋";

    public AchieveItem AchieveInfo = new();
    public Image? ButtonImage;
    public Text? ButtonText;
    /// <summary>A click on the button buys.</summary>
    public bool Active;

    /// <summary>Takes the good, finds the button and shows the card's own pictures and texts.</summary>
    public void InitCard(AchieveItem itemJson)
    {
        AchieveInfo = itemJson;
        var button = gameObject.FindDeep("Button");
        ButtonImage = button?.GetComponent<Image>();
        ButtonText = button?.Find("Text")?.GetComponent<Text>();
        button?.GetComponent<Button>()?.onClick.AddListener(OnShopClick);
        SetUp(itemJson);
        ReSetCard();
    }

    /// <summary>The card's pictures and texts for its kind of good.</summary>
    protected abstract void SetUp(AchieveItem itemJson);

    /// <summary>Bought, affordable or not: the button's picture, words and whether it buys.</summary>
    public virtual void ReSetCard()
    {
        var store = DataManager.It;
        if (store.IsAchieve(AchieveInfo.worldId)) Show(Blank2, Sold, false);
        else if (store.user.medal >= AchieveInfo.medal) Show(Blank1, Price(BuyFormat, AchieveInfo.medal), true);
        else Show(Blank0, Price(BuyFormat, AchieveInfo.medal), false);
    }

    /// <summary>Buys the good when the button is active: medals down, the good's id recorded, every card redrawn.</summary>
    public virtual void OnShopClick()
    {
        if (!Active) return;
        DataManager.It.AddAchieve(AchieveInfo);
        GoldPanel.It?.ResetShopCard();
    }

    protected void Show(string picture, string words, bool active)
    {
        if (ButtonImage != null) ButtonImage.sprite = picture;
        if (ButtonText != null) ButtonText.text = words;
        Active = active;
    }

    protected static string Price(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    protected Text? TextOf(string name) => gameObject.Find(name)?.GetComponent<Text>();

    protected Image? ImageOf(string name) => gameObject.Find(name)?.GetComponent<Image>();

    /// <summary>The good's name over its description.</summary>
    protected static string Describe(AchieveItem item) => item.chineseName + "\n\n" + item.introduce;
}
