using System.Globalization;
using Newtonsoft.Json;

namespace Duskwold.Server.Rankings;

/// <summary>One row of a ranking as the server sends it.</summary>
public class RankingItemModel
{
    public string id_user = "";
    public string nick = "";
    public string avatar_character = "";
    public double ranking_score;

    [JsonIgnore]
    public string Id
    {
        get => id_user;
        set => id_user = value;
    }

    /// <summary>A reply may send the score as text; text that is not a number reads as 0.</summary>
    [JsonProperty("RankingScore")]
    public string RankingScore
    {
        set => ranking_score = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var score) ? score : 0;
    }
}
