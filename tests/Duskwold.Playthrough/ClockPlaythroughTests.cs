using Duskwold.Game.Away.UseCases;
using Duskwold.Server.Clock;
using Duskwold.Server.Save;

namespace Duskwold.Playthrough;

/// <summary>The harness's clock: the device and its embedded server see hours pass, across a restart and while playing.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class ClockPlaythroughTests
{
    private static bool Saving(CityTour tour) => tour.Game<ISaveService>() is { IsSavingEnabled: true };

    [Fact]
    public void Hours_passed_between_two_runs_reach_the_server_the_device_and_the_time_away()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => Saving(tour), what: "the first run saving");
        var before = tour.Game<ServerTimeController>()!.GetServerTimestamp();

        tour.Restart(TimeSpan.FromHours(3));
        tour.StepUntil(() => Saving(tour), what: "the second run saving");

        // the login's reply carries the server's time: it has moved on by the three hours
        Assert.InRange(tour.Game<ServerTimeController>()!.GetServerTimestamp() - before, 3 * 3600, 3 * 3600 + 120);
        Assert.InRange(tour.Game<AwayGameUseCases>()!.SimulationResult!.RealTimeElapsed, 3 * 3600 - 5, 3 * 3600 + 120);
    }

    [Fact]
    public void Advancing_while_playing_moves_the_server_time_and_the_engine_time_together()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => Saving(tour), what: "the game saving");
        var server = tour.Game<ServerTimeController>()!;
        var (serverBefore, engineBefore) = (server.GetServerTimestamp(), tour.Loop.Time.UnscaledTime);
        var cap = tour.Loop.Time.MaximumDeltaTime;

        tour.AdvanceClocks(TimeSpan.FromHours(2));

        Assert.InRange(server.GetServerTimestamp() - serverBefore, 2 * 3600, 2 * 3600 + 60);
        Assert.Equal(2 * 3600, tour.Loop.Time.UnscaledTime - engineBefore, 3);
        Assert.Equal(cap, tour.Loop.Time.MaximumDeltaTime);
    }
}
