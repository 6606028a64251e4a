using Duskwold.Engine.Input;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// The week's event over the local server: a player far enough along (the village at level 4) opens the event menu,
/// sees the two tracks, claims the first free steps by tap (the server lists them as claimed and credits the gems), and
/// a step once claimed cannot be claimed again; the premium steps stay locked without the pass, which the premium
/// button's popup sells through the store: bought, the popup closes and the premium track's first step is claimed.
/// </summary>
public sealed class EventPlaythroughTests
{
    public const string FirstFree = MilestoneRewardWidget.NamePrefix + "Regular_1" + MilestoneRewardWidget.ClaimSuffix;
    public const string GemsFree = MilestoneRewardWidget.NamePrefix + "Regular_2" + MilestoneRewardWidget.ClaimSuffix;

    /// <summary>Unlocks the events for the player in its first village and opens their menu with its shortcut.</summary>
    public static IRotatingEventsSystem OpenTheEvent(CityTour tour, int score)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen");
        // the events open from the fourth village on; this player's village is taken there
        tour.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4;
        var events = tour.Game<IRotatingEventsSystem>()!;
        tour.StepUntil(() => events.HasEvent, 60, "the week's event");
        tour.Step(5);
        // the event battles' victory points
        events.AddScore(score);
        tour.PressKey(Key.F8);
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId == RotatingEventsMenu.Id && tour.TryFind(FirstFree) != null, 300,
            "the event menu with its first free step");
        tour.Step(30);
        return events;
    }

    /// <summary>Before the events open, an entry asked for (a stale button) only writes its debug line and goes nowhere.</summary>
    [Fact]
    public void Entering_without_an_event_writes_a_debug_line_and_stays()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen");
        Assert.False(tour.Game<IRotatingEventsSystem>()!.HasEvent);
        var debug = new List<string>();
        tour.OnMainThread(() =>
        {
            tour.Loop.Log.MinimumLevel = Duskwold.Engine.LogLevel.Debug;
            tour.Loop.Log.MessageLogged += entry =>
            {
                if (entry.Level == Duskwold.Engine.LogLevel.Debug)
                    debug.Add(entry.Message);
            };
            tour.Game<Duskwold.UI.Screens.Events.Services.IRotatingEventsUIService>()!.EnterEvent();
        });
        tour.Step(30);

        Assert.Contains("there is no active event!", debug);
        Assert.DoesNotContain("[Error]", tour.Output);
        Assert.True(tour.IsPlayingIn("CITY_01"));
    }

    [Fact]
    public void A_step_reached_is_claimed_by_tap_from_the_server_once_and_the_premium_track_opens_once_the_pass_is_bought_from_its_popup()
    {
        using var tour = new CityTour(window: false);
        var events = OpenTheEvent(tour, 120);
        var user = tour.Game<DuskwoldUserModel>()!;
        var gems = tour.Game<ICurrencyService>()!;
        var before = gems.Get("gems");

        Assert.Contains("The Siege of Emberfall", tour.TextsWithin(nameof(RotatingEventsMenu)));
        Assert.Null(tour.TryFind(MilestoneRewardWidget.NamePrefix + "Regular_3" + MilestoneRewardWidget.ClaimSuffix));
        Assert.Null(tour.TryFind(MilestoneRewardWidget.NamePrefix + "Premium_1" + MilestoneRewardWidget.ClaimSuffix));
        // the bar under the steps: a marker per goal of the event, the two goals 120 points reach in gold
        var board = ((RotatingEventsMenu)tour.Game<DuskwoldUISystem>()!.GetMenuController<RotatingEventsMenuController>()!.View).RewardsBoardWidget!;
        var markers = board.MilestonesProgressBar!.MilestonesPool!.Widgets;
        Assert.Equal(events.EventController!.Model.StaticModel.ProgressGoals.Select(g => g.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            markers.Select(m => m.PointsLabel!.Value.Replace(",", "", StringComparison.Ordinal)));
        Assert.Equal([true, true, false], markers.Take(3).Select(m => m.ReachedCheck!.ActiveSelf));
        Assert.NotNull(tour.TryFind(RotatingEventMilestoneWidget.NamePrefix + "3"));
        // a currency step shows the currency's small icon in its outlined form; a chest step its chest
        var cards = board.SceneObject.GetComponentsInChildren<MilestoneRewardWidget>(includeInactive: true).ToDictionary(w => w.SceneObject.Name);
        Assert.Equal(("icon_currency_gold_outline", "icon_currency_gems_outline"),
            (cards[MilestoneRewardWidget.NamePrefix + "Regular_1"].RewardImage!.Sprite?.Name, cards[MilestoneRewardWidget.NamePrefix + "Regular_2"].RewardImage!.Sprite?.Name));

        tour.Tap(GemsFree);
        tour.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_2"), 600, "the server's claimed list holding the gems step");
        tour.StepUntil(() => tour.TryFind(GemsFree) == null, 300, "the gems step drawn as taken");
        tour.StepUntil(() => gems.Get("gems") >= before + 10, 600, "the step's gems");
        Assert.False(events.CanClaimReward("EV50_FREE_2"));

        tour.StepUntil(() => tour.CanTap(FirstFree), 600, "the first free step free to tap");
        tour.Tap(FirstFree);
        tour.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_1"), 600, "the first free step claimed");
        Assert.Equal(["EV50_FREE_2", "EV50_FREE_1"], user.RotatingEventsClaimedRewards);
        Assert.Empty(user.RotatingEventsClaimedPremiumRewards);

        // the premium button opens the pass's popup: the legendary hero and the track's rewards summed, heroes first,
        // then chests, then resources; its price is the store's
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => tour.CanTap(RotatingEventsMenu.PremiumButtonName), 600, "the pass button free to tap");
        tour.Tap(RotatingEventsMenu.PremiumButtonName);
        tour.StepUntil(() => ui.TopmostMenu is { MenuId: PremiumPassPopup.Id, IsTransitioning: false }, 300, "the premium pass popup");
        var popup = (PremiumPassPopup)ui.GetMenuController<PremiumPassPopupController>()!.View;
        Assert.Equal(["x1", "x6", "x160", "x2,000"], popup.RewardPool!.Widgets.Select(w => w.AmountLabel!.Value));
        Assert.Equal("icon_hero_golden_dragon_mini", popup.RewardPool.Widgets[0].Icon!.Sprite?.Name);
        var legendary = popup.LegendaryHeroWidget!;
        Assert.Equal("icon_hero_reward_" + events.EventController!.Model.PremiumRewards
            .Last(r => Duskwold.Modules.RotatingEvents.Domain.RotatingEventRewardUtils.ToRotatingEventReward(r.Type) == Duskwold.Framework.Shared.Vocabulary.eRotatingEventReward.HERO).InternalId.ToLowerInvariant(),
            legendary.HeroImage!.Sprite?.Name);
        Assert.Equal("Aurex, the Golden Dragon", legendary.HeroNameLabel!.Value);
        Assert.Contains("4.99 €", tour.TextsWithin(PremiumPassPopup.PurchaseButtonName));
        Assert.Contains("Premium pass", tour.TextsWithin(nameof(PremiumPassPopup)));
        Assert.True(popup.StartedContent!.ActiveSelf);

        tour.Tap(PremiumPassPopup.PurchaseButtonName);
        tour.StepUntil(() => events.EventController!.Model.HasPremiumPass, 600, "the pass bought");
        // the game-analytics dimension of the pass follows the purchase
        var dimensions = tour.Game<Duskwold.Platform.Analytics.Providers.GameplayAnalyticsProvider>()!.Dimensions;
        tour.StepUntil(() => dimensions[2] == "event_pass", 60, "the event-pass dimension");
        tour.StepUntil(() => ui.TopmostMenu is { MenuId: RotatingEventsMenu.Id, IsTransitioning: false }, 300, "the popup closed over the event menu");
        var premium = MilestoneRewardWidget.NamePrefix + "Premium_1" + MilestoneRewardWidget.ClaimSuffix;
        tour.StepUntil(() => tour.CanTap(premium), 600, "the first premium step free to tap");
        Assert.False(((RotatingEventsMenu)ui.GetMenuController<RotatingEventsMenuController>()!.View).RewardsBoardWidget!.PremiumButton!.Interactable);
        var held = gems.Get("gems");
        tour.Tap(premium);
        tour.StepUntil(() => user.RotatingEventsClaimedPremiumRewards.Contains("EV50_PREMIUM_1"), 600, "the first premium step claimed");
        tour.StepUntil(() => gems.Get("gems") >= held + 30, 600, "the premium step's gems");
    }
}
