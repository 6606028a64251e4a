/*
 * Calls the success and failure handlers of ExchangeEventsEmitter and checks what each one sets in
 * motion. CurrencyWorld supplies real currency counters, while mail, save, news, quests and
 * rewards are recorders that append a short text to a shared list. A success test compares the
 * counters and that list, in order, with its row. A failure test instead listens to FrameworkLog
 * and expects one line and no recorded effect.
 */
using Duskwold.Engine;
using Duskwold.Framework;
using Duskwold.Framework.Bus;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Server.Clock;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Save;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Modules.PlayerExchange;

/// <summary>What each exchange step that succeeded moves on the device, over the real currencies (50 purple scales and
/// 50 rubies, the player's own jewel): what leaves the counters, what is handed out, the mail, the trade count and the save.</summary>
public sealed class ExchangeEventsEmitterTests : IDisposable
{
    /// <summary>
    /// Filled by the recorders in the order they are called, so the joined text checks the sequence
    /// as well as the content.
    /// </summary>
    private readonly List<string> _done = [];
    private readonly CurrencyWorld _world;

    public ExchangeEventsEmitterTests()
    {
        _world = new CurrencyWorld(Bind, CurrencyWorld.Row(ExchangeEventsEmitter.PurpleScale, 0, castle: true), CurrencyWorld.Row("ruby", 1, castle: true),
            CurrencyWorld.Row("emerald", 2, castle: true));
        // The emerald counter is given no amount: emeralds are only handed out here, and that goes
        // to a recorder.
        _world.Currencies.GetController(ExchangeEventsEmitter.PurpleScale).SetAmount(50, "");
        _world.Currencies.GetController("ruby").SetAmount(50, "");
    }

    public void Dispose() => _world.Dispose();

