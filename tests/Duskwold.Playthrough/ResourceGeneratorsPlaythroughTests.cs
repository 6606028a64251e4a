using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Playthrough;

/// <summary>Monster eyes refill batch by batch while the player is away, up to their capacity, and the timer of the
/// batch under way comes back with the save.</summary>
public sealed class ResourceGeneratorsPlaythroughTests
{
    [Fact]
    public void The_time_away_fills_whole_batches_up_to_the_capacity_and_the_batch_timer_survives_the_restart()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var currencies = tour.Game<ICurrencyService>()!;
        var eye = tour.Game<IResourceGeneratorsSystem>()!.GetResourceGenerator("monster_eye")!;
        currencies.Subtract("monster_eye", currencies.Get("monster_eye"));
        tour.Step(60);
        var before = currencies.Get("monster_eye");
        var batch = eye.TotalTimeUnscaled;
        Assert.True(before < eye.MaxAmount);

        // a batch and a half away: one batch credited, the next half run down
        tour.Restart(TimeSpan.FromSeconds(batch * 1.5));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city again");
        currencies = tour.Game<ICurrencyService>()!;
        eye = tour.Game<IResourceGeneratorsSystem>()!.GetResourceGenerator("monster_eye")!;
        Assert.Equal(before + eye.ProducedAmount, currencies.Get("monster_eye"));
        Assert.InRange(eye.RemainingTimeUnscaled, batch * 0.4f, batch * 0.55f);

        // a week away: the capacity and no more, the timer full
        tour.Restart(TimeSpan.FromDays(7));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city a week later");
        currencies = tour.Game<ICurrencyService>()!;
        eye = tour.Game<IResourceGeneratorsSystem>()!.GetResourceGenerator("monster_eye")!;
        Assert.Equal(eye.MaxAmount, currencies.Get("monster_eye"));
        Assert.Equal(eye.TotalTimeUnscaled, eye.RemainingTimeUnscaled, 1);
    }
}
