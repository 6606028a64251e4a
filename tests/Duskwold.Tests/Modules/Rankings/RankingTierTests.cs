/*
 * Checks how the rankings service turns the player's place into a reward tier. Placed wires the
 * real service, controller and tier repository over a small tier table, with fakes for the event,
 * nick and time, and then reads a JSON reply that sets the place. The service sees that place
 * because the reply and the service share one controller. The tests then read the tier at the
 * edges of its range, parse rank texts, and look up a tier by rank alone.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.Rankings.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Rankings;

/// <summary>
/// The player's tier: the current event's own tier whose places hold the player's place, both ends included; a tier
/// of another event never, even listed first over the same places; a place no tier holds has none.
/// </summary>
public class RankingTierTests
{
    private const string EventId = "EV";

    private sealed class Reply
    {
        [Inject] private DuskwoldRankingController _rankingData = null!;

        public DuskwoldRankingController rankingData => _rankingData;
    }

    /// <summary>
    /// The id joins the event and the upper-cased rank, so "EV" with "rank_s" gives "EV_RANK_S",
    /// while the rank field keeps the casing it was given.
    /// </summary>
    private static RankingTierGameStaticModel Tier(string eventId, string rank, int first, int last) =>
        new() { id = eventId + "_" + rank.ToUpperInvariant(), event_id = eventId, rank = rank, position_range = [first, last] };

    /// <summary>The service over a tier table and the rankings a reply placed the player in, at <paramref name="position"/>.</summary>
    private static IRankingsService Placed(int position)
    {
        var container = new DiContainer();
        container.BindInstance(new Log());
        container.BindInstance(new Time());
        container.BindInstance(new Duskwold.Server.Rankings.RankingSettings());
        container.BindInstance(new CallFactory());
        // The OTHER tier comes first and its 0 to 100 covers each place tested, so a search by
        // place alone would return OTHER_RANK_S instead of an EV tier or none.
        container.BindInstance(new DuskwoldGameStaticModel
        {
            rotatingEventsSoloRewards = new[] { Tier("OTHER", "rank_s", 0, 100), Tier(EventId, "rank_s", 1, 10), Tier(EventId, "RANK_A", 11, 50) }
                .ToDictionary(tier => tier.id),
        });
        container.Bind<ITimeProvider>().FromInstance(Fake.Of<ITimeProvider>(("Time", 0)));
        container.BindInstance(Fake.Of<IRankingNickService>(("HasDefaultNick", false)));
        // The two ids serve different lookups: "RUN" ends the key of the ranking in the reply,
        // rotating_event_world_RUN, and "EV" selects the tiers.
        container.BindInstance(Fake.Of<ICurrentRotatingEventService>(("EventDynamicId", "RUN"), ("EventStaticId", EventId)));
        container.BindInstance(Fake.Of<IRankingEventsEmitter>());
        container.Bind<IRankingTierStaticModelsRepository>().To<RankingTierStaticModelsRepository>().AsSingle();
        // Has to be single: with a second controller the reply's place would never reach the
        // service.
        container.Bind<DuskwoldRankingController>().AsSingle();
        container.Bind<IRankingsService>().To<RankingsService>().AsSingle();
        var rankings = container.Resolve<IRankingsService>();
        var reply = new Reply();
        container.Inject(reply);
        new JsonSystem(new JsonTypeBinder()).PopulateObject(
            "{\"rankingData\":{\"rankings\":{\"rotating_event_world_RUN\":{\"ranking\":[],\"position\":" + position + ",\"score\":70}}}}", reply);
        return rankings;
    }

    /// <summary>
    /// 1, 10, 11 and 50 are the ends of the two EV ranges; 0 and 51 lie just outside them but still
    /// inside the OTHER tier's.
    /// </summary>
    [Theory]
    [InlineData(1, "EV_RANK_S", eRankingType.RANK_S)]
    [InlineData(10, "EV_RANK_S", eRankingType.RANK_S)]
    [InlineData(11, "EV_RANK_A", eRankingType.RANK_A)]
    [InlineData(50, "EV_RANK_A", eRankingType.RANK_A)]
    [InlineData(0, null, eRankingType.UNDEFINED)]
    [InlineData(51, null, eRankingType.UNDEFINED)]
    public void The_tier_is_the_current_events_own_whose_places_hold_the_players_both_ends_included(int position, string? tierId, eRankingType rank)
    {
        var rankings = Placed(position);

        Assert.Equal(position, rankings.Position);
        Assert.Equal(tierId, rankings.RankTier?.Id);
        // With no tier RankTier is null, which is read here as UNDEFINED so that those rows can
        // share the assertion.
        Assert.Equal(rank, rankings.RankTier?.RankingType ?? eRankingType.UNDEFINED);
    }

    [Theory]
    [InlineData("rank_b", eRankingType.RANK_B)]
    [InlineData("RANK_D", eRankingType.RANK_D)]
    [InlineData("gold", eRankingType.UNDEFINED)]
    [InlineData("", eRankingType.UNDEFINED)]
    public void A_tiers_rank_reads_in_any_case_and_a_text_naming_no_rank_is_undefined(string rank, eRankingType expected) =>
        Assert.Equal(expected, new RankingTierStaticModel(Tier(EventId, rank, 1, 10)).RankingType);

    [Fact]
    public void A_tier_is_found_by_its_rank_under_the_current_events_id()
    {
        var rankings = Placed(5);

        // Place 5 lies in the S tier, yet the A tier is found, so this lookup does not depend on
        // the player's place. EV has no C tier, which gives null.
        Assert.Equal([11, 50], rankings.GetRankingTier(eRankingType.RANK_A)!.PositionRange);
        Assert.Null(rankings.GetRankingTier(eRankingType.RANK_C));
    }
}
