using System.Globalization;
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Science;

/// <summary>
/// The science screen: a card per item of the science table, two to a row, and the two budgets over
/// them: the reputation, and the science points it leaves (one per level raised).
/// </summary>
public sealed class SciencePanel : Component
{
    public const int ColumnNum = 2;
    public const float OffsetX = 370, OffsetY = -175, StepX = 740, StepY = -350;
    public const string CardAsset = "Science/ScienceCard";
    public const string ReputationFormat = "当前声望：{0}";
    public const string PointsFormat = "剩余科技：{0}";

    [ThreadStatic] private static SciencePanel? it;

    public static SciencePanel? It => it;

    public Text? userReputation, costReputation;
    /// <summary>The cards in table order.</summary>
    public readonly List<ScienceCard> cardList = new();

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        gameObject.FindDeep("QuitButton")?.GetComponent<Button>()?.onClick.AddListener(() => ScenesManager.It?.ReturnScene());
        userReputation = gameObject.FindDeep("UserReputation")?.GetComponent<Text>();
        costReputation = gameObject.FindDeep("CostReputation")?.GetComponent<Text>();
        if (gameObject.FindDeep("ScienceView")?.GetComponent<ScrollRect>()?.content is { } content) InitScienceView(content);
        ChangeText();
    }

    /// <summary>The points the reputation leaves after the levels raised.</summary>
    public static int PointsLeft()
    {
        var store = DataManager.It;
        return store.GetReputation() - store.GetUsedSciencePoint();
    }

    /// <summary>Fills the scroll content with a card per science item; its height grows by a row of cards per two.</summary>
    public void InitScienceView(GameObject selectionContent)
    {
        var rect = selectionContent.GetComponent<RectTransform>();
        var items = DataManager.It.roleConfig.scienceList.Where(s => s != null && !string.IsNullOrEmpty(s.englishName)).ToList();
        if (rect != null) rect.size = new Vector2(rect.size.X, rect.size.Y * (int)Math.Ceiling(items.Count / (double)ColumnNum));
        if (DataManager.It.LoadAsset<IPrefab>(CardAsset) is not { } prefab) return;
        for (var i = 0; i < items.Count; i++)
        {
            var go = prefab.Instantiate(scene, selectionContent);
            go.name = "Science_" + items[i].englishName;
            if (go.GetComponent<RectTransform>() is { } r)
                r.anchoredPosition = new Vector2(i % ColumnNum * StepX + OffsetX, i / ColumnNum * StepY + OffsetY);
            if (go.GetComponent<ScienceCard>() is { } card)
            {
                card.InitCard(items[i]);
                cardList.Add(card);
            }
        }
    }

    /// <summary>Rewrites the two header texts.</summary>
    public void ChangeText()
    {
        var store = DataManager.It;
        if (userReputation != null) userReputation.text = string.Format(CultureInfo.InvariantCulture, ReputationFormat, store.GetReputation());
        if (costReputation != null) costReputation.text = string.Format(CultureInfo.InvariantCulture, PointsFormat, PointsLeft());
    }

    /// <summary>Shows every card and the header anew.</summary>
    public void ResetCards()
    {
        foreach (var card in cardList) card.ReSetCard();
        ChangeText();
    }
}
