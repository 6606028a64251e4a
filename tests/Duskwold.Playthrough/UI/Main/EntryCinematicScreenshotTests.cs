/*
 * Photographs the village's and the event city's entries in a real window and checks by brightness
 * that each city comes into view. After a cinematic starts, the test moves through a list of frame
 * offsets, waiting the difference between neighbours and saving a picture at each. Saved pictures
 * are decoded again and one pixel is sampled. The journey to the event city starts only once the
 * first city is being played.
 */
using Duskwold.Engine.Assets;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Screens.Hud.Cinematics;
namespace Duskwold.Playthrough.UI.Main;

/// <summary>The village's entry cinematic in the window, frame by frame, kept in the folder DUSKWOLD_SCREENSHOTS
/// names ("entry" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class EntryCinematicScreenshotTests
{
    private static string Folder => ScreenshotFolder.Of("entry");

    [ScreenshotFact]
    public void The_village_fades_in_from_black_with_its_title_and_the_event_city_glides_into_view()
    {
        Directory.CreateDirectory(Folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.Game<ICinematicService>()?.TryGetCurrentCinematicId(out var id) == true && id == EnterVillageCinematic.ID,
            what: "the village's entry starting");
        var brightness = new List<float>();
        var at = 0;
        // Offsets count from the moment the entry was seen to start; 300 is 5 s, past the end of
        // the 4 s entry.
        foreach (var (frame, name) in new[] { (0, "0_start"), (30, "0_half"), (60, "1_one_second"), (100, "2_title"), (180, "3_three_seconds"), (300, "4_after") })
        {
            // The list holds offsets but Wait takes a duration: from 30 to 60 it waits 30 / 60.0 =
            // 0.5 s. The first offset is 0 and needs no wait.
            if (frame > at) tour.Wait((frame - at) / 60.0);
            at = frame;
            var path = Path.Combine(Folder, name + ".png");
            Assert.True(tour.Screenshot(path, out var error), error);
            var shot = PngCodec.Decode(File.ReadAllBytes(path));
            // A single pixel is judged, halfway across and 70% down: in a picture 1000 high, row
            // 700.
            var below = shot.GetPixel(shot.Width / 2, (int)(shot.Height * 0.7f));
            brightness.Add(below.R + below.G + below.B);
        }

        // The city comes out of the black: black at the start, lit at the end.
        Assert.True(brightness[0] < 0.05f, "the first frame is black: " + brightness[0]);
        Assert.True(brightness[^1] > 0.15f, "the last frame shows the city: " + brightness[^1]);

        // Then the journey to the event city, whose entry glides along its camera path.
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first city played");
        tour.OnMainThread(() => _ = tour.Game<ITravelService>()!.Travel("CITY_50", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token));
        tour.StepUntil(() => tour.Game<ICinematicService>()?.TryGetCurrentCinematicId(out var id) == true && id == EnterEventVillageCinematic.ID,
            what: "the event city's entry starting");
        // Offsets start again from the event entry's own beginning, so the first wait here is 30 /
        // 60.0 = 0.5 s.
        at = 0;
        foreach (var (frame, name) in new[] { (30, "event_0_start"), (150, "event_1_gliding"), (330, "event_2_end") })
        {
            tour.Wait((frame - at) / 60.0);
            at = frame;
            Assert.True(tour.Screenshot(Path.Combine(Folder, name + ".png"), out var error), error);
        }

        // Only the last of the three event pictures is judged, taken at 330 frames, or 5.5 s, when
        // that entry is due to end.
        var last = PngCodec.Decode(File.ReadAllBytes(Path.Combine(Folder, "event_2_end.png")));
        var end = last.GetPixel(last.Width / 2, (int)(last.Height * 0.7f));
        Assert.True(end.R + end.G + end.B > 0.15f, "the event city shows at the end: " + end);
    }
}
