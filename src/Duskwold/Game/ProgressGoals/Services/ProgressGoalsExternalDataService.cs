using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Game.ProgressGoals.Services;

/// <summary>
/// Play time is counted in the normal city's "playtime" statistic; an event city's play time belongs to the
/// rotating event's record, which is not built yet, so it is not counted. The friends and collections counts are 0
/// until those modules are built, as for services not yet initialised.
/// </summary>
public sealed class ProgressGoalsExternalDataService : IProgressGoalsExternalDataService
{
    public const string PLAYTIME = "playtime";
    public const string SESSIONS = "sessions";

    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private Log _log = null!;

    public void Tick(float deltaTime)
    {
        if (!_cities.IsCurrentCityEvent) _statistics.AddFloat(PLAYTIME, deltaTime, eStatisticType.City);
    }

    public ProgressGoalsCityDataModel GetEmptyCityDataModel() => new();

    public ProgressGoalsCityDataModel GetCityDataModel() => new()
    {
        monster_eyes_earned = Int("monster_eyes_earned"),
        monster_eyes_purchased = Int("monster_eyes_purchased"),
        monster_eyes_spent = Int("monster_eyes_spent"),
        witch_video_offered = Int("witch_video_offered"),
        witch_video_watched = Int("witch_video_watched"),
        witch_more_eyes_video = Int("witch_more_eyes_video"),
        witch_x1_usage = Int("witch_x1_usage"),
        witch_x3_usage = Int("witch_x3_usage"),
        witch_x5_usage = Int("witch_x5_usage"),
        witch_x10_usage = Int("witch_x10_usage"),
        x2_video_watched = Int("x2_video_watched"),
        x2_video_reward = Int("x2_video_reward"),
        attacks_count = Int("attacks_count"),
        mine_picks_earned = Int("mine_picks_earned"),
        mine_picks_purchased = Int("mine_picks_purchased"),
        mine_picks_spent = Int("mine_picks_spent"),
        mine_drills_spent = Int("mine_drills_spent"),
        mine_tnt_spent = Int("mine_tnt_spent"),
        collection_cards = Int("collection_cards"),
        gems_spent_buildings = Int("gems_spent_buildings"),
        gems_spent_eyes = Int("gems_spent_eyes"),
        playtime = (int)Math.Round(_statistics.GetFloat(PLAYTIME, eStatisticType.City), MidpointRounding.ToEven),
        sessions = Int(SESSIONS),
    };

    public void AddSession()
    {
        _statistics.AddInt(SESSIONS, 1, eStatisticType.City);
        _log.Debug("#PROGRESS_GOALS# ADD SESSION");
    }

    private int Int(string key) => _statistics.GetInt(key, eStatisticType.City);
}
