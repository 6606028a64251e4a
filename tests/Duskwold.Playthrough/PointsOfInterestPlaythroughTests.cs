using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough;

/// <summary>
/// An adventure by play: once the heroes are open, play puts the village's unique shrine on the map; the player taps
/// its marker, picks the warrior and the option he meets, sends him off and quits. The expedition ends while the
/// game is closed, a notification says so and leads back to the shrine on the map, and the claim pays through the
/// rewards menu, sends the warrior to rest and leaves the shrine done for good.
/// </summary>
public sealed class PointsOfInterestPlaythroughTests
{
    [Fact]
    public void An_adventure_comes_onto_the_map_is_sent_by_taps_ends_while_away_and_is_claimed()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var adventure = PointsOfInterestTour.PlayUntilAnAdventureComes(tour);
        var id = adventure.Model.StaticModel.Id;

        PointsOfInterestTour.Open(tour, id);
        Assert.Contains("No hero assigned", tour.TextsWithin(PointOfInterestPopup.HeroButtonName));
        // the header's bar: the gems first, then what the shrine's options could pay, each once
        Assert.Equal("gems", PointsOfInterestTour.Popup(tour).PreShow_GetRelevantCurrencies[0].CurrencyType);
        tour.StepUntil(() => ShownOnTheBar(tour).SequenceEqual(["food", "gems", "gold", "stone"]), 120, "every currency the shrine could pay on the header's bar");
        PointsOfInterestTour.PickTheWarriorAndAnOption(tour);
        // the chosen hero's values of what the options test, beside his name: his strength meets the guard's 4, his mysticism not the prayer's 3
        var heroes = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Attributes;
        Assert.Equal(["Strength", heroes.GetAttributeValueRounded(eHeroAttribute.Strength).ToString(CultureInfo.InvariantCulture),
                "Mysticism", heroes.GetAttributeValueRounded(eHeroAttribute.Mysticism).ToString(CultureInfo.InvariantCulture)],
            tour.TextsWithin(PointOfInterestPopup.HeroButtonName).Skip(1));
        Assert.Equal([true, false], PointsOfInterestTour.Popup(tour).Model!.HeroAttributes.Select(a => a.ReachesAnOption));
        // the option the warrior is too weak for is greyed and says how far he falls short: his value, then the minimum
        var options = PointsOfInterestTour.Popup(tour).Options;
        var weak = options.Single(o => o.SceneObject.ActiveSelf && !o.Model!.IsAvailable);
        var (attribute, has, needs) = (weak.Model!.AttributeNameLocalized, weak.Model.HeroAttribute, weak.Model.MinAttribute);
        Assert.True(has < needs);
        Assert.Contains($"{attribute} {has}/{needs}", tour.TextsWithin(PointOfInterestPopup.OptionButtonPrefix + options.IndexOf(weak)));
        PointsOfInterestTour.Start(tour, adventure);
        Assert.True(tour.Game<IHeroesSystem>()!.TryFindHeroAssignedTo(eHeroAssignment.Adventure, id, out _));

