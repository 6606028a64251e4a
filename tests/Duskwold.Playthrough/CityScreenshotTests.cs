/*
 * Makes one tour through four cities in a single game, so each journey starts where the last one
 * ended. In each city the clock is forced to two hours in turn, and each picture is read back from
 * its file to prove the frame was not left empty.
 */
using Duskwold.Engine.Assets;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Playthrough;

/// <summary>Every city of the first content set in the window, by day and by night, kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("cities" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class CityScreenshotTests
{
    private static string Folder => ScreenshotFolder.Of("cities");

    [ScreenshotFact]
    public void Each_city_is_drawn_by_day_and_by_night()
    {
        Directory.CreateDirectory(Folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var origin = "CITY_01";
        foreach (var city in new[] { "CITY_01", "CITY_02", "CITY_03", "CITY_50" })
        {
            // The tour already stands in the first city, so only the later ones need a journey;
            // origin then moves on, since StartTravel also takes the city being left.
            if (city != origin)
            {
                tour.StartTravel(city, origin);
                tour.StepUntil(() => tour.IsPlayingIn(city), what: "arriving in " + city);
                origin = city;
            }
            var clock = tour.Game<IDayNightCycleService>()!;
            foreach (var (hour, name) in new[] { (12, "day"), (23, "night") })
            {
                clock.SetForcedHour(hour);
                tour.Step(150); // villagers come out, the weather's light settles
                var path = Path.Combine(Folder, $"{city}_{name}.png");
                Assert.True(tour.Screenshot(path, out var error), error);
                var shot = PngCodec.Decode(File.ReadAllBytes(path));
                var centre = shot.GetPixel(shot.Width / 2, shot.Height / 2);
                // The middle must be opaque and not near black: channels of 0.04 each sum to 0.12
                // and fail, 0.06 each sum to 0.18 and pass, which leaves room for a dark night.
                Assert.True(centre.A > 0.99f && centre.R + centre.G + centre.B > 0.15f, $"{city} {name}: the middle of the screen is {centre}");
            }
            clock.ClearForcedHour();
        }
    }
}
