using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Guide;

/// <summary>One unit kind's card in the guide; a click shows that unit.</summary>
public sealed class GuideCard : Component
{
    public RoleItem roleInfo = new();

    public void Init(RoleItem item, bool available)
    {
        roleInfo = item;
        if (gameObject.GetComponent<Image>() is { } image) image.sprite = "Science/" + (available ? "card_active" : "card_normal");
        gameObject.GetComponent<Button>()?.onClick.AddListener(() => GuidePanel.It?.ShowRole(roleInfo));
    }
}
