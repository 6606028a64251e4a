using Duskwold.Engine.Localization;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>
/// A day passes while the player is in the castle: the tithe popup counts its lines up; a restart during the count
/// grants nothing and offers the tithe again; accepting credits every line once, at once, and the tithe is collected,
/// while the lines fly one after another from different points of the screen.
/// The first village's own generator pays only once the village is completed, so a new player's tithe has no
/// lines: it is offered and collected all the same.
/// </summary>
public sealed class TithePlaythroughTests
{
    [Fact]
    public void A_days_tithe_is_offered_in_the_castle_survives_a_restart_during_its_count_and_lands_once_when_accepted()
    {
        using var tour = new CityTour(window: false);
        EnterCastle(tour);
        var daily = tour.Game<IDailyGeneratorsSystem>()!.GetGeneratedResources().Where(r => r.Value > 0).ToDictionary(r => r.Key, r => r.Value);

        tour.AdvanceClocks(TimeSpan.FromHours(25));
        WaitForTithe(tour);
        var popup = (TithePopup)tour.Game<DuskwoldUISystem>()!.TopmostMenu!;
        Assert.Equal(daily.Count, popup.Resources!.Items.Count);
        // a tithe of no lines says why there are none, rather than promising a list it leaves empty
        Assert.Empty(daily);
        Assert.Equal(tour.Game<Localization>()!.Get("UI_TITHE_NOTHING_YET", "UI"), popup.DescLabel!.Value);

        // quit during the count-up: nothing was granted, so the next run offers the same tithe again
        var before = daily.Keys.ToDictionary(c => c, c => tour.Game<ICurrencyService>()!.Get(c));
        tour.Restart(TimeSpan.FromMinutes(1));
        EnterCastle(tour);
        WaitForTithe(tour);
        Assert.False(((TithePopup)tour.Game<DuskwoldUISystem>()!.TopmostMenu!).IsCounted);
        var currencies = tour.Game<ICurrencyService>()!;
        Assert.All(daily.Keys, c => Assert.Equal(before[c], currencies.Get(c), 3));

        tour.StepUntil(() => tour.TryFind(TithePopup.AcceptButtonName) != null, 300, "the tithe's accept button");
        tour.Step(90);
        tour.Tap(TithePopup.AcceptButtonName);
        tour.Step(2);
        // every line is credited in the frame of the tap, before anything flies
        Assert.All(daily, r => Assert.Equal(before[r.Key] + r.Value, currencies.Get(r.Key), 3));
        tour.Step(240);
        Assert.All(daily, r => Assert.Equal(before[r.Key] + r.Value, currencies.Get(r.Key), 3));
        Assert.False(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(TithePopup.Id));

        // collected and saved: the next run offers nothing until another day has passed
        tour.Restart(TimeSpan.FromMinutes(1));
        EnterCastle(tour);
        tour.Step(120);
        Assert.False(tour.Game<ICastleSystem>()!.HasTitheToGive);
        Assert.False(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(TithePopup.Id));
    }

    [Fact]
    public void Accepted_lines_are_credited_at_once_and_fly_one_every_quarter_second_each_from_another_point()
    {
        using var tour = new CityTour(window: false);
        EnterCastle(tour);
        var currencies = tour.Game<ICurrencyService>()!;
        var gold = currencies.Get(CurrencyConstants.CURRENCY_GOLD);
        var wood = currencies.Get(CurrencyConstants.CURRENCY_WOOD);
        TitheResourceUIModel[] lines =
        [
            new(CurrencyConstants.CURRENCY_GOLD, 40, "icon_currency_gold"),
            new(CurrencyConstants.CURRENCY_STONE, 0, "icon_currency_stone"),
            new(CurrencyConstants.CURRENCY_WOOD, 25, "icon_currency_wood"),
        ];

        // as a tap does, on the game's main thread, where the flights' waits carry on
        var caller = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(tour.Loop.MainThread);
        try
        {
            tour.Game<TitheUIService>()!.AcceptTithe(lines);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(caller);
        }
        Assert.Equal(gold + 40, currencies.Get(CurrencyConstants.CURRENCY_GOLD), 3);
        Assert.Equal(wood + 25, currencies.Get(CurrencyConstants.CURRENCY_WOOD), 3);
        Assert.False(tour.Game<ICastleSystem>()!.HasTitheToGive);

        tour.Step();
        Assert.Equal([CurrencyConstants.CURRENCY_GOLD], Flights(tour).Select(f => f.CurrencyType));
        // the empty line takes its quarter second without a flight of its own
        tour.Wait(TitheUIService.FlightIntervalMs * 1.5 / 1000);
        Assert.Equal([CurrencyConstants.CURRENCY_GOLD], Flights(tour).Select(f => f.CurrencyType));
        tour.Wait(TitheUIService.FlightIntervalMs / 1000.0);
        var flights = Flights(tour).ToDictionary(f => f.CurrencyType, f => f.Origin!.UiPosition);
        Assert.Equal([CurrencyConstants.CURRENCY_GOLD, CurrencyConstants.CURRENCY_WOOD], flights.Keys.Order());
        Assert.NotEqual(flights[CurrencyConstants.CURRENCY_GOLD], flights[CurrencyConstants.CURRENCY_WOOD]);

        // quitting while the lines still fly loses none of them (the village's own production adds a little more)
        tour.Restart(TimeSpan.FromSeconds(5));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village again");
        Assert.InRange(tour.Game<ICurrencyService>()!.Get(CurrencyConstants.CURRENCY_GOLD), gold + 40, gold + 50);
        Assert.InRange(tour.Game<ICurrencyService>()!.Get(CurrencyConstants.CURRENCY_WOOD), wood + 25, wood + 35);
    }

    private static IEnumerable<CurrencyRewardAnimation> Flights(CityTour tour) =>
        tour.Loop.Scenes.FindObjectsOfType<CurrencyRewardAnimation>().Where(f => f.IsPlaying && f.ItemId == TitheUIService.SourceId);

    private static void EnterCastle(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null, what: "the village screen with its castle button");
        tour.Step(40);
        tour.Tap(MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => tour.Game<ICastleSystem>()!.IsCastlePhase, 600, "the castle on screen");
    }

    private static void WaitForTithe(CityTour tour) =>
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.IsMenuOpened(TithePopup.Id), 600, "the tithe popup");
}
