/*
 * Pins the JSON form of the records exchanged as text: member names, their order, and how unset
 * values are written. Fresh records are compared with literal strings, so adding, renaming or
 * moving a member fails here until the string is changed too. The other tests read partial or
 * unknown input through WireJson and send a filled user through text and through the node model.
 */
using System.Text.Json;
using Warline.Config;

namespace Warline.Tests.Data;

public class WireRecordTests
{
    [Fact]
    public void Fresh_user_writes_every_member_in_order_with_nulls_for_unset_texts()
    {
        Assert.Equal(
            """{"id":0,"userName":null,"userPwd":null,"gold":0,"medal":0,"achieve":null,"config":null,"authorization":null,"version":null,"downloadLink":null,"maxMedal":0,"giftCode":null,"userWorldList":[]}""",
            WireJson.ToJson(new User()));
    }

    /// <summary>
    /// The expected texts also fix the starting values: nulls are written out, lists are empty, and
    /// demonCount begins with five zeros.
    /// </summary>
    public static TheoryData<object, string> FreshRecords => new()
    {
        { new UserWorld(), """{"userId":0,"worldId":0}""" },
        { new DataWorld(), """{"id":0,"chineseName":null,"englishName":null,"introduce":null,"x":0,"y":0,"level":0,"iconName":null,"reputation":0,"isActive":false}""" },
        { new DataBarrier(), """{"id":0,"fmIndex":0,"chineseName":null,"introduce":null,"barrierData":null,"isDouble":false,"worldId":0,"reputation":0,"barrierType":0,"index":0,"replay":null}""" },
        { new BarrierVo(), """{"barrierList":[],"finishBarrier":0,"bEventList":[],"userList":[],"demonCount":[0,0,0,0,0],"morale":0}""" },
        { new DataStock(), """{"id":0,"chineseName":null,"gold":0,"last4":0,"last3":0,"last2":0,"last1":0,"last0":0,"isActive":false,"prices":[]}""" },
        { new UserStock(), """{"userId":0,"stockId":0,"gold":0,"held":0}""" },
        { new GoldMail(), """{"title":null,"gold":0,"medal":0}""" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void Fresh_records_have_their_exact_json_form(object record, string json)
    {
        Assert.Equal(json, JsonSerializer.Serialize(record, record.GetType(), WireJson.Options));
    }

    [Fact]
    public void Reading_skips_unknown_keys_and_leaves_missing_ones_at_defaults()
    {
        // Neither token nor nested is a member of User, so both are passed over, the nested object
        // as a whole. The list keeps its written order, 3 before 1.
        var user = WireJson.FromJson<User>("""{"id":7,"userName":"李四","token":"x","nested":{"a":[1,2]},"userWorldList":[3,1]}""");
        Assert.Equal(7, user.id);
        Assert.Equal("李四", user.userName);
        Assert.Null(user.config);
        Assert.Equal(0, user.gold);
        Assert.Equal(new[] { 3, 1 }, user.userWorldList);

        var barrier = WireJson.FromJson<DataBarrier>("""{"id":4,"isDouble":true}""");
        // The text has no barrierType, so it stays 0, and 0 has to mean PvE.
        Assert.Equal(BarrierType.PvE, (BarrierType)barrier.barrierType);
        Assert.True(barrier.isDouble);

        var world = WireJson.FromJson<DataWorld>("""{"id":2,"x":3,"y":-1.5,"level":3,"isActive":true}""");
        Assert.Equal((3f, -1.5f), (world.x, world.y));
    }

    [Fact]
    public void A_list_read_replaces_the_default_instead_of_adding_to_it()
    {
        var vo = WireJson.FromJson<BarrierVo>("""{"demonCount":[2,1],"morale":2333,"bEventList":[{"englishName":"EvRain","effect":"x"}]}""");
        // Adding to the default would give 0, 0, 0, 0, 0, 2, 1. The list takes the length of the
        // text, so it can be shorter than five.
        Assert.Equal(new[] { 2, 1 }, vo.demonCount);
        Assert.Equal("EvRain", vo.bEventList.Single().englishName);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, WireJson.FromJson<BarrierVo>("{}").demonCount);
    }

    [Fact]
    public void Records_round_trip_through_text_and_through_the_object_model()
    {
        // Filled with a negative number, text containing quotes and Chinese characters, which are
        // the values likeliest to suffer on the way.
        var user = new User { id = 9, userName = "王五", gold = -20, medal = 3, achieve = "1001,1005,", config = "{\"ap\":1}", userWorldList = { 1, 2 } };
        var text = WireJson.ToJson(user);
        // Comparing texts covers every written member at once, without needing equality on User.
        Assert.Equal(text, WireJson.ToJson(WireJson.FromJson<User>(text)));
        Assert.Equal(text, WireJson.ToJson(WireJson.FromNode<User>(WireJson.ToNode(user))));
        Assert.Contains("王五", text);
    }
}
