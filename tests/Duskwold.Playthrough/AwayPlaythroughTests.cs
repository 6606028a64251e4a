using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.UseCases;

namespace Duskwold.Playthrough;

/// <summary>The time away as a returning player meets it: the whole program booted twice on one data folder.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class AwayPlaythroughTests : IDisposable
{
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
}
