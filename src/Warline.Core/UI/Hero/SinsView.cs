using System.Globalization;
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Hero;

/// <summary>
/// The sins view (原罪): the fourteen levels of the hero, two cards to a row, against the reputation;
/// each hero spends a budget of his own.
/// </summary>
public sealed class SinsView : Component
{
    public const int ColumnNum = 2;
    public const float OffsetX = 370, OffsetY = -175, StepX = 740, StepY = -350;
    public const string CardAsset = "Hero/SinsCard";
    public const string ReputationFormat = "当前声望：{0}";
    public const string PointsFormat = "剩余原罪：{0}";
    /// <summary>Sins levels count only while a piece is worn.</summary>
    public const string NoEquipHint = "提示：英雄穿戴装备后，原罪加成才会生效";

    [ThreadStatic] private static SinsView? it;

    public static SinsView? It => it;

    public Text? userReputation, costReputation;
    public readonly List<SinsCard> sinsCardList = new();
    private Text? hint;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        userReputation = gameObject.FindDeep("UserReputation")?.GetComponent<Text>();
        costReputation = gameObject.FindDeep("CostReputation")?.GetComponent<Text>();
        hint = gameObject.FindDeep("Hint")?.GetComponent<Text>();
        if (gameObject.FindDeep("SelectPanel")?.GetComponent<ScrollRect>()?.content is { } content) Fill(content);
        ChangeText();
    }

    public static int PointsLeft()
    {
        var store = DataManager.It;
        return store.GetReputation() - store.GetUsedSinsPoint(store.cHeroName);
    }

    private void Fill(GameObject content)
    {
        var store = DataManager.It;
        // Only the record's fourteen keys are levels: another name in the table would write a stray member.
        var items = store.heroConfig.sinsList.Where(s => s != null && HeroData.SinsKeys.Contains(s.englishName)).ToList();
        if (content.GetComponent<RectTransform>() is { } rect)
            rect.size = new Vector2(rect.size.X, rect.size.Y * (int)Math.Ceiling(items.Count / (double)ColumnNum));
        if (store.LoadAsset<IPrefab>(CardAsset) is not { } prefab) return;
        for (var i = 0; i < items.Count; i++)
        {
            var go = prefab.Instantiate(scene, content);
            go.name = "Sins_" + items[i].englishName;
            if (go.GetComponent<RectTransform>() is { } r) r.anchoredPosition = new Vector2(i % ColumnNum * StepX + OffsetX, i / ColumnNum * StepY + OffsetY);
            if (go.GetComponent<SinsCard>() is { } card)
            {
                card.InitCard(items[i]);
                sinsCardList.Add(card);
            }
        }
    }

    /// <summary>Rewrites the header: the reputation, the hero's points left, and the hint while no piece is worn.</summary>
    public void ChangeText()
    {
        var store = DataManager.It;
        if (userReputation != null) userReputation.text = string.Format(CultureInfo.InvariantCulture, ReputationFormat, store.GetReputation());
        if (costReputation != null) costReputation.text = string.Format(CultureInfo.InvariantCulture, PointsFormat, PointsLeft());
        if (hint != null) hint.text = EquipView.WornPiece() == null ? NoEquipHint : "";
    }

    public void ResetCards()
    {
        foreach (var card in sinsCardList) card.ReSetCard();
        ChangeText();
    }
}
