/*
 * Drives the real game through taps and saves pictures along the way, so a test fails when an
 * expected screen never comes up or a picture cannot be written. Each test starts its own windowed
 * tour and disposes it at the end, so none relies on progress made by another. They share just the
 * output folder, where differing file names keep the pictures apart. Before a picture, the code
 * waits for a condition in the game and then usually runs some extra frames.
 */
namespace Duskwold.Playthrough;

/// <summary>The event menu and its premium pass popup in the window at 540 × 960, kept in the folder DUSKWOLD_SCREENSHOTS names ("event" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class EventScreenshotTests
{
    [ScreenshotFact]
    public void The_event_board_shows_a_claimed_and_a_claimable_step()
    {
        var folder = ScreenshotFolder.Of("event");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        void Shot(string name) => Assert.True(tour.Screenshot(Path.Combine(folder, name), out var error), error);
        // A score of 120 reaches the first two free goals but not the third, so claiming step 1
        // below still leaves step 2 claimable for the second picture.
        EventPlaythroughTests.OpenTheEvent(tour, 120);
        Shot("00-board.png");
        tour.Tap(EventPlaythroughTests.FirstFree);
        // The claim button disappearing is the sign that the step was taken; the second picture
        // needs this to show a claimed step beside a claimable one.
        tour.StepUntil(() => tour.TryFind(EventPlaythroughTests.FirstFree) == null, 600, "the first step taken");
        tour.Step(90);
        Shot("01-claimed-and-claimable.png");
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Events.Views.RotatingEventsMenu.PremiumButtonName), 600, "the pass button");
        tour.Tap(Duskwold.UI.Screens.Events.Views.RotatingEventsMenu.PremiumButtonName);
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Events.Views.PremiumPassPopup.PurchaseButtonName), 300, "the premium pass popup");
        tour.Step(30);
        Shot("01b-premium-pass.png");
        // Two steps back are needed: the first leaves the popup for the event menu, the second
        // leaves the menu for the village. Waiting for the pass button in between keeps the second
        // from coming too early.
        tour.Back();
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Events.Views.RotatingEventsMenu.PremiumButtonName), 300, "the event menu again");
        tour.Back();
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Events.Views.RotatingEventHeaderEntry.ButtonName), 300, "the village's event button");
        tour.Step(30);
        Shot("02-village-event-button.png");
    }

    [ScreenshotFact]
    public void A_player_without_a_nick_is_asked_for_one_at_the_event_door()
    {
        var folder = ScreenshotFolder.Of("event");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        EventJourneyPlaythroughTests.ReachTheEventButton(tour);
        EventJourneyPlaythroughTests.OpenTheEventMenu(tour);
        tour.Tap(Duskwold.UI.Screens.Events.Views.RotatingEventsMenu.EnterButtonName);
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Rankings.Views.RankingNoticePopup.AcceptButtonName), 300, "the nick notice");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "04-nick-required.png"), out var error), error);
    }

    [ScreenshotFact]
    public void The_event_chest_building_shows_its_chests_and_artifacts()
    {
        var folder = ScreenshotFolder.Of("event");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village");
        tour.StartTravel("CITY_50", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "the event city");
        // the chest building's monster, risen, with a line in its bubble
        var gacha = tour.Game<Duskwold.Modules.Buildings.Domain.IBuildingsSystem>()!.Buildings
            .Single(b => b.StaticModel.Type == Duskwold.Modules.Buildings.Domain.eBuildingType.Gacha).View as Duskwold.Modules.Buildings.Domain.IGachaBuildingView;
        tour.OnMainThread(() =>
        {
            tour.Game<Duskwold.Modules.Camera.Domain.ICameraService>()!.CenterOn(gacha!.FocusPoint.Position, 0.3f, 0f, 0f);
            gacha.ShowMonster();
        });
        tour.Step(60);
        // The line is asked for 60 frames after the monster is shown, and the picture follows 120
        // frames later.
        tour.OnMainThread(() => gacha!.TryDisplayRandomMessage());
        tour.Step(120);
        // Despite its name, monster holds the screenshot's error text, which becomes the
        // assertion's message.
        Assert.True(tour.Screenshot(Path.Combine(folder, "02-monster.png"), out var monster), monster);
        var ui = tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!;
        tour.OnMainThread(() => ui.GetMenuController<Duskwold.UI.Screens.Events.Views.RotatingEventSpinMenuController>()!.ShowMenu());
        // Being topmost is not enough: the menu must also have finished its transition, or the
        // picture could catch it half open.
        tour.StepUntil(() => ui.TopmostMenu is { MenuId: Duskwold.UI.Screens.Events.Views.RotatingEventSpinMenu.Id, IsTransitioning: false }, 300, "the event chests");
        tour.Step(60);
        Assert.True(tour.Screenshot(Path.Combine(folder, "03-spin.png"), out var error), error);
    }
}
