/*
 * Tests ExchangeService on top of fakes that answer within the call, so each result can be checked
 * on the next line without waiting. Service() builds a container, binds the manual clock, Remote
 * and Limit, then either the Answers fake or the real list services, and initialises the service.
 * The tests then drive the clock, set Remote.Refusal or Answers.Known, and read back Remote.Calls
 * and Limit.Used. The last test uses the real incoming and outgoing services over hand-made server
 * data, to check how the inbox and the sent proposals combine.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Bus;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Modules.PlayerExchange;

/// <summary>The exchange service over a remote that answers at once: the friend inventory's 5 s cache and the daily
/// limit counted on the device.</summary>
public sealed class ExchangeServiceTests
{
    /// <summary>
    /// Time moves only when a test advances this clock, so the cache's age can be set to the exact
    /// second.
    /// </summary>
    private readonly ManualDeviceClock _device = new(DateTimeOffset.Parse("2026-12-23T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture));
    private readonly Remote _remote = new();
    private readonly Limit _limit = new();
    private readonly Answers _answers = new();

    /// <summary>The service; its exchange lists are <paramref name="lists"/>' when given, else the test's answers and no proposals.</summary>
    private ExchangeService Service(Action<DiContainer>? lists = null)
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IMessageBusGlobalSubscriber>());
        container.BindInstance<TimeProvider>(_device);
        container.BindInstance(new Time());
        container.Bind<ServerTimeController>().AsSingle();
        container.BindInstance<IExchangeRemoteService>(_remote);
        container.BindInstance<IExchangeLimitService>(_limit);
        // A caller that passes lists must bind both the incoming and the outgoing service itself,
        // since neither fake is bound in that case.
        if (lists != null)
        {
            lists(container);
        }
        else
        {
            container.BindInstance<IExchangeIncomingService>(_answers);
            container.BindInstance(Fake.Of<IExchangeOutgoingService>());
        }
        container.Bind<ExchangeService>().AsSingle();
        // The reference time is set before the service is resolved and initialised, so the service
        // starts with a server time already in place.
        container.Resolve<ServerTimeController>().ServerReferenceTime = 1_000_000;
        var service = container.Resolve<ExchangeService>();
        service.Initialize();
        return service;
    }

    /// <summary>
    /// The rows sit on either side of the limit: at 4 seconds the stored inventory is still served,
    /// and at exactly 5 it has already expired.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void A_friends_inventory_is_asked_again_only_after_five_seconds(int secondsLater, int calls)
    {
        var service = Service();
        var seen = new List<int>();
        service.GetFriendInventory("P-ALDRIC", i => seen.Add(i.Items.Count), null);
        _device.Advance(TimeSpan.FromSeconds(secondsLater));
        service.GetFriendInventory("P-ALDRIC", i => seen.Add(i.Items.Count), null);
        // another friend never shares the entry
        service.GetFriendInventory("P-BRENNA", i => seen.Add(i.Items.Count), null);

        // The extra call is the one for P-BRENNA, so the remote is asked 2 times in the first row
        // and 3 in the second.
        Assert.Equal(calls + 1, _remote.Calls.Count);
        // Every request gets its callback with the one-item inventory, whether it came from the
        // cache or from the remote.
        Assert.Equal([1, 1, 1], seen);
    }

    [Fact]
    public void A_proposal_uses_one_exchange_a_take_back_gives_it_back_and_a_failure_or_an_unknown_answer_moves_nothing()
    {
        var service = Service();
        var offer = new ExchangeOfferModel { OfferType = eExchangeOfferType.PurpleScales, Amount = 10 };
        var proposal = new SendExchangeModel("P-ALDRIC", offer, offer);
        // Collects the failure codes of all calls in this test, both those passed on from the
        // remote and those raised on the device.
        var codes = new List<int>();

        // The remote refuses while this is not zero; the proposal is sent but must leave the daily
        // count at 0.
        _remote.Refusal = 5083;
        service.SendExchange(proposal, null, codes.Add);
        Assert.Equal(0, _limit.Used);
        _remote.Refusal = 0;
        service.SendExchange(proposal, null, codes.Add);
        Assert.Equal(1, _limit.Used);

        // an id that is no answer in the inbox is refused on the device with -1, and nothing is sent
        service.RecoverExchange("P-ALDRIC", "gone", null, codes.Add);
        service.ClaimExchange("P-ALDRIC", "gone", null, codes.Add);
        Assert.Equal([5083, -1, -1], codes);
        // The refused proposal is listed too, since Remote records a call before answering it. No
        // claim or recovery appears, as the unknown id stopped both before the remote.
        Assert.Equal(["send P-ALDRIC", "send P-ALDRIC"], _remote.Calls);

        // Now the inbox fake knows "m1", so the recovery finds its exchange, goes to the remote
        // and, once that succeeds, takes the count from 1 back to 0.
        _answers.Known = new ExchangeModel("m1", "P-ALDRIC", "ALDRIC#1000", "", 0, eExchangeState.REJECTED, eExchangeType.Outgoing, offer, offer);
        service.RecoverExchange("P-ALDRIC", "m1", null, codes.Add);
        Assert.Equal(0, _limit.Used);
        Assert.Equal("recover P-ALDRIC", _remote.Calls[^1]);
    }

    /// <summary>
    /// The lists read from the server's data: a proposal the friend refused leaves the outgoing list, and its friend's
    /// id no longer finds it, while the refusal is listed as an answer by its message id; a proposal received is found
    /// by its message id, one still open by the friend's id.
    /// </summary>
    [Fact]
    public void A_refused_proposal_shows_only_as_its_answer_while_the_refusal_waits_in_the_inbox()
    {
        var data = new DuskwoldGameDynamicModel();
        // Makes the same trade each time, ten scales for one owl card, with only the two ends
        // changing; which end is "player-1" tells a proposal sent from one received.
        ExchangeDynamicModel Between(string sender, string receiver) => new() { senderId = sender, receiverId = receiver, offerType = "purple_scale", offerAmount = 10, needType = "item", needId = "CARD_OWL", needAmount = 1 };
        // Sent proposals are keyed by the friend's id and carry no message id, which is why an
        // open one is later found under "P-BRENNA".
        data.Exchanges!.sent!["P-ALDRIC"] = Between("player-1", "P-ALDRIC");
        data.Exchanges.sent["P-BRENNA"] = Between("player-1", "P-BRENNA");
        var inbox = data.GetInbox().messages;
        // The refusal comes from the friend, but its exchange data still names the player as
        // sender. The answer is therefore Outgoing, and the scales are the player's own offer.
        inbox["m7"] = new DuskwoldMessageDynamicModel { id = "m7", from = "P-ALDRIC", type = "EXCHANGE_REJECT", timestamp = 40, exchange_data = Between("player-1", "P-ALDRIC") };
        inbox["m8"] = new DuskwoldMessageDynamicModel { id = "m8", from = "P-CORIN", type = "EXCHANGE", timestamp = 50, exchange_data = Between("P-CORIN", "player-1") };
        // another kind of mail from the same friend hides nothing
        inbox["m9"] = new Message { id = "m9", from = "P-BRENNA", type = "FRIEND_REQUEST" };
        var service = Service(container =>
        {
            // The same id as in the exchange data above, so that the player can be matched to one
            // end of each exchange.
            container.BindInstance(new UserModel { id_user = "player-1" });
            container.BindInstance(data);
            container.BindInstance<IGameDynamicModel>(data);
            // The friend list is empty, so the exchanges have to be listed without any help from
            // it.
            container.BindInstance(Fake.Of<IFriendsService>(("GetFriends", Array.Empty<IFriendModel>())));
            container.Bind<IExchangeIncomingService>().To<ExchangeIncomingService>().AsSingle();
            container.Bind<IExchangeOutgoingService>().To<ExchangeOutgoingService>().AsSingle();
        });

        var outgoing = Assert.Single(service.GetOutgoingExchanges());
        // An open proposal uses the friend's id as its exchange id and has timestamp 0, whereas
        // the answer checked below takes both its id and its time from the message.
        Assert.Equal(("P-BRENNA", "P-BRENNA", eExchangeState.SENT, 0), (outgoing.ExchangeId, outgoing.FriendId, outgoing.State, outgoing.Timestamp));
        var answer = Assert.Single(service.GetResponseExchanges());
        Assert.Equal(("m7", "P-ALDRIC", eExchangeState.REJECTED, eExchangeType.Outgoing, 40), (answer.ExchangeId, answer.FriendId, answer.State, answer.ExchangeType, answer.Timestamp));
        Assert.Equal(eExchangeOfferType.PurpleScales, answer.PlayerOffer.OfferType);
        var received = Assert.Single(service.GetIncomingExchanges());
        Assert.Equal(("m8", "P-CORIN", eExchangeState.RECEIVED, eExchangeType.Incoming), (received.ExchangeId, received.FriendId, received.State, received.ExchangeType));
        // For a received proposal the sides swap: the player would give the owl card that the
        // sender needs.
        Assert.Equal(eExchangeOfferType.Collectable, received.PlayerOffer.OfferType);

        // One lookup covers the three sources: "m7" is an answer, "P-BRENNA" an open proposal and
        // "m8" a received one.
        Assert.Equal([eExchangeState.REJECTED, eExchangeState.SENT, eExchangeState.RECEIVED], new[] { "m7", "P-BRENNA", "m8" }.Select(id => service.GetExchange(id)!.State));
        var lines = new List<string>();
        // Listening covers the failed lookup alone and ends with the block, so the single line
        // expected below can come only from it.
        using (FrameworkLog.Listen((_, line) => lines.Add(line)))
        {
            Assert.Null(service.GetExchange("P-ALDRIC"));
        }
        Assert.Equal(["#EXCHANGE# could not find exchange = P-ALDRIC"], lines);
    }

    /// <summary>
    /// Records each call by its verb and friend id and answers before returning. Refusal decides
    /// the outcome of all calls but the inventory, which always succeeds.
    /// </summary>
    private sealed class Remote : IExchangeRemoteService
    {
        public List<string> Calls { get; } = [];
        public int Refusal { get; set; }

        public void GetFriendInventory(string friendId, Action<IFriendInventoryModel>? onComplete, Action<int>? onFailure)
        {
            Calls.Add("inspect " + friendId);
            onComplete?.Invoke(new FriendInventoryModel([new FriendItemModel("OWL", "item-1", 3)]));
        }

        public void SendExchange(ISendExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("send " + exchange.FriendId, onComplete, onFailure);
        public void AcceptExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("accept " + exchange.FriendId, onComplete, onFailure);
        public void RejectExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("reject " + exchange.FriendId, onComplete, onFailure);
        public void CancelExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("cancel " + exchange.FriendId, onComplete, onFailure);
        public void ClaimExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("claim " + exchange.FriendId, onComplete, onFailure);
        public void RecoverExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("recover " + exchange.FriendId, onComplete, onFailure);

        private void Answer(string call, Action? onComplete, Action<int>? onFailure)
        {
            // Recorded before the outcome is chosen, so refused calls are listed as well.
            Calls.Add(call);
            if (Refusal != 0)
                onFailure?.Invoke(Refusal);
            else
                onComplete?.Invoke();
        }
    }

    /// <summary>
    /// Keeps the daily count in memory with a maximum of 5, so a test can read straight from Used
    /// what the service added or took back.
    /// </summary>
    private sealed class Limit : IExchangeLimitService
    {
        public int Used { get; private set; }

        public int AvailableDailyExchanges() => 5 - Used;
        public int MaxDailyExchanges() => 5;
        public bool HasReachedLimit() => Used >= 5;
        public void IncreaseLimitCounter() => Used++;
        /// <summary>
        /// Stops at zero: giving back an exchange when none is used leaves the count at 0.
        /// </summary>
        public void DecreaseLimitCounter() => Used = Math.Max(0, Used - 1);
    }

    /// <summary>
    /// An inbox with no received proposals and at most one answer, Known, which a test can set
    /// midway.
    /// </summary>
    private sealed class Answers : IExchangeIncomingService
    {
        public IExchangeModel? Known { get; set; }

        public IEnumerable<IExchangeModel> GetIncomingExchanges() => [];
        public IEnumerable<IExchangeModel> GetResponseExchanges() => Known is { } known ? [known] : [];
        /// <summary>
        /// Assigns null to the out parameter and compares that same null, so the result is always
        /// false.
        /// </summary>
        public bool TryGetIncomingExchange(string exchangeId, out IExchangeModel? model) => (model = null) != null;

        public bool TryGetResponseExchange(string exchangeId, out IExchangeModel? model)
        {
            // The answer is found only by its own exchange id; while Known is null the model is
            // null and the method returns false.
            model = Known?.ExchangeId == exchangeId ? Known : null;
            return model != null;
        }
    }
}
