/*
 * Checks the catalogue of server call classes against a table of routes and session habits, then
 * pins down how a few parameter setters store their values. The table feeds one theory, which
 * builds a call from its type, sends it through a scripted HTTP handler and reads back the
 * recorded request. The session setting is changed between building and sending, so the value
 * found in the body tells at which moment the call read it. The two facts below the theory send
 * nothing and only look at the parameters held by the call object.
 */
using Duskwold.Server.Calls;
using Newtonsoft.Json.Linq;
using Buildings = Duskwold.Server.Calls.Buildings;
using Chests = Duskwold.Server.Calls.Chests;
using Friends = Duskwold.Server.Calls.Friends;
using Items = Duskwold.Server.Calls.Items;
using Progress = Duskwold.Server.Calls.Progress;
using Purchases = Duskwold.Server.Calls.Purchases;
using Quests = Duskwold.Server.Calls.Quests;
using User = Duskwold.Server.Calls.User;

namespace Duskwold.Tests.Server;

/// <summary>Every call class of the catalogue posts to its route and carries the session the way it should.</summary>
public class CallCatalogueTests
{
    /// <summary>
    /// Columns are the call class, its command exactly as the class holds it, and its session
    /// habit. The leading slash is part of the expected command, so "/BuildingService/Boost" and
    /// "Friends/Accept" are both right as written. The habit "creation" means the session is read
    /// when the call is built, "send" means when it is sent, and "none" means the body carries no
    /// session value. A class missing from this table is not covered by the theory.
    /// </summary>
    public static TheoryData<Type, string, string> Calls => new()
    {
        { typeof(Buildings.CallBoost), "/BuildingService/Boost", "creation" },
        { typeof(Buildings.CallCancelLevelUp), "/BuildingService/CancelLevelUp", "creation" },
        { typeof(Buildings.CallCollect), "/BuildingService/Collect", "creation" },
        { typeof(Buildings.CallCreateInstantly), "/BuildingService/CreateInstantly", "creation" },
        { typeof(Buildings.CallCreateMainBuilding), "/BuildingService/CreateMainBuilding", "creation" },
        { typeof(Buildings.CallCreate), "BuildingService/Create", "creation" },
        { typeof(Buildings.CallFinishLevelUp), "/BuildingService/FinishLevelUp", "creation" },
        { typeof(Buildings.CallLevelUp), "/BuildingService/LevelUp", "creation" },
        { typeof(Buildings.CallProduce), "/BuildingService/Produce", "creation" },
        { typeof(Chests.CallFinishOpenInstantly), "/ChestsService/FinishOpenInstantly", "creation" },
        { typeof(Chests.CallFinishOpen), "/ChestsService/FinishOpen", "creation" },
        { typeof(Chests.CallFinishOpenFree), "/FreeChestsService/FinishOpen", "creation" },
        { typeof(Chests.CallOpenInstantly), "/ChestsService/OpenInstantly", "creation" },
        { typeof(Chests.CallSpinLaunch), "/Spin/Launch", "creation" },
        { typeof(Chests.CallStartOpen), "/ChestsService/StartOpen", "creation" },
        { typeof(Friends.CallAccept), "Friends/Accept", "creation" },
        { typeof(Friends.CallCancel), "Friends/Cancel", "creation" },
        { typeof(Friends.CallInvite), "Friends/Invite", "creation" },
        { typeof(Friends.CallRefresh), "Friends/Refresh", "creation" },
        { typeof(Friends.CallRemove), "Friends/Delete", "creation" },
        { typeof(Friends.CallWithdraw), "Friends/Withdraw", "creation" },
        { typeof(Items.CallCraftItem), "Item/Craft", "creation" },
        { typeof(Items.CallMove), "/InventoryService/Move", "creation" },
        { typeof(Items.CallRemove), "/InventoryService/Remove", "creation" },
        { typeof(Items.CallSwap), "/InventoryService/Swap", "creation" },
        { typeof(Progress.CallAdViewed), "/ProgressGoal/AdViewed", "send" },
        { typeof(Progress.CallEventGoalCompleted), "/ProgressGoal/EventGoalCompleted", "send" },
        { typeof(Progress.CallNoAdsConverted), "/ProgressGoal/NoAdsConverted", "send" },
        { typeof(Progress.CallProgressGoalReached), "/ProgressGoal/ProgressGoalReached", "send" },
        { typeof(Purchases.CallInApp), "Buy/InApp", "creation" },
        { typeof(Purchases.CallInGame), "Buy/InGame", "send" },
        { typeof(Purchases.CallPurchaseIncrementalSale), "IncrementalSales/Purchase", "creation" },
        { typeof(Purchases.CallPurchaseSale), "Sales/Purchase", "creation" },
        { typeof(Purchases.CallRefreshIncrementalSales), "IncrementalSales/Refresh", "creation" },
        { typeof(Purchases.CallRefreshSales), "Sales/Refresh", "creation" },
        { typeof(Quests.CallInBoxClaim), "/InBox/Claim", "creation" },
        { typeof(Quests.CallInBoxDelete), "/InBox/Delete", "creation" },
        { typeof(Quests.CallInBoxRefresh), "/InBox/Refresh", "creation" },
        { typeof(User.CallChangeAvatar), "User/ChangeAvatar", "creation" },
        { typeof(User.CallCheckLink), "User/CheckLink", "creation" },
        { typeof(User.CallEcho), "echo", "none" },
        { typeof(User.CallGameDataRefresh), "GameData/Refresh", "creation" },
        { typeof(User.CallRefreshRanking), "/User/RefreshRanking", "creation" },
        { typeof(User.CallRegisterErrorInfo), "User/DeserializationError", "creation" },
        { typeof(User.CallResolveAttribution), "User/ResolveAttribution", "creation" },
        { typeof(User.CallUpdateLink), "User/UpdateLink", "creation" },
        { typeof(User.CallUpdateNick), "User/UpdateNick", "creation" },
        { typeof(User.CallUserConvertResource), "User/ConvertResource", "send" },
        { typeof(User.CallUserFillWarehouse), "User/FillWarehouse", "send" },
        { typeof(User.CallUserLogin), "User/Login", "none" },
        { typeof(User.CallUserRegister), "User/Register", "none" },
        { typeof(User.CallUserUpdateToken), "User/UpdateToken", "creation" },
    };