        // the player quits for two hours: the expedition ends while the game is closed
        tour.Restart(TimeSpan.FromHours(2));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village after two hours away");
        adventure = (IPointOfInterestAdventureController)tour.Game<IPointsOfInterestSystem>()!.Find(id)!;
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.Completed, 600, "the expedition done while away");
        Assert.Contains(tour.Game<INotificationsService>()!.Notifications, n => n.NotificationType == eNotificationType.ADVENTURE_COMPLETED);

        // the notification leads to the shrine: the map opens on its marker and the popup shows the claim
        PointsOfInterestTour.TapWhenShown(tour, NotificationsWidget.EntryPrefix + eNotificationType.ADVENTURE_COMPLETED);
        // its panel shows the hero back from the shrine; Claim leads there
        PointsOfInterestTour.TapWhenShown(tour, NotificationContentState.GoButtonPrefix + eNotificationType.ADVENTURE_COMPLETED);
        var notification = (NotificationPopup)MapTour.Ui(tour).GetMenuController<NotificationPopupController>()!.View;
        Assert.True(notification.Current!.HeroImage!.SceneObject.ActiveSelf, "the hero's portrait on the notification");
        tour.StepUntil(() => MapTour.Ui(tour).IsMenuOpened(PointOfInterestPopup.Id), 600, "the shrine's popup from its notification");
        Assert.False(MapTour.Ui(tour).IsMenuOpened(NotificationPopup.Id), "the notification's popup closed by the way there");
        Assert.True(MapTour.Ui(tour).IsMenuOpened(PrestigeMenu.Id), "the map under the popup");
        // under way, only the chosen option's currencies follow the gems
        string[] chosen = adventure.AdventureModel.SelectedOption == "ADV_OLD_SHRINE_PRAY" ? ["food", "gems"] : ["gems", "gold", "stone"];
        tour.StepUntil(() => ShownOnTheBar(tour).SequenceEqual(chosen), 120, "the chosen option's currencies on the header's bar");
        PointsOfInterestTour.TapWhenShown(tour, PointOfInterestPopup.ClaimButtonName);
        tour.StepUntil(() => MapTour.Ui(tour).IsMenuOpened(RewardsMenu.Id), 600, "the rewards menu");
        Assert.Equal((ePointOfInterestState.Inactive, 1), (adventure.Model.State, adventure.Model.TimesClaimed));
        Assert.True(tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Model.IsResting);
        // done once, the shrine never comes back
        tour.AdvanceClocks(TimeSpan.FromMinutes(10), frameSeconds: 0.5);
        Assert.Equal(ePointOfInterestState.Inactive, adventure.Model.State);
    }

    /// <summary>
    /// An expedition finished at once for gems: its gems button asks first, at the price of the time left, and a yes
    /// (confirmed) spends that price through the server and brings the hero back, the popup turning to the claim.
    /// </summary>
    [Fact]
    public void An_expedition_finished_for_gems_costs_the_price_of_its_time_left_and_turns_to_its_claim()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var adventure = PointsOfInterestTour.PlayUntilAnAdventureComes(tour);
        PointsOfInterestTour.Open(tour, adventure.Model.StaticModel.Id);
        PointsOfInterestTour.PickTheWarriorAndAnOption(tour);
        PointsOfInterestTour.Start(tour, adventure);
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");

        PointsOfInterestTour.TapWhenShown(tour, PointOfInterestPopup.AccelerateButtonName);
        PointsOfInterestTour.TapWhenShown(tour, SpendCurrencyPopup.SpendButtonName);
        var price = tour.Game<ITimeToGemsService>()!.GetGemsCost(adventure.AdventureModel.RemainingTime);
        Assert.True(price >= 1 && price <= gems, $"a price of {price} gems the player can pay out of {gems}");
        // the gems spend is confirmed once more, as every spend of gems is
        PointsOfInterestTour.TapWhenShown(tour, PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.Completed, 600, "the expedition finished for gems");
        Assert.InRange(gems - currencies.Get("gems"), 1, price);
        tour.StepUntil(() => tour.CanTap(PointOfInterestPopup.ClaimButtonName), 600, "the popup turned to its claim");
    }

    /// <summary>
    /// The main screen's shortcut: hidden while the points of interest are locked, it then leads to the first point on
    /// offer (the dungeon's first run, before the shrine in the configuration): a tap opens the map centred on its
    /// marker. While the warrior is away at the shrine it still leads to the dungeon; once he is back the shrine wins,
    /// whatever the order, and the shortcut leads to its claim.
    /// </summary>
    [Fact]
    public void The_main_screens_shortcut_leads_to_the_point_of_interest_that_wants_the_player()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        tour.StepUntil(() => tour.CanTap("FooterButton_PRESTIGE"), 300, "the main screen's footer");
        Assert.False(tour.CanTap(PoiMainMenuWidget.ButtonName), "the shortcut with the points of interest still locked");

        var adventure = PointsOfInterestTour.PlayUntilAnAdventureComes(tour);
        var shrine = adventure.Model.StaticModel.Id;
        var dungeon = tour.Game<IPointsOfInterestSystem>()!.Find(Dungeon)!;
        Assert.Equal(ePointOfInterestState.Active, dungeon.Model.State);
        ShortcutShows(tour, dungeon);

        // a tap opens the map centred on the dungeon's marker
        tour.Tap(PoiMainMenuWidget.ButtonName);
        MapCentredOn(tour, Dungeon);
        Assert.False(tour.CanTap(PoiMainMenuWidget.ButtonName), "the shortcut under the map");
        // each marker draws the pin its point's configuration names: the dungeon's door, the shrine's banner
        Assert.Equal(MapSpriteNames.PoiDungeon, tour.FindWithin(MapPointOfInterestMarker.ButtonPrefix + Dungeon, "Pin").Sprite);
        Assert.Equal(MapSpriteNames.PoiAdventure, tour.FindWithin(MapPointOfInterestMarker.ButtonPrefix + shrine, "Pin").Sprite);

        // the warrior goes to the shrine: the dungeon still waits, the expedition under way wants nothing of the player
        PointsOfInterestTour.TapTheMarker(tour, shrine);
        PointsOfInterestTour.PickTheWarriorAndAnOption(tour);
        PointsOfInterestTour.Start(tour, adventure);
        BackToTheMainScreen(tour);
        ShortcutShows(tour, dungeon);

        // back from the shrine, its claim wins over the dungeon before it in the configuration
        tour.AdvanceClocks(TimeSpan.FromHours(2), frameSeconds: 30);
        Assert.Equal((ePointOfInterestState.Completed, ePointOfInterestState.Active), (adventure.Model.State, dungeon.Model.State));
        ShortcutShows(tour, adventure);
        tour.Tap(PoiMainMenuWidget.ButtonName);
        MapCentredOn(tour, shrine);
        PointsOfInterestTour.TapTheMarker(tour, shrine);
        PointsOfInterestTour.TapWhenShown(tour, PointOfInterestPopup.ClaimButtonName);
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.Inactive, 600, "the shrine claimed");
    }

    /// <summary>The first village's dungeon, the first point of the configuration that comes onto the map with the shrine.</summary>
    private const string Dungeon = "DUNGEON_TUT_A";

    private static void ShortcutShows(CityTour tour, IPointOfInterestController point)
    {
        var id = point.Model.StaticModel.Id;
        tour.StepUntil(() => tour.CanTap(PoiMainMenuWidget.ButtonName) && Shortcut(tour).PoiId == id, 300, "the shortcut leading to " + id);
        Assert.Equal(point.Model.StaticModel.Icon, tour.FindWithin(PoiMainMenuWidget.ButtonName, "Icon").Sprite);
    }

    private static PoiMainMenuWidget Shortcut(CityTour tour) => tour.Find(PoiMainMenuWidget.ButtonName).Object.Parent!.Parent!.GetComponent<PoiMainMenuWidget>()!;

    private static void MapCentredOn(CityTour tour, string id)
    {
        tour.StepUntil(() => MapTour.Map(tour) is { IsVisible: true } && tour.CanTap(MapPointOfInterestMarker.ButtonPrefix + id), 600, id + "'s marker on the map");
        tour.Step(60);
        var viewport = tour.Find("Viewport").ScreenRect;
        var marker = tour.Find(MapPointOfInterestMarker.ButtonPrefix + id).ScreenRect;
        var offCentre = new System.Numerics.Vector2(marker.X + marker.Width / 2f - (viewport.X + viewport.Width / 2f), marker.Y + marker.Height / 2f - (viewport.Y + viewport.Height / 2f));
        // the marker stands in the middle on each axis, unless the map's edge stops the scroll short of it (the first
        // island lies at the map's lower edge, the shrine's bay at its side)
        var scrolled = tour.Game<MapUtils>()!.Map.ScrollFrame!.NormalizedPosition;
        static bool AtAnEdge(float position) => position <= 0.001f || position >= 0.999f;
        Assert.True((Math.Abs(offCentre.X) < viewport.Width * 0.02f || AtAnEdge(scrolled.X)) && (Math.Abs(offCentre.Y) < viewport.Height * 0.02f || AtAnEdge(scrolled.Y))
            && viewport.Contains(marker), $"{id}'s marker {offCentre} from the map's centre, the map scrolled to {scrolled}");
    }

    private static void BackToTheMainScreen(CityTour tour)
    {
        tour.Back();
        tour.StepUntil(() => !MapTour.Ui(tour).IsMenuOpened(PointOfInterestPopup.Id), 300, "the popup closed");
        tour.Back();
        tour.StepUntil(() => !MapTour.Ui(tour).IsMenuOpened(PrestigeMenu.Id) && tour.CanTap("FooterButton_PRESTIGE"), 300, "the main screen again");
    }

    [Fact]
    public void An_adventure_waiting_on_the_map_keeps_its_notification_over_a_restart()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var id = PointsOfInterestTour.PlayUntilAnAdventureComes(tour).Model.StaticModel.Id;
        Assert.Single(Waiting(tour, id));

        // the list is never saved: the start raises again what the shrine, loaded still waiting, stands for, once
        tour.Restart(TimeSpan.FromSeconds(10));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village again");
        Assert.Equal(ePointOfInterestState.Active, tour.Game<IPointsOfInterestSystem>()!.Find(id)!.Model.State);
        tour.StepUntil(() => Waiting(tour, id).Count == 1, 600, "the shrine's notification after the restart");
        tour.AdvanceClocks(TimeSpan.FromSeconds(2), frameSeconds: 0.5);
        Assert.Single(Waiting(tour, id));
        tour.StepUntil(() => tour.CanTap(NotificationsWidget.EntryPrefix + eNotificationType.ADVENTURE_AVAILABLE), 600, "the shrine's entry on the strip");
    }

    private static List<INotification> Waiting(CityTour tour, string id) =>
        [.. tour.Game<INotificationsService>()!.Notifications.Where(n => n.NotificationType == eNotificationType.ADVENTURE_AVAILABLE
            && n.Source is IPointOfInterestController point && point.Model.StaticModel.Id == id)];

    private static string[] ShownOnTheBar(CityTour tour) =>
        [.. MapTour.Ui(tour).RelevantCurrencies!.Widgets.Where(w => w.IsShown).Select(w => w.SceneObject.Name["Currency_".Length..]).Order(StringComparer.Ordinal)];
}
