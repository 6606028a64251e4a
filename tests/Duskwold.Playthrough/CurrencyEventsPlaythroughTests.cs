/*
 * Checks, in a running game, what a currency change sets off elsewhere. Each test enters the first
 * city through Enter, takes live services from the tour and changes balances inside OnMainThread.
 * One test then reads the statistics by key and scope, and the other reads the status of a
 * building's indicator. The assertions follow the change with no frame stepped by the test in
 * between, so the counters and the indicator must be up to date by the time OnMainThread returns.
 */
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Jewels.Domain;

namespace Duskwold.Playthrough;

/// <summary>What follows a currency change in the running game: the quest and progress counters of gains, and the
/// buildings' indicators re-testing what the player can afford.</summary>
public sealed class CurrencyEventsPlaythroughTests
{
    [Fact]
    public void Gains_count_collect_statistics_by_scope_and_progress_counters_while_spends_count_nothing()
    {
        using var tour = Enter();
        var currencies = tour.Game<ICurrencyService>()!;
        var statistics = tour.Game<IStatisticsService>()!;
        var jewels = tour.Game<IJewelsService>()!;
        double City(string key) => statistics.GetDouble(key, eStatisticType.City);
        double Global(string key) => statistics.GetDouble(key, eStatisticType.Global);

        // The fractional amounts are deliberate: 2.9 has to survive whole in the COLLECT_
        // statistics yet show as 2 in the integer counters.
        tour.OnMainThread(() =>
        {
            currencies.Add("gold", 30);
            currencies.Add("pickaxe", 2.9);
            currencies.Add("monster_eye", 2.9);
            currencies.Add(jewels.Jewel, 4);
            currencies.Add(jewels.Jewel_A, 5);
        });

        // Gold is counted for the city alone, so its global figure stays 0, while the other
        // currencies here reach both scopes.
        Assert.Equal((30, 0), (City("COLLECT_GOLD"), Global("COLLECT_GOLD")));
        Assert.Equal((2.9, 2.9), (City("COLLECT_PICKAXE"), Global("COLLECT_PICKAXE")));
        Assert.Equal((2, 2), (statistics.GetInt("mine_picks_earned", eStatisticType.City), statistics.GetInt("monster_eyes_earned", eStatisticType.City)));
        Assert.Equal((4, 4), (City("COLLECT_MY_JEWEL"), Global("COLLECT_MY_JEWEL")));
        // The currency named by jewels.Jewel is counted under COLLECT_MY_JEWEL, and nothing may
        // appear under its own id; Jewel_A does use its own upper-cased id.
        Assert.Equal(0, City("COLLECT_" + jewels.Jewel.ToUpperInvariant()));
        Assert.Equal((5, 5), (City("COLLECT_" + jewels.Jewel_A.ToUpperInvariant()), Global("COLLECT_" + jewels.Jewel_A.ToUpperInvariant())));

        tour.OnMainThread(() =>
        {
            currencies.Subtract("gold", 10);
            currencies.Subtract("pickaxe", 1);
        });
        Assert.Equal((30, 2.9, 2), (City("COLLECT_GOLD"), City("COLLECT_PICKAXE"), statistics.GetInt("mine_picks_earned", eStatisticType.City)));
    }

    [Fact]
    public void A_building_shows_its_level_up_only_while_the_player_can_pay_for_it_following_each_change_at_once()
    {
        using var tour = Enter();
        var pool = tour.Game<BuildingWorldIndicatorsPool>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var sawmill = pool.Indicators.Single(i => i.Building?.StaticModel.Id == "C01_SAWMILL");
        Assert.Equal(eBuildingWorldStatusType.LevelAvailable, sawmill.Status);
        var (currency, cost) = sawmill.Building!.NextLevelCosts[0];
        // Taking this amount leaves exactly cost - 1: with 120 held and a cost of 50 the surplus
        // is 71, and 49 remain, one short of the price.
        var surplus = currencies.Get(currency) - cost + 1;

        tour.OnMainThread(() => currencies.Subtract(currency, surplus));
        Assert.Equal(eBuildingWorldStatusType.Idle, sawmill.Status);

        tour.OnMainThread(() => currencies.Add(currency, surplus));
        Assert.Equal(eBuildingWorldStatusType.LevelAvailable, sawmill.Status);
    }

    /// <summary>
    /// The caller owns the returned tour and must dispose it. The further 60 frames let the city
    /// run on after it first counts as being played.
    /// </summary>
    private static CityTour Enter()
    {
        var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.Step(60);
        return tour;
    }
}