    private void Bind(Duskwold.Engine.Injection.DiContainer container)
    {
        // Builds a recorder for one interface, and binds it. When the method is called, what turns
        // the arguments into a text for _done, or gives null to leave the call out; answer is what
        // the caller gets back.
        void Does<T>(string method, Func<object?[], string?> what, object? answer = null) where T : class
        {
            var port = Recorder.Create<T>([]);
            Recorder.Of(port).Answers[method] = args =>
            {
                if (what(args) is { } done)
                    _done.Add(done);
                return answer;
            };
            container.BindInstance(port);
        }

        Does<IMailSystem>("RegisterMail", _ => "mail");
        Does<ISaveService>("Save", _ => "save");
        Does<INewsService>("RegisterAsNew", args => "new " + args[0]);
        // Statistics other than the trade count give null, so they can be updated without changing
        // the expected text.
        Does<IUpdateQuestsUseCases>("AddQuestStatisticIntValue", args => (string)args[0]! == ExchangeEventsEmitter.TradeCount ? "trade " + args[1] : null);
        // The reward is only noted, never added to a counter, so the counters show deductions
        // alone. The finished task with true lets a caller that awaits the grant carry on at once.
        Does<ICurrencyRewardGrants>("GiveRewardSimulatePremium", args => $"+{((CurrencyRewardCreateInfo)args[0]!).Amount} {((CurrencyRewardCreateInfo)args[0]!).CurrencyType}",
            Task.FromResult(true));
        container.BindInstance(Fake.Of<IMessageBusGlobalSubscriber>());
        // A fixed device time keeps anything dated by the emitter the same on each run.
        container.BindInstance<TimeProvider>(new ManualDeviceClock(DateTimeOffset.Parse("2026-12-23T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture)));
        container.BindInstance(new Time());
        container.Bind<ServerTimeController>().AsSingle();
        container.Bind<ExchangeEventsEmitter>().AsSingle();
    }

    /// <summary>"scales 10", "ruby 6" (a jewel and its amount) or "card WOLF".</summary>
    private static ExchangeOfferModel Offer(string offer)
    {
        var (kind, value) = (offer.Split(' ')[0], offer.Split(' ')[1]);
        // Must come before the parsing below, since a card's second word is its id and not a
        // number; a card always counts as one.
        if (kind == "card")
            return new() { OfferType = eExchangeOfferType.Collectable, Extra = value, Amount = 1 };
        var amount = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        // Scales need no further name, while a jewel carries its kind in Extra: "ruby 6" becomes
        // Jewels with Extra ruby and Amount 6.
        return kind == "scales"
            ? new() { OfferType = eExchangeOfferType.PurpleScales, Amount = amount }
            : new() { OfferType = eExchangeOfferType.Jewels, Extra = kind, Amount = amount };
    }

    /// <summary>One step, the player's side and the friend's; the scales and rubies after, and what the step did besides.</summary>
    [Theory]
    [InlineData("send", "scales 10", "emerald 4", 40, 50, "save")]
    [InlineData("send", "ruby 6", "card WOLF", 50, 44, "save")]
    [InlineData("accept", "scales 10", "emerald 4", 40, 50, "mail, +4 emerald, trade 1, save")]
    [InlineData("accept", "ruby 6", "card WOLF", 50, 44, "mail, new WOLF, trade 1, save")]
    [InlineData("reject", "scales 10", "emerald 4", 50, 50, "mail, save")]
    [InlineData("claim", "scales 10", "emerald 4", 50, 50, "mail, +4 emerald, trade 1, save")]
    [InlineData("take back refused", "scales 10", "emerald 4", 50, 50, "mail, +10 purple_scale, save")]
    [InlineData("take back refused", "ruby 6", "card WOLF", 50, 50, "mail, +6 ruby, save")]
    [InlineData("take back cancelled", "card WOLF", "scales 10", 50, 50, "new WOLF, save")]
    public void Each_step_moves_its_own_side_out_and_hands_out_the_side_it_receives(string step, string player, string friend, int scales, int rubies, string done)
    {
        var emitter = _world.Resolve<ExchangeEventsEmitter>();
        // The state is what separates the two kinds of take back: a refused one is reported with
        // mail, a cancelled one without. The other steps get REJECTED as well.
        var state = step == "take back cancelled" ? eExchangeState.CANCELED : eExchangeState.REJECTED;
        var exchange = new ExchangeModel("m1", "P-ALDRIC", "ALDRIC#1000", "", 0, state, eExchangeType.Outgoing, Offer(player), Offer(friend));

        switch (step)
        {
            // Sending already takes the player's side, so 10 of 50 scales leave 40, but hands
            // nothing out, because the friend has not answered.
            case "send":
                emitter.OnSendExchangeSuccessful(new SendExchangeModel("P-ALDRIC", Offer(player), Offer(friend)));
                break;
            // Accepting does both halves at once: the player's 6 rubies go, leaving 44, and the
            // friend's card is marked as new.
            case "accept":
                emitter.OnAcceptExchangeSuccessful(exchange);
                break;
            case "reject":
                emitter.OnRejectExchangeSuccessful(exchange);
                break;
            // The player's side left when the offer was sent, so claiming takes nothing more; the
            // counters stay at 50 and only the friend's side is given.
            case "claim":
                emitter.OnClaimExchangeSuccessful(exchange);
                break;
            // Covers both take back rows. The player's own side comes back as a reward or a card,
            // which is why the text has +10 purple_scale while the counter still reads 50.
            default:
                emitter.OnRecoverExchangeSuccessful(exchange);
                break;
        }

        // The expected integers are cast because the counters give doubles, and the two tuples
        // must have the same type to compare.
        Assert.Equal(((double)scales, (double)rubies), (_world.Currencies.Get(ExchangeEventsEmitter.PurpleScale), _world.Currencies.Get("ruby")));
        Assert.Equal(done, string.Join(", ", _done));
    }

    /// <summary>A failed step writes its own line and moves nothing; a refusal the game expects is the same line, as information.</summary>
    [Theory]
    [InlineData("send", 999, "#EXCHANGES# Send Exchange to friend with id = P-ALDRIC failed with error 999", FrameworkLogLevel.Error)]
    [InlineData("accept", 43069, "#EXCHANGES# Accept Exchange m1 failed with error 43069", FrameworkLogLevel.Info)]
    [InlineData("reject", 5083, "#EXCHANGES# Reject Exchange m1 failed with error 5083", FrameworkLogLevel.Info)]
    [InlineData("claim", 500, "#EXCHANGES# Claim Exchange m1 failed with error 500", FrameworkLogLevel.Error)]
    [InlineData("recover", 2729, "#EXCHANGES# Recover Exchange m1 failed with error 2729", FrameworkLogLevel.Info)]
    [InlineData("cancel", 14064, "#EXCHANGES# Cancel Exchange m1 failed with error 14064", FrameworkLogLevel.Info)]
    public void A_failed_step_only_writes_its_line(string step, int code, string line, FrameworkLogLevel level)
    {
        var emitter = _world.Resolve<ExchangeEventsEmitter>();
        var exchange = new ExchangeModel("m1", "P-ALDRIC", "ALDRIC#1000", "", 0, eExchangeState.REJECTED, eExchangeType.Outgoing, Offer("scales 10"), Offer("emerald 4"));
        // Holds level and text together, so an expected refusal logged as an error would fail even
        // with the right words.
        var lines = new List<(FrameworkLogLevel, string)>();
        using (FrameworkLog.Listen((logged, text) => lines.Add((logged, text))))
        {
            switch (step)
            {
                case "send":
                    // No exchange id exists for an offer that failed to send, so its line names
                    // the friend instead of m1.
                    emitter.OnSendExchangeFailed(new SendExchangeModel("P-ALDRIC", Offer("scales 10"), Offer("emerald 4")), code);
                    break;
                case "accept":
                    emitter.OnAcceptExchangeFailed(exchange, code);
                    break;
                case "reject":
                    // Rejecting and cancelling report a failure by id alone, unlike accept, claim
                    // and recover, which pass the whole exchange.
                    emitter.OnRejectExchangeFailed("m1", code);
                    break;
                case "claim":
                    emitter.OnClaimExchangeFailed(exchange, code);
                    break;
                case "recover":
                    emitter.OnRecoverExchangeFailed(exchange, code);
                    break;
                default:
                    emitter.OnCancelExchangeFailed("m1", code);
                    break;
            }
        }

        // Compares the whole list, so a second line would fail too. Code 43069 on accept must be
        // Info, for example, and 999 on send an Error.
        Assert.Equal([(level, line)], lines);
        Assert.Empty(_done);
        // The offer in play is 10 scales, so a deduction made in spite of the failure would show
        // as 40.
        Assert.Equal(50, _world.Currencies.Get(ExchangeEventsEmitter.PurpleScale));
    }
}
