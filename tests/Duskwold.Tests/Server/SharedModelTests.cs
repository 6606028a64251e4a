/*
 * Runs real calls against scripted replies and checks what they leave in the user model and the
 * dynamic model. A test scripts its replies in order, resolves the models from the harness, runs
 * each call to its end and then reads the models. The models outlive the calls, so a second reply
 * lands on what the first one left, and that is how merging is told from replacing. Some tests
 * also record callbacks and bus events, to show that the models are updated before the caller
 * hears of success.
 */
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Server;

/// <summary>Replies pour into the three shared models in place, through real calls.</summary>
public class SharedModelTests
{
    /// <summary>
    /// Both callbacks end the wait, so this returns whichever one the call uses. The assertions
    /// that follow must show that the reply was applied.
    /// </summary>
    private static void Answer(ConnectionHarness harness, CallBase call)
    {
        var ended = false;
        call.Call(_ => ended = true, _ => ended = true);
        harness.RunUntil(() => ended);
    }

    [Fact]
    public void A_reply_merges_rows_and_resources_in_place_while_sales_are_replaced_whole()
    {
        var http = new ScriptedHttpHandler()
            .Reply("""
                {"result":1,"player":{"nick":"ANNA","resources":{"gems":3,"gold":10}},
                 "dynamicData":{"players":{"p1":{"ownedItemsId":["a"]},"p2":{"ownedItemsId":["b"]}},
                                "characters":{"hero":{"id":"hero","templateId":"KNIGHT","level":2}},
                                "sales":{"s1":{"id":"s1"},"s2":{"id":"s2"}}}}
                """)
            .Reply("""
                {"result":1,"player":{"resources":{"gems":5}},
                 "dynamicData":{"players":{"p1":{"ownedItemsId":["c"]},"p3":{}},
                                "characters":{"hero":{"level":3}},
                                "sales":{"s3":{"id":"s3"}}}}
                """);
        using var harness = new ConnectionHarness(http);
        var user = harness.Resolve<UserModel>();
        var dynamic = harness.Resolve<IGameDynamicModel>();
        Answer(harness, harness.Create<CallInBoxRefresh>());
        // The row, the resource and the level are fetched before the second reply, so the checks
        // below can tell an updated object from a new one.
        var p1 = dynamic.GetPlayer("p1")!;
        var gems = user.resources["gems"];
        var heard = new List<int>();
        // Subscribed after the first reply, so the 3 from that reply is not heard and only the
        // change to 5 is.
        using var _ = gems.SubscribeOnValueChange(heard.Add);
        var levels = new List<int>();
        using var __ = dynamic.GetCharacter("hero")!.level.SubscribeOnValueChange(levels.Add);

        Answer(harness, harness.Create<CallInBoxRefresh>());

        Assert.Same(p1, dynamic.GetPlayer("p1"));
        // Rows merge, but a list inside a row is replaced: ["a"] becomes ["c"], not ["a","c"].
        Assert.Equal(["c"], p1.ownedItemsId!);
        // p2 stays although the second reply leaves it out, and p3 is added although its row is
        // empty.
        Assert.Equal(["p1", "p2", "p3"], dynamic.Players.Order());
        // Sales do not merge: s1 and s2 are gone once a reply brings s3.
        Assert.Equal(["s3"], dynamic.Sales);
        Assert.Same(gems, user.resources["gems"]);
        Assert.Equal([5], heard);
        // The second reply names only gems, so gold keeps its 10.
        Assert.Equal(10, user.resources["gold"].Value);
        Assert.Equal([3], levels);
        // The second reply sends the hero's level alone, and the template from the first one
        // stays.
        Assert.Equal("KNIGHT", dynamic.GetCharacter("hero")!.templateId);
        Assert.Equal("ANNA", user.nick.Value);
    }

    [Fact]
    public void A_new_dynamic_model_holds_only_its_main_character_and_a_new_user_reads_as_default()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var dynamic = harness.Resolve<IGameDynamicModel>();
        var user = harness.Resolve<UserModel>();

