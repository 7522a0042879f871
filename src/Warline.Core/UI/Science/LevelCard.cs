using System.Globalization;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Science;

/// <summary>
/// A card of a levelled item (a science item, or a hero's sins item): its level and description,
/// a row of level pips, and the minus and plus buttons. A level is raised only once the reputation
/// reaches that level's threshold and a point of the budget is left; lowering refunds the point.
/// </summary>
public abstract class LevelCard : Component
{
    public const string Reduce0 = "Science/button_reduce0", Reduce1 = "Science/button_reduce1";
    public const string Plus0 = "Science/button_plus0", Plus1 = "Science/button_plus1";
    public const string PipOn = "Science/pip_on", PipOff = "Science/pip_off";
    public const string LevelFormat = "{0}Lv{1}\n";
    public const string NextFormat = "下一级需要达到{0}声望";
    /// <summary>A table without levels has nothing to raise.</summary>
    public const string NoLevels = "暂无可提升的等级";
    /// <summary>A stored level the table does not hold (an old or edited record): shown held to the table.</summary>
    public const string OutOfTableFormat = "（存档等级{0}超出0～{1}级）";

    public string englishName = "", chineseName = "", introduce = "";
    /// <summary>Entry L is the reputation needed from level L to L+1; the highest level is Count - 1.</summary>
    public List<int> levelList = new();
    /// <summary>The level shown: the stored level held to the table, so it always indexes it.</summary>
    public int level;
    /// <summary>The level as stored, which may lie outside the table.</summary>
    public int storedLevel;
    public Text? attribute;
    /// <summary>The minus and the plus act: a level to lower, and a next level the reputation has reached.</summary>
    public bool reduce, plus;
    public Button? reduceButton, plusButton;
    public Image? reduceImage, plusImage;
    private readonly List<Image> pips = new();

    /// <summary>The highest level of the table; -1 when it has none.</summary>
    public int highest => levelList.Count - 1;

    /// <summary>Copies the item, shows its picture, wires the two buttons and shows the level.</summary>
    protected void Init(string? english, string? chinese, string? intro, IEnumerable<int>? levels, string picture)
    {
        englishName = english ?? "";
        chineseName = chinese ?? "";
        introduce = intro ?? "";
        levelList = levels?.ToList() ?? new List<int>();
        if (gameObject.Find("Image")?.GetComponent<Image>() is { } image) image.sprite = picture;
        attribute = gameObject.Find("Introduce")?.GetComponent<Text>();
        var r = gameObject.Find("ReduceButton");
        reduceButton = r?.GetComponent<Button>();
        reduceImage = r?.GetComponent<Image>();
        reduceButton?.onClick.AddListener(OnReduceClick);
        var p = gameObject.Find("PlusButton");
        plusButton = p?.GetComponent<Button>();
        plusImage = p?.GetComponent<Image>();
        plusButton?.onClick.AddListener(OnPlusClick);
        MakePips();
        ReSetCard();
    }

    /// <summary>The stored level of the item.</summary>
    protected abstract int ReadLevel();

    /// <summary>Spends (+1) or refunds (-1) a point of the budget; false when none is left to spend.</summary>
    protected abstract bool ChangePoints(int change);

    protected abstract void StoreLevel(int value);

    /// <summary>The points of the budget not yet spent.</summary>
    protected abstract int PointsLeft();

    /// <summary>After a change: every card of the screen and its header are shown anew (a point spent here may be the last).</summary>
    protected abstract void Changed();

    /// <summary>Reads the level and shows it: the text, the pips, and what the two buttons would do.</summary>
    public void ReSetCard()
    {
        var store = DataManager.It;
        storedLevel = ReadLevel();
        level = Math.Clamp(storedLevel, 0, Math.Max(0, highest));
        if (attribute != null) attribute.text = Describe();
        reduce = level > 0;
        plus = level < highest && store.GetReputation() >= levelList[level];
        if (reduceImage != null) reduceImage.sprite = reduce ? Reduce1 : Reduce0;
        // The plus is lit only when a click would raise the level: with no point left it is not.
        if (plusImage != null) plusImage.sprite = plus && PointsLeft() > 0 ? Plus1 : Plus0;
        for (var i = 0; i < pips.Count; i++) pips[i].sprite = i < level ? PipOn : PipOff;
    }

    private string Describe()
    {
        var text = string.Format(CultureInfo.InvariantCulture, LevelFormat, chineseName, level) + introduce + "\n\n";
        text += highest < 0 ? NoLevels : string.Format(CultureInfo.InvariantCulture, NextFormat, levelList[level]);
        if (storedLevel != level)
            text += "\n" + string.Format(CultureInfo.InvariantCulture, OutOfTableFormat, storedLevel, Math.Max(0, highest));
        return text;
    }

    /// <summary>Lowers the level by one; the thresholds are not asked, only the point counter.</summary>
    public void OnReduceClick()
    {
        if (reduce && ChangePoints(-1)) StoreLevel(level - 1);
        Changed();
    }

    /// <summary>Raises the level by one when the threshold is reached and a point is left.</summary>
    public void OnPlusClick()
    {
        if (plus && ChangePoints(+1)) StoreLevel(level + 1);
        Changed();
    }

    /// <summary>One pip a level above 0, laid out along the card's "Pips" row.</summary>
    private void MakePips()
    {
        var row = gameObject.Find("Pips");
        if (row?.GetComponent<RectTransform>() is not { } rect || highest <= 0) return;
        var step = Math.Min(PipStep, rect.size.X / highest);
        for (var i = 0; i < highest; i++)
        {
            var pip = UiBuild.Image(row, "Pip" + i, step * i + step / 2, -rect.size.Y / 2, step * 0.8f, step * 0.8f, PipOff);
            pip.GetComponent<Image>()!.raycastTarget = false;
            pips.Add(pip.GetComponent<Image>()!);
        }
    }

    private const float PipStep = 26;
}
