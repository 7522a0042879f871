using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Barrier;

/// <summary>The card slots: shuffled, then filled with the land's levels or the challenges.</summary>
public sealed partial class BarrierPanel
{
    /// <summary>The slots in their shuffled order, as last laid out.</summary>
    public readonly List<BarrierCard> cards = new();

    /// <summary>Hides every slot and shuffles them: each goes to a random place among those before it.</summary>
    public List<BarrierCard> InitBarrier()
    {
        cards.Clear();
        var list = gameObject.FindDeep("BarrierList");
        if (list == null) return cards;
        var random = scene.Random.NewIntRandom();
        foreach (var slot in list.Children)
        {
            var card = slot.GetComponent<BarrierCard>();
            if (card == null) continue;
            slot.SetActive(false);
            cards.Insert(random.Range(0, cards.Count), card);
        }
        return cards;
    }

    private BarrierCard? Slot(int n, string what)
    {
        if (n < cards.Count)
        {
            cards[n].gameObject.SetActive(true);
            return cards[n];
        }
        Log.Warn($"no card slot for {what} number {n + 1}; the panel has {cards.Count}");
        return null;
    }

    public void InitPvE()
    {
        InitBarrier();
        FillPvE();
    }

    /// <summary>The levels in the slots as they are shuffled now.</summary>
    private void FillPvE()
    {
        HideSlots();
        var levels = DataManager.It.barrierVo.barrierList;
        for (var i = 0; i < levels.Count; i++)
            if (levels[i] != null) Slot(i, "level")?.InitPvE(levels[i], i);
    }

    /// <summary>The demon army's current level of each group, then the other players' defences.</summary>
    public void InitPvP()
    {
        InitBarrier();
        FillPvP();
    }

    private void FillPvP()
    {
        HideSlots();
        var store = DataManager.It;
        var n = 0;
        for (var g = 0; g < store.demonList.Count; g++)
        {
            var group = store.demonList[g];
            if (group == null || group.Count == 0) continue;
            var counter = g < store.barrierVo.demonCount.Count ? store.barrierVo.demonCount[g] : 0;
            var level = group[((counter % group.Count) + group.Count) % group.Count];
            if (level == null) continue;
            Slot(n++, "demon group")?.InitDemon(level);
        }
        foreach (var level in store.barrierVo.userList)
            if (level != null) Slot(n++, "player")?.InitPvP(level);
    }

    private void HideSlots()
    {
        foreach (var card in cards) card.gameObject.SetActive(false);
    }

    /// <summary>Lays the same levels out again in the same slots (after the gold changed).</summary>
    public void RefreshCards()
    {
        if (cards.Count == 0 || cards.All(c => !c.gameObject.activeSelf)) return;
        if (_demon) FillPvP();
        else FillPvE();
    }
}
