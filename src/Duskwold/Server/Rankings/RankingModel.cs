using System.Collections;
using Newtonsoft.Json;

namespace Duskwold.Server.Rankings;

/// <summary>A ranking as the server sends it: its rows in order, the player's place and score (an object, though it enumerates its rows).</summary>
[JsonObject(MemberSerialization.OptOut)]
public class RankingModel : IRankingModel
{
    public List<RankingItemModel> ranking = [];

    public int position { get; set; }

    public int score { get; set; }

    public int GetRankingCount() => ranking.Count;

    public RankingItemModel GetRankingItem(int index) => ranking[index];

    public IEnumerator<RankingItemModel> GetEnumerator() => ranking.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
