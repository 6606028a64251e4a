/*
 * Runs ExchangeRemoteService against scripted HTTP replies and checks both ends of each call: the
 * route and JSON that go out, and who is told of the result. Harness binds the call creators, the
 * service and one Heard listener; the test then makes a call and RunUntil waits for the expected
 * lines to arrive. Caller callbacks and the listener write to the same list, so its order shows
 * who heard first. Replies are queued before the call and are used up in order, one for each
 * request.
 */
using System.Net;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Modules.PlayerExchange.Services.Calls;
using Duskwold.Server.Calls;
using Duskwold.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.PlayerExchange;

/// <summary>The exchange calls as the server gets them, and who hears of their end: the caller first, then the events
/// listener (never after an inventory); a missing callback is skipped and the listener still hears.</summary>
public sealed class ExchangeRemoteServiceTests
{
    /// <summary>
    /// Turns each event into one line of text holding the exchange or friend id and, on failure,
    /// the code, so that a test can compare a whole sequence of events with a list of strings.
    /// </summary>
    private sealed class Heard : IExchangeEventsListener
    {
        public List<string> Lines { get; } = [];

        public void OnSendExchangeSuccessful(ISendExchangeModel exchange) => Lines.Add("sent " + exchange.FriendId);
        public void OnSendExchangeFailed(ISendExchangeModel exchange, int errorCode) => Lines.Add("send failed " + exchange.FriendId + " " + errorCode);
        public void OnAcceptExchangeSuccessful(IExchangeModel exchange) => Lines.Add("accepted " + exchange.ExchangeId);
        public void OnAcceptExchangeFailed(IExchangeModel exchange, int errorCode) => Lines.Add("accept failed " + exchange.ExchangeId + " " + errorCode);
        public void OnRejectExchangeSuccessful(IExchangeModel exchange) => Lines.Add("rejected " + exchange.ExchangeId);
        /// <summary>
        /// A failed rejection, like a failed cancellation, arrives with the exchange's id alone,
        /// while the other failures hand over the model; the lines read alike either way.
        /// </summary>
        public void OnRejectExchangeFailed(string exchangeId, int errorCode) => Lines.Add("reject failed " + exchangeId + " " + errorCode);
        public void OnClaimExchangeSuccessful(IExchangeModel exchange) => Lines.Add("claimed " + exchange.ExchangeId);
        public void OnClaimExchangeFailed(IExchangeModel exchange, int errorCode) => Lines.Add("claim failed " + exchange.ExchangeId + " " + errorCode);
        public void OnRecoverExchangeSuccessful(IExchangeModel exchange) => Lines.Add("recovered " + exchange.ExchangeId);
        public void OnRecoverExchangeFailed(IExchangeModel exchange, int errorCode) => Lines.Add("recover failed " + exchange.ExchangeId + " " + errorCode);
        public void OnCancelExchangeSuccessful(IExchangeModel exchange) => Lines.Add("cancelled " + exchange.ExchangeId);
        public void OnCancelExchangeFailed(string exchangeId, int errorCode) => Lines.Add("cancel failed " + exchangeId + " " + errorCode);
    }

    private const string Ok = """{"result":1}""";

    private readonly Heard _heard = new();

    /// <summary>
    /// The listener is bound as the test's own _heard instance, so what the service reports can be
    /// read back from the field after the call.
    /// </summary>
    private ConnectionHarness Harness(ScriptedHttpHandler http) => new(http, bindings: c =>
    {
        c.BindCallCreator<CallRequestExchange>();
        c.BindCallCreator<CallAcceptExchange>();
        c.BindCallCreator<CallRejectExchange>();
        c.BindCallCreator<CallCancelExchange>();
        c.BindCallCreator<CallClaimExchange>();
        c.BindCallCreator<CallInspectFriendInventory>();
        c.Bind<IExchangeEventsListener>().FromInstance(_heard).AsSingle();
        c.Bind<ExchangeRemoteService>().AsSingle();
    });

