using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Calls;
using Task = System.Threading.Tasks.Task;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.ChestRewards.UseCases;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.GameServer.Players;
using Duskwold.Rules.Protocol;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Tests.Save;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.Modules.CurrencyRewards;

/// <summary>The currencies a reward screen hands out, against the local server: the gems of a batch made on the device
/// are claimed from the server once, those of the server's own prize (credited with it) are never claimed again, and
/// a claim the server refuses credits nothing and is said.</summary>
public sealed class RewardsUIServiceTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;
    private readonly PurchaseWorld.Popups _popups = new();
    private readonly List<string> _journal = [];

    private sealed class Screens(List<string> journal) : Installer
    {
        public override void InstallBindings()
        {
            Recorder.BindEach(Container, [typeof(ICollectionSystem), typeof(IStatisticsService), typeof(IHeroesSystem), typeof(ILocationsSystem),
                typeof(IArtifactsSystem), typeof(IWitchDecksService), typeof(INewsService), typeof(IRotatingEventsSystem)], journal);
            Container.Bind<ChestRewardsUseCases>().AsSingle();
            Container.Bind<GameCancellationTokenSource>().AsSingle();
            Container.Bind<ICurrencyUIService>().To<CurrencyUIService>().AsSingle();
            Container.Bind<IRewardsUIService>().To<RewardsUIService>().AsSingle();
        }
    }

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        _device = RewardsDevice.Start(_server, new PurchaseWorld.Saves(), _popups, [], new Screens(_journal));
    }

    public async Task DisposeAsync()
    {
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private ICurrencyService Currencies => _device.Resolve<ICurrencyService>();

    private double ServerGems => _server.Transaction(tx => _server.Service<Wallet>().Balance(tx, _device.User.id_user, "gems"));

    /// <summary>Hands the batch out from the engine's main thread, as the screen's tap does, plays until each call it
    /// sent is answered and a few frames more for what follows the answers; the number of calls sent.</summary>
    private int Give(params IRewardSlotUIModel[] batch)
    {
        SynchronizationContext.SetSynchronizationContext(_device.Harness.Engine.MainThread);
        var seen = _device.Harness.Events.Count;
        _device.Resolve<IRewardsUIService>().GiveRewards(batch, "chest", "c1");
        var (sent, frames) = (0, 0);
        _device.RunUntil(() =>
        {
            var events = _device.Harness.Events.Skip(seen).ToList();
            sent = events.OfType<CallStartedEvent>().Count();
            return events.Count == 2 * sent && (sent > 0 || ++frames > 30);
        });
        _device.Harness.RunFrames(10);
        return sent;
    }

    [Theory]
    // gems and wood of the batch, whether the server credited them with its prize; the gems and wood added after
    [InlineData(7, 100, false, 7, 100)]
    [InlineData(7, 100, true, 0, 100)]
    [InlineData(0.5, 0, false, 0, 0)]
    public void Gems_are_claimed_from_the_server_once_unless_its_prize_credited_them(double gems, double wood, bool serverPrize, int gemsAdded, int woodAdded)
    {
        var (before, onServer) = (Currencies.GetGems(), ServerGems);

        var sent = Give(new ResourceRewardSlotUIModel("gems", gems, serverPrize), new ResourceRewardSlotUIModel("wood", wood, serverPrize));

        Assert.Equal(gemsAdded > 0 ? 1 : 0, sent);
        Assert.Equal((before + gemsAdded, onServer + gemsAdded, (double)woodAdded), (Currencies.GetGems(), ServerGems, Currencies.Get("wood")));
        Assert.Empty(_popups.Shown);
    }

    [Fact]
    public void A_gem_claim_the_server_refuses_credits_nothing_and_is_said_once()
    {
        var (before, onServer) = (Currencies.GetGems(), ServerGems);

        Assert.Equal(1, Give(new ResourceRewardSlotUIModel("gems", 100_001, false)));

        Assert.Equal((before, onServer), (Currencies.GetGems(), ServerGems));
        Assert.Equal([$"connection error {ErrorCodes.ConnectionError}"], _popups.Shown);
    }

    /// <summary>Victory points of a reward go to the event's score only while an event has started and not finished;
    /// before or after they are dropped.</summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, true, false, true)]
    public void Victory_points_add_to_the_score_only_while_the_event_runs(bool hasEvent, bool started, bool finished, bool added)
    {
        var events = Recorder.Of(_device.Resolve<IRotatingEventsSystem>());
        events.Answers["get_HasEvent"] = _ => hasEvent;
        events.Answers["get_EventController"] = _ => hasEvent ? Fake.Of<IRotatingEventController>(("HasStarted", started), ("HasFinished", finished)) : null;

        _device.Resolve<IRewardsUIService>().GiveRewards([Fake.Of<IRewardSlotUIModel>(("RewardType", eRewardType.VictoryPoints), ("Amount", 40d))], "chest", "c1");

        Assert.Equal(added ? ["IRotatingEventsSystem.AddScore 40"] : [], _journal.Where(call => call.StartsWith("IRotatingEventsSystem.", StringComparison.Ordinal)));
    }

    /// <summary>A screen's flight of what it credited goes back to its pool once it has landed, and the next flight of
    /// the same currency takes it out again rather than making another.</summary>
    [Fact]
    public void A_screens_flight_returns_to_its_pool_when_it_has_landed()
    {
        var flights = _device.Resolve<CurrencyRewardsCanvas>().Root;
        var name = "wood_" + nameof(eAnimationType.Default) + "_Flight";
        var screens = _device.Resolve<IRewardsUIService>();

        screens.FlyCurrency(null, "wood", 30, "chest", "c1");
        var flight = flights.FindChild(name)!;
        Assert.True(flight.ActiveSelf);
        _device.RunUntil(() => !flight.ActiveSelf);

        screens.FlyCurrency(null, "wood", 30, "chest", "c1");
        Assert.Equal([flight], flights.Children.Where(child => child.Name == name));
        Assert.True(flight.ActiveSelf);
    }
}
