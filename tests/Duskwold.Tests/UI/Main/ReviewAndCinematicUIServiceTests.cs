/*
 * Checks when ReviewUIService asks for a store review, and when CinematicUIService marks the gacha
 * cinematic as watched. Each test fills a small DiContainer with fakes, resolves the real service
 * from it and calls one method. The review tests share the Review helper, which turns plain values
 * (city kind, mine state, cleared cells, global) into answers of the systems the service reads.
 * OncePerDay and Gacha keep state, so a test can see what the service did to them as well as what
 * it returned.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Platform.Review.Domain;
using Duskwold.Tests.Game;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.Tests.UI.Main;

public sealed class ReviewAndCinematicUIServiceTests
{
    /// <summary>A review prompt shown at most once, as the daily limit allows.</summary>
    private sealed class OncePerDay : IReviewSystem
    {
        public int Requests { get; private set; }

        /// <summary>
        /// The count goes up before the comparison, so refused requests are counted too: the first
        /// call returns true at 1, the second returns false at 2. No date is involved, so the limit
        /// lasts as long as the instance.
        /// </summary>
        public bool RequestReview() => ++Requests == 1;
    }

    private sealed class Gacha : IGachaMonsterCinematics
    {
        public bool HasWatchedGachaCinematic { get; private set; }

        public ICinematic? CreateGachaMonsterCinematic() => CallLog.Create<ICinematic>([]);

        public void MarkGachaCinematicWatched() => HasWatchedGachaCinematic = true;
    }

    private static ReviewUIService Review(OncePerDay review, bool eventCity, bool mineUnlocked, int cleared, int? globalCells)
    {
        var container = new DiContainer();
        // Answers are keyed by member name as a string, with a property under its "get_" accessor.
        // Renaming a member therefore means changing its key here as well.
        container.Bind<IDuskwoldCitySystem>().FromInstance(CallLog.Create<IDuskwoldCitySystem>([], c => c.Answers["get_IsCurrentCityEvent"] = _ => eventCity)).AsSingle();
        container.Bind<IGameplayFeaturesSystem>().FromInstance(CallLog.Create<IGameplayFeaturesSystem>([], c => c.Answers["IsMineUnlocked"] = _ => mineUnlocked)).AsSingle();
        // Only the mine-cell counter in the Global statistic type gives the cleared count. Reading
        // another counter or scope gives 0, which would fail the rows that expect a prompt.
        container.Bind<IStatisticsService>().FromInstance(CallLog.Create<IStatisticsService>([], c =>
            c.Answers["GetInt"] = a => a[0] is ReviewUIService.MineClearCellsCount && a[1] is eStatisticType.Global ? cleared : 0)).AsSingle();
        // With globalCells null the fake hands back the second argument, the caller's own default,
        // so the bar of 30 comes from the service. With 10 it replaces that default, and 10
        // cleared cells are enough.
        container.Bind<IGlobalsSystem>().FromInstance(CallLog.Create<IGlobalsSystem>([], c => c.Answers["GetInt"] = a => globalCells ?? (int)a[1]!)).AsSingle();
        container.Bind<IReviewSystem>().FromInstance(review).AsSingle();
        container.Bind<ReviewUIService>().AsSingle();
        return container.Resolve<ReviewUIService>();
    }

    [Theory]
    [InlineData(false, true, 29, null, false, 0)] // one cell short of the default 30
    [InlineData(false, true, 30, null, true, 1)]
    [InlineData(false, true, 10, 10, true, 1)] // the global sets the bar
    [InlineData(true, true, 100, null, false, 0)] // never in the event city
    [InlineData(false, false, 100, null, false, 0)] // never before the mine
    public void A_review_is_asked_for_only_in_a_normal_city_once_enough_mine_cells_were_cleared(bool eventCity, bool mine, int cleared, int? global, bool shown, int requests)
    {
        var review = new OncePerDay();
        Assert.Equal(shown, Review(review, eventCity, mine, cleared, global).TryShowReview());
        // OncePerDay counts refused requests as well, so 0 here shows that the city, mine and cell
        // conditions stop the call before it reaches the review system.
        Assert.Equal(requests, review.Requests);
    }

    [Fact]
    public void The_second_ask_on_the_same_day_shows_nothing()
    {
        // Both calls go to the same service and the same fake with every condition met, so the
        // second false can only come from the review system's refusal.
        var service = Review(new OncePerDay(), eventCity: false, mineUnlocked: true, cleared: 30, globalCells: null);
        Assert.True(service.TryShowReview());
        Assert.False(service.TryShowReview());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // refused while another cinematic plays: offered again later
    public void The_gacha_cinematic_counts_as_watched_only_when_it_started(bool accepted, bool watched)
    {
        var gacha = new Gacha();
        var container = new DiContainer();
        container.Bind<DiContainer>().FromInstance(container).AsSingle();
        container.Bind<ICinematicService>().FromInstance(CallLog.Create<ICinematicService>([], c => c.Answers["TryPlay"] = _ => accepted)).AsSingle();
        container.Bind<IGachaMonsterCinematics>().FromInstance(gacha).AsSingle();
        container.Bind<CinematicUIService>().AsSingle();

        // The return value has to mirror TryPlay's answer, and the watched flag has to follow it,
        // so a refused cinematic stays unwatched.
        Assert.Equal(accepted, container.Resolve<CinematicUIService>().PlayGachaMonsterCinematic());
        Assert.Equal(watched, gacha.HasWatchedGachaCinematic);
    }
}
