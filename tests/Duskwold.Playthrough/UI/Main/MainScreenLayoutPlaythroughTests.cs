using Duskwold.UI.Screens.Events.Views;
using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Notifications;
namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// The village's main screen at its fullest: the week's event running, the notification strip with as many entries
/// as it shows (the visitor's bar among them), large amounts in the header. Nothing that leads to a feature lies
/// under another widget: each button answers a tap anywhere over the middle half of its body.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenLayoutPlaythroughTests
{
    [Fact]
    public void Every_button_of_the_fullest_main_screen_answers_over_its_middle()
    {
        using var tour = new CityTour(window: false);
        Fill(tour);

        var buttons = Buttons(tour);
        Assert.Contains(buttons, b => b.Handler.Name == RotatingEventHeaderEntry.ButtonName);
        Assert.Equal(5, buttons.Count(b => b.Handler.Name.StartsWith(NotificationsWidget.EntryPrefix, StringComparison.Ordinal)));
        var ui = tour.Loop.Ui;
        var covered = buttons.SelectMany(b => Core(b.Area).Where(p => VisibleElementSearch.ClickHandlerOf(ui.Raycast(p)) != b.Handler)
            .Select(p => $"{b.Handler.Name} under {ui.Raycast(p)?.Name ?? "nothing"} at {p}")).ToList();
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [ScreenshotFact]
    public void The_fullest_main_screen_is_drawn()
    {
        var folder = ScreenshotFolder.Of("main-screen");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        Fill(tour);
        Assert.True(tour.Screenshot(Path.Combine(folder, "fullest.png"), out var error), error);
    }

    /// <summary>The fourth village's level (the events open there), the event's button shown, five entries in the
    /// strip and the header's amounts in the millions.</summary>
    private static void Fill(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_SHOP"), what: "the village's main screen");
        tour.Game<Duskwold.Modules.Cities.Domain.IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4;
        tour.StepUntil(() => tour.CanTap(RotatingEventHeaderEntry.ButtonName), 600, "the week's event button");
        foreach (var currency in new[] { "wood", "gold", "food", "gems" })
            tour.Game<ICurrencyService>()!.Add(currency, 12_345_678);
        var notifications = tour.Game<INotificationsService>()!;
        notifications.NotifyWithTimeOut("bard", eNotificationType.VIP_ACTIVATED, 60f, () => 30f);
        foreach (var building in tour.Game<IBuildingsSystem>()!.Buildings.Take(2))
            notifications.Notify(building, eNotificationType.BUILDING_UPGRADED);
        notifications.Notify(tour.Game<ICastleSystem>()!.Rooms.First(), eNotificationType.CASTLEROOM_UPGRADED);
        foreach (var adventure in new[] { "first", "second" })
            notifications.Notify(adventure, eNotificationType.ADVENTURE_AVAILABLE);
        notifications.Notify("knight", eNotificationType.HERO_RESTING_FINISHED);
        var strip = (NotificationsWidget)tour.Game<DuskwoldUISystem>()!.NotificationsWidget!;
        tour.StepUntil(() => strip.EntriesShown == 5, 300, "the strip full");
        tour.Step(90);
    }

    /// <summary>Every shown button of the screen, once each, with its body: the button's own picture or its round
    /// face (a caption under a round button may reach under its neighbour's), else what of it takes a tap.</summary>
    private static List<(SceneObject Handler, RectangleF Area)> Buttons(CityTour tour) =>
        tour.Loop.Ui.VisibleElements
            .Where(e => e is { RaycastTarget: true, Interactable: true, ScreenRect.Width: > 0, ScreenRect.Height: > 0 })
            .Select(e => (Handler: VisibleElementSearch.ClickHandlerOf(e.Object), Element: e))
            .Where(e => e.Handler is not null)
            .GroupBy(e => e.Handler!)
            .Select(g => (g.Key, g.FirstOrDefault(e => e.Element.Object == g.Key || e.Element.Object == g.Key.FindChild("Face")).Element is { Object: not null } body
                ? body.ScreenRect
                : g.Select(e => e.Element.ScreenRect).Aggregate(RectangleF.Union)))
            .ToList();

    /// <summary>Points over the middle half of a button's body (its centre, its corners and the middles of its
    /// sides): a tap there is what the player means for the button, and nothing may take it.</summary>
    private static IEnumerable<Vector2> Core(RectangleF area) =>
        from x in new[] { 0.25f, 0.5f, 0.75f }
        from y in new[] { 0.25f, 0.5f, 0.75f }
        select new Vector2(area.X + area.Width * x, area.Y + area.Height * y);
}
