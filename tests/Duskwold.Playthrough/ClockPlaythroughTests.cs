using Duskwold.Game.Away.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Server.Clock;
using Duskwold.Server.Save;

namespace Duskwold.Playthrough;

/// <summary>The harness's clock: the device and its embedded server see hours pass, across a restart and while playing.</summary>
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

    /// <summary>A player sets the device's clock back two hours between two runs, plays, then puts the clock right (or a
    /// day further on): what was played with the clock behind is what the next run shows.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(26)]
    public void Progress_made_while_the_clock_was_set_back_survives_putting_it_right(int hoursOn)
    {
        const string cottage = "C01_HOUSE_01";
        using var player = new VillagePlayer();
        Play(player, "boot into the first city");
        player.Quit();
        player.Device.Clock.SetBack(TimeSpan.FromHours(2));

        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "the run with the clock behind");
        Play(player, "level a house and see a villager come out");
        var level = player.Game.Game<IBuildingsSystem>()!.Find(cottage)!.Model.Level;
        player.Quit();
        player.StayAway(TimeSpan.FromHours(hoursOn));
        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "the run with the clock put right");

        Assert.Equal(level, player.Game.Game<IBuildingsSystem>()!.Find(cottage)!.Model.Level);
    }

    /// <summary>A player sets the clock back two hours, plays a while, then puts it right: the next start counts the time
    /// away from the latest time the game saw, not from the last save's stamp, which is two hours behind.</summary>
    [Fact]
    public void Putting_a_clock_right_that_was_set_back_credits_no_time_away_for_the_hours_it_was_behind()
    {
        using var player = new VillagePlayer();
        Play(player, "boot into the first city");
        player.Quit();
        player.Device.Clock.SetBack(TimeSpan.FromHours(2));
        player.Start();
        player.Game.StepUntil(() => Saving(player.Game), what: "the run with the clock behind");
        player.Game.AdvanceClocks(TimeSpan.FromMinutes(1));
        player.Quit();

        player.Device.Clock.Advance(TimeSpan.FromHours(2));
        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "the run with the clock put right");

        // the city's span, which the welcome back offers production for
        Assert.InRange(player.Game.Game<AwayGameUseCases>()!.SimulationResult!.RealTimeElapsed, 0, 10 * 60);
    }

    private static void Play(VillagePlayer player, string step) => FirstHourScript.Steps.Single(s => s.Name == step).Play(player);
}
