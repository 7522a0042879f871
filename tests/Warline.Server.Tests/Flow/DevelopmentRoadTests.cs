using System.Text.Json.Nodes;
using Warline.Client;
using Warline.Config;
using Warline.roles;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Battle;
using Warline.UI.Hero;
using Warline.UI.Main;
using Warline.UI.Science;

namespace Warline.Server.Tests.Flow;

/// <summary>
/// A player of four lands develops his army on the screens, against the real server on a SQLite
/// file: a science level, a piece bought in the medal shop and worn, a skill learned and a sins
/// level raised. The next battle shows them, and a new login finds them all.
/// </summary>
public sealed class DevelopmentRoadTests : IClassFixture<SqliteServerFixture>
{
    private readonly TestServer server;

    public DevelopmentRoadTests(SqliteServerFixture fixture) => server = fixture.Server;

    private static GoldRoadPlayer NewPlayer(TestServer server)
    {
        var g = new GoldRoadPlayer(server);
        SciencePrefabs.Register(g.store.assets);
        HeroPrefabs.Register(g.store.assets);
        g.p.app.Register(ScenesManager.SceneScience, ScienceSceneBuilder.Build);
        g.p.app.Register(ScenesManager.SceneHero, HeroSceneBuilder.Build);
        return g;
    }

    /// <summary>From the main menu through a button to a screen, and back with its quit (the menu uploads the record).</summary>
    private static void Visit(GoldRoadPlayer g, string button, string scene, Action onScreen)
    {
        g.p.app.Start(ScenesManager.SceneMain);
        g.Until(ScenesManager.SceneMain);
        Assert.True(g.Clickable(button));
        g.Click(button);
        g.Until(scene);
        onScreen();
        g.Click("QuitButton");
        g.Until(ScenesManager.SceneMain);
    }

    private const string Piece = "HeroHumanEquip05";
    private const string Check = "EquipView/InfoFrame/CheckButton";
    private const string SkillCheck = "SkillView/InfoFrame/CheckButton";