    /// <summary>
    /// Reads the JSON from the first form field, which must be "data=". The body is split at
    /// '&amp;' before decoding, because an '&amp;' inside the JSON is still escaped at that point
    /// and cannot cut it short.
    /// </summary>
    private static JObject Sent(ScriptedHttpHandler.RecordedRequest request) =>
        JObject.Parse(WebUtility.UrlDecode(request.Body.Split('&')[0]["data=".Length..]));

    /// <summary>
    /// Only the two ids vary between tests; the offers are left empty, as the calls that use this
    /// model are checked by friend id and exchange id.
    /// </summary>
    private static ExchangeModel Exchange(string id, string friendId) => new(id, friendId, "Anna", "avatar_1", 0, eExchangeState.ACCEPTED,
        eExchangeType.Outgoing, new ExchangeOfferModel(), new ExchangeOfferModel());

    [Fact]
    public void A_proposal_names_the_friend_and_both_sides_by_kind_extra_and_amount_on_the_route_without_a_leading_slash()
    {
        var http = new ScriptedHttpHandler().Reply(Ok);
        using var harness = Harness(http);
        var proposal = new SendExchangeModel("F1",
            new ExchangeOfferModel { OfferType = eExchangeOfferType.PurpleScales, Amount = 10 },
            new ExchangeOfferModel { OfferType = eExchangeOfferType.Collectable, Extra = "CARD_OWL", Amount = 1 });

        // Both callbacks are null, so the listener's line is the only sign that the call has
        // ended, and the wait below relies on it.
        harness.Resolve<ExchangeRemoteService>().SendExchange(proposal, null, null);
        harness.RunUntil(() => _heard.Lines.Count > 0);

        var request = Assert.Single(http.Requests);
        Assert.EndsWith("/index.php/Exchange/Request", request.Url, StringComparison.Ordinal);
        var sent = Sent(request);
        // The scales offer sets no Extra, yet the request carries offerExtra as an empty string,
        // not as null or a missing field.
        Assert.Equal(("F1", "PurpleScales", "", 10, "Collectable", "CARD_OWL", 1),
            ((string?)sent["id"], (string?)sent["offerType"], (string?)sent["offerExtra"], (int)sent["offerAmount"]!,
                (string?)sent["needType"], (string?)sent["needExtra"], (int)sent["needAmount"]!));
        Assert.Equal(["sent F1"], _heard.Lines);
    }

    [Fact]
    public void A_claim_and_a_recovery_with_the_same_friend_send_the_same_call_and_the_caller_hears_before_the_listener()
    {
        var http = new ScriptedHttpHandler().Reply(Ok).Reply(Ok);
        using var harness = Harness(http);
        var remote = harness.Resolve<ExchangeRemoteService>();

        // Each call is awaited until both the caller and the listener have written, 2 lines and
        // then 4, before the next begins; otherwise lines of the two calls could mix and the order
        // checked below would mean nothing.
        remote.ClaimExchange(Exchange("E1", "F1"), () => _heard.Lines.Add("caller E1"), null);
        harness.RunUntil(() => _heard.Lines.Count == 2);
        remote.RecoverExchange(Exchange("E2", "F1"), () => _heard.Lines.Add("caller E2"), null);
        harness.RunUntil(() => _heard.Lines.Count == 4);

        Assert.Equal(["caller E1", "claimed E1", "caller E2", "recovered E2"], _heard.Lines);
        Assert.Equal(2, http.Requests.Count);
        Assert.All(http.Requests, r => Assert.EndsWith("/index.php/Exchange/Claim", r.Url, StringComparison.Ordinal));
        // the same call but for the moment it was sent at
        var (first, second) = (Sent(http.Requests[0]), Sent(http.Requests[1]));
        // The send time differs between the two requests, so "ts" is taken out of both before they
        // are compared as text. What remains must match, which also shows that the exchange ids E1
        // and E2 are not sent.
        first.Remove("ts");
        second.Remove("ts");
        Assert.Equal(first.ToString(), second.ToString());
        // The id in a claim is the friend's, F1, not the exchange's, E1. Sent parses the request
        // anew, so the removal of "ts" above has no effect on this read.
        Assert.Equal("F1", (string?)Sent(http.Requests[0])["id"]);
    }

