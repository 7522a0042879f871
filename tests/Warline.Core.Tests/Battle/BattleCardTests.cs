using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

public class BattleCardTests
{
    /// <summary>Real kinds (a soldier, a boss-sized thrower, a hero) and a ghost, which costs nothing when it falls.</summary>
    private static readonly string[] Offered = { "Archer04", "Thrower07", "HeroHuman", "Wraith" };

    private static BattleScene Preparation(int scienceAp = 0) => new(roster: Offered, setup: store =>
    {
        UnitRegistry.Register(store.assets);
        store.SetScienceLevel("ap", scienceAp);
    });

    [Fact]
    public void A_card_shows_its_kinds_name_and_what_it_costs_when_it_falls()
    {
        var b = Preparation();
        b.Step();
        Assert.Equal(Offered.Length, b.preparation.cardList.Count);
        foreach (var card in b.preparation.cardList)
        {
            var kind = ((UnitPrefab)b.store.LoadAsset<Warline.Platform.IPrefab>("Roles/" + card.englishName)!).Script;
            Assert.Equal(kind.ChineseName, UiTest.TextOf(card.gameObject.Find(BattleCard.NameText)!));
            var cost = kind.RoleType == Warline.Config.RoleType.Ghost ? 0 : kind.Cost;
            Assert.Equal(cost.ToString(), UiTest.TextOf(card.gameObject.Find(BattleCard.CostText)!));
        }
    }

    /// <summary>
    /// Over a card the information panel shows the kind as a placed unit of it shows itself, the
    /// player's science counted in; leaving the card hides it.
    /// </summary>
    [Theory]
    [InlineData("Archer04")]
    [InlineData("HeroHuman")]
    public void Over_a_card_the_panel_shows_the_kind_as_a_placed_units_own_panel_does(string kind)
    {
        var b = Preparation(3);
        b.Step();
        var card = b.preparation.cardList.Single(c => c.englishName == kind);
        card.OnPointerEnter();
        var shown = b.panel.IntroductionText;
        var placed = b.Place(kind, 2, 2).GetComponent<RoleBase>()!;
        Assert.Equal(placed.ShowIntroductionPanel(), shown);
        Assert.Contains(placed.ChineseName, shown);
        card.OnPointerExit();
        Assert.Equal("", b.panel.IntroductionText);
    }
}
