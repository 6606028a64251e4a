using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Server.Clock;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Modules.PlayerExchange;

/// <summary>The exchange service over a remote that answers at once: the friend inventory's 5 s cache and the daily
/// limit counted on the device.</summary>
public sealed class ExchangeServiceTests
{
    private readonly ManualDeviceClock _device = new(DateTimeOffset.Parse("2026-12-23T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture));
    private readonly Remote _remote = new();
    private readonly Limit _limit = new();
    private readonly Answers _answers = new();

    private ExchangeService Service()
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IMessageBusGlobalSubscriber>());
        container.BindInstance<TimeProvider>(_device);
        container.BindInstance(new Time());
        container.Bind<ServerTimeController>().AsSingle();
        container.BindInstance<IExchangeRemoteService>(_remote);
        container.BindInstance<IExchangeLimitService>(_limit);
        container.BindInstance<IExchangeIncomingService>(_answers);
        container.BindInstance(Fake.Of<IExchangeOutgoingService>());
        container.Bind<ExchangeService>().AsSingle();
        container.Resolve<ServerTimeController>().ServerReferenceTime = 1_000_000;
        var service = container.Resolve<ExchangeService>();
        service.Initialize();
        return service;
    }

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

        Assert.Equal(calls + 1, _remote.Calls.Count);
        Assert.Equal([1, 1, 1], seen);
    }

    [Fact]
    public void A_proposal_uses_one_exchange_a_take_back_gives_it_back_and_a_failure_or_an_unknown_answer_moves_nothing()
    {
        var service = Service();
        var offer = new ExchangeOfferModel { OfferType = eExchangeOfferType.PurpleScales, Amount = 10 };
        var proposal = new SendExchangeModel("P-ALDRIC", offer, offer);
        var codes = new List<int>();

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
        Assert.Equal(["send P-ALDRIC", "send P-ALDRIC"], _remote.Calls);

        _answers.Known = new ExchangeModel("m1", "P-ALDRIC", "ALDRIC#1000", "", 0, eExchangeState.REJECTED, eExchangeType.Outgoing, offer, offer);
        service.RecoverExchange("P-ALDRIC", "m1", null, codes.Add);
        Assert.Equal(0, _limit.Used);
        Assert.Equal("recover P-ALDRIC", _remote.Calls[^1]);
    }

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
            Calls.Add(call);
            if (Refusal != 0)
                onFailure?.Invoke(Refusal);
            else
                onComplete?.Invoke();
        }
    }

    private sealed class Limit : IExchangeLimitService
    {
        public int Used { get; private set; }

        public int AvailableDailyExchanges() => 5 - Used;
        public int MaxDailyExchanges() => 5;
        public bool HasReachedLimit() => Used >= 5;
        public void IncreaseLimitCounter() => Used++;
        public void DecreaseLimitCounter() => Used = Math.Max(0, Used - 1);
    }

    private sealed class Answers : IExchangeIncomingService
    {
        public IExchangeModel? Known { get; set; }

        public IEnumerable<IExchangeModel> GetIncomingExchanges() => [];
        public IEnumerable<IExchangeModel> GetResponseExchanges() => Known is { } known ? [known] : [];
        public bool TryGetIncomingExchange(string exchangeId, out IExchangeModel? model) => (model = null) != null;

        public bool TryGetResponseExchange(string exchangeId, out IExchangeModel? model)
        {
            model = Known?.ExchangeId == exchangeId ? Known : null;
            return model != null;
        }
    }
}
