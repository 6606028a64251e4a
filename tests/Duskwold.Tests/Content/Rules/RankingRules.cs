using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Rankings.Views;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// The event ranking's tiers: each is found by its event's template id and its rank ("EVENT_RANK_S"), names an event
/// and a rank that exist, covers 0-based places first to last (both included) without overlapping another tier of
/// its event, gives prizes of the event's reward table (no more than the screens' prize slots), and its grade has its
/// text.
/// </summary>
public sealed class RankingRules : IContentRule
{
    public const string Table = "rotatingEventsSoloRewards";
    public const string Sheet = "UI";

    public void Check(ContentCheckContext context)
    {
        var taken = new Dictionary<string, List<(int First, int Last, string Id)>>(StringComparer.Ordinal);
        foreach (var (id, tier) in context.Rows(context.Model.rotatingEventsSoloRewards, Table))
        {
            var rank = (tier.rank ?? "").ToUpperInvariant();
            context.Member(Table, id, "rank", rank, Enum.GetNames<eRankingType>().Where(n => n != nameof(eRankingType.UNDEFINED)), "ranking tier");
            if (id != tier.event_id + "_" + rank)
                context.Fail(Table, id, "id", "a tier is looked up as its event's template id, \"_\" and its rank");
            context.Exists(Table, id, "event_id", tier.event_id, context.Model.rotatingEvents, "rotatingEvents");
            foreach (var reward in tier.rewards)
                context.Exists(Table, id, "rewards", reward, context.Model.rotatingEventsRewards, "rotatingEventsRewards");
            if (tier.rewards.Count > RankingScreensKit.PrizeSlots)
                context.Fail(Table, id, "rewards", $"a tier gives at most {RankingScreensKit.PrizeSlots} prizes: the tier and place panels show that many");
            context.Text(Table, id, "rank", Sheet, "UI_" + rank);
            if (tier.position_range is not [var first, var last] || first < 0 || last < first)
            {
                context.Fail(Table, id, "position_range", "a tier covers the 0-based places [first, last], first <= last");
                continue;
            }
            var ranges = taken.TryGetValue(tier.event_id, out var list) ? list : taken[tier.event_id] = [];
            if (ranges.FirstOrDefault(r => first <= r.Last && r.First <= last) is { Id: { } other })
                context.Fail(Table, id, "position_range", "the places overlap those of " + other);
            ranges.Add((first, last, id));
        }
        foreach (var (eventId, ranges) in taken)
        {
            if (ranges.Min(r => r.First) != 0)
                context.Fail(Table, ranges.MinBy(r => r.First).Id, "position_range", "the first tier of " + eventId + " starts at place 0");
        }
    }
}
