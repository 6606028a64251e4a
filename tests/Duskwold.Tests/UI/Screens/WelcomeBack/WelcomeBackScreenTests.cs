using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.WelcomeBack.Installer;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Tests.UI.Screens.WelcomeBack;

/// <summary>
/// The welcome-back screen alone over an absence the test makes: its rows fill, after the raids the raiders' panel
/// opens on their nicks and faces, and the claim answers once after the screen has hidden.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class WelcomeBackScreenTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly ScreenFixture _screen = new();
    private bool _banner;

    public WelcomeBackScreenTests() =>
        _screen.Show(new WelcomeBackScreenInstaller(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            // no storage box is a currency here, so the box for sale never counts as all owned
            c.BindInstance(CallLog.Create<ICurrencyService>(_journal, log => log.Answers["IsCurrency"] = a =>
            {
                a[1] = false;
                return false;
            })).AsSingle();
            c.BindInstance(CallLog.Create<IArtifactsUIService>(_journal, log => log.Answers[nameof(IArtifactsUIService.HasArtifact)] = a => _banner && (string)a[0]! == "INVIGORATING_BANNER")).AsSingle();
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        });

    public void Dispose() => _screen.Dispose();

    private static WelcomeUIModel Absence(params AttackerData[] raiders) => Absence(false, raiders);

    private static WelcomeUIModel Absence(bool eventCity, AttackerData[] raiders) => new(
        new AwaySimulationResult(
            new AwayProductionSimulationResult(new Dictionary<string, double> { ["wood"] = 800, ["food"] = 300 }, new Dictionary<string, double>()),
            new AttacksSimulationResult(raiders.Select(r => new AttackSimulationResult(r, new Dictionary<string, double> { ["wood"] = 100 })).ToList()),
            new Dictionary<string, double>(), new Dictionary<string, double>(), 3 * 3600, 3 * 3600),
        _ => 0, () => 6 * 3600, eventCity);

    [Fact]
    public void After_raids_the_bars_end_on_the_net_amounts_and_the_raiders_panel_opens_on_each_raider_once()
    {
        var answers = new List<bool>();
        var controller = _screen.Controller<WelcomeBackMenuController>();
        controller.Show(Absence(new("Rook", "avatar_knight"), new("Ash", "avatar_witch"), new("Rook", "avatar_knight")), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);

        _screen.StepUntil(() => controller.Rows.All(r => !_screen.Engine.Tweens.IsTweening(r)) && !_screen.Engine.Tweens.IsTweening(menu), "the bars and the panel");
        Assert.Equal([500d, 300d], controller.Rows.Select(r => r.DisplayedAmount));
        Assert.Equal(0.375f, controller.Rows[0].Red, 3);
        Assert.Equal(WelcomeBackMenu.RaidersHeight, menu.RaidersPanelHeight, 2);
        Assert.Equal("Raiders came 3 times", VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.RaidersPanelName, "Title").Text);
        Assert.Equal(["Rook", "Ash"], new[] { 0, 1 }.Select(i => VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.RaiderNamePrefix + i, "Nick").Text));
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaiderNamePrefix + 2));

        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        _screen.StepUntil(() => answers.Count > 0, "the screen answering");
        _screen.Step(30);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void Without_raids_the_panel_stays_closed()
    {
        var controller = _screen.Controller<WelcomeBackMenuController>();
        controller.Show(Absence(), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        _screen.Advance(WelcomeResourceRow.AddSeconds + 1);

        Assert.Equal([800d, 300d], controller.Rows.Select(r => r.DisplayedAmount));
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);
        Assert.Equal(0f, menu.RaidersPanelHeight);
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaidersPanelName));
    }

    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    public void The_storage_box_shows_outside_the_event_city_and_the_event_s_limit_inside_it_until_the_banner_is_owned(bool eventCity, bool banner,
        bool storageBox, bool eventPanel)
    {
        _banner = banner;
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(eventCity, []), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");

        Assert.Equal(storageBox, _screen.TryFind("StorageBox") != null);
        Assert.Equal(eventPanel, _screen.TryFind(WelcomeBackMenu.EventPanelName) != null);
        if (eventPanel)
            Assert.StartsWith("Here the buildings stop after 6 hours away.", VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.EventPanelName, "Text").Text);
    }
}
