namespace Duskwold.Playthrough;

/// <summary>The event menu in the window at 540 × 960, kept in the folder DUSKWOLD_SCREENSHOTS names ("event" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class EventScreenshotTests
{
    [ScreenshotFact]
    public void The_event_board_shows_a_claimed_and_a_claimable_step()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")!, "event");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        void Shot(string name) => Assert.True(tour.Screenshot(Path.Combine(folder, name), out var error), error);
        EventPlaythroughTests.OpenTheEvent(tour, 120);
        Shot("00-board.png");
        tour.Tap(EventPlaythroughTests.FirstFree);
        tour.StepUntil(() => tour.TryFind(EventPlaythroughTests.FirstFree) == null, 600, "the first step taken");
        tour.Step(90);
        Shot("01-claimed-and-claimable.png");
        tour.Back();
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Main.Installer.MainScreensBuilder.RotatingEventButtonName), 300, "the village's event button");
        tour.Step(30);
        Shot("02-village-event-button.png");
    }
}
