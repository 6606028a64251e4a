using System.Numerics;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Main.Notifications;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// The notification strip down the left of the first village: four buildings finished make one entry that says what
/// they are and how many, one answer clears them all, and a building's panel that would stand under the strip's
/// entries stands right of them.
/// </summary>
public sealed class NotificationStripPlaythroughTests
{
    private const string Built = NotificationsWidget.EntryPrefix + nameof(eNotificationType.BUILDING_UPGRADED);

    [Fact]
    public void Notices_of_one_kind_make_one_named_entry_one_answer_clears_and_the_buildings_panels_stand_clear_of()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("HeroesButton"), what: "the village's main screen");
        var notifications = tour.Game<INotificationsService>()!;
        var strip = (NotificationsWidget)tour.Game<DuskwoldUISystem>()!.NotificationsWidget!;
        var buildings = tour.Game<IBuildingsSystem>()!.Buildings.Take(4).ToList();
        void FourBuilt()
        {
            foreach (var building in buildings)
                notifications.Notify(building, eNotificationType.BUILDING_UPGRADED);
            tour.Step(5);
        }

        FourBuilt();
        Assert.Equal(1, strip.EntriesShown);
        Assert.Equal(["4", "Built"], tour.TextsWithin(Built));

        // its popup shows the newest (the first of those raised in one second) and says how many wait; its Accept
        // answers for them all
        tour.Tap(Built);
        var popup = (NotificationPopup)tour.Game<DuskwoldUISystem>()!.GetMenuController<NotificationPopupController>()!.View;
        tour.StepUntil(() => tour.CanTap(NotificationContentState.AcceptButtonName), maxFrames: 60, what: "the buildings' popup");
        Assert.Equal("A building reached its new tier.\n4 of them are waiting.", popup.MessageLabel!.Value);
        Assert.Equal(tour.Game<IBuildingsUIModelsService>()!.GetUniqueBuildingNameLocalized(buildings[0].StaticModel.Id), popup.Current!.NameLabel!.Value);
        tour.Tap(NotificationContentState.AcceptButtonName);
        tour.Step(30);
        Assert.Empty(notifications.Notifications);
        Assert.Equal(0, strip.EntriesShown);

        // with notices of three kinds the strip reaches down the window; the cottage brought to stand just right of and
        // below its last entry: its panel, above the cottage, would run under the entries, and stands right of them
        FourBuilt();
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
