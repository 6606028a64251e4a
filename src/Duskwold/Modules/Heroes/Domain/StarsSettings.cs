using Duskwold.Framework;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>How hero tiers show as stars: a number of stars per rank, rank offsets by rarity and the sprites of each rank.</summary>
public sealed class StarsSettings
{
    public int _starsPerRank { get; init; } = 5;
    public List<HeroRarityOffset> _offsets { get; init; } = [];
    public List<StarRankSettings> _rankSettings { get; init; } = [];

    public int StarsPerRank => _starsPerRank;

    /// <summary>The entry of that rank; a missing one is logged and the first entry (or none) stands in.</summary>
    public StarRankSettings? FindSettingsForRank(eHeroStarRank rank)
    {
        var entry = _rankSettings.FirstOrDefault(s => s.rank == rank);
        if (entry != null)
            return entry;
        FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "could not find settings for rank = {0}, returning first value", rank));
        return _rankSettings.FirstOrDefault();
    }

    /// <summary>
    /// ceil(max(tier, 1) / stars per rank) − 1, moved up by the rarity's initial rank. A stars-per-rank below 1 counts
    /// as 1 here and in <see cref="GetActiveStarsForTier"/>, so a bad value never divides by zero.
    /// </summary>
    public eHeroStarRank FindRankForTierAndRarity(int tier, eCollectionCardRarity heroRarity)
    {
        var perRank = Math.Max(1, StarsPerRank);
        var rank = (Math.Max(tier, 1) + perRank - 1) / perRank - 1;
        var offset = _offsets.FirstOrDefault(o => o._heroRarity == heroRarity);
        if (offset != null)
            rank += (int)offset._initialRank;
        return (eHeroStarRank)rank;
    }

    /// <summary>0 below tier 1; otherwise the tier modulo the stars per rank, a full rank showing every star.</summary>
    public int GetActiveStarsForTier(int tier)
    {
        if (tier < 1)
            return 0;
        var perRank = Math.Max(1, StarsPerRank);
        var stars = tier % perRank;
        return stars == 0 ? perRank : stars;
    }

    /// <summary>Appends an entry (made by <paramref name="create"/>) for every rank that has none, in the enumeration's
    /// order; existing entries stay as they are.</summary>
    public void Refresh(Func<eHeroStarRank, StarRankSettings> create)
    {
        foreach (var rank in Enum.GetValues<eHeroStarRank>().Where(r => _rankSettings.All(s => s.rank != r)))
            _rankSettings.Add(create(rank));
    }
}
