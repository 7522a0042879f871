using System.Text.Json.Nodes;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>
/// The science and hero screens change the record locally; the main menu uploads it. Choices made
/// while an upload is still unanswered, or after one failed, are all in the next upload.
/// </summary>
public class DevelopmentUploadTests
{
    private static Game Ready() => new(s =>
    {
        s.user.authorization = "token";
        s.user.userWorldList.AddRange(new[] { 1, 2 });
        s.dataWorld.Add(Game.Land(1, "沙丘镇"));
        s.demonList.Add(new List<DataBarrier> { new() });
        s.stockList.Add(new DataStock());
    });

    private static JsonObject Uploaded(Game game) => (JsonObject)JsonNode.Parse(game.store.user.config!)!;

    [Fact]
    public void Choices_made_before_the_uploads_are_answered_reach_the_next_upload_whatever_the_answers()
    {
        var game = Ready().Open(ScenesManager.SceneMain);
        Assert.Equal(1, game.calls.Count(c => c == "PUT /user"));
        game.Click("ScienceButton");
        game.RunUntil(ScenesManager.SceneScience);
        // Clicks in one frame, faster than any answer: each is judged against the points left.
        for (var i = 0; i < 4; i++) game.Click("Science_ap/PlusButton");
        Assert.Equal(("剩余科技：0", 2), (game.Text("CostReputation"), game.store.GetScienceLevel("ap")));

        // The menu's upload fails meanwhile: the game returns to the menu, which uploads again, with the levels.
        game.transport.Answer("/user", RecordingTransport.Fail());
        game.RunUntil(ScenesManager.SceneMain);
        Assert.Equal(2, game.calls.Count(c => c == "PUT /user"));
        Assert.Equal((2, 2), ((int)Uploaded(game)["ap"]!, (int)Uploaded(game)[DataManager.UsedSciencePoint]!));

        game.Click("HeroOrcButton");
        game.RunUntil(ScenesManager.SceneHero);
        game.Click("EquipView/InfoFrame/CheckButton");
        game.transport.Answer("/user", RecordingTransport.Ok(""));
        game.Frame(3);
        // A late answer changes neither the screen nor the record.
        Assert.Equal(ScenesManager.SceneHero, game.app.activeSceneName);
        var piece = game.store.heroConfig.heroOrc[0].englishName;
        Assert.Equal(piece, game.store.GetHeroData(HeroName.HeroOrc).equip);
        Assert.Equal("卸下装备", game.Text("EquipView/InfoFrame/CheckButton/Text"));

        game.Click("QuitButton");
        game.RunUntil(ScenesManager.SceneMain);
        Assert.Equal(3, game.calls.Count(c => c == "PUT /user"));
        Assert.Equal(piece, (string?)Uploaded(game)[HeroName.HeroOrc]!["equip"]);
        Assert.Equal(2, (int)Uploaded(game)["ap"]!);
    }
}
