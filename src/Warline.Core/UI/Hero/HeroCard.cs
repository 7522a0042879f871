using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Hero;

/// <summary>
/// The picture card of an equipment piece or a skill: its picture and name, the gold border of the
/// worn piece or a learned skill, a lighter frame while it is the selected one, and a dim ground
/// while it is not yet available.
/// </summary>
public abstract class HeroCard : Component
{
    public const string Available = "Hero/card_open", Locked = "Hero/card_locked";

    /// <summary>The child "Border", shown on the worn piece or a learned skill.</summary>
    public GameObject? border;
    private GameObject? selected;

    protected void SetUp(string picture, string? name, bool available, Action click)
    {
        border = gameObject.Find("Border");
        selected = gameObject.Find("Selected");
        if (gameObject.Find("Image")?.GetComponent<Image>() is { } image) image.sprite = picture;
        if (gameObject.Find("Name")?.GetComponent<Text>() is { } label) label.text = name ?? "";
        if (gameObject.GetComponent<Image>() is { } ground) ground.sprite = available ? Available : Locked;
        gameObject.GetComponent<Button>()?.onClick.AddListener(click);
        ShowBorder(false);
        ShowSelected(false);
    }

    public void ShowBorder(bool show) => border?.SetActive(show);

    public void ShowSelected(bool show) => selected?.SetActive(show);

    public bool bordered => border is { activeSelf: true };
}
