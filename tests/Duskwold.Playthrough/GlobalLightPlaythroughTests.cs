using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Playthrough;

/// <summary>The world's light outlives the game scene: a weather's dimming must not follow the player to the next city.</summary>
public sealed class GlobalLightPlaythroughTests
{
    [Fact]
    public void Leaving_a_city_in_the_rain_leaves_the_next_city_at_full_light()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var light = tour.Loop.World.Light;
        tour.OnMainThread(() => tour.Game<IClimateEffectsService>()!.Play("RAIN"));
        tour.StepUntil(() => light.Intensity < 0.85f, maxFrames: 900, what: "the rain dimming the light");

        tour.StartTravel("CITY_50", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the festival town");
        tour.Step(6 * 60);
        Assert.Equal(1f, light.Intensity, 2);
    }
}
