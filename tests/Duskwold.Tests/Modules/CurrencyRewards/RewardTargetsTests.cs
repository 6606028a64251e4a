/*
 * Checks which target the rewards pick for a currency and whether the header's bar is made to show
 * it during a grant. InitializeAsync builds a server and a device with a monster eye row, and the
 * nested Hud installer binds a bar that records into _bar and witch screens that report
 * _footerEyes. The single test sets _footerEyes, looks up the target, grants 5 units and compares
 * both the recorded calls and the target.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.CurrencyRewards;

/// <summary>Where a reward lands: monster eyes on the footer's display of them while it shows, every other reward on
/// the header's bar, which shows its currency by force while it flies.</summary>
public sealed class RewardTargetsTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;
    private readonly List<string> _bar = [];
    private SceneObject? _footerEyes;

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        // The footer's eyes are passed as a delegate because the test assigns them after the
        // device exists; passing the field's value would hand over null.
        _device = RewardsDevice.Start(_server, new PurchaseWorld.Saves(), new PurchaseWorld.Popups(), [], new Hud(_bar, () => _footerEyes));
        _device.Resolve<DuskwoldGameStaticModel>().resources["monster_eye"] = CurrencyWorld.Row("monster_eye", 3, castle: true);
        _device.Resolve<ICurrencyService>().Initialize();
    }

    public async Task DisposeAsync()
    {
        _device.Dispose();
        await _server.DisposeAsync();
    }

    [Theory]
    [InlineData("monster_eye", true, "")]
    [InlineData("monster_eye", false, "ShowCurrencyForced(monster_eye)")]
    [InlineData("wood", true, "ShowCurrencyForced(wood)")]
    public async Task Monster_eyes_fly_to_the_footer_while_it_shows_them_and_leave_the_header_bar_as_it_is(string currency, bool footerShown,
        string forced)
    {
        // The footer counts as showing when this object exists, so null is the hidden case, in
        // which monster eyes fall back to the header's bar.
        _footerEyes = footerShown ? SceneObject.CreateRect("FooterMonsterEyes") : null;
        var target = _device.Resolve<ICurrencyRewardTargetsService>().FindTargetForCurrency(currency);

        Assert.True(await _device.Resolve<CurrencyRewardUseCases>().GiveRewardSimulatePremium(
            new CurrencyRewardCreateInfo(currency, 5, null, "Quest", "quest", "q1"), null));

        // Other calls on the bar are ignored, and joining the rest lets an empty text stand for no
        // forced display.
        Assert.Equal(forced, string.Join(" ", _bar.Where(call => call.StartsWith("Show", StringComparison.Ordinal))));
        // True is expected for one row alone, monster eyes with the footer shown; wood must miss
        // the footer even while the footer is there.
        Assert.Equal(footerShown && currency == "monster_eye", target is Duskwold.Modules.CurrencyRewards.Services.CurrencyRewardUiTarget { SceneObject: var landing } && landing == _footerEyes);
    }

    /// <summary>The header's bar, recording what it is asked to show; the witch's screens with the footer's eyes when shown.</summary>
    private sealed class Hud(List<string> bar, Func<SceneObject?> footerEyes) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(CallLog.Create<ICurrencyRewardsBar>(bar));
            Container.BindInstance(Fake.Of<IWitchScreens>(("MonsterEyesTarget", new Fake.Answer(_ => footerEyes()))));
        }
    }
}
