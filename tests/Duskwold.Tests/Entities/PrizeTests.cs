/*
 * Checks gacha spins and in-game purchases by driving a client device against a local game server.
 * The test framework builds a new instance for each case and runs InitializeAsync before it and
 * DisposeAsync after it, so one case's server state does not reach another. A test makes a device,
 * starts an operation with callbacks, then steps the device until a callback has fired. Assertions
 * then compare the callback's answer with the calls, bus events and analytics the harness
 * recorded.
 */
using Duskwold.GameServer.Players;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Entities.Gacha;
using Duskwold.Platform.Store;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Entities;

/// <summary>Spins and in-game purchases against the local game server.</summary>
public class PrizeTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class InGameBinding : Duskwold.Engine.Injection.Installer
    {
        /// <summary>
        /// One shared instance, so the LastPurchaseResult a test reads belongs to the store that
        /// made the purchase.
        /// </summary>
        public override void InstallBindings() => Container.BindInterfacesAndSelfTo<InGameSystem>().AsSingle();
    }

    private EntityClient Device() => new(_server, new DIGachaInstaller(), new InGameBinding());

    /// <summary>
    /// Either callback ends the wait, so exactly one half of the pair is expected to be set. A
    /// refusal made inside LaunchSpin satisfies the condition before any stepping.
    /// </summary>
    private static (GachaPrizesModel[]? Prizes, int? Error) Spin(EntityClient device, string spinId)
    {
        GachaPrizesModel[]? prizes = null;
        int? error = null;
        device.Resolve<GachaSpinSystem>().LaunchSpin(spinId, p => prizes = p, code => error = code);
        device.RunUntil(() => prizes != null || error != null);
        return (prizes, error);
    }

    [Fact]
    public void A_spin_returns_its_prizes_and_publishes_them()
    {
        using var device = Device();
        var published = new List<EventGachaCallSuccessful>();
        // Subscribed before the spin, otherwise the event could pass unseen.
        device.Harness.Bus.SubscribeToGlobalBus<EventGachaCallSuccessful>(e => published.Add((EventGachaCallSuccessful)e));
        var (prizes, error) = Spin(device, "LOOT_ENEMY_VURO");
        Assert.Null(error);
        Assert.NotEmpty(prizes!);
        // Single demands exactly one event, and Same demands the very array the callback received,
        // not an equal copy.
        Assert.Same(prizes, published.Single().prizes);
    }

    /// <summary>
    /// Offsets are seconds from the server clock. The start is inclusive and the end exclusive:
    /// start 0 with end 10 passes, while start -10 with end 0 is already over and start 5 has not
    /// begun.
    /// </summary>
    [Theory]
    [InlineData("MISSING", true, 0, 10, 0, ErrorCodes.SpinNotFound)]
    [InlineData("SPIN", false, -10, 10, 0, ErrorCodes.SpinNotActive)]
    [InlineData("SPIN", true, -10, 0, 0, ErrorCodes.SpinInvalidDate)]
    [InlineData("SPIN", true, 5, 10, 0, ErrorCodes.SpinInvalidDate)]
    [InlineData("SPIN", true, -10, 10, 100000, ErrorCodes.SpinNotEnoughResources)]
    // Passes every check here; the server knows no such spin, and any failed call reaches the caller as code 2.
    [InlineData("SPIN", true, 0, 10, 0, ErrorCodes.ResultCallError)]
    public void A_spin_the_server_would_refuse_is_refused_with_its_code(string asked, bool active, int startOffset, int endOffset, int cost, int expected)
    {
        using var device = Device();
        var now = DateTime.UnixEpoch.AddSeconds(_server.Clock.Now);
        // Only "SPIN" is added, and only to the client's static model, so "MISSING" fails the
        // lookup.
        device.Resolve<IGameStaticModel>().SetGachaSpin("SPIN", new GachaSpinStaticModel
        {
            id = "SPIN", active = active, start_date = now.AddSeconds(startOffset), end_date = now.AddSeconds(endOffset),
            gacha = "LOOT_ENEMY_VURO", resource = "gems", amount = cost,
        });
        // Calls made during set-up are counted first, so the later comparison sees only what the
        // spin adds: none for a local refusal, one when the server is asked.
        var sent = device.Harness.Events.OfType<CallStartedEvent>().Count();
        Assert.Equal(expected, Spin(device, asked).Error);
        Assert.Equal(expected == ErrorCodes.ResultCallError ? sent + 1 : sent, device.Harness.Events.OfType<CallStartedEvent>().Count());
    }

    [Fact]
    public void An_in_game_purchase_reports_its_price_and_only_premium_gains_and_a_second_one_ends_at_once()
    {
        using var device = Device();
        var store = device.Resolve<InGameSystem>();
        var product = new InGameStaticModel
        {
            id = "DUNGEON_EXTRA_HERO_01", resource = "gems", amount = 200,
            resultResources = ["gems", "wood"], amountResults = [50, 10],
        };
        // Changes the client's copy only; the server's wallet keeps its own balance.
        device.User.resources["gems"].Value = 0;
        var events = device.Harness.Analytics.Events;
        // The list is live: clearing it drops the set-up events, and later events appear in the
        // same variable.
        events.Clear();
        var results = new List<PURCHASE_RESULT>();
        var ignored = new List<PURCHASE_RESULT>();
        store.Purchase(product, "Shop", (Action<PURCHASE_RESULT>)results.Add);
        // Issued before the device is stepped, while the first purchase is still open.
        store.Purchase(product, "Shop", (Action<PURCHASE_RESULT>)ignored.Add);
        device.RunUntil(() => results.Count > 0);
        // The server holds the real balance: the product costs 200 and the player has less.
        Assert.Equal([PURCHASE_RESULT.ERROR], results);
        // The second purchase was not sent and ended at once.
        Assert.Equal([PURCHASE_RESULT.ERROR], ignored);
        // A failed purchase must report neither a price paid nor a gain.
        Assert.DoesNotContain(events, e => e is ResourceEvent || e is DesignEvent { Name: "DUNGEON_EXTRA_HERO_01" });

        var wallet = _server.Service<Wallet>();
        // A credit of 500 covers the price of 200 whatever the wallet held before.
        _server.Transaction(tx => wallet.Credit(tx, device.User.id_user, "gems", 500, LedgerFlow.Earned, "test", _server.Clock.Now));
        var ends = new List<CallInGame?>();
        // This callback type receives the call rather than a result, so the outcome is read from
        // LastPurchaseResult. It also shows that a failed purchase does not block the next one.
        store.Purchase(product, "Shop", (Action<CallInGame?>)ends.Add);
        device.RunUntil(() => ends.Count > 0);
        Assert.Equal(PURCHASE_RESULT.SUCCESS, store.LastPurchaseResult);
        var reported = events.Where(e => e is DesignEvent { Name: "DUNGEON_EXTRA_HERO_01" } or ResourceEvent { ItemType: "Shop" }).ToList();
        // Collection fixes both count and order: the design event, 200 gems out, then 50 gems in.
        // A report of the 10 wood under "Shop" would be a fourth entry and fail.
        Assert.Collection(reported,
            e => Assert.Equal(("DUNGEON_EXTRA_HERO_01", "Shop,InGame"), (((DesignEvent)e).Name, string.Join(",", ((DesignEvent)e).Categories!))),
            e => Assert.Equal((EType.Substraction, 200f, "gems"), (((ResourceEvent)e).OperationType, ((ResourceEvent)e).ResourceAmount, ((ResourceEvent)e).ResourceType)),
            e => Assert.Equal((EType.Addition, 50f, "gems"), (((ResourceEvent)e).OperationType, ((ResourceEvent)e).ResourceAmount, ((ResourceEvent)e).ResourceType)));
    }
}