    /// <summary>
    /// Runs once per row of the table, so a failing row names the class, route and habit at fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_posts_to_its_route_with_the_session_of_its_habit(Type callClass, string route, string session)
    {
        // A refusal is enough here, because the test looks at the request and not at the outcome.
        var http = new ScriptedHttpHandler().Reply("""{"result":2,"errorCode":11}""");
        using var harness = new ConnectionHarness(http);
        // The order of the next three statements is the test itself: one session value is in place
        // while the constructor and injection run, another by the time the call is sent. Setting
        // both before the call is built would make "creation" and "send" look alike.
        harness.Settings.session = "AT-CREATION";
        var call = (CallBase)harness.Container.Instantiate(callClass);
        harness.Settings.session = "AT-SEND";
        var ended = false;
        // Both callbacks set the same flag, so the wait ends whether the call succeeds or fails.
        call.Call(_ => ended = true, _ => ended = true);
        harness.RunUntil(() => ended);

        Assert.Equal(route, call.command);
        var request = Assert.Single(http.Requests);
        // The command keeps its slash but the address must not double it: "/Spin/Launch" and
        // "Spin/Launch" would both end in "index.php/Spin/Launch".
        Assert.Equal("http://game.test/index.php/" + route.TrimStart('/'), request.Url);
        // The body is a form whose first pair is "data=" followed by URL-encoded JSON. The first
        // pair is cut off at "&", its prefix is dropped by length, and only then is the rest
        // decoded, so an encoded "&" inside the JSON cannot split it.
        var sent = JObject.Parse(System.Net.WebUtility.UrlDecode(request.Body.Split('&')[0]["data=".Length..]));
        // An unlisted habit falls to null just as "none" does, so a misspelt one would expect no
        // session.
        var expected = session switch { "creation" => "AT-CREATION", "send" => "AT-SEND", _ => null };
        // A missing member reads as null, which is what a "none" row such as the login expects.
        Assert.Equal(expected, (string?)sent[CallBase.SESSION]);
    }

    /// <summary>
    /// Repeating a setter is not uniform across the catalogue: the nick of an invitation can be
    /// given once per call object, while the id of a link check may be set again and the last value
    /// wins.
    /// </summary>
    [Fact]
    public void A_setter_that_inserts_refuses_a_second_value_while_others_replace_theirs()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var invite = harness.Container.Instantiate<Friends.CallInvite>();
        invite.SetNick("ANNA");
        Assert.Throws<ArgumentException>(() => invite.SetNick("BERT"));

        var link = harness.Container.Instantiate<User.CallCheckLink>();
        link.SetId("a");
        link.SetId("b");
        Assert.Equal("b", link.callParameters["id"]);
    }

    [Fact]
    public void Quantities_go_as_text_or_as_a_number_as_each_route_expects()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var remove = harness.Container.Instantiate<Items.CallRemove>();
        remove.SetQuantity(3);
        var craft = harness.Container.Instantiate<Items.CallCraftItem>();
        craft.SetQuantity(3);

        // The comparison is by type as well as value: the text "3" and the number 3 would be
        // written differently in the JSON, so swapping them changes what the route receives.
        Assert.Equal("3", remove.callParameters["quantity"]);
        Assert.Equal(3, craft.callParameters["quantity"]);
    }
}