        Assert.Empty(dynamic.Characters);
        // The main character is counted without being listed, so the count is 1 while Characters
        // is empty.
        Assert.Equal(1, dynamic.GetCharacterCount());
        Assert.NotNull(dynamic.GetMainCharacter());
        // A chapter with no progress reads as -1, which keeps it apart from level 0.
        Assert.Equal(-1, dynamic.GetProgressLevel("CHAPTER_1"));
        Assert.Equal((-1, "notRanked", "", "default"), (user.funnel, user.arena_rank, user.nick.Value, user.player_tag_1));
        // Both types resolve to one instance, so what is written through one is seen through the
        // other.
        Assert.Same(user, harness.Resolve<DuskwoldUserModel>());
    }

    /// <summary>
    /// The default's own type decides which getter is asked. A value that does not parse gives the
    /// default, as "4x" gives 7, and so does a variable of another declared type: "1" declared long
    /// and asked for as a string gives "legacy". Numbers may hold thousands commas, outer spaces
    /// and an exponent, so " -2.5e1 " is -25. A date needs a two-digit hour, so "1:30" falls back.
    /// </summary>
    public static TheoryData<string, string, object, object> Variables => new()
    {
        // type, value, default, expected
        { "long", "42", 0L, 42L },
        { "long", "4x", 7L, 7L },
        { "string", "new", 0L, 0L },
        { "float", "1,000.5", 0d, 1000.5d },
        { "float", " -2.5e1 ", 0d, -25d },
        { "string", "royal", "legacy", "royal" },
        { "long", "1", "legacy", "legacy" },
        { "datetime", "2026-12-26 13:30", DateTime.MinValue, new DateTime(2026, 12, 26, 13, 30, 0) },
        { "datetime", "2026-12-26 1:30", DateTime.MinValue, DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(Variables))]
    public void Game_variables_read_their_typed_value_or_the_callers_default(string type, string value, object fallback, object expected)
    {
        // Built as a JObject so that the values are escaped properly when it is joined into the
        // reply below.
        var variable = new Newtonsoft.Json.Linq.JObject { ["name"] = "V", ["type"] = type, ["value"] = value };
        var http = new ScriptedHttpHandler().Reply("{\"result\":1,\"dynamicData\":{\"gameVariables\":{\"V\":" + variable + "}}}");
        using var harness = new ConnectionHarness(http);
        var dynamic = harness.Resolve<IGameDynamicModel>();
        Answer(harness, harness.Create<CallInBoxRefresh>());

        // The default arrives boxed, and its runtime type picks the getter. A default of a type
        // not listed here fails the test at once.
        object read = fallback switch
        {
            long l => dynamic.GetVariableLong("V", l),
            double d => dynamic.GetVariableDouble("V", d),
            string s => dynamic.GetVariableString("V", s),
            DateTime t => dynamic.GetVariableDateTime("V", t),
            _ => throw new ArgumentException("unknown default"),
        };
        Assert.Equal(expected, read);
        // A name the model does not hold gives the default too.
        Assert.Equal("fallback", dynamic.GetVariableString("ABSENT", "fallback"));
    }

    [Fact]
    public void Variables_by_prefix_are_read_when_walked()
    {
        var http = new ScriptedHttpHandler()
            .Reply("""{"result":1,"dynamicData":{"gameVariables":{"Shop.a+Text":{"name":"Shop.a+Text","type":"string","value":"1"}}}}""")
            .Reply("""{"result":1,"dynamicData":{"gameVariables":{"Shop.b+Text":{"name":"Shop.b+Text","type":"string","value":"2"},"Other":{"name":"Other","type":"string","value":"3"}}}}""");
        using var harness = new ConnectionHarness(http);
        var dynamic = harness.Resolve<IGameDynamicModel>();
        Answer(harness, harness.Create<CallInBoxRefresh>());
        // Taken before the second reply but first walked after it. A list built at this point
        // would lack Shop.b+Text.
        var shop = dynamic.GetVariablesStartingWith("Shop.");
        Answer(harness, harness.Create<CallInBoxRefresh>());

        Assert.Equal(["Shop.a+Text", "Shop.b+Text"], shop.Select(v => v.Name));
    }

    [Fact]
    public void No_incremental_sale_left_empties_them_before_the_success_callback()
    {
        var http = new ScriptedHttpHandler()
            .Reply("""{"result":1,"dynamicData":{"incrementalSales":{"i1":{"id":"i1"},"i2":{"id":"i2"}}}}""")
            .Reply("""{"result":1,"noIncrementalSales":true}""");
        using var harness = new ConnectionHarness(http);
        var dynamic = harness.Resolve<IGameDynamicModel>();
        Answer(harness, harness.Create<CallRefreshIncrementalSales>());
        Assert.Equal(2, dynamic.GetIncrementalSalesCount());

        // No count can be -1, so the loop below ends only once the callback has run. The count is
        // taken inside the callback: if the sales were emptied after it, this would read 2.
        var countAtCallback = -1;
        harness.Create<CallRefreshIncrementalSales>().Call(_ => countAtCallback = dynamic.GetIncrementalSalesCount());
        harness.RunUntil(() => countAtCallback >= 0);
        Assert.Equal(0, countAtCallback);
    }

    [Fact]
    public void A_finished_chest_publishes_its_prizes_before_the_success_callback_even_when_the_reply_names_none()
    {
        var http = new ScriptedHttpHandler()
            .Reply("""{"result":1,"prizes":[{"type":"resources","json":"gems","value":5}]}""")
            .Reply("""{"result":1}""");
        using var harness = new ConnectionHarness(http);
        var heard = new List<string>();
        // Event and callback write to the same list, so its order shows which came first. The
        // subscription is made once and hears both rounds.
        harness.Bus.SubscribeToGlobalBus<EventGachaCallSuccessful>(e =>
            heard.Add(string.Join(",", ((EventGachaCallSuccessful)e).prizes.Select(p => p.Type + ":" + p.value))));
        foreach (var _ in new[] { 1, 2 })
        {
            var ended = false;
            harness.Create<Duskwold.Server.Calls.Chests.CallFinishOpen>().Call(_ => { heard.Add("ok"); ended = true; });
            harness.RunUntil(() => ended);
        }

        // The second reply has no prizes, yet the event is still published with an empty list,
        // which joins to the empty text before the second "ok".
        Assert.Equal(["RESOURCES:5", "ok", "", "ok"], heard);
    }
}
