using Duskwold.Engine.Localization;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// A day passes while the player is in the castle: the tithe popup counts its lines up; a restart during the count
/// grants nothing and offers the tithe again; accepting lands every line once, at once, and the tithe is collected.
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
        Assert.Equal(daily.Count, popup.Amounts.Count);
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

    private static void EnterCastle(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFind(MainScreensBuilder.CastleButtonName) != null, what: "the village screen with its castle button");
        tour.Step(40);
        tour.Tap(MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => tour.Game<ICastleSystem>()!.IsCastlePhase, 600, "the castle on screen");
    }

    private static void WaitForTithe(CityTour tour) =>
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.IsMenuOpened(TithePopup.Id), 600, "the tithe popup");
}
