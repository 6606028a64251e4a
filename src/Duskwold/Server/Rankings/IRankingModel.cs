namespace Duskwold.Server.Rankings;

/// <summary>A ranking list, best first, with the player's 0-based place in it.</summary>
public interface IRankingModel : IEnumerable<RankingItemModel>
{
    int GetRankingCount();

    RankingItemModel GetRankingItem(int index);

    int position { get; set; }
}
