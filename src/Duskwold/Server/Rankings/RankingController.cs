using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Newtonsoft.Json;

namespace Duskwold.Server.Rankings;

/// <summary>
/// Keeps the rankings the server sent, by id, and when each arrived (app running time). Every ranking a reply
/// carries replaces the one held under its id whole (one it names empty is dropped); the others stay as they were.
/// </summary>
public class RankingController<TModel> : IRankingController where TModel : class, IRankingModel
{
    private readonly Dictionary<string, TModel> _rankings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _lastRefresh = new(StringComparer.Ordinal);

    [Inject] private Time _time = null!;
    [Inject] private RankingSettings _settings = null!;

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, TModel> rankings
    {
        get => _rankings;
        set
        {
            // Named empty, a ranking is gone (a player at the top has no one above) and counts as received all the same.
            foreach (var (id, ranking) in value)
            {
                if (ranking == null)
                {
                    _rankings.Remove(id);
                }
                else
                {
                    _rankings[id] = ranking;
                }
                _lastRefresh[id] = _time.RealtimeSinceStartup;
            }
        }
    }

    public IRankingModel? GetRanking(string rankingId) => Find(rankingId);

    public bool IsRankingExpired(string rankingId) =>
        !_lastRefresh.TryGetValue(rankingId, out var stamp)
        || _settings.expirationDuration <= _time.RealtimeSinceStartup - stamp;

    protected TModel? Find(string rankingId) => _rankings.GetValueOrDefault(rankingId);
}
