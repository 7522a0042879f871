using System.Globalization;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Science;

/// <summary>
/// The developer's editor of one science level, on the settings screen: a number typed in is stored
/// as the level, held to the developer bounds, without spending points. It edits only the developer
/// copies: while developer mode is off the field is shown locked, so a player's own science is
/// never set here.
/// </summary>
public sealed class ScienceSetting : Component
{
    public const string Asset = "Science/ScienceSetting";

    public string englishName = "";
    public InputField? input;

    public void InitCard(ScienceItem itemJson)
    {
        englishName = itemJson.englishName ?? "";
        if (gameObject.Find("Image")?.GetComponent<Image>() is { } image) image.sprite = "Science/" + englishName;
        if (gameObject.Find("Name")?.GetComponent<Text>() is { } name) name.text = itemJson.chineseName ?? englishName;
        input = gameObject.Find("Input")?.GetComponent<InputField>();
        input?.onValueChanged.AddListener(OnInputChange);
        ShowStored();
    }

    /// <summary>Shows the stored level, and locks the field while developer mode is off.</summary>
    public void ShowStored()
    {
        if (input == null) return;
        var open = DataManager.GetDevOpen();
        input.interactable = open;
        input.SetTextWithoutNotify(open ? DataManager.It.GetScienceLevel(englishName).ToString(CultureInfo.InvariantCulture) : "");
    }

    /// <summary>Stores a typed whole number, held to the developer bounds; an empty or unreadable text changes nothing.</summary>
    public void OnInputChange(string value)
    {
        if (string.IsNullOrEmpty(value) || !DataManager.GetDevOpen()) return;
        int level;
        try
        {
            level = StringUtil.ToInt(value);
        }
        catch (FormatException)
        {
            return;
        }
        DataManager.It.SetScienceLevel(englishName, Math.Clamp(level, RoleNum.ScienceLevel[0], RoleNum.ScienceLevel[1]));
    }

    /// <summary>One card per science item, in table order, laid out in rows under the holder's top-left.</summary>
    public static List<ScienceSetting> Fill(GameObject holder, int columns, float stepX, float stepY)
    {
        var list = new List<ScienceSetting>();
        if (DataManager.It.LoadAsset<IPrefab>(Asset) is not { } prefab) return list;
        var items = DataManager.It.roleConfig.scienceList.Where(s => s != null && !string.IsNullOrEmpty(s.englishName)).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            var go = prefab.Instantiate(holder.scene, holder);
            go.name = "ScienceSetting_" + items[i].englishName;
            if (go.GetComponent<RectTransform>() is { } r)
                r.anchoredPosition = new System.Numerics.Vector2(i % columns * stepX + stepX / 2, i / columns * stepY + stepY / 2);
            if (go.GetComponent<ScienceSetting>() is { } card)
            {
                card.InitCard(items[i]);
                list.Add(card);
            }
        }
        return list;
    }
}