    [Fact]
    public void Science_a_bought_piece_a_skill_and_sins_chosen_on_the_screens_show_in_the_next_battle_and_after_a_new_login()
    {
        var g = NewPlayer(server);
        g.p.Enter();
        foreach (var id in new[] { 1, 2, 3, 4 })
        {
            g.store.cWorld = g.store.dataWorld.Single(w => w.id == id);
            StoreSql.GrantVictories(server, g.store.user.id, id);
            g.p.Run(DataClient.SaveUserWorld);
        }
        Assert.Equal(4, g.store.GetReputation());

        // Medals by mail pay for the blood-moon set of the medal shop.
        g.Deliver("竞技场奖励", 0, 400);
        Visit(g, "GoldButton", ScenesManager.SceneGold, () =>
        {
            g.Click("Tabs/ShopButton");
            g.Click("AchieveEquip_Equip05/Button");
            Assert.Equal("货物出手，概不退换", g.Text("AchieveEquip_Equip05/Button/Text"));
        });

        Visit(g, "ScienceButton", ScenesManager.SceneScience, () =>
        {
            Assert.Equal(("当前声望：4", "剩余科技：4"), (g.Text("UserReputation"), g.Text("CostReputation")));
            g.Click("Science_ap/PlusButton");
            g.Click("Science_ap/PlusButton");
            Assert.Equal("剩余科技：2", g.Text("CostReputation"));
            Assert.StartsWith("攻击强化Lv2\n", g.Text("Science_ap/Introduce"));
        });

        Visit(g, "HeroHumanButton", ScenesManager.SceneHero, () =>
        {
            g.Click("Card_" + Piece);
            Assert.Equal("立即穿上", g.Text(Check + "/Text"));
            g.Click(Check);
            Assert.Equal("卸下装备", g.Text(Check + "/Text"));
            Assert.Equal("human_weapon5", HeroPanel.It!.figure!.In("l_weapon"));
            g.Click("SkillButton");
            g.Click("Card_SkillShock01");
            g.Click(SkillCheck);
            Assert.Equal("遗忘技能", g.Text(SkillCheck + "/Text"));
            g.Click("SinsButton");
            g.Click("Sins_ap/PlusButton");
            g.Click("Sins_ap/PlusButton");
            Assert.Equal("剩余原罪：2", g.Text("SinsView/CostReputation"));
        });

        // The main menu's upload has carried every choice to the server.
        var stored = (JsonObject)JsonNode.Parse(g.Stored().config!)!;
        Assert.Equal((2, 2), ((int)stored["ap"]!, (int)stored[DataManager.UsedSciencePoint]!));
        var hero = WireJson.FromNode<HeroData>((JsonObject)stored[HeroName.HeroHuman]!);
        Assert.Equal((Piece, "SkillShock01", 2), (hero.equip, string.Join(",", hero.skill), hero.ap));
        Assert.Equal(2, (int)stored[DataManager.UsedSinsPoint + HeroName.HeroHuman]!);

        NextBattle(g);

        // A new login (as after a restart) reads everything back from the server.
        g.store.user = new User();
        g.store.config = new JsonObject();
        g.p.Run(() => UserClient.Login(g.p.name, g.p.password));
        Assert.Equal(4, g.store.GetReputation());
        Visit(g, "ScienceButton", ScenesManager.SceneScience, () =>
        {
            Assert.StartsWith("攻击强化Lv2\n", g.Text("Science_ap/Introduce"));
            Assert.Equal("剩余科技：2", g.Text("CostReputation"));
        });
        Visit(g, "HeroHumanButton", ScenesManager.SceneHero, () =>
        {
            Assert.True(Warline.Platform.UI.UiTest.Get(g.scene, "Card_" + Piece + "/Border").activeSelf);
            Assert.Equal("装备：血月双刃", g.Text("WornText"));
            g.Click("SkillButton");
            Assert.Equal("遗忘技能", g.Text(SkillCheck + "/Text"));
            g.Click("SinsButton");
            Assert.StartsWith(g.store.heroConfig.sinsList[0].chineseName + "Lv2\n", g.Text("Sins_ap/Introduce"));
        });
    }

    /// <summary>A demon level fought headless with a footman and the hero: the levels are on them and the hero casts.</summary>
    private static void NextBattle(GoldRoadPlayer g)
    {
        // The demon army's first group: it stands long enough for a skill of 15 seconds to come round.
        var level = g.store.demonList[0][0];
        g.p.OpenBattle(level, FormationJson.Parse(level.barrierData!), "FootMan06", HeroName.HeroHuman);
        var footman = g.p.battle!.Place("FootMan06", 0, 0)!;
        var human = (HeroBase)g.p.battle.Place(HeroName.HeroHuman, 1, 2)!;
        g.p.battle.Confirm();

        var plain = UnitRegistry.Create("FootMan06")!;
        Assert.Equal(plain.AttackPower * 1.2f, footman.cAttackPower, 3);
        // Base 50, the piece's 35 and two sins levels of 5; the piece's skin is on the skeleton.
        var equip = g.store.heroConfig.heroHuman.Single(e => e.englishName == Piece);
        Assert.Equal(50 + equip.attackPower + 10, human.cAttackPower, 3);
        Assert.Equal(0.3f + equip.criticalHitRate, human.cCriticalHitRate, 4);
        Assert.Equal("human_weapon5", human.skeletalAnimation!.Attachments["l_weapon"]);
        Assert.Equal(new[] { "SkillShock01" }, human.skillList.Select(s => s.EnglishName));

        var steps = 0;
        var cast = g.p.battle.units.Single(u => u.role == human);
        while (cast.skillCasts == 0 && steps++ < 60 * 40) g.p.battle.Step(1 / 60f);
        Assert.True(cast.skillCasts > 0, $"the hero did not cast in {steps / 60f:0.#} s ({g.p.battle.state})");
        g.p.app.Start(ScenesManager.SceneMain);
        g.Until(ScenesManager.SceneMain);
    }
}