    /// <summary>A refusal reaches the caller with its code, then the listener: a refusal or a cancellation by the
    /// exchange's id, the others with the exchange; without a failure callback the listener still hears.</summary>
    [Theory]
    [InlineData("reject", true, "reject failed E1 43069")]
    [InlineData("cancel", false, "cancel failed E1 43069")]
    [InlineData("accept", true, "accept failed E1 43069")]
    public void A_refusal_reaches_the_caller_first_and_then_the_listener(string step, bool withCallback, string heard)
    {
        // A result of 2 with an errorCode is the refusal, and that code must reach the caller and
        // the listener unchanged.
        var http = new ScriptedHttpHandler().Reply("""{"result":2,"errorCode":43069}""");
        using var harness = Harness(http);
        var remote = harness.Resolve<ExchangeRemoteService>();
        Action<int>? failed = withCallback ? code => _heard.Lines.Add("caller " + code) : null;
        // The three methods share one signature, so a single delegate can hold whichever the row
        // names; any step other than "reject" or "cancel" means accept.
        Action<IExchangeModel, Action?, Action<int>?> send = step switch
        {
            "reject" => remote.RejectExchange,
            "cancel" => remote.CancelExchange,
            _ => remote.AcceptExchange,
        };

        send(Exchange("E1", "F1"), null, failed);
        // A row with a callback expects two lines, the caller's and the listener's; one without
        // expects the listener's line alone.
        harness.RunUntil(() => _heard.Lines.Count == (withCallback ? 2 : 1));

        Assert.Equal(withCallback ? ["caller 43069", heard] : [heard], _heard.Lines);
    }

    /// <summary>Only the items held at least once, in the reply's order; a reply without the friend's items is an
    /// empty inventory; the listener hears nothing of an inventory.</summary>
    [Theory]
    [InlineData("""{"result":1,"inspectDynamicData":{"items":{"a":{"id":"i1","templateid":"CARD_OWL","quantity":2},"b":{"id":"i2","templateid":"CARD_FOX","quantity":0},"c":{"id":"i3","templateid":"CARD_ELK","quantity":1}}}}""", "i1 CARD_OWL 2,i3 CARD_ELK 1")]
    [InlineData("""{"result":1,"inspectDynamicData":{"items":{"b":{"id":"i2","templateid":"CARD_FOX","quantity":0}}}}""", "")]
    [InlineData("""{"result":1}""", "")]
    public void A_friends_inventory_keeps_the_items_held_in_the_replys_order(string reply, string items)
    {
        var http = new ScriptedHttpHandler().Reply(reply);
        using var harness = Harness(http);
        // Stays null until the success callback runs, which makes it the signal to stop waiting;
        // an empty inventory is still a model and ends the wait too.
        IFriendInventoryModel? inventory = null;

        harness.Resolve<ExchangeRemoteService>().GetFriendInventory("F1", given => inventory = given, null);
        harness.RunUntil(() => inventory != null);

        // In the first row i2 has quantity 0 and drops out, leaving "i1 CARD_OWL 2,i3 CARD_ELK 1".
        // With no items left, the join gives an empty string, as the other two rows expect.
        Assert.Equal(items, string.Join(",", inventory!.Items.Select(i => i.Id + " " + i.TemplateId + " " + i.Amount)));
        Assert.EndsWith("/index.php/Friends/Inspect", Assert.Single(http.Requests).Url, StringComparison.Ordinal);
        Assert.Equal("F1", (string?)Sent(http.Requests[0])["id"]);
        Assert.Empty(_heard.Lines);
    }
}
