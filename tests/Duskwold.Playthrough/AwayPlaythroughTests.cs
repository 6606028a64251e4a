/*
 * Boots the program on a device's data folder and checks what the away simulation reports and what
 * closing the welcome-back menu does to the currencies. One test starts twice on the same folder
 * and reads the result from each game scene's container. The other starts once, swaps in a stub
 * menu and passes a hand-built result to the use case, so its amounts don't depend on real elapsed
 * time.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Game.Away.Domain;
using System.Reflection;
using Duskwold.Game.Away.UseCases;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Playthrough;

/// <summary>The time away as a returning player meets it: the whole program booted twice on one data folder.</summary>
public sealed class AwayPlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's saved
    /// game.
    /// </summary>
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Every_start_simulates_the_time_away_before_play_and_the_first_city_shows_no_welcome_back()
    {
        var first = _device.StartUntilSaved();
        var away = first.GameScene!.Resolve<AwayGameUseCases>();
        Assert.NotNull(away.SimulationResult);
        Assert.Equal(0, away.SimulationResult!.RealTimeElapsed);

        var second = _device.StartUntilSaved();
        var again = second.GameScene!.Resolve<AwayGameUseCases>();
        var result = again.SimulationResult!;
        Assert.InRange(result.RealTimeElapsed, 0, 3600);
        // the first city is level 1: the screen never shows there, so its production of the absence is not credited
        Assert.False(again.HasToShowWelcomeBackMenu(result));
        Assert.Null(again.CurrentModel);
        Assert.Same(result, second.GameScene.Resolve<IAwayGameService>().SimulationResult);
    }

    private sealed class WatchedVideo(bool watched) : IWelcomeBackMenu
    {
        public WelcomeUIModel? Shown { get; private set; }

        public void ShowMenu(WelcomeUIModel model, Action<bool> onComplete)
        {
            Shown = model;
            // Answers before ShowMenu returns, which lets the test check the outcome straight
            // after the call without stepping frames.
            onComplete(watched);
        }

        public SceneObject? FlightStart(SceneObject? previous) => null;
    }

    /// <summary>
    /// Wood nets 1000 - 200 - 150 stolen = 650, or 1300 when doubled; food nets 100 - 300 = -200 in
    /// both cases, so a loss is not doubled.
    /// </summary>
    [Theory]
    [InlineData(true, 1300)]
    [InlineData(false, 650)]
    public void Closing_the_welcome_back_credits_the_net_production_doubled_after_the_video_and_subtracts_losses_at_once(bool video, double wood)
    {
        var boot = _device.StartUntilSaved();
        var away = boot.GameScene!.Resolve<AwayGameUseCases>();
        var currencies = boot.GameScene.Resolve<ICurrencyService>();
        var menu = new WatchedVideo(video);
        // The field is found by its name, so renaming it compiles but fails here at run time.
        typeof(AwayGameUseCases).GetField("_menu", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(away, menu);
        // Added before the balances are read, so the 200 food lost has stock to come out of and
        // the top-up stays out of the comparison.
        currencies.Add("food", 500, false);
        var (woodBefore, foodBefore) = (currencies.Get("wood"), currencies.Get("food"));
        var result = new AwaySimulationResult(
            new AwayProductionSimulationResult(new Dictionary<string, double> { ["food"] = 100, ["wood"] = 1000 }, new Dictionary<string, double> { ["food"] = 300, ["wood"] = 200 }),
            new AttacksSimulationResult([new AttackSimulationResult(new AttackerData("raider", "avatar"), new Dictionary<string, double> { ["wood"] = 150 })]),
            new Dictionary<string, double>(), new Dictionary<string, double>(), 3600, 3600);
        var closed = false;

        away.ShowWelcomeBackMenu(result, () => closed = true);

        Assert.True(closed);
        Assert.Same(menu.Shown, away.CurrentModel);
        Assert.Equal(foodBefore - 200, currencies.Get("food"));
        Assert.Equal(woodBefore + wood, currencies.Get("wood"));
    }
}
