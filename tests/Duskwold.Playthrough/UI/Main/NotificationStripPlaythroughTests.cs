using System.Numerics;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Engine.Input;
using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// The notification strip down the left of the first village: each building finished has an entry of its own that
/// leads to it and is answered alone, points of one kind on the map make one entry that says how many, and a
/// building's panel that would stand under the strip's entries stands right of them.
/// </summary>
public sealed class NotificationStripPlaythroughTests
{
    private const string Adventures = NotificationsWidget.EntryPrefix + nameof(eNotificationType.ADVENTURE_AVAILABLE);

    private static string Built(IBuildingController building) =>
        NotificationsWidget.EntryPrefix + nameof(eNotificationType.BUILDING_UPGRADED) + "_" + building.StaticModel.Id;

    [Fact]
    public void Each_building_finished_has_its_own_entry_to_it_points_of_a_kind_make_one_and_the_buildings_panels_stand_clear_of()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_SHOP"), what: "the village's main screen");
        var notifications = tour.Game<INotificationsService>()!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        var strip = (NotificationsWidget)ui.NotificationsWidget!;
        var buildings = tour.Game<IBuildingsSystem>()!.Buildings.Take(3).ToList();
        foreach (var building in buildings)
            notifications.Notify(building, eNotificationType.BUILDING_UPGRADED);
        for (var i = 0; i < 3; i++)
            notifications.Notify(new object(), eNotificationType.ADVENTURE_AVAILABLE);
        tour.Step(5);

        // three buildings, three entries, none with a count; the three adventures, one entry that says three
        Assert.Equal(4, strip.EntriesShown);
        Assert.All(buildings, b => Assert.Equal(["Built"], tour.TextsWithin(Built(b))));
        Assert.Equal(["3", "Adventure"], tour.TextsWithin(Adventures));

        // the second building's entry opens its own popup, and its View leads to that building: only its notice goes
        var second = buildings[1];
        tour.Tap(Built(second));
        var popup = (NotificationPopup)ui.GetMenuController<NotificationPopupController>()!.View;
        tour.StepUntil(() => tour.CanTap(NotificationContentState.GoButtonPrefix + eNotificationType.BUILDING_UPGRADED), maxFrames: 60, what: "its popup");
        Assert.Equal("A building reached its new tier.", popup.MessageLabel!.Value);
        Assert.Equal(tour.Game<IBuildingsUIModelsService>()!.GetUniqueBuildingNameLocalized(second.StaticModel.Id), popup.Current!.NameLabel!.Value);
        tour.Tap(NotificationContentState.GoButtonPrefix + eNotificationType.BUILDING_UPGRADED);
        tour.StepUntil(() => ui.TopmostMenu is BuildingMenu && !ui.IsTransitioning, what: "the building's menu");
        Assert.Equal(second.StaticModel.Id, tour.Game<IBuildingsUIService>()!.StoredBuildingId);
        Assert.Equal([buildings[0], buildings[2]], notifications.Notifications.Where(n => n.NotificationType == eNotificationType.BUILDING_UPGRADED).Select(n => n.Source));
        tour.PressKey(Key.Escape);
        tour.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false } && strip.IsVisible, what: "back on the bare screen");
        Assert.Equal(3, strip.EntriesShown);

        // the first one's Accept answers for it alone
        tour.Tap(Built(buildings[0]));
        tour.StepUntil(() => tour.CanTap(NotificationContentState.AcceptButtonName), maxFrames: 60, what: "the first building's popup");
        tour.Tap(NotificationContentState.AcceptButtonName);
        tour.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false } && strip.EntriesShown == 2, what: "its entry gone");
        Assert.Equal(buildings[2], Assert.Single(notifications.Notifications, n => n.NotificationType == eNotificationType.BUILDING_UPGRADED).Source);
        notifications.DismissAll(_ => true);
        tour.Step(5);
        Assert.Equal(0, strip.EntriesShown);

        // with three entries the strip reaches down the window; the cottage brought to stand just right of and
        // below its last entry: its panel, above the cottage, would run under the entries, and stands right of them
        notifications.Notify(buildings[0], eNotificationType.BUILDING_UPGRADED);
        foreach (var kind in new[] { eNotificationType.ADVENTURE_AVAILABLE, eNotificationType.HERO_RESTING_FINISHED })
            notifications.Notify(new object(), kind);
        tour.Step(5);
        Assert.Equal(3, strip.EntriesShown);
        var cottage = tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.First(i => i.Building?.StaticModel.Id == "C01_HOUSE_01");
        var covered = strip.CoveredArea;
        var camera = tour.Loop.World.MainCamera;
        var pivot = cottage.Building!.View!.BuildJobPivot.Position;
        var wanted = new Vector2(covered.Right, covered.Bottom + 20f);
        var target = camera.Position + (pivot - camera.ScreenToGroundPoint(wanted));
        _ = tour.Game<ICameraService>()!.CenterOn(target with { Z = camera.Position.Z }, CancellationToken.None, 0f, Ease.Linear);
        tour.Step(10);
        Assert.True(Vector2.Distance(camera.WorldToScreen(pivot), wanted) < 2f, $"the cottage stands at {camera.WorldToScreen(pivot)}, not at {wanted}");
        Assert.True(cottage.IsShown && cottage.IsInView, $"the cottage's panel at {cottage.ScreenRect} is out of sight");
        Assert.False(cottage.ScreenRect.IntersectsWith(covered), $"the cottage's panel at {cottage.ScreenRect} runs under the strip at {covered}");
    }
}
