using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>A tier row of "rotatingEventsSoloRewards"; a rank text that names no tier reads as UNDEFINED.</summary>
public sealed class RankingTierStaticModel(RankingTierGameStaticModel row) : IRankingTierStaticModel
{
    public string Id => row.id;

    public IReadOnlyList<int> PositionRange => row.position_range;

    public IReadOnlyList<string> Rewards => row.rewards;

    public eRankingType RankingType =>
        (row.rank ?? "").ToUpperInvariant() is var name && Enum.GetNames<eRankingType>().Contains(name) ? Enum.Parse<eRankingType>(name) : eRankingType.UNDEFINED;

    public string EventId => row.event_id;
}
