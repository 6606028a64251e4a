/*
 * Runs city entries without a window and measures the cinematic played over each: its length in
 * frames, how often it starts, and the state of screen and camera. PlayThrough does the shared
 * work: it waits for a given cinematic id, then steps a fixed number of frames while a callback
 * may inspect or tap. Between them the tests check that the overlay clears, the camera ends at the
 * city's opening zoom and the main menu returns.
 */
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Cinematics;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>Each city entry fades the city in with its cinematic; taps wait for it, then work.</summary>
public sealed class EntryCinematicPlaythroughTests
{
    /// <summary>Steps until the cinematic of that id has played, and counts the frames it played and how often it started.</summary>
    private static (int Frames, int Starts) PlayThrough(CityTour tour, string id, Action<int>? eachFrame = null)
    {
        // Asks for the service afresh on each call, because it may not exist yet when the wait
        // begins; the wait treats a missing one as not started.
        var cinematics = () => tour.Game<ICinematicService>();
        tour.StepUntil(() => cinematics()?.TryGetCurrentCinematicId(out var current) == true && current == id, what: id + " starting");
        var frames = 0;
        // The wait above has already seen the first start, so the count begins at 1 and only a gap
        // followed by the same id adds to it.
        var starts = 1;
        var playing = true;
        // 900 frames are 15 s at 60 a second, well past the 4 s and 5.5 s entries, so a replay
        // soon after the end is counted too.
        for (var i = 0; i < 900; i++)
        {
            // The callback gets the number of playing frames counted so far, before the next step.
            // After the end that number stands still and is passed again on each remaining frame,
            // so callers pick numbers well below the total to be called once.
            eachFrame?.Invoke(frames);
            tour.Step();
            var now = cinematics()!.TryGetCurrentCinematicId(out var current) && current == id;
            if (now && !playing) starts++;
            if (now) frames++;
            playing = now;
        }
        return (frames, starts);
    }

    [Fact]
    public void Entering_the_village_fades_it_in_once_with_its_title_refusing_taps_until_it_ends()
    {
        using var tour = new CityTour(window: false);
        // Set at the end of the frame 30 checks; asserting it later shows that they ran and were
        // not skipped.
        var tappedWhilePlaying = false;
        var (frames, starts) = PlayThrough(tour, EnterVillageCinematic.ID, frame =>
        {
            if (frame != 30) return;
            // Half a second in: the overlay is still dark, the main screen's buttons are away, and a tap on the
            // world under the overlay opens nothing.
            Assert.InRange(tour.Game<DuskwoldUISystem>()!.BlackOverlay!.CurrentAlpha, 0.6f, 0.95f);
            Assert.Null(tour.TryFind(MainScreensBuilder.BurgerButtonName));
            var screen = tour.Loop.Ui.Screen.SafeScreenRect;
            tour.TapAt(new System.Numerics.Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f));
            tappedWhilePlaying = true;
        });

        Assert.True(tappedWhilePlaying);
        Assert.Equal(1, starts);
        Assert.InRange(frames, 235, 245); // 4 s at 60 frames a second
        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.Null(ui.TopmostMenu);
        Assert.Equal(0f, ui.BlackOverlay!.CurrentAlpha);
        Assert.False(ui.BlackOverlay.CatchesTouches);
        var title = ui.VillageTitleWidget!;
        Assert.Equal("Dusk Hollow", title.Title);
        Assert.Equal("Village 1", title.Number);
        Assert.False(title.IsShowing);

        // The camera came in from the farthest zoom to the city's opening one.
        var view = (IDuskwoldCityView)tour.Game<ICitySystem>()!.CurrentLoadedCity!.View!;
        var camera = tour.Game<ICameraService>()!;
        // Compared to two decimals, after converting the view's zoom to the same factor the camera
        // reports.
        Assert.Equal(camera.ConvertToZoomFactor(view.InitialZoom), camera.ZoomFactor, 2);

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == "BURGER", what: "the burger menu opening after the cinematic");
    }

    [Fact]
    public void Travelling_to_the_event_city_plays_its_own_entry_along_the_camera_path()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        // The journey's task is discarded and not awaited, so the test goes on to step the frames
        // in which the journey and its entry play.
        tour.OnMainThread(() => _ = tour.Game<ITravelService>()!.Travel("CITY_50", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token));

        var (frames, starts) = PlayThrough(tour, EnterEventVillageCinematic.ID);

        Assert.Equal(1, starts);
        // 5.5 s at 60 frames a second is 330, with 5 frames allowed either way.
        Assert.InRange(frames, 325, 335); // 5.5 s
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.Equal(0f, ui.BlackOverlay!.CurrentAlpha);
        var view = (IDuskwoldEventCityView)tour.Game<ICitySystem>()!.CurrentLoadedCity!.View!;
        var camera = tour.Game<ICameraService>()!;
        Assert.Equal(camera.ConvertToZoomFactor(view.InitialZoom), camera.ZoomFactor, 2);
    }

    [Fact]
    public void The_main_screen_is_away_while_the_entry_plays_and_back_when_it_ends()
    {
        using var tour = new CityTour(window: false);
        var ui = () => tour.Game<DuskwoldUISystem>()!;
        var shownWhilePlaying = new List<bool>();
        PlayThrough(tour, EnterVillageCinematic.ID, frame =>
        {
            // Samples at 0.5 s, 2 s and about 3.3 s, all inside the 4 s entry; the count of three
            // checked below proves that each was taken once.
            if (frame is 30 or 120 or 200) shownWhilePlaying.Add(ui().MainMenu!.IsVisible);
        });

        Assert.Equal(3, shownWhilePlaying.Count);
        Assert.DoesNotContain(true, shownWhilePlaying);
        Assert.True(ui().MainMenu!.IsVisible, "the main menu shows again once the entry has ended");
    }
}
