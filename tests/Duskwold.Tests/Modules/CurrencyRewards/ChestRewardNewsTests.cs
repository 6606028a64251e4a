/*
 * Grants a chest's currency through CurrencyRewardUseCases and reads what the news service was
 * told about the chest. InitializeAsync starts a server and a device, and the nested Chests
 * installer gives that device a fake chest system and a news service that records its calls in
 * _news. Each test then grants one unit and compares the credit or the recorded calls. _alreadyNew
 * reaches the news through a delegate, so a test can set it after the device is built.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.News.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.CurrencyRewards;

/// <summary>A chest granted as a reward is marked new for the chest screens, once.</summary>
public sealed class ChestRewardNewsTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;
    private readonly List<string> _news = [];
    private bool _alreadyNew;

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        _device = RewardsDevice.Start(_server, new PurchaseWorld.Saves(), new PurchaseWorld.Popups(), [], new Chests(_news, () => _alreadyNew));
        // RewardsDevice.Start has already initialized the currency service over a table without
        // this row, so the row is added first and Initialize is run again below.
        _device.Resolve<DuskwoldGameStaticModel>().resources["rare_chest"] = CurrencyWorld.Row("rare_chest", 3, castle: true);
        _device.Resolve<ICurrencyService>().Initialize();
    }

    public async Task DisposeAsync()
    {
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private async Task Grant(string currency)
    {
        Assert.True(await _device.Resolve<CurrencyRewardUseCases>().GiveRewardSimulatePremium(
            new CurrencyRewardCreateInfo(currency, 1, null, "Quest", "quest", "q1"), null));
    }

    [Theory]
    [InlineData(false, "RegisterAsNew(rare)")]
    [InlineData(true, "")]
    public async Task A_granted_chest_is_marked_new_unless_it_is_new_already(bool alreadyNew, string marked)
    {
        _alreadyNew = alreadyNew;

        await Grant("rare_chest");

        // The credit is checked in both cases: a chest that is new already still adds 1 to its
        // count, and just the mark is left out.
        Assert.Equal(1, _device.Resolve<ICurrencyService>().Get("rare_chest"));
        Assert.Equal(marked, string.Join(" ", _news));
    }

    [Fact]
    public async Task Other_rewards_mark_nothing_new()
    {
        await Grant("wood");

        Assert.Empty(_news);
    }

    /// <summary>One chest, "rare", counted by "rare_chest"; the news record what is marked new.</summary>
    private sealed class Chests(List<string> news, Func<bool> alreadyNew) : Installer
    {
        public override void InstallBindings()
        {
            var staticModel = Fake.Of<IChestStaticModel>(("Id", "rare"), ("CurrencyType", "rare_chest"));
            var rare = Fake.Of<IChestController>(("Model", Fake.Of<IChestModel>(("StaticModel", staticModel))));
            // FindFirst runs the caller's own predicate on the one chest, so a currency that
            // matches no chest, such as wood, gets null instead of a chest it did not ask for.
            Container.BindInstance(Fake.Of<IChestsSystem>(("FindFirst",
                new Fake.Answer(a => ((Func<IChestController, bool>)a[0]!)(rare) ? rare : null))));
            Container.BindInstance(CallLog.Create<INewsService>(news, log => log.Answers["IsNew"] = _ => alreadyNew()));
        }
    }
}
