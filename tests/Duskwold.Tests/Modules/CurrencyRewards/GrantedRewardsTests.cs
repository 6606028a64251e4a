/*
 * Grants rewards through CurrencyRewardUseCases and checks their side effects: the news told of a
 * chest, and the place a flight lands. InitializeAsync starts the server and the device, adds the
 * chest and monster eye rows and initializes the currencies again. The nested Hud installer binds
 * fakes that read and write this test object's own fields, so a test sets _alreadyNew or
 * _footerEyes, grants, and then reads _news or _bar.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.CurrencyRewards;

/// <summary>What a granted reward does beside its credit: a chest is marked new for the chest screens, once; monster
/// eyes land on the footer's display of them while it shows, every other reward on the header's bar, which shows its
/// currency by force while it flies.</summary>
public sealed class GrantedRewardsTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;
    private readonly List<string> _news = [];
    private readonly List<string> _bar = [];
    private bool _alreadyNew;
    private SceneObject? _footerEyes;

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        // Hud receives the test itself and not its current values, because _alreadyNew and
        // _footerEyes are set later, by each test.
        _device = RewardsDevice.Start(_server, new PurchaseWorld.Saves(), new PurchaseWorld.Popups(), [], new Hud(this));
        var resources = _device.Resolve<DuskwoldGameStaticModel>().resources;
        resources["rare_chest"] = CurrencyWorld.Row("rare_chest", 3, castle: true);
        resources["monster_eye"] = CurrencyWorld.Row("monster_eye", 4, castle: true);
        // The first Initialize ran inside RewardsDevice.Start, before these two rows were in the
        // table, so it is repeated for them to be counted.
        _device.Resolve<ICurrencyService>().Initialize();
    }

    public async Task DisposeAsync()
    {
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private async Task Grant(string currency, double amount = 1) =>
        Assert.True(await _device.Resolve<CurrencyRewardUseCases>().GiveRewardSimulatePremium(
            new CurrencyRewardCreateInfo(currency, amount, null, "Quest", "quest", "q1"), null));

    /// <summary>
    /// Wood covers a currency that belongs to no chest: the chest lookup gives null and nothing is
    /// marked, although the 1 wood is credited like the others.
    /// </summary>
    [Theory]
    [InlineData("rare_chest", false, "RegisterAsNew(rare)")]
    [InlineData("rare_chest", true, "")]
    [InlineData("wood", false, "")]
    public async Task A_granted_chest_is_marked_new_unless_it_is_new_already(string currency, bool alreadyNew, string marked)
    {
        _alreadyNew = alreadyNew;

        await Grant(currency);

        Assert.Equal(1, _device.Resolve<ICurrencyService>().Get(currency));
        Assert.Equal(marked, string.Join(" ", _news));
    }

    [Theory]
    [InlineData("monster_eye", true, "")]
    [InlineData("monster_eye", false, "ShowCurrencyForced(monster_eye)")]
    [InlineData("wood", true, "ShowCurrencyForced(wood)")]
    public async Task Monster_eyes_fly_to_the_footer_while_it_shows_them_and_leave_the_header_bar_as_it_is(string currency, bool footerShown,
        string forced)
    {
        // Has to be set before both the target lookup and the grant, since each depends on whether
        // the footer shows its eyes at that moment.
        _footerEyes = footerShown ? SceneObject.CreateRect("FooterMonsterEyes") : null;
        var target = _device.Resolve<ICurrencyRewardTargetsService>().FindTargetForCurrency(currency);

        await Grant(currency, 5);

        // The bar records its other calls too, so the list is narrowed to those starting with
        // "Show"; an empty text means the bar was not forced to show anything.
        Assert.Equal(forced, string.Join(" ", _bar.Where(call => call.StartsWith("Show", StringComparison.Ordinal))));
        // The pattern requires a target on a UI object before comparing it, so a null target or
        // one of another type counts as not landing on the footer.
        var landsOnTheFooter = target is CurrencyRewardUiTarget { SceneObject: var landing } && landing == _footerEyes;
        Assert.Equal(footerShown && currency == "monster_eye", landsOnTheFooter);
    }

    /// <summary>One chest, "rare", counted by "rare_chest"; the news and the header's bar recording what they are told;
    /// the witch's screens with the footer's eyes while the test shows them.</summary>
    private sealed class Hud(GrantedRewardsTests test) : Installer
    {
        public override void InstallBindings()
        {
            var staticModel = Fake.Of<IChestStaticModel>(("Id", "rare"), ("CurrencyType", "rare_chest"));
            var rare = Fake.Of<IChestController>(("Model", Fake.Of<IChestModel>(("StaticModel", staticModel))));
            Container.BindInstance(Fake.Of<IChestsSystem>(("FindFirst",
                new Fake.Answer(a => ((Func<IChestController, bool>)a[0]!)(rare) ? rare : null))));
            Container.BindInstance(CallLog.Create<INewsService>(test._news, log => log.Answers["IsNew"] = _ => test._alreadyNew));
            Container.BindInstance(CallLog.Create<ICurrencyRewardsBar>(test._bar));
            // The answer is a function run at each read. A plain value would be taken while the
            // bindings are installed, when _footerEyes is still null.
            Container.BindInstance(Fake.Of<IWitchScreens>(("MonsterEyesTarget", new Fake.Answer(_ => test._footerEyes))));
        }
    }
}
