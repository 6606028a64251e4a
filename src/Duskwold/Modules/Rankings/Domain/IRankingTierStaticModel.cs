using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Rankings.Domain;

/// <summary>A ranking tier of an event: the 0-based places it covers (both ends included) and its reward ids.</summary>
public interface IRankingTierStaticModel
{
    string Id { get; }

    IReadOnlyList<int> PositionRange { get; }

    IReadOnlyList<string> Rewards { get; }

    eRankingType RankingType { get; }

    string EventId { get; }

    /// <summary>Whether the tier covers the 0-based place.</summary>
    bool Holds(int position) => PositionRange.Count >= 2 && PositionRange[0] <= position && position <= PositionRange[1];
}
